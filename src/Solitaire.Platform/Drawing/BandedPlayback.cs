namespace Solitaire.Platform;

/// <summary>
/// Plays a recorded frame into a pixel buffer in horizontal bands, side by side: the calling thread and a few worker
/// threads, which stay for the next frame, each take the next band until none is left. Every band is drawn as the whole
/// frame would be, only clipped to its rows, so that the result is the same to the pixel as a playback in one piece.
/// </summary>
public sealed class BandedPlayback : IDisposable
{
    /// <summary>More threads would mostly wait on the memory, and leave the machine's other work none.</summary>
    private const int MostThreads = 8;

    /// <summary>Below this a band costs more to hand out than it saves.</summary>
    private const int LeastRows = 32;

    private readonly Thread[] workers;
    private readonly SemaphoreSlim start = new(0);
    private readonly ManualResetEventSlim finished = new();
    private volatile Frame? frame;
    private volatile bool disposed;

    /// <param name="threads">How many threads draw at once, the calling thread included.</param>
    public BandedPlayback(int threads)
    {
        workers = new Thread[Math.Max(threads, 1) - 1];
        for (var index = 0; index < workers.Length; index++)
        {
            workers[index] = new Thread(Work) { IsBackground = true, Name = $"Band {index + 1}" };
            workers[index].Start();
        }
    }

    /// <summary>As many threads as this machine has cores, up to a few.</summary>
    public static int ThreadsForThisMachine => Math.Clamp(Environment.ProcessorCount, 1, MostThreads);

    public int Threads => workers.Length + 1;

    /// <summary>How many bands <paramref name="area"/> is cut into.</summary>
    public int BandsFor(SKRectI area) => BandsFor(area, Threads);

    /// <summary>
    /// Plays <paramref name="picture"/> once into the pixels of <paramref name="format"/>, in bands on the thread pool: for
    /// a playback aside from the window's frames, which may run while a frame is played. The recording must hold no image
    /// in a graphics card's memory, which only the window's own thread may read.
    /// </summary>
    public static void PlayOnPool(SKPicture picture, SKImageInfo format, nint pixels, int rowBytes)
    {
        var area = format.Rect;
        var bands = BandsFor(area, ThreadsForThisMachine);
        Parallel.For(0, bands, band => DrawBand(picture, format, pixels, rowBytes, area, band, bands));
    }

    private static int BandsFor(SKRectI area, int threads) => Math.Clamp(area.Height / LeastRows, 1, threads);

    /// <summary>
    /// Each band draws over the whole buffer, clipped to its rows on whole pixels, so that every drawing lands on the
    /// pixels it would land on in one piece and no band reaches into another's rows.
    /// </summary>
    private static void DrawBand(SKPicture picture, SKImageInfo format, nint pixels, int rowBytes, SKRectI area, int band, int bands)
    {
        var top = area.Top + (int)((long)area.Height * band / bands);
        var bottom = area.Top + (int)((long)area.Height * (band + 1) / bands);
        using var surface = SKSurface.Create(format, pixels, rowBytes);
        surface.Canvas.ClipRect(new SKRect(area.Left, top, area.Right, bottom), antialias: false);
        surface.Canvas.DrawPicture(picture);
    }

    /// <summary>Plays <paramref name="picture"/> into the pixels, within <paramref name="area"/> only, and returns when it is all drawn.</summary>
    /// <param name="format">The whole buffer's size and pixel format.</param>
    public void Play(SKPicture picture, SKImageInfo format, nint pixels, int rowBytes, SKRectI area)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        area = SKRectI.Intersect(area, format.Rect);
        if (area.IsEmpty)
            return;

        var bands = BandsFor(area);
        var playing = new Frame(picture, format, pixels, rowBytes, area, bands, finished);
        if (bands > 1)
        {
            finished.Reset();
            frame = playing;
            start.Release(Math.Min(bands - 1, workers.Length));
        }
        playing.DrawBands();
        if (bands > 1)
            finished.Wait();
        frame = null;
        if (playing.Fault is { } fault)
            throw new InvalidOperationException("A band of the frame could not be drawn.", fault);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (workers.Length > 0)
            start.Release(workers.Length);
        foreach (var worker in workers)
            worker.Join();
        start.Dispose();
        finished.Dispose();
    }

    /// <summary>A worker that wakes late finds the bands all taken, or the frame over, and waits for the next.</summary>
    private void Work()
    {
        while (true)
        {
            start.Wait();
            if (disposed)
                return;
            frame?.DrawBands();
        }
    }

    private sealed class Frame(SKPicture picture, SKImageInfo format, nint pixels, int rowBytes, SKRectI area, int bands, ManualResetEventSlim finished)
    {
        private int taken;
        private int drawn;

        public Exception? Fault { get; private set; }

        /// <summary>Draws the bands that no other thread has taken yet; the thread that draws the last one says so.</summary>
        public void DrawBands()
        {
            for (var band = Interlocked.Increment(ref taken) - 1; band < bands; band = Interlocked.Increment(ref taken) - 1)
            {
                try
                {
                    DrawBand(picture, format, pixels, rowBytes, area, band, bands);
                }
                catch (Exception fault)
                {
                    Fault = fault;
                }
                if (Interlocked.Increment(ref drawn) == bands && bands > 1)
                    finished.Set();
            }
        }
    }
}
