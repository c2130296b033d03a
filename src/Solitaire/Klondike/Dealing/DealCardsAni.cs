using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Klondike's deal: the cards fly in from below the table, and the columns turn up from left to right.</summary>
public sealed class DealCardsAni(Node node) : DealAnimation(node)
{
    private const float TurnInterval = 0.03f;

    protected override float Speed => 0.8f;

    protected override Wait PassPause => Wait.Frame;

    protected override void Gather(IReadOnlyList<Card> deck, Pile cardDeck)
    {
        foreach (var card in deck)
            card.Park();
    }

    protected override IEnumerable<Wait> Conclude(IReadOnlyList<Card> rest, Pile cardDeck, IReadOnlyList<Pile> cardAnchorList)
    {
        List<Job> turns = [];
        foreach (var (i, column) in cardAnchorList.Index())
        {
            turns.Add(LaterFlipCard(column, TurnInterval * i));
            yield return Wait.FixedStep;
        }

        cardDeck.AddCards(rest);
        cardDeck.Settle();

        // A game saved before the last turn would hold a column that cannot be played.
        yield return Wait.Until(() => !turns.Exists(turn => turn.IsRunning));
    }

    private Job LaterFlipCard(Pile anchor, float delay) => After(delay, () => anchor.FlipTopCard(true));
}
