using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Solitaire.Solvers;

/// <summary>The numbers of the piles on a <see cref="Board"/>.</summary>
internal static class Piles
{
    public const int Waste = 0;
    public const int Stock = 1;
    public const int FirstCell = 2;
    public const int FirstFoundation = 6;
    public const int FirstColumn = 10;
    public const int Limit = 20;

    public static bool IsColumn(int pile) => pile >= FirstColumn;

    public static bool IsFoundation(int pile) => pile is >= FirstFoundation and < FirstColumn;

    public static bool IsCell(int pile) => pile is >= FirstCell and < FirstFoundation;

    public static Place PlaceOf(int pile) => pile switch
    {
        Waste => new(PlaceKind.Waste),
        Stock => new(PlaceKind.Stock),
        < FirstFoundation => new(PlaceKind.Cell, pile - FirstCell),
        < FirstColumn => new(PlaceKind.Foundation, pile - FirstFoundation),
        _ => new(PlaceKind.Column, pile - FirstColumn),
    };
}

/// <summary>
/// A position packed for searching: all piles lie end to end in one buffer, and assignment copies the table.
/// The waste lies just before the stock, so that a draw or a recycle only shifts the border between the two.
/// </summary>
internal struct Board
{
    private const int MostCards = 104;

    private CardBuffer cards;
    private PileBuffer starts;
    private PileBuffer faceDown;

    public Board(Position position)
    {
        End = Piles.FirstColumn + position.Columns.Count;
        for (var pile = 0; pile < End; pile++)
        {
            var (kind, index) = Piles.PlaceOf(pile);
            IEnumerable<PlayingCard> held = kind switch
            {
                PlaceKind.Waste => position.Waste,
                PlaceKind.Stock => position.Stock,
                PlaceKind.Column => position.Columns[index].Cards,
                PlaceKind.Cell when position.Cells.ElementAtOrDefault(index) is { } card => [card],
                PlaceKind.Foundation when position.Foundations.ElementAtOrDefault(index) is { } top =>
                    Enumerable.Range(PlayingCard.Ace, top.Rank).Select(rank => new PlayingCard(top.Suit, rank)),
                _ => [],
            };
            var next = starts[pile];
            foreach (var card in held)
                cards[next++] = card;
            starts[pile + 1] = next;
            if (kind == PlaceKind.Column)
                faceDown[pile] = (byte)position.Columns[index].FaceDown;
        }
    }

    /// <summary>One past the last column's pile number.</summary>
    public int End { get; }

    public readonly bool IsWon => starts[Piles.FirstFoundation] == 0 && starts[Piles.FirstColumn] == starts[End];

    [UnscopedRef]
    public readonly ReadOnlySpan<PlayingCard> this[int pile] => cards[starts[pile]..starts[pile + 1]];

    /// <summary>The waste followed by the stock.</summary>
    [UnscopedRef]
    public readonly ReadOnlySpan<PlayingCard> Talon => cards[..starts[Piles.FirstCell]];

    public readonly int Count(int pile) => starts[pile + 1] - starts[pile];

    public readonly int FaceDown(int pile) => faceDown[pile];

    public readonly int FaceUp(int pile) => Count(pile) - faceDown[pile];

    /// <summary>The card at <paramref name="depth"/> from the top of a pile; 1 is the top card.</summary>
    public readonly PlayingCard Top(int pile, int depth = 1) => cards[starts[pile + 1] - depth];

    public readonly int EmptyPiles(int first, int end)
    {
        var empty = 0;
        for (var pile = first; pile < end; pile++)
            empty += Count(pile) == 0 ? 1 : 0;
        return empty;
    }

    public void Draw(int count) => starts[Piles.Stock] += (byte)count;

    public void Recycle() => starts[Piles.Stock] = 0;

    /// <summary>Moves the top cards of a pile and turns up the card they uncover.</summary>
    public void Move(int from, int to, int count)
    {
        Span<PlayingCard> all = cards;
        Span<PlayingCard> lifted = stackalloc PlayingCard[count];
        int source = starts[from + 1], target = starts[to + 1];
        all[(source - count)..source].CopyTo(lifted);
        if (from < to)
        {
            all[source..target].CopyTo(all[(source - count)..]);
            lifted.CopyTo(all[(target - count)..]);
            for (var pile = from + 1; pile <= to; pile++)
                starts[pile] -= (byte)count;
        }
        else
        {
            all[target..(source - count)].CopyTo(all[(target + count)..]);
            lifted.CopyTo(all[target..]);
            for (var pile = to + 1; pile <= from; pile++)
                starts[pile] += (byte)count;
        }

        if (faceDown[from] > 0 && FaceUp(from) == 0)
            faceDown[from]--;
    }

    /// <summary>A fingerprint of the cells and columns, the same whichever cell holds a card.</summary>
    public readonly ulong Fingerprint(bool columnOrderMatters)
    {
        ulong sum = 0;
        for (var pile = Piles.FirstCell; pile < Piles.FirstFoundation; pile++)
            sum += Fingerprint(this[pile], 1);
        for (var pile = Piles.FirstColumn; pile < End; pile++)
            sum += Fingerprint(this[pile], 2 + faceDown[pile] + (columnOrderMatters ? pile << 8 : 0));
        return sum;
    }

    public static ulong Fingerprint(ReadOnlySpan<PlayingCard> cards, int salt)
    {
        const ulong Odd = 0x9E3779B97F4A7C15;
        var hash = (ulong)salt * Odd;
        foreach (var card in cards)
            hash = (hash ^ card.Code) * Odd;
        hash = (hash ^ hash >> 32) * Odd;
        return hash ^ hash >> 29;
    }

    [InlineArray(MostCards)]
    private struct CardBuffer
    {
        private PlayingCard first;
    }

    [InlineArray(Piles.Limit + 1)]
    private struct PileBuffer
    {
        private byte first;
    }
}
