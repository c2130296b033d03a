/*
 * Checks that pictures are painted before they are needed, only once, and correctly from several
 * threads. The first test counts how often a dialog's pictures are painted while it is prepared,
 * opened, closed and prepared again. The second draws one encoded image at many sizes in parallel
 * and samples the colours of each result.
 */
using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Kit;
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed class PaintingAheadTests : IDisposable
{
    private readonly TestApp app = TestApp.Start();
    private int paintings;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AHiddenDialogsShownPicturesArePaintedOnceAtTheirSizeAndTheOpeningOnlyDrawsThem()
    {
        var dialog = new DialogView("Ahead") { PaintsAhead = true };
        var shown = dialog.Content.Add(new Sprite { Size = new Vector2(120, 80) });
        // This sprite's parent is inactive, so its picture must stay unpaired with any painting:
        // the count below would be 2 otherwise.
        var hidden = dialog.Content.Add(new Node { Active = false }).Add(new Sprite { Size = new Vector2(50) });
        var (picture, unseen) = (Counted(), Counted());
        // The sprites get their pictures only when the dialog readies itself, so painting ahead
        // has to run this first.
        dialog.Readying = () => (shown.Picture, hidden.Picture) = (picture, unseen);
        app.Show(root => root.Add(dialog));

        dialog.PaintAhead();
        dialog.PaintAhead();
        Assert.Equal(1, paintings);

        dialog.Present();
        app.Step();
        // A null surface takes the drawing commands without keeping pixels, which is enough to
        // show whether a painter runs.
        using var surface = SKSurface.CreateNull(app.Runtime.Stage.Pixels.Width, app.Runtime.Stage.Pixels.Height);
        app.Wait(1);
        app.Runtime.Draw(surface.Canvas);
        Assert.Equal(1, paintings);

        // A close leaves the sheet shrunk, but the next opening ends at the full size, at which it is painted already.
        dialog.FadeAway();
        app.Wait(1);
        Assert.False(dialog.Active);
        // True with an unchanged count means that nothing was left to paint.
        Assert.True(dialog.PaintAhead());
        Assert.Equal(1, paintings);
    }

    [Fact]
    public void ASpritePaintedOntoManyPicturesAtOnceWhileItIsDecodedAgainLargerComesOutWholeInEach()
    {
        var quarters = new[] { SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow };
        using var source = SKSurface.Create(new SKImageInfo(512, 512));
        for (var quarter = 0; quarter < 4; quarter++)
        {
            using var fill = new SKPaint { Color = quarters[quarter] };
            source.Canvas.DrawRect(SKRect.Create(quarter % 2 * 256, quarter / 2 * 256, 256, 256), fill);
        }
        using var snapshot = source.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        using var sprite = Picture.FromEncoded(png.ToArray(), new Vector2(100))!;

        // The sizes grow, so that the image is decoded larger while other threads are still drawing the smaller one.
        var sizes = Enumerable.Range(0, 96).Select(index => 16 + index * 5).ToArray();
        // Each iteration fills only the slot of its own index, so the threads need no lock.
        var painted = new SKColor[sizes.Length][];
        Parallel.For(0, sizes.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, index =>
        {
            // Six of the 96 sizes, at index 0, 16, 32 and so on, ask for a new decoding. Index 16
            // is 96 pixels wide, a scale of 0.96 for a picture of 100 units.
            if (index % 16 == 0)
                sprite.DecodeInBackground(sizes[index] / 100f).GetAwaiter().GetResult();
            var size = sizes[index];
            using var surface = SKSurface.Create(new SKImageInfo(size, size));
            sprite.Paint(surface.Canvas, SKRect.Create(size, size));
            using var pixels = surface.PeekPixels();
            // The points at one and three quarters of the size are the middles of the four fields,
            // far from blended borders, and come in the same order as the colours in quarters.
            painted[index] = [.. new[] { (1, 1), (3, 1), (1, 3), (3, 3) }.Select(at => pixels.GetPixelColor(at.Item1 * size / 4, at.Item2 * size / 4))];
        });

        Assert.All(painted, colours => Assert.Equal(quarters, colours));
    }

    /// <summary>
    /// Both pictures share one counter, which goes up each time a painter runs.
    /// </summary>
    private Picture Counted() => new(new Vector2(120, 80), _ => paintings++);
}
