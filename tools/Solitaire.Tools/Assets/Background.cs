using SkiaSharp;

namespace Solitaire.Tools.Assets;

/// <summary>A square table picture: a painting, lightened and darkened pixel by pixel by a grain (0 leaves a pixel alone).</summary>
internal sealed class Background(string name, Action<Pen> paint, Func<int, int, float> grain)
{
    public const int Size = 1600;

    public string Name => name;

    public SKImage Image => field ??= Render();

    public byte[] Jpeg => field ??= Image.Encode(SKEncodedImageFormat.Jpeg, 82).ToArray();

    /// <summary>Covers the given size, cropping about the centre.</summary>
    public void Cover(Pen pen, int width, int height)
    {
        float side = Math.Max(width, height);
        pen.Image(Image, SKRect.Create((width - side) / 2, (height - side) / 2, side, side));
    }

    private SKImage Render()
    {
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using (var canvas = new SKCanvas(bitmap))
            paint(new Pen(canvas));

        var pixels = bitmap.GetPixelSpan();
        for (int i = 0; i < Size * Size; i++)
        {
            float light = 1 + grain(i % Size, i / Size);
            for (int channel = 4 * i; channel < 4 * i + 3; channel++)
                pixels[channel] = (byte)Math.Clamp(pixels[channel] * light + 0.5f, 0, 255);
        }
        return SKImage.FromBitmap(bitmap);
    }
}
