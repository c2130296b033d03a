using System.Globalization;

namespace Solitaire.Table;

/// <summary>One card of a deal record.</summary>
public readonly record struct CardSolvableItem(Suit suit, int rank);

/// <summary>A deal record: the cards of each column, bottom first. The stock takes the rest of the deck.</summary>
/// <param name="deal">Groups separated by "|", of blank-separated tokens such as "2-13": a suit digit and a rank.</param>
/// <param name="numbering">What the suit digits mean; an unknown digit means diamonds.</param>
public class CardSolvableRound(string deal, SuitNumbering numbering)
{
    public IReadOnlyList<IReadOnlyList<CardSolvableItem>> cardList { get; } =
    [
        .. deal.Split('|', StringSplitOptions.TrimEntries)
            .Select(group => group.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token => Parse(token, numbering)).ToList()),
    ];

    private static CardSolvableItem Parse(string token, SuitNumbering numbering)
    {
        var fields = token.Split('-');
        var suit = numbering.SuitOf(int.Parse(fields[0], CultureInfo.InvariantCulture)) ?? Suit.Diamonds;
        return new CardSolvableItem(suit, int.Parse(fields[1], CultureInfo.InvariantCulture));
    }
}

/// <summary>A packaged table of deal strings, "deals/NAME.txt". An entry is parsed when it is taken.</summary>
public sealed class DealTable(string name, SuitNumbering numbering)
{
    private readonly string[] deals = File.ReadAllText(Runtime.Current.Files.PackagedPathOf($"deals/{name}.txt")).Split(',');

    public int Count => deals.Length;

    public CardSolvableRound this[int index] => new(deals[index], numbering);

    public CardSolvableRound PickRandom() => this[Runtime.Current.Random.Next(Count)];
}
