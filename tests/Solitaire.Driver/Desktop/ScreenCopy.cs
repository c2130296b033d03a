using System.Buffers.Binary;
using SkiaSharp;

namespace Solitaire.Driver;

/// <summary>What a virtual display showed at one moment, in the form in which it keeps its screen.</summary>
public sealed class ScreenCopy(byte[] frameBuffer)
{
    /// <summary>Whether the top left of the screen looks like the picture, but for small things such as a date.</summary>
    public bool Shows(SKBitmap picture) => Difference(picture, picture.Info.Rect, step: 10) < 0.02;

    /// <summary>Whether that area of the screen is so like the picture's that not one card can be another.</summary>
    /// <param name="step">Every how many pixels a row and a column are compared; 1 tells one digit from another.</param>
    /// <param name="light">The share of the picture's light that the screen shows, such as that under a dialog's dimming.</param>
    public bool ShowsExactly(SKBitmap picture, SKRectI area, int step = 3, double light = 1) => Difference(picture, area, step, light) < 0.0005;

    /// <summary>The least rectangle within <paramref name="area"/> that holds every pixel of that colour; an empty one if none is.</summary>
    /// <param name="tolerance">How far a pixel may be from the colour, in its three channels together.</param>
    public SKRectI BoundsOf(SKColor colour, SKRectI area, int tolerance = 6)
    {
        var found = SKRectI.Empty;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                if (Off(x, y, colour) < tolerance)
                    found = found.IsEmpty ? new SKRectI(x, y, x + 1, y + 1) : SKRectI.Union(found, new SKRectI(x, y, x + 1, y + 1));
            }
        }
        return found;
    }

    /// <summary>The pixels of that area, row by row, as the display keeps them.</summary>
    public byte[] Pixels(SKRectI area)
    {
        var pixels = new byte[area.Width * area.Height * 4];
        for (var y = 0; y < area.Height; y++)
            frameBuffer.AsSpan(At(area.Left, area.Top + y), area.Width * 4).CopyTo(pixels.AsSpan(y * area.Width * 4));
        return pixels;
    }

    /// <summary>The share of the sampled pixels that plainly differ.</summary>
    private double Difference(SKBitmap picture, SKRectI area, int step, double light = 1)
    {
        int samples = 0, different = 0;
        for (var y = area.Top; y < area.Bottom; y += step)
        {
            for (var x = area.Left; x < area.Right; x += step, samples++)
            {
                if (Off(x, y, picture.GetPixel(x, y), light) > 30)
                    different++;
            }
        }
        return different / (double)samples;
    }

    /// <summary>How far the pixel shown there is from <paramref name="wanted"/>, dimmed to <paramref name="light"/>, in its three channels together.</summary>
    private double Off(int x, int y, SKColor wanted, double light = 1)
    {
        var at = At(x, y);
        return Channel(frameBuffer[at], wanted.Blue) + Channel(frameBuffer[at + 1], wanted.Green) + Channel(frameBuffer[at + 2], wanted.Red);

        double Channel(byte shown, byte wanted) => Math.Abs(shown - (wanted * light));
    }

    /// <summary>Where the pixel's blue, green and red lie in the display's file, past its header and its colours.</summary>
    private int At(int x, int y)
    {
        const int HeaderLengthAt = 0, RowLengthAt = 48, ColourCountAt = 76, ColourLength = 12;
        return Field(HeaderLengthAt) + Field(ColourCountAt) * ColourLength + y * Field(RowLengthAt) + x * 4;

        int Field(int at) => BinaryPrimitives.ReadInt32BigEndian(frameBuffer.AsSpan(at));
    }
}
