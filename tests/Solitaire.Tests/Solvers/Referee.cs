/*
 * Holds the table as plain lists of cards and plays moves on it, so that SolverTests can compare a
 * solver's legal moves and solution with it. `LegalMoves` tries each drag between two piles and
 * keeps what `IsLegal` accepts; `Play` asserts the same check, shifts the cards and then lets
 * `Settle` tidy the columns. The piles change in place, while `Position` hands out copies.
 */
using Solitaire.Solvers;

namespace Solitaire.Tests;

/// <summary>The three games' rules written out a second time, as plainly as possible, to hold the solvers against.</summary>
internal sealed class Referee
{
    private static readonly Place Stock = new(PlaceKind.Stock);
    private static readonly Place Waste = new(PlaceKind.Waste);

    /// <summary>
    /// The last card of a list is the one on top, except in the stock, which is drawn from index 0.
    /// </summary>
    private readonly Dictionary<Place, List<PlayingCard>> piles = [];
    /// <summary>
    /// How many cards at the start of each column's list are face down; other kinds of pile have no
    /// entry.
    /// </summary>
    private readonly Dictionary<Place, int> faceDown = [];
    private readonly GameRules game;
    private readonly int draw;

    public Referee(GameRules game, int draw, Position opening)
    {
        (this.game, this.draw) = (game, draw);
        piles[Stock] = [.. opening.Stock];
        piles[Waste] = [];
        // The piles made here decide which moves can arise at all: Spider gets no foundations,
        // since its complete runs simply leave the table, and only FreeCell gets cells.
        for (var i = 0; i < 4 && game is not SpiderRules; i++)
            piles[new Place(PlaceKind.Foundation, i)] = [];
        for (var i = 0; i < 4 && game is FreeCellRules; i++)
            piles[new Place(PlaceKind.Cell, i)] = [];
        foreach (var (i, column) in opening.Columns.Index())
        {
            piles[new Place(PlaceKind.Column, i)] = [.. column.Cards];
            faceDown[new Place(PlaceKind.Column, i)] = column.FaceDown;
        }
    }

    public Position Position => new()
    {
        Columns = [.. Places(PlaceKind.Column).Select(place => new ColumnCards([.. piles[place]], faceDown[place]))],
        Stock = [.. piles[Stock]],
        Waste = [.. piles[Waste]],
        Cells = [.. Places(PlaceKind.Cell).Select(Top)],
        Foundations = [.. Places(PlaceKind.Foundation).Select(Top)],
    };

    /// <summary>
    /// An empty pile yields no counts and so no drags.
    /// </summary>
    public IEnumerable<PlayerMove> LegalMoves() =>
        piles.Keys.SelectMany(from => piles.Keys.SelectMany(to => Enumerable.Range(1, piles[from].Count)
                .Select(PlayerMove (count) => new PlayerMove.Drag(from, to, count, piles[from][^count]))))
            .Append(new PlayerMove.TapStock())
            .Where(IsLegal);

    public void Play(PlayerMove move)
    {
        Assert.True(IsLegal(move), $"Illegal: {move}");
        if (move is PlayerMove.Drag drag)
            Shift(drag.From, piles[drag.From].Count - drag.Count, drag.Count, drag.To);
        else if (game is SpiderRules)
            Places(PlaceKind.Column).ForEach(column => Shift(Stock, 0, 1, column));
        else if (piles[Stock].Count > 0)
            Shift(Stock, 0, Math.Min(draw, piles[Stock].Count), Waste);
        else
            Shift(Waste, 0, piles[Waste].Count, Stock);
        Places(PlaceKind.Column).ForEach(Settle);
    }

    private bool IsLegal(PlayerMove move)
    {
        if (move is not PlayerMove.Drag(var from, var to, var count, var lead))
        {
            // A waste of one card does not go back to the stock. FreeCell has neither stock nor
            // waste cards, so a tap is illegal there.
            return game is SpiderRules
                ? piles[Stock].Count > 0 && Empty(PlaceKind.Column) == 0
                : piles[Stock].Count > 0 || piles[Waste].Count > 1;
        }

        var liftable = from.Kind == PlaceKind.Column ? piles[from].Count - faceDown[from] : Math.Min(1, piles[from].Count);
        // Two empty cells and one empty column allow 1 + 2 + 1 = 4 cards; an empty target column
        // is counted too.
        if (game is FreeCellRules)
            liftable = Math.Min(liftable, 1 + Empty(PlaceKind.Cell) + Empty(PlaceKind.Column));
        // The count is checked before the lead card is looked up, which keeps the index inside the
        // pile.
        if (from == Stock || from == to || count > liftable || piles[from][^count] != lead)
            return false;

        var run = piles[from][^count..];
        // Each card must take the next one; a single card has no pairs and passes. Targets that no
        // case names, such as the waste or a filled cell, are refused.
        return run.Zip(run.Skip(1), Takes).All(fits => fits) && (to.Kind, Top(to)) switch
        {
            (PlaceKind.Column, { } top) => Takes(top, lead),
            (PlaceKind.Column, null) => game is not KlondikeRules || lead.Rank == 13,
            (PlaceKind.Foundation, { } top) => count == 1 && top.Suit == lead.Suit && top.Rank + 1 == lead.Rank,
            (PlaceKind.Foundation, null) => count == 1 && lead.Rank == 1,
            (PlaceKind.Cell, null) => count == 1,
            _ => false,
        };
    }

    private bool Takes(PlayingCard under, PlayingCard over) =>
        under.Rank == over.Rank + 1 && (game is SpiderRules || IsRed(under) != IsRed(over));

    private static bool IsRed(PlayingCard card) => card.Suit is PlayingSuit.Hearts or PlayingSuit.Diamonds;

    private void Settle(Place column)
    {
        var cards = piles[column];
        // Counted from the top, the face-up cards must be ace to king of one suit. A face-down
        // card among the last 13 prevents the removal.
        while (game is SpiderRules && cards.Count - faceDown[column] >= 13
            && Enumerable.Range(1, 13).All(rank => cards[^rank] == new PlayingCard(cards[^1].Suit, rank)))
            cards.RemoveRange(cards.Count - 13, 13);
        // Turns up the top card: three cards, all face down, become two face down, and an empty
        // column has none.
        faceDown[column] = Math.Min(faceDown[column], Math.Max(0, cards.Count - 1));
    }

    private void Shift(Place from, int index, int count, Place to)
    {
        piles[to].AddRange(piles[from].GetRange(index, count));
        piles[from].RemoveRange(index, count);
    }

    /// <summary>
    /// Sorted by index, so that a column's place in `Position` matches its number.
    /// </summary>
    private List<Place> Places(PlaceKind kind) => [.. piles.Keys.Where(place => place.Kind == kind).OrderBy(place => place.Index)];

    private int Empty(PlaceKind kind) => Places(kind).Count(place => piles[place].Count == 0);

    private PlayingCard? Top(Place place) => piles[place] is [.., var top] ? top : null;
}
