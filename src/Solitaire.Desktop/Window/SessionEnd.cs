using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// When Windows shuts down or the player signs out, it tells each window that the session ends, and may end the process
/// as soon as the window has taken the news: the game has to be saved before that, and not on its way out later.
/// </summary>
internal static unsafe partial class SessionEnd
{
    private const int WindowProcedure = -4;
    private const uint EndingSession = 0x0016;

    private static nint previousProcedure;
    private static Action? ending;

    /// <summary>Runs <paramref name="save"/> on the window's thread when the session ends; elsewhere than on Windows, never.</summary>
    public static void Watch(SDL_Window* window, Action save)
    {
        if (!OperatingSystem.IsWindows())
            return;
        var handle = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_WIN32_HWND_POINTER, 0);
        if (handle == 0)
            return;
        ending = save;
        previousProcedure = SetWindowLongPtrW(handle, WindowProcedure, (nint)(delegate* unmanaged<nint, uint, nuint, nint, nint>)&Answer);
    }

    [UnmanagedCallersOnly]
    private static nint Answer(nint window, uint message, nuint ends, nint detail)
    {
        if (message == EndingSession && ends != 0 && Interlocked.Exchange(ref ending, null) is { } save)
        {
            try
            {
                save();
            }
            catch (Exception fault)
            {
                // Nothing may escape into the system's code; the game's own faults are logged where they happen.
                Console.Error.WriteLine($"Solitaire: the game could not be saved as the session ended: {fault.Message}");
            }
        }
        return CallWindowProcW(previousProcedure, window, message, ends, detail);
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint procedure, nint window, uint message, nuint wParam, nint lParam);
}
