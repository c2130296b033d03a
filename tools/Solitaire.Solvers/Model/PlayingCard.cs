namespace Solitaire.Solvers;

public enum PlayingSuit { Spades, Hearts, Clubs, Diamonds }

/// <summary>A card as plain data; ranks run from 1 (Ace) to 13 (King).</summary>
public readonly record struct PlayingCard
{
    public const int Ace = 1;
    public const int King = 13;

    // One byte, because a search copies millions of tables.
    internal readonly byte Code;

    public PlayingCard(PlayingSuit suit, int rank)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rank, Ace);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(rank, King);
        Code = (byte)((int)suit << 4 | rank);
    }

    public PlayingSuit Suit => (PlayingSuit)(Code >> 4);

    public int Rank => Code & 15;

    public bool IsRed => (Code & 16) != 0;

    /// <summary>Rank and suit letter, such as "10D" or "QS".</summary>
    public override string ToString() =>
        Rank switch { Ace => "A", 11 => "J", 12 => "Q", King => "K", _ => $"{Rank}" } + "SHCD"[(int)Suit];

    internal bool IsOneBelow(PlayingCard other) => Rank + 1 == other.Rank;

    internal bool IsOneBelowInSuit(PlayingCard other) => Code + 1 == other.Code;

    internal bool IsOneBelowInOtherColour(PlayingCard other) => IsOneBelow(other) && IsRed != other.IsRed;
}
