using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

public enum HintKind
{
    Foundation,

    /// <summary>To a column, uncovering or freeing something.</summary>
    Column,

    /// <summary>From a foundation back onto a column.</summary>
    Down,

    /// <summary>From one face-up card onto another of the same rank, which uncovers nothing.</summary>
    Shift,
}

/// <summary>
/// Reads the Klondike table without moving a card: whether any move is left that gains something, and which moves to suggest.
/// A value card is one whose move would gain something; a live card is, or can be made, the top card of a pile.
/// </summary>
public sealed class GameIsOverAndHint : Singleton<GameIsOverAndHint>
{
    public List<Card> FindLiveCard(IEnumerable<Pile> columns) => [.. columns.Select(column => column.GetTopCard()).OfType<Card>()];

    public bool AnchorHaveEmpt() => GameControl.OnShow.cardAnchorList.Any(column => column.Count() == 0);

    /// <summary>Each column's lowest face-up card, and the cards that drawing can bring up in this pass or the next.</summary>
    public List<Card> FindHaveValueCard(IEnumerable<Pile> columns, Pile stock, Pile waste, int cardMode)
    {
        IEnumerable<Card?> cards =
        [
            .. columns.Select(column => column.GetValueCard()),
            waste.GetTopCard(),
            .. cardMode == 3 ? TurnedUp(stock.cardStack) : [],
            .. TurnedUp(waste.cardStack.Concat(stock.cardStack)),
        ];
        return [.. cards.OfType<Card>().Distinct()];

        IEnumerable<Card> TurnedUp(IEnumerable<Card> pass) => pass.Chunk(cardMode).Select(draw => draw[^1]);
    }

    /// <summary>A card that can move, or none.</summary>
    public Card? CheckLive(List<Card> valueCards, List<Card> liveCards, IReadOnlyList<Pile> foundations)
    {
        return valueCards.Find(card => GainsEmptyColumn(card) || GetSiteFartherInLiveCards(card, liveCards) is not null
                || ((!LiesOn(card, PileRole.Column) || liveCards.Contains(card)) && FitsAny(card, foundations)))
            ?? liveCards.Find(card => !LiesOn(card, PileRole.Foundation) && FitsAny(card, foundations));
    }

    /// <summary>The first live card that <paramref name="card"/> could be laid on in a column.</summary>
    public Card? GetSiteFartherInLiveCards(Card card, List<Card> liveCards) => liveCards.Find(card.AlternatesDownFrom);

    /// <summary>Adds the cards that could come down from the foundations or be uncovered in the columns, until no more can.</summary>
    public void AddLiveCard(List<Card> liveCards, IReadOnlyList<Pile> foundations, IReadOnlyList<Pile> columns)
    {
        for (var known = -1; known < liveCards.Count;)
        {
            known = liveCards.Count;
            foreach (var foundation in foundations)
                Widen(foundation.cardStack.Select(card => (card, card)));
            foreach (var open in columns.Select(column => column.GetFlippedCards()))
                Widen(open.Skip(1).Zip(open));
        }

        // From the top of a pile downward, for as long as each card has somewhere to go.
        void Widen(IEnumerable<(Card Moved, Card Freed)> steps)
        {
            foreach (var (moved, freed) in steps.Reverse().Where(step => !liveCards.Contains(step.Freed)))
            {
                if (GetSiteFartherInLiveCards(moved, liveCards) is null)
                    return;
                liveCards.Add(freed);
            }
        }
    }

    /// <summary>The moves to suggest, one entry for each, with its kind queued on the card; the moves to a foundation come first.</summary>
    public List<CardBase> FindAllCanMoveCards(IReadOnlyList<Pile> columns, IReadOnlyList<Pile> foundations, Card? wasteTop)
    {
        var peers = FindLiveCard(columns);
        List<Card> waste = wasteTop is null ? [] : [wasteTop];
        List<Card> tops = [.. peers, .. waste];
        List<Card> candidates = [.. columns.SelectMany(column => column.GetFlippedCards()), .. waste];
        if (tops.Exists(card => card.rank != Card.Ace))
            candidates.AddRange(FindLiveCard(foundations));

        var found = tops.Where(card => FitsAny(card, foundations)).Select(card => (card, HintKind.Foundation))
            .Concat(candidates.SelectMany(card => ColumnHints(card, peers).Select(kind => (card, kind))));
        List<CardBase> entries = [];
        foreach (var (card, kind) in found)
        {
            entries.Add((CardBase)card);
            entries[^1].curMoveAniList.Add(kind);
        }

        return entries;
    }

    private static bool LiesOn(Card card, PileRole role) => card.slot?.Role == role;

    private static bool FitsAny(Card card, IEnumerable<Pile> foundations) => foundations.Any(foundation => foundation.CanDropCard(card));

    /// <summary>A king that already heads a column gains nothing by taking another.</summary>
    private bool GainsEmptyColumn(Card card) =>
        card.rank == Card.King && AnchorHaveEmpt() && !LiesOn(card, PileRole.Foundation)
        && (!LiesOn(card, PileRole.Column) || card.slot?.HaveUnflipCard() == true);

    private IEnumerable<HintKind> ColumnHints(Card card, List<Card> peers)
    {
        if (GainsEmptyColumn(card))
            return [HintKind.Column];
        if (card.slot is not { } pile || (card.rank == Card.Ace && pile.Role != PileRole.Waste))
            return [];

        var places = peers.Count(card.AlternatesDownFrom);
        if (pile.Role == PileRole.Foundation)
            return places > 0 ? [HintKind.Down] : [];
        var beneath = pile.Role == PileRole.Column ? pile.cardStack.ElementAtOrDefault(pile.GetCardIndex(card) - 1) : null;
        return Enumerable.Repeat(beneath is { flip: true } && beneath.rank == card.rank + 1 ? HintKind.Shift : HintKind.Column, places);
    }
}
