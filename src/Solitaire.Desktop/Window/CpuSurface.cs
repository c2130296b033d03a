namespace Solitaire.Desktop;

/// <summary>
/// Draws straight into the window's pixels, for systems without OpenGL. A large change is recorded first, and the
/// recording is then played into the window in bands on several cores at once.
/// </summary>
/// <param name="threads">How many threads draw a large change; as many as the machine has cores, up to a few, if not given.</param>
internal sealed unsafe class CpuSurface(SDL_Window* window, int? threads = null) : IWindowSurface
{
    private const SDL_PixelFormat OwnFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    /// <summary>A smaller change is drawn faster in one piece than it is recorded and handed out.</summary>
    private const int LeastBandedPixels = 100_000;

    private readonly BandedPlayback bands = new(threads ?? BandedPlayback.ThreadsForThisMachine);
    private readonly SpareMemory spare = new();

    public string Name => "the CPU";

    public void Present(SKSizeI pixels, SKRectI changed, Action<SKCanvas> draw)
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is null)
            return;

        if (screen->format != OwnFormat)
        {
            PresentConverted(screen, draw);
            return;
        }

        var part = SKRectI.Intersect(changed, SKRectI.Create(screen->w, screen->h));
        var format = new SKImageInfo(screen->w, screen->h, SKColorType.Bgra8888);
        spare.Ready(Shown(screen));
        if ((long)part.Width * part.Height >= LeastBandedPixels && bands.BandsFor(part) > 1)
            DrawInBands(format, (nint)screen->pixels, screen->pitch, part, draw);
        else
        {
            using var surface = SKSurface.Create(format, (nint)screen->pixels, screen->pitch);
            surface.Canvas.ClipRect(changed);
            draw(surface.Canvas);
        }

        // Only the changed part travels to the display.
        var rect = new SDL_Rect { x = part.Left, y = part.Top, w = part.Width, h = part.Height };
        if (!part.IsEmpty)
            SDL_UpdateWindowSurfaceRects(window, &rect, 1);
    }

    /// <summary>
    /// A copy of the window's pixels as they were last shown; none if they are of another size or format, or if no memory
    /// for it is ready yet.
    /// </summary>
    public SKImage? CopyShown(SKSizeI pixels)
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is null || screen->format != OwnFormat || (screen->w, screen->h) != (pixels.Width, pixels.Height))
            return null;
        return spare.Take(Shown(screen)) is { } copy
            ? copy.Fill((nint)screen->pixels, screen->pitch)
            : null;
    }

    /// <summary>The format of the window's pixels, whose fourth byte is unused.</summary>
    private static SKImageInfo Shown(SDL_Surface* screen) => new(screen->w, screen->h, SKColorType.Bgra8888, SKAlphaType.Opaque);

    public void Dispose()
    {
        bands.Dispose();
        spare.Dispose();
        SDL_DestroyWindowSurface(window);
    }

    /// <summary>
    /// The game draws on this thread as ever, into a recording; what the recording holds on to, such as the images of
    /// pictures that the drawing lets go of at its end, lives until the recording is disposed after its playback.
    /// </summary>
    private void DrawInBands(SKImageInfo format, nint pixels, int rowBytes, SKRectI part, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(format.Width, format.Height), useRTree: true);
        canvas.ClipRect(part);
        draw(canvas);
        using var recording = recorder.EndRecording();
        bands.Play(recording, format, pixels, rowBytes, part);
    }

    /// <summary>A display with another pixel format gets a converted copy of the whole window.</summary>
    private void PresentConverted(SDL_Surface* screen, Action<SKCanvas> draw)
    {
        var target = SDL_CreateSurface(screen->w, screen->h, OwnFormat);
        using (var surface = SKSurface.Create(new SKImageInfo(target->w, target->h, SKColorType.Bgra8888), target->pixels, target->pitch))
            draw(surface.Canvas);
        SDL_BlitSurface(target, null, screen, null);
        SDL_DestroySurface(target);
        SDL_UpdateWindowSurface(window);
    }
}
