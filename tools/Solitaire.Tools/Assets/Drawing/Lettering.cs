using SkiaSharp;

namespace Solitaire.Tools.Assets;

/// <summary>A bold system font at a size. A missing family is an error, because a substitute would change every card.</summary>
internal sealed record Lettering(string Family, float Size, bool Italic = false)
{
    public SKFont CreateFont()
    {
        var typeface = SKTypeface.FromFamilyName(Family, Italic ? SKFontStyle.BoldItalic : SKFontStyle.Bold);
        return typeface?.FamilyName == Family
            ? new SKFont(typeface, Size) { Hinting = SKFontHinting.None }
            : throw new InvalidOperationException($"Install the font \"{Family}\" to make the cards.");
    }
}
