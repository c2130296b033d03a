using Solitaire.Shell;
using Solitaire.Table;

namespace Solitaire.Klondike;

/// <summary>Composes card faces from a catalogue row: its image rule says how a card's sprites are named.</summary>
public static class ThemeFace
{
    public static FaceDesign Of(StyledAtlas face) => (suit, rank) =>
    {
        var (leftTop, rightTop, bottom) = SpriteNames(face.Style, suit, rank);
        return
        [
            CardLayer.Whole(face.Atlas[face.Style.cardBGFilename]),
            CardLayer.Aligned(face.Atlas[bottom], Align.Center, Align.End),
            CardLayer.Aligned(face.Atlas[leftTop], Align.Start, Align.Start),
            CardLayer.Aligned(face.Atlas[rightTop], Align.End, Align.Start),
        ];
    };

    /// <summary>Whether the atlas holds the ground and every sprite that the row's rule names for the 52 cards.</summary>
    public static bool CanDraw(StyledAtlas face) =>
        face.Atlas.Has(face.Style.cardBGFilename)
        && Enum.GetValues<Suit>().All(suit => Enumerable.Range(1, Card.King).All(rank =>
            SpriteNames(face.Style, suit, rank) is var (leftTop, rightTop, bottom)
            && face.Atlas.Has(bottom) && new[] { leftTop, rightTop }.All(name => name.Length == 0 || face.Atlas.Has(name))));

    /// <summary>The sprites of the rank, the suit symbol and the central picture; empty for one that the rule leaves out.</summary>
    public static (string LeftTop, string RightTop, string Bottom) SpriteNames(StyleManager.Style row, Suit suit, int rank)
    {
        var (leftTop, bottom) = (row.cardFaceLeftTopFilename, row.cardFaceBottomFilename);
        var (bySuit, byColour) = ($"{suit}_{rank}", $"{(suit.IsRed() ? "Red" : "Black")}_{rank}");
        var symbol = row.cardFaceRightTopFilename + suit;
        return row.cardImageRule switch
        {
            "0" => ("", "", bottom + bySuit),
            "1" => (leftTop + byColour, symbol, Centre(court: $"{rank}")),
            "2" => (leftTop + byColour, symbol, bottom + suit),
            "3" => (leftTop + bySuit, symbol, Centre(court: $"{rank}")),
            "4" => (leftTop + byColour, symbol, Centre(court: byColour)),
            _ => ("", "", ""),
        };

        string Centre(string court) => bottom + (rank >= Card.Jack ? court : suit);
    }
}
