using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Klondike's deal: the cards fly in from below the table, and the columns turn up from left to right.</summary>
public sealed class DealCardsAni(Node node) : DealAnimation(node)
{
    private const float TurnInterval = 0.05f;

    protected override float Speed => 0.8f;

    protected override Wait PassPause => Wait.Frame;

    protected override void Gather(IReadOnlyList<Card> deck, Pile cardDeck)
    {
        foreach (var card in deck)
            card.Park();
    }

    protected override IEnumerable<Wait> Conclude(IReadOnlyList<Card> rest, Pile cardDeck, IReadOnlyList<Pile> cardAnchorList)
    {
        foreach (var column in cardAnchorList)
        {
            column.FlipTopCard(true);
            yield return Wait.Seconds(TurnInterval);
        }

        cardDeck.AddCards(rest);
        cardDeck.Settle();
    }
}
