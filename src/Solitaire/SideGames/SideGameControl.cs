using Solitaire.Daily;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>
/// The controller that FreeCell and Spider share. It is the front through which piles, screens and advert answers reach
/// the table; dealing, the stored layouts, hints and card looks each have a class of their own.
/// </summary>
public abstract class SideGameControl : TableController, IRatedTable
{
    private readonly TableLooks looks;

    protected SideGameControl(Node scene, SideGameProfile profile)
        : base(scene.Add(new Node("GameControl")), scene.Add(new Board(profile.Metrics)))
    {
        Profile = profile;
        looks = scene.Add(new TableLooks(Look, profile.Settings));
        Dealer = new SideDealer(this);
        SavedGame = new SideSavedGame(this);
    }

    public SideGameProfile Profile { get; }

    public abstract Pile cardDeck { get; }
    public abstract Pile cardDraw { get; }
    public abstract IReadOnlyList<Pile> cardSiteList { get; }
    public abstract IReadOnlyList<FannedColumn> cardAnchorList { get; }
    public abstract DealAnimation dealCardAni { get; }
    public abstract SideGameHints Hints { get; }

    /// <summary>The difficulty under which the running game is won or lost.</summary>
    public abstract int RecordedDifficulty { get; }

    /// <summary>The player has gone to rate the app, and is thanked on coming back.</summary>
    public bool showRateFinish { get; set; }

    // The screens, handed over by the scene's builder.
    public BottomBar? uiBottom { get; set; }
    public SideGameMenu? uiGameTipBox { get; set; }
    public UIAutoComplete? uiAutoComplete { get; set; }
    public SideOptions? uiOption { get; set; }
    public ScorePage? uiDaily30 { get; set; }
    public DailyNotice? uiDailyNotice { get; set; }
    public SideGameResult? uiGameWin { get; set; }
    public StatisticsDialog? uiStatistics { get; set; }
    public ScoresDialog? uiScores { get; set; }
    public SevenDaysDialog? uiDaily { get; set; }
    public UIMessageBox? uiMessageBox { get; set; }
    public UIMessageBoxNY? uiMessageBoxNY { get; set; }
    public RateBox? uiRateBox { get; set; }
    public TopBar? uiTop { get; set; }

    internal SideSavedGame SavedGame { get; }
    internal RunningStats Stats => Profile.Records.Running;
    protected SideDealer Dealer { get; }

    /// <summary>Asks for the advert before a new game; <see cref="StartNewGameON"/> follows its answer. So do the other two starts.</summary>
    public void StartNewGame() => RequestStart(StartKind.NewGame, Profile.NewGameLabel, nameof(StartNewGameON));

    public void StartDailyGame(DateTime dt)
    {
        if (RequestStart(StartKind.Daily, Profile.DailyGameLabel, nameof(StartDailyGameOn)))
            gameDateTime = dt;
    }

    public override void RestartGame() => RequestStart(StartKind.Replay, Profile.ReplayLabel, nameof(RestartGameOn));

    public void StartNewGameON() => Dealer.Deal(GameType.normal);

    public void StartDailyGameOn() => Dealer.Deal(GameType.daily);

    public void RestartGameOn() => Dealer.Replay();

    public void SaveGameState() => SavedGame.SaveGameState();

    public bool LoadGame() => SavedGame.LoadGame();

    public void SetEmptyHistory() => SavedGame.SetEmptyHistory();

    public override bool CheckGameWin()
    {
        if (isWin || !cardSiteList.All(site => site.Count() == Card.King))
            return isWin;
        (isWin, autoPlaying) = (true, false);
        Hints.Stop();
        ShowGameWin(true);
        return true;
    }

    /// <summary>Opens the result screen, which books the win, or closes it.</summary>
    public virtual void ShowGameWin(bool win)
    {
        if (!win)
        {
            uiGameWin?.Show(false);
            return;
        }

        const string Category = "胜率统计_每日获胜牌局数";
        uiAutoComplete?.Show(false, null);
        Analytics.Send(Category, "每日获胜牌局数", StoredDate.ForAnalytics(Runtime.Current.Now));
        Log.Error(Category);
        uiGameWin?.Show(true);
        uiGameWin?.SetData();
        AdSdk.Instance.RequestNative(AdvertManager.NativeAnswer, "game_win");
    }

    public override void UndoMove()
    {
        if (Clickable() && TakesGestures)
            TakeBackMove();
    }

    public void ShowHint() => Hints.DoShowHint(auto: false);

    /// <summary>Works out afresh which cards of the columns can be picked up, and dims the others if the player wants that.</summary>
    public void MarkMovableCards()
    {
        var dims = Profile.Settings.moveable == 1 && !Dealer.IsDealing;
        foreach (var card in deck)
        {
            card.clickable = card.slot?.CanLift(card) == true;
            card.SetCardMask(dims && card is { flip: true, clickable: false, slot: FannedColumn });
        }
    }

    public void ChangeCardFront() => looks.ChangeCardFront();

    public void ChangeCardBack() => looks.ChangeCardBack();

    public void ChangeBackdrop() => looks.ChangeBackdrop();

    public virtual void ShowDialog(UIDialog? dialog, Callback? closed = null) => dialog?.Show(true, closed);

    public void ShowUIDaily() => ShowDialog(uiDaily30, DealIfBare);

    public void ShowUIDaily30WinCrownAni(DateTime dt, bool topScore)
    {
        ShowTable(false);
        uiDaily30?.ShowUIDailyWinCrownAni(dt, topScore, () => ShowTable(true));
    }

    /// <summary>Deals the game that the day's reminder held back, once the player has passed over the daily challenge.</summary>
    public void DealIfBare()
    {
        if (gameInit)
            StartNewGame();
    }

    public void ShowUIOption() => ShowDialog(uiOption);

    public void ShowStatistics() => ShowDialog(uiStatistics);

    public void ShowUIDaily7() => uiDaily?.Show(true);

    public void ShowUIDailyWinCrownAni(int dailyStatus) => uiDaily?.ShowUIDailyWinCrownAni(dailyStatus);

    public void ShowTable(bool show)
    {
        uiBottom?.Node.Active = show;
        uiTop?.Node.Active = show;
        Board.Active = show;
    }

    public void ShowFlashing(bool show) => uiBottom?.ShowFlashing(show);

    /// <summary>Opens the in-game menu, or closes it when it is open.</summary>
    public void ShowGameTipBox()
    {
        ShowFlashing(false);
        uiGameTipBox?.Show(!uiGameTipBox.IsOpen);
    }

    public void ShowDailyBottomTip()
    {
        var today = Runtime.Current.Now;
        uiBottom?.ShowDailyTips(!Profile.DailyScores.Solved(today.Year, today.Month, today.Day));
    }

    /// <summary>True on the first visit of a day, except the very first visit.</summary>
    public bool NeedShowDailyNotice()
    {
        if (Profile.Settings.lastDailyNotice.Length == 0)
            NoteDailyNotice();
        return StoredDate.Read(Profile.Settings.lastDailyNotice) != Runtime.Current.Now.Date;
    }

    /// <summary>Opens the reminder, and notes that today's has been given.</summary>
    public void ShowDailyNotice(bool show)
    {
        if (show)
            NoteDailyNotice();
        uiDailyNotice?.Show(show);
    }

    public void ShowMessageBox(string text) => uiMessageBox?.Show(true, text);

    public void ShowNYMessageBox(string text, Callback<bool> cb) => uiMessageBoxNY?.Show(true, text, cb);

    /// <summary>Asks for the rating that unlocks a card back.</summary>
    public void ShowRate2Unlock() => uiRateBox?.Ask(RatingDialog.RateType.unlock);

    /// <summary>Asks for a rating, and says so, unless the player has given one or put it off before.</summary>
    public bool ShowRate()
    {
        if (Profile.Settings.rateNotice != RateBox.RATE_NOTICE_1)
            return false;
        uiRateBox?.Ask(RatingDialog.RateType.game_win);
        return true;
    }

    public void ShowFinishRateMessage()
    {
        showRateFinish = true;
        if (uiOption?.IsShowing() != true)
            uiBottom?.ShowOptionTips(true);
        else if (uiOption.uiCardBack?.IsShowing() == true)
            uiOption.uiCardBack.RefreshCardBack();
    }

    /// <summary>There is no leaderboard service, so this shows the player's own scores.</summary>
    public void ShowLeaderBoard() => uiScores?.Show(true);

    public void SetLanguage() => LanguageChoice.Apply();

    public void OnBackClick()
    {
        Motion.LandAll();
        AdSdk.Instance.RequestFullScreen(Profile.HomeLabel, "home", AdKind.Home);
        Analytics.Send(Profile.HomeEvent, "");
    }

    public void OnEscapeKeyDown()
    {
        if (new UIDialog?[] { uiDaily30, uiOption }.FirstOrDefault(dialog => dialog?.IsShowing() == true) is { } open)
            open.OnEscapeKeyDown();
        else if (uiGameWin?.IsShowing() == true)
            uiGameWin.OnEscapeKeyDown();
        else if (uiGameTipBox?.IsShowing() == true)
            uiGameTipBox.Show(false);
        else
            Leave();
    }

    /// <summary>Ends all that the old game still had running, forgets its moves and takes every card off the table.</summary>
    internal void ClearTable()
    {
        Hints.Stop();
        dealCardAni.Stop();
        CancelJobs();
        uiAutoComplete?.Show(false, null);
        autoPlaying = false;
        ResetCardsState();
        ClearHistory();
    }

    /// <summary>Makes the deck ready for a new game of the chosen difficulty, and picks its deal; none for an unknown difficulty.</summary>
    protected internal abstract CardSolvableRound? PrepareDeal();

    /// <summary>Runs <paramref name="layOut"/>, which finds the cards of the last deal by their suits and ranks.</summary>
    protected internal virtual bool WithDealtDeck(Func<bool> layOut) => layOut();

    /// <summary>Whether <paramref name="card"/> may lie on <paramref name="top"/> in a column.</summary>
    protected internal abstract bool Follows(Card card, Card top);

    /// <summary>The preference key of the game's undo history.</summary>
    protected internal abstract string HistoryKey { get; }

    protected abstract void ClearHistory();

    protected abstract void TakeBackMove();

    /// <summary>Gives every pile its place for a tall or a wide window.</summary>
    protected abstract void PlacePiles(bool tall);

    /// <summary>Counts a start for advert pacing and analytics, just before its advert is asked for.</summary>
    protected abstract void CountStart(StartKind kind);

    /// <summary>Places the columns in a row from <paramref name="first"/>, on a table that is <paramref name="width"/> wide in all.</summary>
    protected void PlaceColumns(Vector2 first, float pitch, float width)
    {
        foreach (var (index, column) in cardAnchorList.Index())
        {
            column.Position = first + new Vector2(index * pitch, 0);
            column.Room = Board.HeightAt(width) + first.Y;
        }
    }

    /// <summary>The escape key's way home, without an advert. A winning move that is still in the air counts.</summary>
    protected virtual void Leave()
    {
        Motion.LandAll();
        AdSdk.Instance.closeTimer();
        Runtime.Current.Scenes.Load(SceneNames.Home);
    }

    protected override void OnCreate()
    {
        SetLanguage();
        OnResize();
    }

    protected override void OnStart()
    {
        AdSdk.Instance.hideNativeAds();
        ShowCards(false);
        if (NeedShowDailyNotice())
            ShowDailyNotice(true);
        else
            StartNewGame();
        ShowDailyBottomTip();
        AdSdk.Instance.hideAllNative();
        AdSdk.Instance.hideHomeFull();
    }

    protected override void OnResize()
    {
        Motion.LandAll();
        PlacePiles(Stage.Current.IsPortrait);
        foreach (var pile in allCardSlot)
            pile.Settle();
        Board.Fit();
    }

    protected override void OnKey(Key key)
    {
        if (key == Key.Escape)
            OnEscapeKeyDown();
    }

    protected override void OnPause(bool paused)
    {
        if (paused || !showRateFinish)
            return;
        showRateFinish = false;
        ShowMessageBox(UIConstantString.RATE_5_STAR_TIP);
    }

    protected override void OnQuit() => Motion.LandAll();

    private void NoteDailyNotice()
    {
        Profile.Settings.lastDailyNotice = StoredDate.Write(Runtime.Current.Now);
        Profile.Settings.Save();
    }

    private bool RequestStart(StartKind kind, string label, string where)
    {
        if (Dealer.IsDealing)
            return false;
        CountStart(kind);
        AdSdk.Instance.RequestFullScreen(label, where);
        return true;
    }
}
