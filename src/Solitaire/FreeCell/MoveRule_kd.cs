using Solitaire.SideGames;
using Solitaire.Table;

namespace Solitaire.FreeCell;

/// <summary>
/// Names the pile that may take some cards, or none. Only the lowest card of a run is looked at: how long a run may be
/// is settled when it is picked up.
/// </summary>
public sealed class MoveRule_kd(GameControl_kd game)
{
    /// <summary>For a drop: a pile under the cards. Foundations and cells take single cards only.</summary>
    public Pile? Release(IReadOnlyList<Card> cardList, Pile source) => cardList switch
    {
        [] => null,
        [var card] => game.cardSiteList.Under(card, source) ?? ColumnOrCellUnder(card, source),
        [var lead, ..] => game.cardAnchorList.Under(lead, source),
    };

    /// <summary>For a tap: a foundation, a column with cards, an empty column or a cell, in this order of preference.</summary>
    public Pile? SmartMove(IReadOnlyList<Card> cardList, Pile source) => cardList switch
    {
        [] => null,
        [var card] => SmartMoveSite(card, source) ?? NextColumn(card, source) ?? SmartMoveDepo(card, source),
        [var lead, ..] => NextColumn(lead, source),
    };

    public Pile? SmartMoveSite(Card card, Pile source) => game.cardSiteList.FirstTaking(card, source);

    /// <summary>The first column with cards that takes the card.</summary>
    public Pile? SmartMoveAchor_1(Card card, Pile source) => game.cardAnchorList.FirstFilledTaking(card, source);

    /// <summary>The first empty column.</summary>
    public Pile? SmartMoveAchor_2() => game.cardAnchorList.FirstEmpty();

    public Pile? SmartMoveDepo(Card card, Pile source) => game.cardDepositList.FirstTaking(card, source);

    /// <summary>A short column reaches as far as the cells beside or above it, so the nearer of the two takes the card.</summary>
    private Pile? ColumnOrCellUnder(Card card, Pile source) =>
        new[] { game.cardAnchorList.Under(card, source), game.cardDepositList.Under(card, source) }
            .OfType<Pile>().MinBy(pile => pile.DistanceTo(card).Length());

    private Pile? NextColumn(Card lead, Pile source)
    {
        var columns = game.cardAnchorList.RightOf(source).ToList();
        return columns.FirstFilledTaking(lead, source) ?? columns.FirstEmpty();
    }
}
