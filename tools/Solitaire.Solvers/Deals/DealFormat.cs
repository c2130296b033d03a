using System.Globalization;
using static Solitaire.Solvers.PlayingSuit;

namespace Solitaire.Solvers;

/// <summary>
/// A game's deck and opening layout, and its deal strings: columns ended by "|", each a list of "suit digit-rank"
/// from the bottom up. The stock is not written down: it is the rest of the deck, shuffled at every deal.
/// </summary>
public sealed class DealFormat
{
    private readonly int[] columnSizes;
    private readonly PlayingSuit[] suitOfDigit;
    private readonly PlayingCard[] deck;
    private readonly bool allFaceUp;

    private DealFormat(int[] columnSizes, PlayingSuit[] suitOfDigit, int copies = 1, bool allFaceUp = false)
    {
        this.columnSizes = columnSizes;
        this.suitOfDigit = suitOfDigit;
        this.allFaceUp = allFaceUp;
        deck =
        [
            .. from suit in suitOfDigit
               from rank in Enumerable.Range(PlayingCard.Ace, PlayingCard.King)
               from card in Enumerable.Repeat(new PlayingCard(suit, rank), copies)
               select card,
        ];
    }

    public static DealFormat Klondike { get; } = new([1, 2, 3, 4, 5, 6, 7], [Spades, Hearts, Clubs, Diamonds]);

    public static DealFormat FreeCell { get; } = new([7, 7, 7, 7, 6, 6, 6, 6], [Spades, Hearts, Clubs, Diamonds], allFaceUp: true);

    public static DealFormat Spider(int suits) =>
        new([6, 6, 6, 6, 5, 5, 5, 5, 5, 5], new[] { Spades, Hearts, Diamonds, Clubs }[..suits], copies: 8 / suits);

    /// <summary>The deal strings of a table file.</summary>
    public static string[] SplitTable(string text) => text.Split(',', StringSplitOptions.TrimEntries);

    public static string JoinTable(IEnumerable<string> deals) => string.Join(",\n", deals) + "\n";

    /// <summary>The deal string of a freshly shuffled deck.</summary>
    public string Shuffle(int seed)
    {
        var cards = new Queue<PlayingCard>(Shuffled(deck, seed));
        return string.Concat(columnSizes.Select(Column));

        string Column(int size) => string.Concat(Enumerable.Range(0, size).Select(_ => Token(cards.Dequeue()))) + "|";
    }

    /// <summary>The opening position of a deal, its stock in the order that <paramref name="stockSeed"/> picks.</summary>
    /// <exception cref="FormatException">The deal does not have this game's shape or does not come from its deck.</exception>
    public Position Deal(string deal, int stockSeed = 0)
    {
        var columns = deal.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(column => column.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card).ToArray())
            .ToList();
        if (!columns.Select(column => column.Length).SequenceEqual(columnSizes))
            throw new FormatException($"The columns must hold {string.Join(", ", columnSizes)} cards.");

        var rest = deck.ToList();
        foreach (var card in columns.SelectMany(column => column))
        {
            if (!rest.Remove(card))
                throw new FormatException($"The deck has no further {card}.");
        }

        return new Position
        {
            Columns = columns.ConvertAll(cards => new ColumnCards(cards, allFaceUp ? 0 : cards.Length - 1)),
            Stock = Shuffled(rest, stockSeed),
        };
    }

    private static PlayingCard[] Shuffled(IEnumerable<PlayingCard> cards, int seed)
    {
        var shuffled = cards.ToArray();
        new Random(seed).Shuffle(shuffled);
        return shuffled;
    }

    private string Token(PlayingCard card) => $"{Array.IndexOf(suitOfDigit, card.Suit)}-{card.Rank} ";

    private PlayingCard Card(string token)
    {
        var fields = Array.ConvertAll(token.Split('-'), field => int.Parse(field, CultureInfo.InvariantCulture));
        return fields is [var digit, >= PlayingCard.Ace and <= PlayingCard.King and var rank] && digit < suitOfDigit.Length
            ? new PlayingCard(suitOfDigit[digit], rank)
            : throw new FormatException($"\"{token}\" is no card of this game.");
    }
}
