using Solitaire.Daily;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>The controller of the Klondike table: its state and screens, and a front over one collaborator for each job.</summary>
public sealed class GameControl : TableController, IRatedTable
{
    /// <summary>How long taps and drags stay refused after an undo or a recycle.</summary>
    private const float HoldSeconds = 0.5f;

    private Job hold = Job.Finished;

    public GameControl(Node node, Board board, Sprite background)
        : base(node, board)
    {
        Runtime.Current.Publish(this);
        DuringGame = new GameJobs(node);
        Piles = new KlondikePiles(this);
        Dealer = new Dealer(this);
        Kept = SavedGame = new SavedGame(this);
        AutoPlay = new AutoPlay(this);
        WinFlow = new WinFlow(this);
        Outcome = new Outcome(this);
        Counters = new Counters(this);
        Visit = new TableVisit(this);
        Daily = new DailyPlay(this);
        Reshuffles = new Reshuffles(this);
        Hints = new KlondikeHints(this);
        IdleHint = new IdleHint(this);
        Verdict = new Verdict(this);
        HiddenHelp = new HiddenHelp(this);
        Rescue = new Rescue(this);
        TableLook = new TableLook(Look, background);
        TableLook.setCardStyle();
        foreach (var suit in Enum.GetValues<Suit>())
        {
            for (var rank = Card.Ace; rank <= Card.King; rank++)
                AddCard(new CardBase(this, suit, rank));
        }
    }

    /// <summary>The controller of the Klondike table, while that is on show.</summary>
    public static GameControl? gameControl => Runtime.Current.Published<GameControl>();

    /// <summary>As <see cref="gameControl"/>, for the table's own screens, which cannot outlive it.</summary>
    public static GameControl OnShow => gameControl ?? throw new InvalidOperationException("The Klondike table is not on show.");

    // Collaborators.
    public KlondikePiles Piles { get; }
    public Dealer Dealer { get; }
    public SavedGame SavedGame { get; }
    public AutoPlay AutoPlay { get; }
    public WinFlow WinFlow { get; }
    public Outcome Outcome { get; }
    public Counters Counters { get; }
    public TableVisit Visit { get; }
    public DailyPlay Daily { get; }
    public Reshuffles Reshuffles { get; }
    public KlondikeHints Hints { get; }
    public IdleHint IdleHint { get; }
    public Verdict Verdict { get; }
    public HiddenHelp HiddenHelp { get; }
    public Rescue Rescue { get; }
    public TableLook TableLook { get; }

    /// <summary>Owns the tasks and delayed calls of the game in play: the next deal, replay or restore ends them all.</summary>
    public Component DuringGame { get; }

    // Screens.
    public required UITop uiTop { get; init; }
    public required UIBottom uiBottom { get; init; }
    public required UIGameTipBox uiGameTipBox { get; init; }
    public Node uiTopGo => uiTop.Node;
    public Node uiBottomGo => uiBottom.Node;
    public required UIGameWin uiGameWin { get; init; }
    public required UIScoreAndStepControl ScoreAndStep { get; init; }
    public required UITenWin TenWin { get; init; }
    public required UIStatistics uiStatistics { get; init; }
    public required UIDaily2 uiScores { get; init; }
    public required UIAutoComplete uiAutoComplete { get; init; }
    public required UIHint uiHint { get; init; }
    public required HintTextControl hintControl { get; init; }
    public required UIFancyControl FancyHint { get; init; }
    public required UIDaily uiDaily30 { get; init; }
    public required UIDailyHuTui uIDailyHuTui { get; init; }
    public required LoseShowAD LoseShowAD { get; init; }
    public required RefreshBtnControll RefreshBtn { get; init; }
    public required RefreshHintControll refreshHintGO { get; init; }
    public required ChouPaiControl ChouPaiPanel { get; init; }
    public required UIOption uiOption { get; init; }
    public required UICompleteTheme uiCompleteTheme { get; init; }
    public required UINewTheme uiNewTheme { get; init; }
    public required UINoVideo uiNoVideo { get; init; }
    public required UIMessageBox uiMessageBox { get; init; }
    public required UIMessageBoxNY uiMessageBoxNY { get; init; }

    // The piles of the layout in use.
    public CardDeck cardDeck => Piles.InUse.Stock;
    public CardDraw cardDraw => Piles.InUse.Waste;
    public IReadOnlyList<CardSite> cardSiteList => Piles.InUse.Foundations;
    public IReadOnlyList<CardAnchor> cardAnchorList => Piles.Columns;

    /// <summary>The old game is about to be cleared away for a deal, a replay or a restore.</summary>
    public Action? Clearing { get; set; }

    /// <summary>A deal or a replay has been laid out, and play begins.</summary>
    public Action? Dealt { get; set; }

    /// <summary>A saved game has been laid out.</summary>
    public Action? Restored { get; set; }

    /// <summary>A tap on a card has been handled, whether or not it moved anything.</summary>
    public Action? dailyChangeMove { get; set; }

    /// <summary>A card is being turned up in a column, or has come onto the waste.</summary>
    public Action<Card>? dailyChangeFound { get; set; }

    /// <summary>A card that the player moved has landed on a foundation.</summary>
    public Action<Card>? dailyChangeSite { get; set; }

    /// <summary>The daily challenge that was started: 1 one card, 2 three cards, 3 special; -1 none.</summary>
    public int dailyDetails { get; set; } = -1;

    /// <summary>The game was restored, so it has no deal to replay.</summary>
    public bool restartGameBtnShowOrHide { get; set; }

    /// <summary>No-more-moves verdicts since the last win or undo; after one, every deal is an easy one.</summary>
    public int lostCount { get; set; }

    /// <summary>This game has had a no-more-moves verdict that is not yet reported, at this clock text and move count.</summary>
    public bool failureMatch { get; set; }
    public string FailureTime { get; set; } = "";
    public int FailureMove { get; set; }

    /// <summary>The bottom banner's waiting time has run out.</summary>
    public bool isShowBottomAD { get; set; }

    /// <summary>Cards drawn at a time: 1 or 3. A daily challenge keeps its own, whatever the settings say.</summary>
    public int cardMode => Daily.Running?.CardMode ?? (GameSetting.Instance.cardMode == 3 ? 3 : 1);

    public bool IsDealing => Dealer.IsDealing;

    /// <summary>A game has been dealt or restored, and its win flow has not begun.</summary>
    public bool IsInProgress => !gameInit && !isWin && !WinFlow.HasStarted;

    /// <summary>Klondike takes one move at a time.</summary>
    public override bool TakesGestures => !Motion.moving && !hold.IsRunning;

    public override bool Clickable() => IsInProgress && !autoPlaying;

    public override Pile? FindTapTarget(IReadOnlyList<Card> run, Pile source) => MoveRule.Instance.SmartMove(run, source);

    public override Pile? FindDropTarget(IReadOnlyList<Card> run, Pile source) => MoveRule.Instance.Release(run, source);

    public override void Record(Move move) => MoveHistory.Instance.Add(move);

    public override void UndoMove()
    {
        if (!Clickable() || Motion.moving)
            return;
        lostCount = 0;
        if (MoveHistory.Instance.Pop() is not { } move)
            return;
        HoldGestures();
        SoundManager.Instance.PlaySound(Sounds.Undo);
        Piles[move.to].ReverseMove(move, Piles[move.from]);
        Stats.Instance.MinusScore(Math.Max(0, move.score));
    }

    public void RedoMove(Move move) => Piles[move.from].RedoMove(move, Piles[move.to]);

    /// <summary>Refuses taps and drags for a moment.</summary>
    public void HoldGestures()
    {
        hold.Cancel();
        hold = DuringGame.After(HoldSeconds, static () => { });
    }

    /// <summary>Ends whatever the old game was doing, and leaves a bare table and fresh statistics for the next.</summary>
    public void BeginGame()
    {
        Clearing?.Invoke();
        DuringGame.CancelJobs();
        Dealer.Stop();
        WinFlow.Reset();
        AutoPlay.CloseOffer();
        ShowGameWin(false, false);
        ResetCardsState();
        foreach (var card in deck.Cast<CardBase>())
            card.RestoreIdentity();
        Piles.FollowWindow();
        ShowTable(true);
        ShowFlashing(false);
        ShowCards(true);
        ApplyHintSetting();
        gameInit = isWin = autoPlaying = false;
        (SolitarieApplication.isStart, SolitarieApplication.isShowAutoComplete, SolitarieApplication.currOnClickMove) = (true, false, 0);
        MoveHistory.Instance.Clear();
        Stats.Instance.Reset();
    }

    // Starting games.
    public void StartNewGame(bool isTrue, GameType gameType) => Dealer.StartNewGame(isTrue, gameType);
    public void StartNewGameON() => Dealer.StartNewGameON();
    public void StartDailyGame(DateTime dt) => Dealer.StartDailyGame(dt);
    public void StartDailyGameOn() => Dealer.StartDailyGameOn();
    public override void RestartGame() => Dealer.RestartGame();
    public void setNewbiePlayCount() => Dealer.setNewbiePlayCount();

    // Hints and help.
    public void ShowHint() => Hints.ShowHint();
    public void HelpPlayer(Card card) => HiddenHelp.HelpPlayer(card);
    public void RescueMove(Action? moved = null) => Rescue.RescueMove(moved);

    // The saved game, and leaving.
    public void SaveGameState() => SavedGame.SaveGameState();
    public void loadSaveGame() => SavedGame.loadSaveGame();
    public void SetEmptyHistory() => SavedGame.SetEmptyHistory();
    public void exit() => Visit.exit();

    // The end of a game.
    public override bool CheckGamePoint() => AutoPlay.CheckGamePoint();
    public override bool CheckGameWin() => WinFlow.CheckGameWin();
    public void showWinAni() => WinFlow.showWinAni();
    public void aniFinsh() => WinFlow.aniFinsh();
    public void showWinPannel() => WinFlow.showWinPannel();
    public void ShowGameWin(bool isShow, bool isWin) => WinFlow.ShowGameWin(isShow, isWin);

    // The look.
    public void changeAllCardFace() => TableLook.changeAllCardFace();
    public void changeAllCardBack() => TableLook.changeAllCardBack();
    public void setTheme() => TableLook.setTheme();
    public void ChangeBackground(StyleManager.Style background) => TableLook.ChangeBackground(background);

    // Opening and closing screens.
    public void ShowTable(bool show) => Board.Active = uiTopGo.Active = uiBottomGo.Active = show;
    public void ShowNYMessageBox(string text, Callback<bool> cb) => uiMessageBoxNY.Show(true, text, cb);
    public void ShowFlashing(bool show) => uiBottom.ShowFlashing(show);

    /// <summary>The hint button works exactly while the hint setting is on.</summary>
    public void ApplyHintSetting() => uiBottom.uiHintBtn.Enabled = GameSetting.Instance.hint == 1;
    public void ShowDailyBottomTip() => uiBottom.ShowDailyTips(!DataDailyManager.Instance.HasCrownToday);
    public void ShowUIDaily30WinCrownAni(DateTime dt, bool topScore) => uiDaily30.ShowUIDailyWinCrownAni(dt, topScore, null);

    public void ShowUIDaily()
    {
        AdSdk.Instance.hideAllNative();
        uiDaily30.Show(true);
        AdsManager._AM?.Daily.showEveryChallenge("no");
    }

    /// <summary>Opens the in-game menu, or closes it when it is open.</summary>
    public void ShowGameTipBox()
    {
        ShowFlashing(false);
        if (uiGameTipBox.IsShowing())
            uiGameTipBox.close();
        else
            uiGameTipBox.Show();
    }

    public void ShowMessageBox(string text) => uiMessageBox.Show(true, text);

    public void ShowFinishRateMessage()
    {
        if (!uiOption.IsShowing())
            uiBottom.ShowOptionTips(true);
    }

    public void ShowUIOption()
    {
        uiOption.Show(true);
        AdsManager._AM?.showUIOptions("no");
    }

    public void ShowLeaderBoard() => uiScores.Show(true);

    public void ShowStatistics()
    {
        AdSdk.Instance.hideAllNative();
        uiStatistics.showStatistics("no");
    }

    /// <summary>Shows or hides the goal panel.</summary>
    public void fancyHintIsShow(bool isShow, string key, string content)
    {
        FancyHint.Node.Active = isShow;
        FancyHint.setContent(key, content);
    }

    private sealed class GameJobs(Node node) : Component(node);
}
