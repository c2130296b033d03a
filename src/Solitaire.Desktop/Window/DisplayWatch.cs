using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// Stands between the X library and its habit of ending the process at the first error. A window destroyed from outside
/// is reported as lost, so that the game ends by its usual way out. A connection to the display that breaks leaves no way
/// back to the loop, so the game's last words are said at once and the process ends. Any other X error is counted and
/// otherwise let pass. Elsewhere than on X11 this does nothing.
/// </summary>
internal static unsafe partial class DisplayWatch
{
    private const string Library = "libX11.so.6";
    private const byte BadWindow = 3, BadDrawable = 9;

    private static volatile bool lost;
    private static volatile int otherErrors;
    private static int ending;

    /// <summary>The window, or the connection to its display, is gone.</summary>
    public static bool IsLost => lost;

    /// <summary>The X errors other than a lost window since the start.</summary>
    public static int OtherErrors => otherErrors;

    /// <summary>Ends the run in good order when the connection breaks, and answers the exit code.</summary>
    public static Func<int>? ConnectionLost { get; set; }

    /// <summary>Takes the X library's errors, if the window is on an X11 display; a window lost before is forgotten.</summary>
    public static void Watch(nint display)
    {
        if (display == 0)
            return;
        lost = false;
        try
        {
            _ = XSetErrorHandler(&OnError);
            _ = XSetIOErrorHandler(&OnConnectionBroken);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the library there is no X display to watch.
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (error->error_code is BadWindow or BadDrawable)
            lost = true;
        else
            otherErrors++;
        return 0;
    }

    /// <summary>
    /// The X library ends the process once this returns, so it ends the run first and the process itself. A second break,
    /// met on the way out, ends the process at once: every frame has been committed already.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int OnConnectionBroken(nint display)
    {
        lost = true;
        if (Interlocked.Exchange(ref ending, 1) == 0)
            Environment.Exit(ConnectionLost?.Invoke() ?? 0);
        Environment.Exit(0);
        return 0;
    }

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int type;
        public nint display;
        public nuint resourceid;
        public nuint serial;
        public byte error_code;
        public byte request_code;
        public byte minor_code;
    }
}
