using System.Diagnostics;
using System.Numerics;

namespace Solitaire.Desktop;

/// <summary>The native window: it shows what is painted on a canvas and reports <see cref="InputEvent"/>s.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public static readonly SKSizeI LeastSize = new(360, 480);

    private static readonly SKSizeI UsualSize = new(1280, 800);

    private readonly float displayScale;
    private SDL_Window* window;
    private IWindowSurface? surface;
    private long frameBegan;
    private volatile bool closing;

    /// <summary>Connects to the display and chooses a size; the window itself comes with <see cref="Open"/>.</summary>
    /// <param name="size">In the display's own units, which are larger than pixels on a HiDPI display.</param>
    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(SKSizeI? size = null)
    {
        if (!Connect())
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");

        displayScale = DisplayScale();
        Pixels = size is { } given ? Scaled(given) : FitToDisplay(Scaled(UsualSize));
    }

    public SKSizeI Pixels { get; private set; }

    /// <summary>What draws the window, for the log.</summary>
    public string Renderer => surface?.Name ?? "nothing";

    /// <summary>The player or the system has asked the window to close, or it is gone.</summary>
    public bool IsClosing => closing || IsLost;

    /// <summary>Something outside destroyed the window, or the connection to its display broke.</summary>
    public bool IsLost => DisplayWatch.IsLost;
    public bool IsVisible => (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0;

    /// <summary>The system has lost the window's picture since the last <see cref="Present"/>.</summary>
    public bool NeedsRepaint { get; private set; }

    /// <summary>
    /// Makes the window, drawn by OpenGL if there is any and else by the CPU. On an X11 display without direct rendering
    /// OpenGL could only run in software, which is slower than the CPU drawing by itself, takes longer to set up and holds
    /// far more memory, so there the CPU draws from the start. The window appears with its first picture.
    /// </summary>
    /// <param name="anyOpenGl">Draws with OpenGL even where it runs in software.</param>
    public void Open(bool anyOpenGl = false)
    {
        surface = (anyOpenGl || !IsDrawnInSoftware() ? OnOpenGl() : null) ?? OnCpu();
        SDL_SetWindowMinimumSize(window, Scaled(LeastSize).Width, Scaled(LeastSize).Height);
        Measure();
        DisplayWatch.Watch(SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0));
    }

    /// <summary>Readies the renderer for the first picture, while the game loads.</summary>
    public void WarmUp() => (surface as GlSurface)?.WarmUp();

    public void SetTitle(string title) => SDL_SetWindowTitle(window, title);

    public void SetIcon(string path)
    {
        using var decoded = SKBitmap.Decode(path);
        if (decoded is null)
            return;

        using var bitmap = new SKBitmap(new SKImageInfo(256, 256, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        decoded.ScalePixels(bitmap, new SKSamplingOptions(SKFilterMode.Linear));
        var icon = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>
    /// Returns when the next frame should run, having reported the events so far: after <paramref name="rest"/> or
    /// at the first event, but never more often than the display refreshes.
    /// </summary>
    public void AwaitFrame(TimeSpan rest, Action<InputEvent> report)
    {
        // A shade under one refresh, so that where showing a frame waits for the display this adds nothing.
        var shortest = TimeSpan.FromSeconds(0.98 / RefreshRate());
        if (rest > shortest)
            SDL_WaitEventTimeout(null, (int)Math.Ceiling(Left(rest).TotalMilliseconds));
        if (Left(shortest) is { Ticks: > 0 } early)
            SDL_DelayNS((ulong)early.TotalNanoseconds);

        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (Take(next) is { } input)
                report(input);
        }
        frameBegan = Stopwatch.GetTimestamp();

        TimeSpan Left(TimeSpan span) => TimeSpan.FromTicks(Math.Max(0, (span - Stopwatch.GetElapsedTime(frameBegan)).Ticks));
    }

    /// <param name="changed">The part that differs from the last picture; the whole window by default.</param>
    public void Present(Action<SKCanvas> draw, SKRectI? changed = null)
    {
        if (IsLost)
            return;
        if (SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_HIDDEN))
            SDL_ShowWindow(window);
        surface?.Present(Pixels, NeedsRepaint || changed is null ? SKRectI.Create(Pixels) : changed.Value, draw);
        NeedsRepaint = false;
    }

    /// <summary>
    /// A copy of the picture last presented, where the CPU draws the window and it still shows that picture; none where a
    /// graphics card draws it, as reading its pixels back would cost more than drawing them again.
    /// </summary>
    public SKImage? CopyShown() => IsLost || NeedsRepaint || !IsVisible ? null : (surface as CpuSurface)?.CopyShown(Pixels);

    /// <summary>Has <paramref name="save"/> run on this thread when Windows ends the session, before it ends the process.</summary>
    public void SaveAtSessionEnd(Action save) => SessionEnd.Watch(window, save);

    public void Raise()
    {
        if (!IsVisible)
            SDL_RestoreWindow(window);
        SDL_RaiseWindow(window);
    }

    /// <summary>Closes the window as the player would. It may be called from any thread.</summary>
    public void RequestClose()
    {
        closing = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>Connects to the display, as the game's own windows need it; false if there is none.</summary>
    internal static bool Connect()
    {
        SDL_SetAppMetadata("Solitaire", typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "solitaire");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With XInput2 an instant click arrives twice under a window manager.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Left to choose, SDL would settle for a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } ? "wayland,x11" : "x11");
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>The display's scale: 2 where a pixel is half as wide as usual.</summary>
    internal static float DisplayScale() => Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));

    private static SKSizeI FitToDisplay(SKSizeI size)
    {
        const int TitleBar = 48;
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            return size;
        var shrink = Math.Min(1, Math.Min(room.w / (float)size.Width, (room.h - TitleBar) / (float)size.Height));
        return new SKSizeI((int)(size.Width * shrink), (int)(size.Height * shrink));
    }

    private SKSizeI Scaled(SKSizeI size) => new((int)(size.Width * displayScale), (int)(size.Height * displayScale));

    private IWindowSurface? OnOpenGl()
    {
        GlSurface.ChooseFormat();
        if (Create(SDL_WindowFlags.SDL_WINDOW_OPENGL) && GlSurface.Create(window) is { } gl)
            return gl;
        SDL_DestroyWindow(window);
        window = null;
        return null;
    }

    private IWindowSurface OnCpu()
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        return window is not null || Create(0) ? new CpuSurface(window) : throw new StartupException($"The window cannot be opened: {SDL_GetError()}", PlainBox.NoWindow);
    }

    /// <summary>
    /// Whether the display offers no direct rendering, so that any OpenGL would run in software. Only an X11 display can
    /// tell before OpenGL is set up; a plain window is made to ask it, and kept if the answer is yes.
    /// </summary>
    private bool IsDrawnInSoftware()
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11" || !Create(0))
            return false;
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (XServer.HasDirectRendering(display))
        {
            SDL_DestroyWindow(window);
            window = null;
            return false;
        }
        return true;
    }

    private bool Create(SDL_WindowFlags kind)
    {
        const SDL_WindowFlags Always =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow("Solitaire", Pixels.Width, Pixels.Height, Always | kind);
        return window is not null;
    }

    private void Measure()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(window, &width, &height))
            Pixels = new SKSizeI(width, height);
    }

    private float RefreshRate()
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        return mode is not null && mode->refresh_rate >= 24 ? mode->refresh_rate : 60;
    }

    /// <summary>Acts on what concerns the window itself, and translates what concerns the game.</summary>
    private InputEvent? Take(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closing = true;
                return null;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                NeedsRepaint = true;
                return null;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Measure();
                return new InputEvent.Resize(Pixels);
            default:
                return Translate(next);
        }
    }

    private InputEvent? Translate(in SDL_Event next) => next.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new InputEvent.PointerMove(ToPixel(next.motion.x, next.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.PointerDown(ToPixel(next.button.x, next.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.PointerUp(ToPixel(next.button.x, next.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(ToPixel(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y),
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent.PointerLeave(),
        SDL_EventType.SDL_EVENT_KEY_DOWN when !next.key.repeat => next.key.key switch
        {
            SDL_Keycode.SDLK_ESCAPE => new InputEvent.KeyDown(Key.Escape),
            SDL_Keycode.SDLK_H => new InputEvent.KeyDown(Key.H),
            _ => null,
        },
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED => new InputEvent.Pause(true),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED => new InputEvent.Pause(false),
        _ => null,
    };

    private Vector2 ToPixel(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(window);
}
