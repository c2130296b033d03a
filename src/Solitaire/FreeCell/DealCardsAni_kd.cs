/*
 * Prepares FreeCell's deal by stacking the deck at the stock, and ends it by storing the cards
 * left over.
 */
using Solitaire.Table;

namespace Solitaire.FreeCell;

/// <summary>Deals FreeCell's cards face up from the stock's place.</summary>
public sealed class DealCardsAni_kd(Node node) : DealAnimation(node)
{
    protected override void Gather(IReadOnlyList<Card> deck, Pile cardDeck)
    {
        foreach (var (index, card) in deck.Index())
        {
            card.Flip(true, false);
            card.SetPosition(cardDeck.Position);
            // Each card gets its own depth, one more than the card before it, which keeps the
            // deck's order.
            card.SetDepth(Pile.baseDepth + index);
            card.HideShadows();
        }
    }

    protected override IEnumerable<Wait> Conclude(IReadOnlyList<Card> rest, Pile cardDeck, IReadOnlyList<Pile> cardAnchorList)
    {
        cardDeck.AddCards(rest);
        return TurnUpTopCards(cardAnchorList);
    }
}
