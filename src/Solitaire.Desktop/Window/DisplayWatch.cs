using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// Stands between the X library and its habit of ending the process at the first error. A window destroyed from outside,
/// or a display connection that breaks, is reported as lost, so that the game ends by its usual way out and keeps what it
/// has. Any other X error is counted and otherwise let pass. Elsewhere than on X11 this does nothing.
/// </summary>
internal static unsafe partial class DisplayWatch
{
    private const string Library = "libX11.so.6";
    private const byte BadWindow = 3, BadDrawable = 9;

    private static volatile bool lost;
    private static volatile int otherErrors;

    /// <summary>The window, or the connection to its display, is gone.</summary>
    public static bool IsLost => lost;

    /// <summary>The X errors other than a lost window since the start.</summary>
    public static int OtherErrors => otherErrors;

    /// <summary>Takes the X library's errors for the display of <paramref name="display"/>, if it is an X11 one.</summary>
    public static void Watch(nint display)
    {
        if (display == 0)
            return;
        try
        {
            _ = XSetErrorHandler(&OnError);
            XSetIOErrorExitHandler(display, &OnConnectionLost, 0);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the library there is no X display to watch; with an old one, the connection goes unwatched.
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

    /// <summary>Returning, rather than ending the process, leaves the broken connection inert.</summary>
    [UnmanagedCallersOnly]
    private static void OnConnectionLost(nint display, nint data) => lost = true;

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);

    [LibraryImport(Library)]
    private static partial void XSetIOErrorExitHandler(nint display, delegate* unmanaged<nint, nint, void> handler, nint data);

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
