using Solitaire.SideGames;
using Solitaire.Table;

namespace Solitaire.Spider;

/// <summary>A Spider card. Its suit follows the difficulty.</summary>
public sealed class CardBase_spider(TableController game, int rank)
    : Card(game.Board.Cards, game.Look, game.Metrics.CardWidth, Suit.Spades, rank)
{
    public void SetSuit(Suit suit) => SetCard(suit, rank, flip);
}

/// <summary>A column.</summary>
public sealed class CardAnchor_spider(SideGameControl game, int index) : FannedColumn(game, index)
{
    protected override SuitNumbering Numbering => SuitNumbering.Spider;
}

/// <summary>A pile beside the columns.</summary>
public abstract class CardSlot_spider(TableController game, int id, string type, PileRole role) : Pile(game, id, type, role)
{
    protected override SuitNumbering Numbering => SuitNumbering.Spider;
}

/// <summary>A foundation. It holds one complete run, which only an undo takes away again.</summary>
public sealed class CardSite_spider(TableController game, int id) : CardSlot_spider(game, id, $"CardSite_{id}", PileRole.Foundation)
{
    public override bool CanDropCard(Card card) => Count() == 0;

    public override bool CanLift(Card card) => false;

    /// <summary>Foundations that overlap must not interleave.</summary>
    public override void Refresh()
    {
        base.Refresh();
        foreach (var (index, card) in cardStack.Index().Where(at => !Game.Motion.Carries(at.Item)))
            card.SetDepth(baseDepth + Card.King * anchorIndex + index);
    }
}

/// <summary>The stock, shown as one packet for each row that is left to deal.</summary>
public sealed class CardDeck_spider(GameControl_spider game, int id) : CardSlot_spider(game, id, "CardDeck_spider", PileRole.Stock)
{
    private const int RowSize = 10;
    private const int MostPackets = 5;

    /// <summary>How far each packet lies from the one beneath it.</summary>
    public Vector2 RowStep { get; set; }

    /// <summary>A tap on any packet deals.</summary>
    public override bool CanLift(Card card) => true;

    /// <summary>Deals a row; while a column is empty, the first such column flashes instead.</summary>
    public override void OnTapCard(Card card)
    {
        if (!game.TakesGestures)
            return;
        if (game.cardAnchorList.FirstEmpty() is { } empty)
        {
            Log.Info("不能发牌");
            empty.View.Flash();
        }
        else
        {
            game.DealRow();
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var (index, card) in cardStack.Index())
            card.View.CastsShadow = Role.Level(index, Count()) is var level and < MostPackets * RowSize && level % RowSize == 0;
    }

    protected override Vector2 Offset(int index, int count) => RowStep * Math.Min(Role.Level(index, count) / RowSize, MostPackets - 1);
}

/// <summary>The waste. No move leaves a card on it, so it is never seen; the saved game has a key for it.</summary>
public sealed class CardDraw_spider : CardSlot_spider
{
    public CardDraw_spider(TableController game, int id)
        : base(game, id, "CardDraw_spider", PileRole.Waste) => Node.Active = false;
}
