using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Spider;

/// <summary>Deals Spider's cards face down off the stock: the opening layout, and each later row.</summary>
public sealed class DealCardsAni_spider(Node node) : DealAnimation(node)
{
    private Job dealingRow = Job.Finished;

    /// <summary>Deals one card of <paramref name="row"/> onto each column and turns them up; then <paramref name="dealt"/> runs.</summary>
    public void StartDeal(IReadOnlyList<Card> row, IReadOnlyList<Pile> columns, Action dealt) => dealingRow = Run(DoDeal3(row, columns, dealt));

    /// <summary>Deals the rest of a row that has begun at once, so that a row that has begun always ends on the table.</summary>
    public void FinishRow() => dealingRow.RunToEnd();

    protected override void Gather(IReadOnlyList<Card> deck, Pile cardDeck)
    {
        cardDeck.AddCards(deck);
        cardDeck.Settle();
    }

    /// <summary>The rest has lain on the stock all along.</summary>
    protected override IEnumerable<Wait> Conclude(IReadOnlyList<Card> rest, Pile cardDeck, IReadOnlyList<Pile> cardAnchorList) =>
        TurnUpTopCards(cardAnchorList);

    protected override void ReportMissing(CardSolvableItem item) => Log.Error($"沒找到的牌是：{item.suit}:{item.rank}");

    private IEnumerable<Wait> DoDeal3(IReadOnlyList<Card> row, IReadOnlyList<Pile> columns, Action dealt)
    {
        SoundManager.Instance.PlaySound(Sounds.Deal);
        foreach (var (card, column) in row.Zip(columns))
        {
            column.SmartMove([card]);
            yield return Wait.Frame;
        }

        yield return Wait.FixedStep;
        SoundManager.Instance.PlaySound(Sounds.Deal);
        foreach (var wait in TurnUpTopCards(columns))
            yield return wait;
        dealt();
    }
}
