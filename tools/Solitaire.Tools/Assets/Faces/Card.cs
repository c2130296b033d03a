/*
 * Holds a suit and rank with the sizes, colours and outlines that drawings of cards share, and
 * lists the deck suit by suit, ranks 1 (ace) to 13.
 */
using System.Globalization;

namespace Solitaire.Tools.Assets;

/// <summary>A card to draw, and the measures that all cards share.</summary>
internal sealed record Card(Suit Suit, int Rank)
{
    public const int Width = 220, Height = 290, Jack = 11, Queen = 12, King = 13;
    public const string Paper = "#fffdf7", Black = "#1d2330", Red = "#c8202f";

    public static readonly string Outline = Shape.Box(0, 0, Width, Height, 18);

    public static IEnumerable<Card> Deck => Suit.All.SelectMany(suit => Enumerable.Range(1, King).Select(rank => new Card(suit, rank)));

    public bool IsCourt => Rank >= Jack;

    public string Letter => Rank switch
    {
        1 => "A",
        Jack => "J",
        Queen => "Q",
        King => "K",
        _ => Rank.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The card's edge moved inwards.</summary>
    public static string Inset(float by, float radius) => Shape.Box(by, by, Width - 2 * by, Height - 2 * by, radius);

    /// <summary>
    /// The edge is 2 wide and centred 1 unit inside the outline, so it stays wholly on the card;
    /// its radius of 17 is likewise 18 less 1.
    /// </summary>
    public static void Blank(Pen pen, Ink paper, string edge = "#00000047")
    {
        pen.Fill(Outline, paper);
        pen.Stroke(Inset(1, 17), edge, 2);
    }
}
