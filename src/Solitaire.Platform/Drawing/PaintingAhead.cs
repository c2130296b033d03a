using System.Diagnostics;

namespace Solitaire.Platform;

/// <summary>
/// Paints the pictures of a new scene's first frames on worker threads, side by side, while the window still shows the
/// last scene; the run holds its frames meanwhile. Without it the first frame would paint them one after another, and
/// keep the window as long.
/// </summary>
internal sealed class PaintingAhead
{
    /// <summary>Less than this is painted faster than a frame would wait for the workers.</summary>
    private const long LeastPixels = 200_000;

    /// <summary>A frame is never held longer than this: what is not painted by then is painted as it is drawn.</summary>
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(0.5);

    private Task<List<Picture.Raster?>>? work;
    private List<Picture>? pictures;
    private long since;

    /// <summary>Frames are being held for the workers.</summary>
    public bool IsHolding => work is not null;

    /// <summary>Starts painting what the next drawing of the tree would paint, if that is worth a wait.</summary>
    public void Start(Node root, Stage stage)
    {
        var wanted = Painter.FindUnpainted(root, stage).ToList();
        if (wanted.Sum(each => (long)each.Pixels.Width * each.Pixels.Height) < LeastPixels)
            return;

        pictures = wanted.ConvertAll(each => each.Picture);
        since = Stopwatch.GetTimestamp();
        work = Task.Run(() =>
        {
            var rasters = new Picture.Raster?[wanted.Count];
            Parallel.For(0, wanted.Count, index => rasters[index] = PaintOrNot(wanted[index].Picture, wanted[index].Pixels));
            return rasters.ToList();
        });
    }

    /// <summary>Whether the held frames may go on: the workers are done, and their pictures are kept, or they took too long.</summary>
    public bool TryFinish()
    {
        if (work is not { } running)
            return true;
        if (!running.IsCompleted && Stopwatch.GetElapsedTime(since) < LongestHold)
            return false;

        work = null;
        if (running.IsCompletedSuccessfully)
        {
            foreach (var (picture, raster) in pictures!.Zip(running.Result))
            {
                if (raster is not null)
                    picture.Keep(raster);
            }
        }
        else
        {
            running.ContinueWith(static late => late.Result.ForEach(raster => raster?.Image.Dispose()), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
        pictures = null;
        return true;
    }

    /// <summary>A picture that cannot be painted away from the run, because it needs the run's state, is painted as it is drawn.</summary>
    private static Picture.Raster? PaintOrNot(Picture picture, SKSizeI pixels)
    {
        try
        {
            return picture.PaintAside(pixels);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
