using SkiaSharp;
using Solitaire.Driver;
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed class BandedPlaybackTests
{
    private static readonly SKColor Untouched = new(0x12, 0x34, 0x56);

    /// <summary>
    /// A win animation's frame, its turned cards sampled between pixels, under a veil drawn over the whole window, which would
    /// show a band drawn twice as well as one left out. The rows are cut so that bands meet inside cards, their edges and text.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 720, 1280)]
    [InlineData(2, 0, 0, 720, 1280)]
    [InlineData(5, 0, 0, 720, 1280)]
    [InlineData(8, 37, 101, 611, 797)]
    [InlineData(3, 0, 1200, 720, 1280)]
    public void AFrameDrawnInBandsIsTheSameToThePixelAsOneDrawnWholeAndLeavesTheRestAlone(int threads, int left, int top, int right, int bottom)
    {
        using var app = TestApp.Start(size: TestApp.Tall);
        app.OpenKlondike();
        app.WinWithAnimation(3);
        app.Wait(1);
        using var frame = Record(app);
        var area = new SKRectI(left, top, right, bottom);
        using var whole = Blank(frame);
        using (var canvas = new SKCanvas(whole))
        {
            canvas.ClipRect(area);
            Draw(app, canvas);
        }
        // The recording must hold on to the images it shows, which the pictures may free at the end of the drawing.
        foreach (var sprite in app.LiveNodes().OfType<Sprite>())
            sprite.Picture?.Dispose();
        using var banded = Blank(frame);
        using (var bands = new BandedPlayback(threads))
        {
            Assert.Equal(Math.Min(threads, area.Height / 32), bands.BandsFor(area));
            bands.Play(frame, banded.Info, banded.GetPixels(), banded.RowBytes, area);
        }

        Assert.Equal(-1, FirstRowApart(whole, banded));
    }

    private static SKPicture Record(TestApp app)
    {
        var size = app.Runtime.Stage.Pixels;
        using var recorder = new SKPictureRecorder();
        Draw(app, recorder.BeginRecording(SKRect.Create(size.Width, size.Height), useRTree: true));
        return recorder.EndRecording();
    }

    private static void Draw(TestApp app, SKCanvas canvas)
    {
        var size = app.Runtime.Stage.Pixels;
        app.Runtime.Draw(canvas, still: true);
        using var veil = new SKPaint { Color = new SKColor(255, 255, 255, 60) };
        canvas.RotateDegrees(7);
        canvas.DrawRect(-200, -200, size.Width + 400, size.Height + 400, veil);
    }

    private static SKBitmap Blank(SKPicture frame)
    {
        var bitmap = new SKBitmap(new SKImageInfo((int)frame.CullRect.Width, (int)frame.CullRect.Height, SKColorType.Bgra8888));
        bitmap.Erase(Untouched);
        return bitmap;
    }

    private static int FirstRowApart(SKBitmap one, SKBitmap other)
    {
        var bytes = one.GetPixelSpan();
        var others = other.GetPixelSpan();
        for (var row = 0; row < one.Height; row++)
        {
            if (!bytes.Slice(row * one.RowBytes, one.RowBytes).SequenceEqual(others.Slice(row * other.RowBytes, other.RowBytes)))
                return row;
        }
        return -1;
    }
}
