using Solitaire.Daily;
using Solitaire.Records;
using Solitaire.Shell;
using Solitaire.SideGames;
using Solitaire.Table;

namespace Solitaire.Spider;

/// <summary>The controller of the Spider table.</summary>
public sealed class GameControl_spider : SideGameControl
{
    private const int Foundations = 8, StockId = 8, WasteId = 9;

    private readonly MoveHistory_spider history = MoveHistory_spider.Instance;
    private readonly PlayTimeReport playTime = Runtime.Current.Shared<PlayTimeReport>();
    private readonly List<CardSite_spider> foundations;
    private readonly MoveRule_spider rules;
    private readonly CompleteRuns completeRuns;

    public GameControl_spider(Node scene)
        : base(scene, new MoveCardCtrl_spider(scene), new SideGameProfile
        {
            Suffix = "_spider",
            Metrics = new TableMetrics(CardWidth: 67, flipCardSpace: 30, unflipCardSpace: 10, DropReach: new Vector2(60, 110)),
            Settings = GameSetting_spider.Instance,
            Records = GameRecords.Spider,
            DailyScores = DataDaily_spider.Instance,
            NewGameLabel = "全屏广告蜘蛛newgame",
            DailyGameLabel = "全屏广告蜘蛛每日挑战开局",
            ReplayLabel = "全屏广告蜘蛛rePlay",
            HomeLabel = "全屏广告蜘蛛home",
            HomeEvent = "蜘蛛纸牌_点击home键",
        })
    {
        Runtime.Current.Publish(this);
        foundations = [.. Enumerable.Range(0, Foundations).Select(id => new CardSite_spider(this, id))];
        cardDeck = new CardDeck_spider(this, StockId);
        cardDraw = new CardDraw_spider(this, WasteId);
        cardAnchorList = [.. Enumerable.Range(0, 10).Select(index => new CardAnchor_spider(this, index))];
        for (var i = 0; i < Foundations * Card.King; i++)
            AddCard(new CardBase_spider(this, rank: i % Card.King + 1));
        SetSuits(GameSetting_spider.Instance.cardDiff);

        rules = new MoveRule_spider(this);
        completeRuns = new CompleteRuns(this, rules);
        dealCardAni = new DealCardsAni_spider(Node);
        Hints = new SpiderHints(this, rules);
        Dealer.Starting += playTime.GameStarts;
    }

    public static GameControl_spider? gameControl => Runtime.Current.Published<GameControl_spider>();

    public override CardDeck_spider cardDeck { get; }
    public override Pile cardDraw { get; }
    public override IReadOnlyList<Pile> cardSiteList => foundations;
    public override IReadOnlyList<FannedColumn> cardAnchorList { get; }
    public override DealCardsAni_spider dealCardAni { get; }
    public override SideGameHints Hints { get; }

    /// <summary>The difficulty of the suits that the cards have: a change re-suits the running game, which then counts under the new one.</summary>
    public override int RecordedDifficulty => deck.DistinctBy(card => card.suit).Count() switch
    {
        4 => 2,
        2 => 1,
        _ => 0,
    };

    /// <summary>Nothing comes between a move and the collection of the run that it completes, so one undo takes back both.</summary>
    public override bool TakesGestures => base.TakesGestures && !completeRuns.IsPending;

    public override bool IsAtRest => base.IsAtRest && dealCardAni.finish;

    protected internal override string HistoryKey => history.saveDataName;

    /// <summary>The cards also wait for a row from the stock.</summary>
    public override bool Clickable() => base.Clickable() && dealCardAni.finish;

    public void ChangeCardMask() => MarkMovableCards();

    /// <summary>
    /// Shares the suits of the chosen difficulty out afresh over the cards, wherever they lie: each collected run takes one
    /// suit whole, and the other cards of each rank take the rest at random, as a new shuffle would give them. A replay
    /// then lays the game out in the new suits.
    /// </summary>
    public void ChangeCardDiff()
    {
        var chosen = GameSetting_spider.Instance.cardDiff;
        if (chosen != RecordedDifficulty)
            Resuit(chosen);
    }

    public override Pile? FindTapTarget(IReadOnlyList<Card> run, Pile source) =>
        rules.SmartMove_anchor1(run, source) ?? rules.SmartMove_anchor2(source);

    public override Pile? FindDropTarget(IReadOnlyList<Card> run, Pile source) => rules.Release(run, source);

    public override void Record(Move move)
    {
        var byPlayer = move.to >= Foundations;
        history.Add(Move_spider.CreateMove(move.from, [move.to], move.count, move.flip) with { FlipScores = byPlayer && !move.WasDropped });
        if (byPlayer)
            completeRuns.AfterMove(move.WasDropped);
    }

    /// <summary>Deals one card from the stock onto each column, as one move.</summary>
    public void DealRow()
    {
        var row = cardDeck.cardStack.Take(cardAnchorList.Count).ToList();
        var columns = cardAnchorList.Take(row.Count).ToList();
        history.Add(Move_spider.CreateMove(StockId, [.. columns.Select(column => column.anchorIndex)], row.Count, reverse: true));
        dealCardAni.StartDeal(row, columns, completeRuns.check13Card);
    }

    /// <summary>The game is won once the last run has landed.</summary>
    public override bool CheckGameWin() => isWin || (!foundations.Exists(site => site.GetTopCard()?.IsGliding == true) && base.CheckGameWin());

    /// <summary>Whether every card is in sight. Spider never offers to play itself out.</summary>
    public override bool CheckGamePoint() =>
        !isWin && !autoPlaying && cardDeck.Count() == 0 && !cardAnchorList.Any(column => column.HaveUnflipCard());

    public override void ShowGameWin(bool win)
    {
        base.ShowGameWin(win);
        if (win)
            playTime.GameWon(Stats.time);
    }

    public override void ShowDialog(UIDialog dialog, Callback? closed = null)
    {
        if (!autoPlaying)
            base.ShowDialog(dialog, closed);
    }

    protected internal override bool LandMoves()
    {
        dealCardAni.FinishRow();
        if (completeRuns.IsPending)
            completeRuns.check13Card();
        return base.LandMoves();
    }

    public void RedoMove(Move_spider move)
    {
        foreach (var leg in move.Legs)
        {
            allCardSlot[leg.from].RedoMove(leg, allCardSlot[leg.to]);
            allCardSlot[leg.to].FlipTopCard(true);
        }
    }

    /// <summary>Whether some column's top card is one rank above <paramref name="card"/>.</summary>
    public bool checkMove(Card card) => cardAnchorList.Any(column => column.CanDropCard1(card));

    protected internal override void ClearTable()
    {
        base.ClearTable();
        history.Clear();
    }

    protected internal override CardSolvableRound? PrepareDeal()
    {
        var chosen = GameSetting_spider.Instance.cardDiff;
        SetSuits(chosen);
        var tables = SolvableData_spider.Instance;
        return chosen switch
        {
            0 => tables.GetRandomOneRound(),
            1 => tables.GetRandomTwoRound(),
            2 => tables.GetRandomFourRound(),
            _ => gameType == GameType.normal && CardDebug_spider.Instance is { isDebugOn: true } debug ? debug.GetDebugCards() : null,
        };
    }

    /// <summary>
    /// A stored game keeps the suits in which it was played, even when another difficulty has been chosen and not yet
    /// applied. Suits of no difficulty leave the deck as it is, and so the stored game short of cards.
    /// </summary>
    protected internal override void SuitDeckFor(IReadOnlyCollection<Suit> suits)
    {
        for (var difficulty = 0; difficulty <= 2; difficulty++)
        {
            if (SetSuitsOf(difficulty).ToHashSet().SetEquals(suits))
                SetSuits(difficulty);
        }
    }

    protected internal override bool Follows(Card card, Card top) => card.rank + 1 == top.rank;

    /// <summary>A collected run goes back together with the move that completed it.</summary>
    protected override void TakeBackMove()
    {
        while (history.Pop() is { } move)
        {
            SoundManager.Instance.PlaySound(Sounds.Undo);

            // A row returns last card first, which leaves the stock in its old order.
            foreach (var leg in move.Legs.Reverse())
                allCardSlot[leg.to].ReverseMove(leg, allCardSlot[leg.from]);
            ChangeCardMask();
            Stats.MinusScore(Math.Max(0, move.score));
            if (move.to[0] >= Foundations)
                return;
        }
    }

    /// <summary>The foundations and the stock lie above the columns in a tall window, and fan down their two sides in a wide one.</summary>
    protected override void PlacePiles(bool tall)
    {
        const float Pitch = 71, SideGap = 14, SideStep = 44;
        var (left, right) = tall ? (0, 9 * Pitch) : (-Pitch - SideGap, 10 * Pitch + SideGap);
        foreach (var (i, site) in foundations.Index())
        {
            site.Position = tall ? new Vector2(i * Pitch, 0) : new Vector2(left, -i * SideStep);
            site.View.Alpha = tall || i == 0 ? 1 : 0;
        }

        foundations[0].View.ExtendDown(tall ? 0 : (Foundations - 1) * SideStep);
        cardDeck.Position = cardDraw.Position = new Vector2(right, 0);
        cardDeck.RowStep = tall ? new Vector2(-14, 0) : new Vector2(0, -20);
        Board.LeastHeight = tall ? 560 : 424;
        PlaceColumns(new Vector2(0, tall ? -112 : 0), Pitch, right - left + Metrics.CardWidth);
    }

    protected override void CountStart(StartKind kind, Action request)
    {
        if (kind == StartKind.Daily)
        {
            StartCounters.setNewbiePlayCount();
            StartCounters.winStat();
            request();
            Analytics.Send("gameMode_spider", "dayDaily", "1");
            return;
        }

        StartCounters.winStat();
        StartCounters.setNewbiePlayCount();
        request();
    }

    protected override void OnStart()
    {
        Analytics.Send("场景", "进入spider界面");
        base.OnStart();
    }

    protected override void Leave()
    {
        playTime.TableLeft();
        base.Leave();
    }

    /// <summary>The suit of each of the eight sets of thirteen, shared out evenly among the difficulty's suits.</summary>
    private static Suit[] SetSuitsOf(int cardDiff)
    {
        Suit[] suits = cardDiff switch
        {
            1 => [Suit.Spades, Suit.Hearts],
            2 => [Suit.Spades, Suit.Hearts, Suit.Diamonds, Suit.Clubs],
            _ => [Suit.Spades],
        };
        return [.. Enumerable.Range(0, Foundations).Select(set => suits[set * suits.Length / Foundations])];
    }

    /// <summary>The deck is eight sets of thirteen cards, in order.</summary>
    private void SetSuits(int cardDiff)
    {
        var sets = SetSuitsOf(cardDiff);
        foreach (var (index, card) in deck.Cast<CardBase_spider>().Index())
            card.SetSuit(sets[index / Card.King]);
    }

    private void Resuit(int cardDiff)
    {
        var sets = SetSuitsOf(cardDiff);
        Utils.Shuffle(sets);
        List<Pile> runs = [.. foundations.Where(site => site.Count() == Card.King)];
        foreach (var (run, suit) in runs.Zip(sets))
        {
            foreach (var card in run.cardStack.Cast<CardBase_spider>())
                card.SetSuit(suit);
        }

        var rest = sets[runs.Count..];
        foreach (var rank in deck.Cast<CardBase_spider>().Where(card => card.slot is not { } pile || !runs.Contains(pile)).GroupBy(card => card.rank))
        {
            Utils.Shuffle(rest);
            foreach (var (card, suit) in rank.Zip(rest))
                card.SetSuit(suit);
        }
    }
}
