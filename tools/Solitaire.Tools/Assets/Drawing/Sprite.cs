using SkiaSharp;

namespace Solitaire.Tools.Assets;

/// <summary>A named picture at its nominal size, stored with <paramref name="Density"/> pixels to a unit.</summary>
internal sealed record Sprite(string Name, int Width, int Height, Action<Pen> Draw, float Density = 2)
{
    private const int LargestLossless = 7000, AlphaStep = 17;

    /// <summary>Draws at high precision, so that edges keep their exact colour, and coarsens the alpha. Both compress well.</summary>
    public SKBitmap Render()
    {
        var info = new SKImageInfo((int)(Width * Density), (int)(Height * Density), SKColorType.RgbaF32, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(Density);
        Draw(new Pen(surface.Canvas));

        var bitmap = new SKBitmap(info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        var bytes = bitmap.GetPixelSpan();
        for (int alpha = 3; alpha < bytes.Length; alpha += 4)
            bytes[alpha] = (byte)((bytes[alpha] + AlphaStep / 2) / AlphaStep * AlphaStep);
        return bitmap;
    }

    /// <summary>Lossless where that is small, as it is for ranks and pips; lossy for figures and dense patterns.</summary>
    public byte[] ToWebp()
    {
        using var image = Render();
        using var pixels = image.PeekPixels();
        byte[] Encode(SKWebpEncoderCompression compression, float quality) =>
            pixels.Encode(new SKWebpEncoderOptions(compression, quality))?.ToArray() ?? throw new IOException($"Could not encode {Name}.");

        byte[] exact = Encode(SKWebpEncoderCompression.Lossless, 70);
        return exact.Length <= LargestLossless ? exact : Encode(SKWebpEncoderCompression.Lossy, 80);
    }
}
