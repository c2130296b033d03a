namespace Solitaire.Desktop;

/// <summary>Draws straight into the window's pixels, for systems without OpenGL.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private const SDL_PixelFormat OwnFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    public string Name => "the CPU";

    public void Present(SKSizeI pixels, SKRectI changed, Action<SKCanvas> draw)
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is null)
            return;

        // A display with another pixel format gets a converted copy.
        var target = screen->format == OwnFormat ? screen : SDL_CreateSurface(screen->w, screen->h, OwnFormat);
        using (var surface = SKSurface.Create(new SKImageInfo(target->w, target->h, SKColorType.Bgra8888), target->pixels, target->pitch))
        {
            if (target == screen)
                surface.Canvas.ClipRect(changed);
            draw(surface.Canvas);
        }
        if (target != screen)
        {
            SDL_BlitSurface(target, null, screen, null);
            SDL_DestroySurface(target);
            SDL_UpdateWindowSurface(window);
            return;
        }

        // Only the changed part travels to the display.
        var part = SKRectI.Intersect(changed, SKRectI.Create(screen->w, screen->h));
        var rect = new SDL_Rect { x = part.Left, y = part.Top, w = part.Width, h = part.Height };
        if (!part.IsEmpty)
            SDL_UpdateWindowSurfaceRects(window, &rect, 1);
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);
}
