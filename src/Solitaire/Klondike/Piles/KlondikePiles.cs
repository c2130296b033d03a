using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>The foundations, waste and stock of one of the two layouts.</summary>
public sealed class PileSet
{
    public PileSet(GameControl game, int firstSlotId)
    {
        Foundations = [.. Enumerable.Range(firstSlotId, 4).Select(id => new CardSite(game, id))];
        Waste = new CardDraw(game, firstSlotId + 4);
        Stock = new CardDeck(game, firstSlotId + 5, Waste);
        All = [.. Foundations, Waste, Stock];
    }

    public IReadOnlyList<CardSite> Foundations { get; }

    public CardDraw Waste { get; }

    public CardDeck Stock { get; }

    /// <summary>In the order of the slot ids.</summary>
    public IReadOnlyList<CardSlot> All { get; }
}

/// <summary>
/// The seven columns, and a set of the other piles for a tall window and one for a wide window. When the window's shape
/// changes, the cards pass to their piles' twins at once: those in flight land, and those in the player's hand stay there.
/// Only a win animation, whose cards have left their piles, holds the change back until it ends.
/// </summary>
public sealed class KlondikePiles : Component
{
    private static readonly Layout Tall = new(
        Foundation: new(-306, 470), FoundationStep: new(102, 0), Waste: new(204, 470), Stock: new(306, 470),
        Column: new(-306, 314), ColumnStep: 102);

    private static readonly Layout Wide = new(
        Foundation: new(-530, 220), FoundationStep: new(0, -138), Waste: new(550, 70), Stock: new(550, 220),
        Column: new(-360, 220), ColumnStep: 118);

    private readonly GameControl game;

    public KlondikePiles(GameControl game)
        : base(game.Node)
    {
        this.game = game;
        Landscape = new PileSet(game, SlotIds.FirstFoundation - SlotIds.SetSize);
        Portrait = new PileSet(game, SlotIds.FirstFoundation);
        Columns = [.. Enumerable.Range(0, 7).Select(i => new CardAnchor(game, SlotIds.FirstColumn + i) { capacity = i + 1 })];
        InUse = Wanted;
        Place();
    }

    public PileSet Portrait { get; }

    public PileSet Landscape { get; }

    /// <summary>The set that holds the cards; the other is empty and hidden.</summary>
    public PileSet InUse { get; private set; }

    public IReadOnlyList<CardAnchor> Columns { get; }

    /// <summary>The set in use is the one for the window's shape.</summary>
    public bool FitsWindow => InUse == Wanted;

    private PileSet Wanted => Stage.Current.IsPortrait ? Portrait : Landscape;

    /// <summary>The pile in use for a slot id of either set.</summary>
    public CardSlot this[int slotId] =>
        slotId >= SlotIds.FirstColumn ? Columns[slotId - SlotIds.FirstColumn] : InUse.All[slotId % SlotIds.SetSize];

    /// <summary>Changes to the set for the window's shape now.</summary>
    public void FollowWindow()
    {
        if (FitsWindow || game.Board.FillsStage)
            return;
        foreach (var (pile, twin) in InUse.All.Zip(Wanted.All))
            twin.AddCards(pile.cardStack);
        InUse = Wanted;
        Place();
    }

    protected override void OnResize() => FollowWindow();

    protected override void OnFrame() => FollowWindow();

    private void Place()
    {
        var layout = InUse == Portrait ? Tall : Wide;
        foreach (var (i, foundation) in InUse.Foundations.Index())
            foundation.Position = layout.Foundation + i * layout.FoundationStep;
        foreach (var (i, column) in Columns.Index())
            column.Position = layout.Column + new Vector2(i * layout.ColumnStep, 0);
        (InUse.Waste.Position, InUse.Stock.Position) = (layout.Waste, layout.Stock);
        foreach (var pile in game.allCardSlot)
        {
            pile.Node.Active = pile.Role == PileRole.Column || InUse.All.Contains(pile);
            pile.Settle();
        }

        game.Board.Fit();
    }

    private sealed record Layout(Vector2 Foundation, Vector2 FoundationStep, Vector2 Waste, Vector2 Stock, Vector2 Column, float ColumnStep);
}
