/*
 * Turns colour strings into what Pen paints with: a string converts implicitly to a plain colour,
 * while the gradient factories attach a shader, over opaque black so that the paint's alpha leaves
 * the stops unchanged.
 */
using SkiaSharp;

namespace Solitaire.Tools.Assets;

/// <summary>What a shape is painted with: a colour written "#rrggbb" or "#rrggbbaa", or a gradient of such colours.</summary>
internal readonly record struct Ink(SKColor Color, SKShader? Shader = null)
{
    public static implicit operator Ink(string hex) => new(Parse(hex));

    public static Ink Linear(float x0, float y0, float x1, float y1, params string[] stops) => new(
        SKColors.Black, SKShader.CreateLinearGradient(new(x0, y0), new(x1, y1), [.. stops.Select(Parse)], SKShaderTileMode.Clamp));

    public static Ink Vertical(float top, float bottom, params string[] stops) => Linear(0, top, 0, bottom, stops);

    public static Ink Radial(float x, float y, float radius, params string[] stops) => new(
        SKColors.Black, SKShader.CreateRadialGradient(new(x, y), radius, [.. stops.Select(Parse)], SKShaderTileMode.Clamp));

    /// <summary>
    /// The first seven characters are the colour and the next two the alpha: "#00000047" gives
    /// 0x47, or 71 of 255.
    /// </summary>
    private static SKColor Parse(string hex) =>
        SKColor.Parse(hex[..7]).WithAlpha(hex.Length > 7 ? Convert.ToByte(hex[7..], 16) : byte.MaxValue);
}
