using Solitaire.Kit;

namespace Solitaire.Table;

public enum Suit
{
    Diamonds,
    Hearts,
    Spades,
    Clubs,
}

public static class Suits
{
    public static bool IsRed(this Suit suit) => suit is Suit.Diamonds or Suit.Hearts;

    public static SKPath Emblem(this Suit suit) => suit switch
    {
        Suit.Diamonds => Emblems.Diamond,
        Suit.Hearts => Emblems.Heart,
        Suit.Spades => Emblems.Spade,
        _ => Emblems.Club,
    };
}

/// <summary>The numbers that stand for the suits in a stored pile or a deal string.</summary>
public sealed class SuitNumbering(params Suit[] order)
{
    /// <summary>The stored piles of Klondike and FreeCell.</summary>
    public static SuitNumbering Stored { get; } = new(Suit.Diamonds, Suit.Hearts, Suit.Spades, Suit.Clubs);

    /// <summary>The deal strings of Klondike and FreeCell.</summary>
    public static SuitNumbering Deal { get; } = new(Suit.Spades, Suit.Hearts, Suit.Clubs, Suit.Diamonds);

    /// <summary>Spider's stored piles and deal strings.</summary>
    public static SuitNumbering Spider { get; } = new(Suit.Spades, Suit.Hearts, Suit.Diamonds, Suit.Clubs);

    public int NumberOf(Suit suit) => Array.IndexOf(order, suit);

    public Suit? SuitOf(int number) => number >= 0 && number < order.Length ? order[number] : null;
}
