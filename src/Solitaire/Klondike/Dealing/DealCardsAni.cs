using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Klondike's deal: the cards fly in from below the table, and the columns turn up from left to right.</summary>
/// <param name="stock">The stock in use when the deal ends, which a turn of the window may have changed since it began.</param>
public sealed class DealCardsAni(Node node, Func<Pile> stock) : DealAnimation(node)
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

        stock().AddCards(rest);
        stock().Settle();

        // A game saved before the last turn would hold a column that cannot be played.
        yield return Wait.Until(() => !turns.Exists(turn => turn.IsRunning));
    }

    private Job LaterFlipCard(Pile anchor, float delay) => After(delay, () => anchor.FlipTopCard(true));
}
