using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>
/// Finds the pile that a card, or a run led by it, may go to; none if there is no such pile. It searches the foundations
/// of the layout in use and the columns, each from first to last, and moves nothing.
/// </summary>
public sealed class MoveRule : Singleton<MoveRule>
{
    /// <summary>For a tap: a single card prefers a foundation to a column. A card on a foundation only goes down to a column.</summary>
    public CardSlot? SmartMove(IReadOnlyList<Card> run, Pile source) =>
        (source is CardSite ? [] : Foundations(run, source)).Concat(Columns(run, source)).FirstOrDefault();

    /// <summary>For a drop: as for a tap, among the piles that the leading card lies over.</summary>
    public CardSlot? Release(IReadOnlyList<Card> run, Pile source) =>
        Foundations(run, source).Concat(Columns(run, source)).FirstOrDefault(pile => pile.IsOverlap(run[0]));

    public CardSlot? SmartMoveSite(Card card, Pile source) => Foundations([card], source).FirstOrDefault();

    /// <summary>For a hint: with k hints queued on the card, the k-th column that takes it, or else a foundation.</summary>
    public CardSlot? SmartMove2(IReadOnlyList<Card> run, Pile source)
    {
        var queued = run is [CardBase lead, ..] ? lead.curMoveAniList.Count : 0;
        return Columns(run, source).ElementAtOrDefault(Math.Max(1, queued) - 1) ?? Foundations(run, source).FirstOrDefault();
    }

    /// <summary>For the rescue: only a foundation, and only for a single card.</summary>
    public CardSlot? SmartVideoMove(IReadOnlyList<Card> run, Pile source) => Foundations(run, source).FirstOrDefault();

    private static IEnumerable<CardSlot> Foundations(IReadOnlyList<Card> run, Pile source) =>
        run.Count == 1 ? Taking(GameControl.gameControl?.cardSiteList, run[0], source) : [];

    private static IEnumerable<CardSlot> Columns(IReadOnlyList<Card> run, Pile source) =>
        run.Count > 0 ? Taking(GameControl.gameControl?.cardAnchorList, run[0], source) : [];

    private static IEnumerable<CardSlot> Taking(IEnumerable<CardSlot>? piles, Card lead, Pile source) =>
        piles?.Where(pile => pile != source && pile.CanDropCard(lead)) ?? [];
}
