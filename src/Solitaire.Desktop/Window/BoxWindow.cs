namespace Solitaire.Desktop;

/// <summary>
/// The game's own box on Linux, where the system's draws with the X server's fonts, which seldom hold Chinese: a small
/// window drawn by the CPU in the game's fonts, with one button. It runs on the calling thread, with no other window of
/// the game open, and sleeps until an event comes; a click on its button, Enter, Escape, Space or a close ends it.
/// </summary>
internal static unsafe class BoxWindow
{
    /// <summary>Shows <paramref name="box"/> until it is answered.</summary>
    /// <param name="exitCode">The code of what it tells, with which the process ends if the display goes away.</param>
    /// <returns>Whether it was shown: not where no window can be made.</returns>
    public static bool Show(PlainBox box, int exitCode)
    {
        if (!GameWindow.Connect())
            return false;
        SDL_Window* window = null;
        try
        {
            var picture = Lay(box);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = SDL_CreateWindow(box.Title, picture.Size.Width, picture.Size.Height, SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
            if (window is null)
                return false;
            DisplayWatch.ConnectionLost = () => exitCode;
            DisplayWatch.Watch(SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0));

            // Where a pixel is smaller than the display's unit, the window is made as many pixels large as the picture.
            var density = SDL_GetWindowPixelDensity(window);
            if (density > 1)
                SDL_SetWindowSize(window, (int)Math.Ceiling(picture.Size.Width / density), (int)Math.Ceiling(picture.Size.Height / density));
            SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            SDL_ShowWindow(window);
            SDL_RaiseWindow(window);
            using var surface = new CpuSurface(window, threads: 1);
            Answer(window, surface, picture);
            return true;
        }
        finally
        {
            if (window is not null)
                SDL_DestroyWindow(window);
            SDL_Quit();
        }
    }

    /// <summary>The picture at the display's scale, no wider than the room that the display leaves to windows.</summary>
    private static BoxPicture Lay(PlainBox box)
    {
        SDL_Rect room;
        var widest = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room) && room.w > 0 ? room.w : int.MaxValue;
        return new BoxPicture(box, GameWindow.DisplayScale(), widest);
    }

    /// <summary>Draws the box whenever it is shown anew or its button changes, until it is answered.</summary>
    private static void Answer(SDL_Window* window, CpuSurface surface, BoxPicture picture)
    {
        var state = ButtonState.Resting;
        var held = false;
        Draw();
        for (SDL_Event next; SDL_WaitEvent(&next);)
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    return;
                // A key still held from the game's window repeats, but was not pressed to answer the box.
                case SDL_EventType.SDL_EVENT_KEY_DOWN when !next.key.repeat
                    && next.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER or SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_SPACE:
                    return;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    Draw();
                    break;

                // A box hidden by a destruction from outside answers nothing more: drawing it, and waiting for the display's
                // answer, tells that from a box that was only minimised.
                case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    Draw();
                    SDL_SyncWindow(window);
                    if (DisplayWatch.IsLost)
                        return;
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    Point(OnButton(next.motion.x, next.motion.y));
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                    Point(false);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    held = OnButton(next.button.x, next.button.y);
                    Point(held);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    if (held && OnButton(next.button.x, next.button.y))
                        return;
                    held = false;
                    Point(OnButton(next.button.x, next.button.y));
                    break;
            }
        }

        void Point(bool over)
        {
            var now = !over ? ButtonState.Resting : held ? ButtonState.Pressed : ButtonState.Hovered;
            if (now != state)
            {
                state = now;
                Draw();
            }
        }

        void Draw()
        {
            int width, height;
            if (!SDL_GetWindowSizeInPixels(window, &width, &height))
                return;
            var pixels = new SKSizeI(width, height);
            surface.Present(pixels, SKRectI.Create(pixels), canvas =>
            {
                canvas.Translate(Offset(window, picture));
                picture.Draw(canvas, state);
            });
        }

        bool OnButton(float x, float y)
        {
            var offset = Offset(window, picture);
            var density = SDL_GetWindowPixelDensity(window);
            return picture.Button.Contains(x * density - offset.X, y * density - offset.Y);
        }
    }

    /// <summary>Where the picture lies in a window that a window manager made larger: in the middle.</summary>
    private static SKPoint Offset(SDL_Window* window, BoxPicture picture)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return new SKPoint(Math.Max(0, (width - picture.Size.Width) / 2), Math.Max(0, (height - picture.Size.Height) / 2));
    }
}
