using System.Globalization;

namespace Solitaire.Table;

/// <summary>One card of a deal record, read from a token such as "2-13": a suit digit and a rank.</summary>
public class CardSolvableItem
{
    public CardSolvableItem(string s)
        : this(s, SuitNumbering.Deal)
    {
    }

    /// <param name="numbering">What the suit digits mean; an unknown digit means diamonds.</param>
    protected CardSolvableItem(string s, SuitNumbering numbering)
    {
        var fields = s.Split('-');
        suit = numbering.SuitOf(int.Parse(fields[0], CultureInfo.InvariantCulture)) ?? Suit.Diamonds;
        rank = int.Parse(fields[1], CultureInfo.InvariantCulture);
    }

    public Suit suit { get; }

    public int rank { get; }
}

/// <summary>A deal record, read from groups of card tokens separated by "|". The stock takes the rest of the deck.</summary>
public class CardSolvableRound
{
    public CardSolvableRound(string line)
        : this(line, token => new CardSolvableItem(token))
    {
    }

    protected CardSolvableRound(string line, Func<string, CardSolvableItem> parse) => cardList =
    [
        .. line.Split('|', StringSplitOptions.TrimEntries)
            .Select(group => group.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(parse).ToList()),
    ];

    /// <summary>The cards of each column, bottom first.</summary>
    public IReadOnlyList<IReadOnlyList<CardSolvableItem>> cardList { get; }
}
