/*
 * Checks that the shadow the app draws under a box looks like one blurred in place by Skia. The
 * test shows a transparent box with a shadow on a white ground and captures the frame, then draws
 * the same rounded rectangle through a blur mask onto a bare surface of the stage's pixel size. A
 * helper reduces the two images to their largest channel difference, which has to stay within the
 * tolerance.
 */
using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed class ShadowTests
{
    /// <summary>The most that a shadow made from a kept image may differ from one blurred where it lies, in a channel.</summary>
    private const int Tolerance = 12;

    [Theory]
    [InlineData(720, 1280, 480, 700, 32, 16, 0)]
    [InlineData(720, 1280, 480, 80, BoxStyle.Round, 5, 0.5f)]
    [InlineData(720, 1280, 24, 30, 4, 3, 0.3f)]
    [InlineData(1000, 1500, 480, 700, 32, 16, 0.25f)]
    [InlineData(1000, 1500, 300, 60, 11, 3, 0)]
    public void AShadowLooksAsIfTheBoxWereBlurredWhereItLies(int windowWidth, int windowHeight, float width, float height, float radius, float softness, float offset)
    {
        using var app = TestApp.Start(size: new SKSizeI(windowWidth, windowHeight));
        var style = new BoxStyle(SKColors.Transparent, radius) { Shadow = softness };
        app.Show(root =>
        {
            // Gives the capture the same white ground that the reference gets from its clear.
            root.Add(new Box { Size = new Vector2(4000), Style = new BoxStyle(SKColors.White) });
            root.Add(new Box { Size = new Vector2(width, height), Position = new Vector2(offset, -offset), Style = style });
        });
        using var shown = app.Runtime.Capture();

        var stage = app.Runtime.Stage;
        using var surface = SKSurface.Create(new SKImageInfo(stage.Pixels.Width, stage.Pixels.Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        var zoom = stage.PixelsPerUnit;
        // The box sits at (offset, -offset), yet both shifts are positive here, because the canvas
        // counts y downwards. The shift comes before the scale, so it is in pixels.
        canvas.Translate(stage.Pixels.Width / 2f + offset * zoom, stage.Pixels.Height / 2f + offset * zoom);
        canvas.Scale(zoom);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = blur };
        // A corner cannot exceed half the shorter side: on the 480 by 80 box it stops at 40.
        var corner = Math.Min(radius, Math.Min(width, height) / 2);
        // The shadow hangs below its box by 0.6 of the softness, so 16 gives 9.6 units.
        canvas.DrawRoundRect(SKRect.Create(-width / 2, -height / 2 + softness * 0.6f, width, height), corner, corner, paint);
        using var expected = surface.Snapshot();

        Assert.InRange(Difference(shown, expected), 0, Tolerance);
    }

    /// <summary>
    /// Walks the first image's bounds, so the second must be no smaller. Alpha is left out of the
    /// comparison.
    /// </summary>
    private static int Difference(SKImage one, SKImage other)
    {
        using var a = SKBitmap.FromImage(one);
        using var b = SKBitmap.FromImage(other);
        var most = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                most = Math.Max(most, Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))));
            }
        }
        return most;
    }
}
