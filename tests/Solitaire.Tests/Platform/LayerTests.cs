/*
 * Compares captures of a layer drawn live with captures of the same layer frozen into an image.
 * The constructor puts a shadowed card and a label into the layer and hangs it under a parent
 * whose scale a test can change. Each test captures one state, switches Frozen and captures again,
 * and Difference then measures how far the two are apart.
 */
using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed class LayerTests : IDisposable
{
    private readonly TestApp app = TestApp.Start();
    private readonly Node scaled = new() { Position = new Vector2(40, -30) };
    private readonly Layer layer = new();
    private readonly Box card = new() { Size = new Vector2(300, 200), Style = new BoxStyle(SKColors.White, 24) { Shadow = 12 } };

    public LayerTests()
    {
        layer.Add(card);
        layer.Add(new Label(new TextStyle(40, SKColors.Black)) { Text = "Layer" }).Y = 40;
        app.Show(root => root.Add(scaled).Add(layer));
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void AFrozenLayerAtRestLooksAsItsChildrenDrawnOneByOneAndFollowsTheirChanges()
    {
        using var live = app.Runtime.Capture();
        layer.Frozen = true;
        using var frozen = app.Runtime.Capture();
        Assert.Equal(0, Difference(live, frozen).Most);

        // The fill changes while the layer is frozen, so an outdated image would still show white.
        // The live capture that follows is the measure for it.
        card.Style = card.Style! with { Fill = SKColors.Gold };
        using var changed = app.Runtime.Capture();
        layer.Frozen = false;
        using var changedLive = app.Runtime.Capture();
        Assert.Equal(0, Difference(changed, changedLive).Most);
    }

    [Theory]
    [InlineData(0.9f)]
    [InlineData(1.05f)]
    public void AFrozenLayerUnderAGrowingParentIsItsRestingImageScaled(float scale)
    {
        scaled.Scale = new Vector2(scale);
        using var live = app.Runtime.Capture();
        (layer.Frozen, layer.RestScale) = (true, 1 / scale);
        // RestScale cancels the parent's scale: 0.9 times 1 / 0.9 is 1. The image is thus made at
        // its resting size and then scaled by the parent, which can no longer match the live
        // drawing exactly.
        using var frozen = app.Runtime.Capture();
        var (most, mean) = Difference(live, frozen);
        // Resampling shifts edges and text, so single pixels may differ widely, but the mean over
        // the window has to stay within half a level.
        Assert.InRange(mean, 0, 0.5);
        Assert.InRange(most, 0, 160);
    }

    /// <summary>The largest difference in a channel, and the mean over all pixels and channels.</summary>
    private static (int Most, double Mean) Difference(SKImage one, SKImage other)
    {
        // Both captures must have the same size, as the loops run over the first one's pixels.
        // Alpha is not compared.
        using var a = SKBitmap.FromImage(one);
        using var b = SKBitmap.FromImage(other);
        var (most, sum) = (0, 0L);
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                foreach (var d in (ReadOnlySpan<int>)[Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)])
                    (most, sum) = (Math.Max(most, d), sum + d);
            }
        }
        return (most, sum / (3.0 * a.Width * a.Height));
    }
}
