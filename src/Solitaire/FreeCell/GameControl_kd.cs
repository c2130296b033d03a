/*
 * Builds the FreeCell table and runs its games. The constructor creates the piles and cards, then
 * the helpers that act on them. PrepareDeal picks a round by difficulty and lays out the piles;
 * Record puts each move into the history, from which TakeBackMove undoes it. CheckGamePoint offers
 * auto-completion once the columns are in order, and that sends its own moves back through Record.
 * Tap and drop targets are left to the rules object.
 */
using Solitaire.Daily;
using Solitaire.Records;
using Solitaire.Screens;
using Solitaire.Shell;
using Solitaire.SideGames;
using Solitaire.Table;

namespace Solitaire.FreeCell;

/// <summary>The controller of the FreeCell table.</summary>
public sealed class GameControl_kd : SideGameControl
{
    /// <summary>
    /// The foundations take 0 to 3 and the cells 6 to 9. Undo and redo look piles up in allCardSlot
    /// by the numbers in a move, so ids and that order must agree.
    /// </summary>
    public const int StockId = 4, WasteId = 5, FirstCellId = 6;

    private const float CheckSecondsAfterTap = 0.5f;

    private readonly MoveHistory_kd history = MoveHistory_kd.Instance;
    private readonly MoveRule_kd rules;
    private readonly AutoCompletion autoCompletion;
    private int dealtDifficulty = GameSetting_kd.Instance.diff;
    /// <summary>
    /// Counts the normal deals since this controller was created.
    /// </summary>
    private int newGameCount;

    public GameControl_kd(Node scene)
        : base(scene, new MoveCardCtrl_kd(scene), new SideGameProfile
        {
            Suffix = "_kd",
            Metrics = new TableMetrics(CardWidth: 96, flipCardSpace: 50, unflipCardSpace: 20, DropReach: new Vector2(90, 130)),
            Settings = GameSetting_kd.Instance,
            Records = GameRecords.FreeCell,
            DailyScores = DataDaily_kd.Instance,
            NewGameLabel = "全屏广告空档newgame",
            DailyGameLabel = "全屏广告空档每日挑战开局",
            ReplayLabel = "全屏广告空档replay",
            HomeLabel = "全屏广告空档home",
            HomeEvent = "空档接龙_点击home键",
        })
    {
        Runtime.Current.Publish(this);
        cardSiteList = [.. Enumerable.Range(0, 4).Select(id => new CardSite_kd(this, id))];
        cardDeck = new CardDeck_kd(this, StockId);
        cardDraw = new CardDraw_kd(this, WasteId);
        cardDepositList = [.. Enumerable.Range(FirstCellId, 4).Select(id => new CardDeposit_kd(this, id))];
        cardAnchorList = [.. Enumerable.Range(0, 8).Select(index => new CardAnchor_kd(this, index))];
        foreach (var suit in Enum.GetValues<Suit>())
        {
            for (var rank = Card.Ace; rank <= Card.King; rank++)
                AddCard(new CardBase_kd(this, suit, rank));
        }

        uiAutoComplete = new UIAutoComplete(scene.Add(new AutoCompleteView()));
        // Auto-completion and hints both receive this object, so it must be created before them.
        rules = new MoveRule_kd(this);
        autoCompletion = new AutoCompletion(this, rules);
        dealCardAni = new DealCardsAni_kd(Node);
        Hints = new FreeCellHints(this, rules);
        Dealer.Starting += OnDealStarting;
    }

    public static GameControl_kd? gameControl => Runtime.Current.Published<GameControl_kd>();

    public override Pile cardDeck { get; }
    public override Pile cardDraw { get; }
    public override IReadOnlyList<Pile> cardSiteList { get; }
    public override IReadOnlyList<FannedColumn> cardAnchorList { get; }
    public IReadOnlyList<Pile> cardDepositList { get; }
    public override DealAnimation dealCardAni { get; }
    public override SideGameHints Hints { get; }
    public UIAutoComplete uiAutoComplete { get; }

    /// <summary>The difficulty that was dealt, whatever the setting has become since.</summary>
    public override int RecordedDifficulty => dealtDifficulty;

    /// <summary>One card, and one more for each empty free cell and each empty column.</summary>
    public int MoveLimit => 1 + cardDepositList.Concat(cardAnchorList).Count(pile => pile.Count() == 0);

    protected internal override string HistoryKey => history.saveDataName;

    public void moveNumContrl() => MarkMovableCards();

    public override Pile? FindTapTarget(IReadOnlyList<Card> run, Pile source) => rules.SmartMove(run, source);

    public override Pile? FindDropTarget(IReadOnlyList<Card> run, Pile source) => rules.Release(run, source);

    public override void Record(Move move)
    {
        // Kept as a Move_kd, the form that TakeBackMove pops and RedoMove takes.
        history.Add(Move_kd.CreateMove(move));
        if (move.WasDropped)
            CheckPosition();
    }

    /// <summary>The position is judged at a drop and a moment after a tap, and not when the cards land.</summary>
    public override void OnMoveLanded(Pile target)
    {
    }

    public override bool LoadGame()
    {
        SavedGame.LogStoredGame();
        return base.LoadGame();
    }

    /// <summary>As at the deal, only a game that followed no table has cards for a stock.</summary>
    protected override void OnRestored()
    {
        // Both piles get the same answer: a single card in either shows both, and none hides both.
        // Placing follows, because the stock's position depends on whether it is active.
        cardDeck.Node.Active = cardDraw.Node.Active = cardDeck.Count() + cardDraw.Count() > 0;
        PlacePiles(Stage.Current.IsPortrait);
        foreach (var pile in allCardSlot)
            pile.Settle();
    }

    /// <summary>Every column descends rank by rank, so that the game can play itself out.</summary>
    public bool showAuto() =>
        cardAnchorList.All(column => column.cardStack.Zip(column.cardStack.Skip(1)).All(pair => pair.First.rank == pair.Second.rank + 1));

    public override bool CheckGamePoint()
    {
        // A column of 9, 8, 5 fails, because 8 is not 5 + 1. Columns with one card or none pass,
        // and suits are not compared.
        var offered = showAuto();
        if (!offered)
            uiAutoComplete.Show(false, null);
        else if (!autoCompletion.IsRunning && !uiAutoComplete.IsOffering)
            uiAutoComplete.Show(true, _ => autoCompletion.Start());
        // The answer tells whether the columns are in order, even when no new offer was made
        // because one is already up or auto-completion is running.
        return offered;
    }

    public override void ShowGameWin(bool win)
    {
        if (win)
            uiAutoComplete.Show(false, null);
        base.ShowGameWin(win);
    }

    public override void FinishMoves()
    {
        // Auto-completion first plays the passes it has left, landing the cards of each, before
        // the base class finishes its own part.
        autoCompletion.Finish();
        base.FinishMoves();
    }

    /// <summary>
    /// The counterpart of TakeBackMove: here the source pile acts and receives the target, while an
    /// undo calls the target pile and hands it the source.
    /// </summary>
    public void RedoMove(Move_kd move) => allCardSlot[move.from].RedoMove(move, allCardSlot[move.to]);

    internal void AfterTap() => After(CheckSecondsAfterTap, CheckPosition);

    protected internal override void ClearTable()
    {
        base.ClearTable();
        uiAutoComplete.Show(false, null);
        // The recorded moves belong to the cleared table and could not be undone on the next one.
        history.Clear();
    }

    protected internal override CardSolvableRound? PrepareDeal()
    {
        dealtDifficulty = GameSetting_kd.Instance.diff;
        var tables = SolvableData_kd.Instance;
        // Settings 1 to 3 draw a round from the tables; any other value gives null, a deal that
        // follows no table.
        var round = dealtDifficulty switch
        {
            1 => tables.GetEasyRandomRound(),
            2 => tables.GetMediumRandomRound(),
            3 => tables.GetHardRandomRound(),
            _ => null,
        };

        // Only a deal that follows no table leaves cards for a stock.
        cardDeck.Node.Active = cardDraw.Node.Active = round is null;
        // Must come after the stock is shown or hidden, since PlacePiles chooses its position by
        // that.
        PlacePiles(Stage.Current.IsPortrait);
        return round;
    }

    protected internal override void RestoreDifficulty(int difficulty) => dealtDifficulty = difficulty;

    protected internal override bool Follows(Card card, Card top) => card.AlternatesDownFrom(top);

    protected override void TakeBackMove()
    {
        // With an empty history nothing happens: no sound and no change of score.
        if (history.Pop() is not { } move)
            return;
        SoundManager.Instance.PlaySound(Sounds.Undo);
        allCardSlot[move.to].ReverseMove(move, allCardSlot[move.from]);
        // Only a gain is taken back: a move that scored 10 costs 10, and one that scored -5 costs
        // 0.
        Stats.MinusScore(Math.Max(0, move.score));
    }

    /// <summary>The cells and the foundations lie above the columns in a tall window, and at their two sides in a wide one.</summary>
    protected override void PlacePiles(bool tall)
    {
        const float SideGap = 26, SideStep = 135;
        var pitch = tall ? 103 : 108;
        // The x positions of the outermost piles: 0 and 721 in a tall window, -134 and 890 in a
        // wide one.
        var (left, right) = tall ? (0, 7 * pitch) : (-pitch - SideGap, 8 * pitch + SideGap);
        for (var i = 0; i < 4; i++)
        {
            // Tall, the cells stand at x 0, 103, 206 and 309, and the foundations continue from
            // 412. Wide, each group runs down its side in steps of 135.
            cardDepositList[i].Position = tall ? new Vector2(i * pitch, 0) : new Vector2(left, -i * SideStep);
            cardSiteList[i].Position = tall ? new Vector2((4 + i) * pitch, 0) : new Vector2(right, -i * SideStep);
        }

        Board.LeastHeight = tall ? 640 : 534;
        // The width runs from the left edge of the leftmost pile to the right edge of the
        // rightmost: 817 when tall, 1120 when wide.
        PlaceColumns(new Vector2(0, tall ? -158 : 0), pitch, right - left + Metrics.CardWidth);

        // Out of sight, the stock is still the place from which the cards are dealt.
        cardDeck.Position = cardDeck.Node.Active ? new Vector2(7 * pitch, 148) : new Vector2(3.5f * pitch, tall ? -980 : -400);
        // The waste lies one pitch to the left of the stock, so it must be placed after it.
        cardDraw.Position = cardDeck.Position - new Vector2(pitch, 0);
    }

    protected override void CountStart(StartKind kind, Action request)
    {
        // Only a replay calls winStat here; OnDealStarting calls it for the deals that raise
        // Starting. The request itself runs after the counting.
        if (kind == StartKind.Replay)
            StartCounters.winStat();
        StartCounters.setNewbiePlayCount();
        request();
    }

    private void OnDealStarting(GameType type)
    {
        StartCounters.winStat();
        // The count rises only for normal deals, because && skips it for other types. The first
        // makes it 1 and shows nothing; from the second on, the restart button is shown.
        if (type == GameType.normal && ++newGameCount > 1)
            Dialogs.uiGameTipBox.restartBtnIsShow(true);
    }
}
