using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>
/// The controller that FreeCell and Spider share. It is the front through which piles, screens and advert answers reach
/// the table; dealing, the stored layouts, hints, card looks and dialogs each have a class of their own.
/// </summary>
public abstract class SideGameControl : TableController, IRatedTable
{
    private readonly TableLooks looks;
    private DateTime? dailyDate;

    protected SideGameControl(Node scene, MoveCardCtrl motion, SideGameProfile profile)
        : base(scene.Add(new Node("GameControl")), scene.Add(new Board(profile.Metrics)), motion)
    {
        Profile = profile;
        looks = scene.Add(new TableLooks(Look, profile.Settings));
        Dealer = new SideDealer(this);
        Kept = SavedGame = new SideSavedGame(this);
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

    /// <summary>The daily game of <paramref name="day"/> is on the table, and in progress.</summary>
    public bool IsPlayingDaily(DateTime day) => gameType == GameType.daily && gameDateTime.Date == day.Date && !gameInit && !isWin;

    /// <summary>Set by the scene's builder, because the screens need the controller first.</summary>
    public SideDialogs Dialogs { get => field ?? throw new InvalidOperationException("The scene has no screens yet."); set; }

    internal SideSavedGame SavedGame { get; }
    internal RunningStats Stats => Profile.Records.Running;
    internal bool IsDealing => Dealer.IsDealing;
    protected internal SideDealer Dealer { get; }

    /// <summary>Asks for the advert before a new game; <see cref="StartNewGameON"/> follows its answer. So do the other two starts.</summary>
    public void StartNewGame() => RequestStart(StartKind.NewGame, Profile.NewGameLabel, nameof(StartNewGameON));

    /// <summary>
    /// The date is the new game's: the game on the table keeps its own until the deal, which may yet win it. That day's
    /// own game, while it is in progress, goes on as it stands.
    /// </summary>
    public void StartDailyGame(DateTime dt)
    {
        if (IsPlayingDaily(dt))
        {
            Log.Info($"The daily game of {StoredDate.Write(dt)} goes on.");
            return;
        }

        if (RequestStart(StartKind.Daily, Profile.DailyGameLabel, nameof(StartDailyGameOn)))
            dailyDate = dt;
    }

    public override void RestartGame() => RequestStart(StartKind.Replay, Profile.ReplayLabel, nameof(RestartGameOn));

    public void StartNewGameON() => Dealer.Deal(GameType.normal);

    public void StartDailyGameOn() => Dealer.Deal(GameType.daily, dailyDate);

    public void RestartGameOn() => Dealer.Replay();

    /// <summary>Deals the game that the day's reminder held back, once the player has passed over the daily challenge.</summary>
    public void DealIfBare()
    {
        if (gameInit)
            StartNewGame();
    }

    public void SaveGameState() => SavedGame.SaveGameState();

    /// <summary>Lays out the stored game in progress, if there is a sound one, and answers whether it did.</summary>
    public virtual bool LoadGame()
    {
        if (!SavedGame.LoadGame())
            return false;
        OnRestored();
        MarkMovableCards();
        CheckPosition();
        return true;
    }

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
        if (win)
            Dialogs.ShowResult();
        else
            Dialogs.uiGameWin.Show(false);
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

    public virtual void ShowDialog(UIDialog dialog, Callback? closed = null) => dialog.Show(true, closed);

    public void ShowUIOption() => ShowDialog(Dialogs.uiOption);

    public void ShowStatistics() => ShowDialog(Dialogs.uiStatistics);

    public void ShowUIDaily() => ShowDialog(Dialogs.uiDaily30, Dialogs.ReturnFromCalendar);

    public void ShowUIDaily7() => Dialogs.uiDaily.Show(true);

    /// <summary>There is no leaderboard service, so this shows the player's own scores.</summary>
    public void ShowLeaderBoard() => Dialogs.uiScores.Show(true);

    public void ShowUIDailyWinCrownAni(int dailyStatus) => Dialogs.uiDaily.ShowUIDailyWinCrownAni(dailyStatus);

    public void ShowUIDaily30WinCrownAni(DateTime dt, bool topScore) => Dialogs.ShowUIDaily30WinCrownAni(dt, topScore);

    public void ShowTable(bool show) => Dialogs.ShowTable(show);

    /// <summary>Opens the in-game menu, or closes it when it is open.</summary>
    public void ShowGameTipBox() => Dialogs.ShowGameTipBox();

    public void ShowFlashing(bool show) => Dialogs.uiBottom.ShowFlashing(show);

    public void ShowDailyBottomTip() => Dialogs.ShowDailyBottomTip();

    public void ShowMessageBox(string text) => Dialogs.uiMessageBox.Show(true, text);

    public void ShowNYMessageBox(string text, Callback<bool> cb) => Dialogs.uiMessageBoxNY.Show(true, text, cb);

    /// <summary>Asks for the rating that unlocks a card back.</summary>
    public void ShowRate2Unlock() => Dialogs.uiRateBox.Ask(RatingDialog.RateType.unlock);

    public bool ShowRate() => Dialogs.ShowRate();

    public void ShowFinishRateMessage() => Dialogs.ShowFinishRateMessage();

    public void SetLanguage() => LanguageChoice.SetLanguage();

    /// <summary>Completes the moves that are under way, so that a win that they bring is booked before the game is given up.</summary>
    public virtual void FinishMoves() => LandMoves();

    /// <summary>Lands the moves that the player has made, and answers whether they have won the game.</summary>
    protected internal virtual bool LandMoves()
    {
        Motion.LandAll();
        return CheckGameWin();
    }

    /// <summary>
    /// What every way off the table does first: the moves under way land, the clock stops, and the game is stored with
    /// all its time, not only the time of the clock's last mark.
    /// </summary>
    public void PutAway()
    {
        FinishMoves();
        SaveGameState();
    }

    public void OnBackClick()
    {
        PutAway();
        AdSdk.Instance.RequestFullScreen(Profile.HomeLabel, "home", AdKind.Home);
        Analytics.Send(Profile.HomeEvent, "");
    }

    public void OnEscapeKeyDown()
    {
        if (!Dialogs.TakeEscape())
            Leave();
    }

    /// <summary>Ends all that the old game still had running and takes every card off the table.</summary>
    protected internal virtual void ClearTable()
    {
        Hints.Stop();
        dealCardAni.Stop();
        CancelJobs();
        autoPlaying = false;
        ResetCardsState();
        Dealer.ForgetDealtCards();
    }

    /// <summary>Makes the deck ready for a new game of the chosen difficulty, and picks its deal; none for an unknown difficulty.</summary>
    protected internal abstract CardSolvableRound? PrepareDeal();

    /// <summary>A restored game goes on under the difficulty that it was dealt in, where its cards do not say so themselves.</summary>
    protected internal virtual void RestoreDifficulty(int difficulty)
    {
    }

    /// <summary>Readies the deck for a stored game whose cards have these suits.</summary>
    protected internal virtual void SuitDeckFor(IReadOnlyCollection<Suit> suits)
    {
    }

    /// <summary>Whether <paramref name="card"/> may lie on <paramref name="top"/> in a column.</summary>
    protected internal abstract bool Follows(Card card, Card top);

    /// <summary>The preference key of the game's undo history.</summary>
    protected internal abstract string HistoryKey { get; }

    protected abstract void TakeBackMove();

    /// <summary>Gives every pile its place for a tall or a wide window.</summary>
    protected abstract void PlacePiles(bool tall);

    /// <summary>Counts a start for advert pacing and analytics, around the <paramref name="request"/> of its advert.</summary>
    protected abstract void CountStart(StartKind kind, Action request);

    /// <summary>Places the columns in a row from <paramref name="first"/>, on a table that is <paramref name="width"/> wide in all.</summary>
    protected void PlaceColumns(Vector2 first, float pitch, float width)
    {
        foreach (var (index, column) in cardAnchorList.Index())
        {
            column.Position = first + new Vector2(index * pitch, 0);
            column.Room = Board.HeightAt(width) + first.Y;
        }
    }

    /// <summary>The escape key's way home, without an advert.</summary>
    protected virtual void Leave()
    {
        PutAway();
        AdSdk.Instance.closeTimer();
        Runtime.Current.Scenes.Load(SceneNames.Home);
    }

    protected override void OnCreate()
    {
        SetLanguage();
        OnResize();
    }

    /// <summary>A stored game has been laid out on the table.</summary>
    protected virtual void OnRestored()
    {
    }

    /// <summary>The game in progress comes back in place of a new deal; the day's reminder comes all the same.</summary>
    protected override void OnStart()
    {
        AdSdk.Instance.hideNativeAds();
        ShowCards(false);
        var restored = LoadGame();
        if (Dialogs.NeedShowDailyNotice())
            Dialogs.ShowDailyNotice();
        else if (!restored)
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

    protected override void OnQuit() => PutAway();

    private bool RequestStart(StartKind kind, string label, string where)
    {
        if (Dealer.IsDealing)
            return false;
        if (kind != StartKind.Replay)
            FinishMoves();
        CountStart(kind, () => AdSdk.Instance.RequestFullScreen(label, where));
        return true;
    }
}
