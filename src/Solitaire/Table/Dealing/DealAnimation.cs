using Solitaire.Shell;

namespace Solitaire.Table;

/// <summary>Lays a deck out: one card a frame onto the columns, pass after pass. A game's own form says how it begins and ends.</summary>
public abstract class DealAnimation(Node node) : Component(node)
{
    private const int PassesWithSound = 4;

    private Job routine = Job.Finished;

    /// <summary>False while a deal runs.</summary>
    public bool finish => !routine.IsRunning;

    protected virtual float Speed => 1;

    protected virtual Wait PassPause => Wait.FixedStep;

    /// <summary>
    /// Ends any running deal and starts this one. With a <paramref name="round"/> the columns get the cards it names;
    /// without, they are filled to their capacities from the front of <paramref name="deck"/>.
    /// </summary>
    public void StartDeal(IEnumerable<Card> deck, Pile cardDeck, IReadOnlyList<Pile> cardAnchorList, CardSolvableRound? round) =>
        Run(DoDeal2([.. deck], cardDeck, cardAnchorList, round));

    public void Stop() => CancelJobs();

    /// <summary>Runs <paramref name="steps"/> as the deal that <see cref="finish"/> reports on.</summary>
    protected Job Run(IEnumerable<Wait> steps)
    {
        Stop();
        return routine = StartTask(steps);
    }

    /// <summary>Turns up the columns' top cards, one a fixed step.</summary>
    protected static IEnumerable<Wait> TurnUpTopCards(IEnumerable<Pile> columns)
    {
        foreach (var column in columns)
        {
            column.FlipTopCard(true);
            yield return Wait.FixedStep;
        }
    }

    /// <summary>Puts the deck where the cards fly from.</summary>
    protected abstract void Gather(IReadOnlyList<Card> deck, Pile cardDeck);

    /// <summary>Hands the <paramref name="rest"/> of the deck to the stock and turns up the columns' top cards.</summary>
    protected abstract IEnumerable<Wait> Conclude(IReadOnlyList<Card> rest, Pile cardDeck, IReadOnlyList<Pile> cardAnchorList);

    protected virtual void ReportMissing(CardSolvableItem item) =>
        Log.Error($"The deal names a card that is not in the deck: {item.suit}:{item.rank}");

    private IEnumerable<Wait> DoDeal2(List<Card> deck, Pile cardDeck, IReadOnlyList<Pile> columns, CardSolvableRound? round)
    {
        Gather(deck, cardDeck);
        var shares = Allot(deck, columns, round);
        for (var pass = 0; shares.Exists(share => pass < share.Count); pass++)
        {
            if (pass < PassesWithSound)
                SoundManager.Instance.PlaySound(Sounds.Deal);
            foreach (var (column, share) in columns.Zip(shares).Where(pair => pass < pair.Second.Count))
            {
                MoveCard(column, share[pass]);
                yield return Wait.Frame;
            }

            yield return PassPause;
        }

        foreach (var wait in Conclude(deck, cardDeck, columns))
            yield return wait;
    }

    private void MoveCard(Pile column, Card card) => column.SmartMove([card], Speed);

    /// <summary>Takes each column's cards out of the deck. Named cards go first, so that a stand-in never robs another place.</summary>
    private List<List<Card>> Allot(List<Card> deck, IReadOnlyList<Pile> columns, CardSolvableRound? round)
    {
        var shares = columns.Select((column, i) => round is null
            ? new Card?[Math.Max(0, column.capacity - column.Count())]
            : [.. (round.cardList.ElementAtOrDefault(i) ?? []).Select(TakeNamed)]).ToList();
        for (var pass = 0; shares.Exists(share => pass < share.Length); pass++)
        {
            foreach (var share in shares.Where(share => pass < share.Length))
                share[pass] ??= Take(deck.FirstOrDefault());
        }

        return shares.ConvertAll(share => share.OfType<Card>().ToList());

        Card? TakeNamed(CardSolvableItem item)
        {
            var named = deck.Find(card => card.Is(item.suit, item.rank));
            if (named is null)
                ReportMissing(item);
            return Take(named);
        }

        Card? Take(Card? card) => card is not null && deck.Remove(card) ? card : null;
    }
}
