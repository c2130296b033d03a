using Solitaire.Solvers;
using Solitaire.Table;

namespace Solitaire.Driver;

/// <summary>What lies on the table of any of the three games.</summary>
public sealed class TableView(DrivenApp app)
{
    public TableController Game => Controller ?? throw new InvalidOperationException($"The scene \"{app.Scene}\" is no table.");

    /// <summary>A game is on the table, nothing on it moves, and the next gesture would be taken.</summary>
    public bool AtRest =>
        Controller is { IsAtRest: true, TakesGestures: true } game && !game.Board.IsTweening()
        && game.deck.All(card => card.state == Card.State.ide && card.slot?.PlaceOf(card.slot.GetCardIndex(card)) == card.GetPosition());

    public IReadOnlyList<Pile> Columns => Piles(PileRole.Column);

    public IReadOnlyList<Pile> Foundations => Piles(PileRole.Foundation);

    public IReadOnlyList<Pile> Cells => Piles(PileRole.Cell);

    public Pile Stock => Piles(PileRole.Stock)[0];

    public Pile Waste => Piles(PileRole.Waste)[0];

    /// <summary>Every pile on show as one text, for comparing two tables. A face-down card is marked with "#".</summary>
    public string Layout => string.Join(" | ", Shown.Select(Describe));

    /// <summary>The table as the solvers see it.</summary>
    public Position Position => new()
    {
        Columns = [.. Columns.Select(column => new ColumnCards(Plain([column]), column.cardStack.Count(card => !card.flip)))],
        Stock = Plain(Piles(PileRole.Stock)),
        Waste = Plain(Piles(PileRole.Waste)),
        Cells = Tops(Cells),
        Foundations = Game.deck.Count > 52 ? [] : Tops(Foundations),
    };

    private TableController? Controller => app.Runtime.Published<TableController>();

    private IEnumerable<Pile> Shown => Game.allCardSlot.Where(pile => pile.Node.Active);

    /// <summary>The card with a name such as "9S" or "10D"; of several, one that can be played.</summary>
    public Card this[string name] => Game.deck.Where(card => card.ShortName == name).OrderBy(card => !card.Dragable()).First();

    public Pile this[Place place] => place.Kind switch
    {
        PlaceKind.Column => Columns[place.Index],
        PlaceKind.Foundation => Foundations[place.Index],
        PlaceKind.Cell => Cells[place.Index],
        PlaceKind.Waste => Waste,
        _ => Stock,
    };

    public static string Describe(Pile pile) => string.Join(' ', pile.cardStack.Select(card => (card.flip ? "" : "#") + card.ShortName));

    /// <summary>"#KS 9H" moves those cards onto <paramref name="pile"/> from wherever they lie, the king face down.</summary>
    public void Lay(Pile pile, string cards)
    {
        foreach (var name in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var card = Game.deck.Where(card => card.ShortName == name.TrimStart('#')).OrderBy(card => card.slot is not null).First();
            card.Flip(!name.StartsWith('#'), false);
            pile.AddCards([card]);
        }

        pile.Settle();
    }

    /// <summary>Fails unless every card is on exactly one pile that is on show, and every suit is whole.</summary>
    public void CheckAllCardsPresent()
    {
        var laid = Shown.SelectMany(pile => pile.cardStack.Where(card => card.slot == pile)).ToList();
        var wholeSuits = laid.GroupBy(card => card.suit)
            .All(suit => suit.CountBy(card => card.rank).Count(rank => rank.Value * Card.King == suit.Count()) == Card.King);
        if (laid.Count != Game.deck.Count || laid.Distinct().Count() != laid.Count || !wholeSuits)
            throw new InvalidOperationException($"The table is not a whole deck of {Game.deck.Count} cards: {Layout}");
    }

    private static PlayingCard Plain(Card card) => new(Enum.Parse<PlayingSuit>(card.suit.ToString()), card.rank);

    private static List<PlayingCard> Plain(IEnumerable<Pile> piles) => [.. piles.SelectMany(pile => pile.cardStack).Select(Plain)];

    private static List<PlayingCard?> Tops(IEnumerable<Pile> piles) =>
        [.. piles.Select(pile => pile.GetTopCard() is { } top ? Plain(top) : (PlayingCard?)null)];

    private List<Pile> Piles(PileRole role) => [.. Shown.Where(pile => pile.Role == role)];
}
