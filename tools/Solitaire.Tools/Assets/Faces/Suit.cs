/*
 * Holds the four suits as outlines that faces fill, clip to or scale, with Name and ColourWord
 * feeding the sprite names in Face, so renaming a suit renames its sprites.
 */
namespace Solitaire.Tools.Assets;

/// <summary>A suit's word in sprite names, and its outline: 100 high, centred on the origin.</summary>
internal sealed record Suit(string Name, bool IsRed, string Path)
{
    public static readonly Suit Diamonds = new("Diamonds", true, "M0-50Q17-22 39 0Q17 22 0 50Q-17 22-39 0Q-17-22 0-50Z");

    public static readonly Suit Hearts = new("Hearts", true,
        "M0 47C-14 29-48 8-48-19C-48-36-36-45-24-45C-13-45-4-38 0-27C4-38 13-45 24-45C36-45 48-36 48-19C48 8 14 29 0 47Z");

    public static readonly Suit Spades = new("Spades", false,
        "M0-50C14-32 45-14 45 10C45 24 35 32 24 32C16 32 9 28 5 22C6 35 10 43 18 50H-18C-10 43-6 35-5 22"
        + "C-9 28-16 32-24 32C-35 32-45 24-45 10C-45-14-14-32 0-50Z");

    public static readonly Suit Clubs = new("Clubs", false,
        "M0-49C18-49 28-29 15-11C31-19 48-8 48 10C48 33 17 40 5 18C6 34 10 43 18 50H-18C-10 43-6 34-5 18"
        + "C-17 40-48 33-48 10C-48-8-31-19-15-11C-28-29-18-49 0-49Z");

    /// <summary>
    /// Must stay below the four suits, because static fields are initialised in textual order.
    /// PixelFace also finds its glyphs by position in this list.
    /// </summary>
    public static readonly IReadOnlyList<Suit> All = [Diamonds, Hearts, Spades, Clubs];

    public string ColourWord => IsRed ? "Red" : "Black";

    /// <summary>
    /// A size of 60 scales the outline by 0.6.
    /// </summary>
    public void Draw(Pen pen, float x, float y, float size, Ink ink, float turn = 0) =>
        pen.At(x, y, size / 100, () => pen.Fill(Path, ink), turn);
}
