using Solitaire.Table;

namespace Solitaire.SideGames;

/// <summary>The walks over piles from which the move rules of both games are made. None ever answers the source.</summary>
internal static class PileSearch
{
    public static Pile? FirstTaking(this IEnumerable<Pile> piles, Card card, Pile source) =>
        piles.FirstOrDefault(pile => pile != source && pile.CanDropCard(card));

    /// <summary>A dragged card can lie over two neighbours at once; it goes to the one that it covers more.</summary>
    public static Pile? Under(this IEnumerable<Pile> piles, Card card, Pile source) =>
        piles.Where(pile => pile.IsOverlap(card)).OrderBy(pile => pile.DistanceTo(card).X).ThenBy(pile => pile.DistanceTo(card).Y)
            .FirstTaking(card, source);

    /// <summary>Round the table from the source's right neighbour; from the left edge if the source is no column.</summary>
    public static IEnumerable<FannedColumn> RightOf(this IEnumerable<FannedColumn> columns, Pile source) =>
        columns.OrderBy(column => column.anchorIndex <= source.anchorIndex);

    public static Pile? FirstFilledTaking(this IEnumerable<FannedColumn> columns, Card card, Pile source) =>
        columns.FirstOrDefault(column => column != source && column.CanDropCard1(card));

    public static Pile? FirstEmpty(this IEnumerable<FannedColumn> columns) => columns.FirstOrDefault(column => column.CanDropCard2());
}
