using SkiaSharp;

namespace Solitaire.Tools.Assets;

/// <summary>A named picture at its nominal size.</summary>
internal sealed record Sprite(string Name, int Width, int Height, Action<Pen> Draw)
{
    private const float PixelsPerUnit = 2;
    private const int LargestLossless = 9000;

    public SKImage Render(float scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)(Width * scale), (int)(Height * scale)));
        surface.Canvas.Scale(scale);
        Draw(new Pen(surface.Canvas));
        return surface.Snapshot();
    }

    /// <summary>Lossless where that is small, as it is for ranks and pips; lossy for figures and dense patterns.</summary>
    public byte[] ToWebp()
    {
        using var image = Render(PixelsPerUnit);
        using var pixels = image.PeekPixels();
        byte[] Encode(SKWebpEncoderCompression compression, float quality) =>
            pixels.Encode(new SKWebpEncoderOptions(compression, quality))?.ToArray() ?? throw new IOException($"Could not encode {Name}.");

        byte[] exact = Encode(SKWebpEncoderCompression.Lossless, 70);
        return exact.Length <= LargestLossless ? exact : Encode(SKWebpEncoderCompression.Lossy, 84);
    }
}
