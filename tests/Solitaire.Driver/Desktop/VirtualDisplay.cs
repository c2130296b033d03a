using System.Runtime.InteropServices;
using SkiaSharp;

namespace Solitaire.Driver;

/// <summary>An X display of its own, exactly as large as the game's usual window.</summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private readonly ChildProcess server;
    private readonly string frameBuffer;

    /// <summary>
    /// A window may go between the question that found it and the next: the X library's own handler would then end the
    /// whole test run, where the calls below answer a failure.
    /// </summary>
    static unsafe VirtualDisplay() => _ = XSetErrorHandler(&IgnoreError);

    public VirtualDisplay(string folder)
    {
        server = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x800x24", "-fbdir", folder, "-nolisten", "tcp", "-noreset"]);
        Name = ":" + server.ReadLine();
        frameBuffer = Path.Combine(folder, "Xvfb_screen0");

        // The pointer starts in the middle, where it would light up a button.
        Xdotool("mousemove 0 0");
    }

    public string Name { get; }

    /// <summary>Runs xdotool on this display, and gives what it printed.</summary>
    public string Xdotool(string command)
    {
        using var xdotool = new ChildProcess("xdotool", command.Split(' '), ("DISPLAY", Name));
        var (exitCode, output) = xdotool.Finish();
        return exitCode == 0 ? output.Trim() : throw new InvalidOperationException($"xdotool {command} failed: {output}");
    }

    /// <summary>A window of that name is on show, and so can take the focus.</summary>
    public bool HasWindow(string name) => WindowNamed(name) is not null;

    /// <summary>Asks the window of that name to close, as a window manager does for its close button.</summary>
    public void RequestClose(string windowName) =>
        RequestClose(WindowNamed(windowName) ?? throw new InvalidOperationException($"No window is named {windowName}."));

    /// <summary>Asks that window to close, as a window manager does for its close button.</summary>
    public void RequestClose(nuint window)
    {
        const int ClientMessage = 33, WindowAt = 4, TypeAt = 5, FormatAt = 6, DataAt = 7;
        var display = Open();
        try
        {
            // An XClientMessageEvent, in the longs of an XEvent: the type, the window, "WM_PROTOCOLS", 32-bit data, the protocol.
            var message = new nint[24];
            message[0] = ClientMessage;
            message[WindowAt] = (nint)window;
            message[TypeAt] = (nint)XInternAtom(display, "WM_PROTOCOLS", onlyIfExists: 0);
            message[FormatAt] = 32;
            message[DataAt] = (nint)XInternAtom(display, "WM_DELETE_WINDOW", onlyIfExists: 0);
            if (XSendEvent(display, window, propagate: 0, eventMask: 0, message) == 0)
                throw new InvalidOperationException($"The close request to window {window} was not sent.");
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>
    /// The windows of that name at the top of the display, shown or not, with where they lie. Unlike xdotool, this reads a
    /// name in any encoding, as that of a message box.
    /// </summary>
    public unsafe List<(nuint Id, SKRectI Area)> TopWindows(string name)
    {
        var display = Open();
        try
        {
            List<(nuint, SKRectI)> found = [];
            if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0)
                return found;
            foreach (var window in new ReadOnlySpan<nuint>((void*)children, (int)count))
            {
                if (NameOf(display, window) == name && XGetGeometry(display, window, out _, out var x, out var y, out var width, out var height, out _, out _) != 0)
                    found.Add((window, SKRectI.Create(x, y, (int)width, (int)height)));
            }
            if (children != 0)
                _ = XFree(children);
            return found;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>Whether the top left of the screen looks like the picture, but for small things such as a date.</summary>
    public bool Shows(SKBitmap picture) => Copy().Shows(picture);

    /// <summary>Whether that area of the screen is so like the picture's that not one card can be another.</summary>
    public bool ShowsExactly(SKBitmap picture, SKRectI area) => Copy().ShowsExactly(picture, area);

    /// <summary>The screen as it is now.</summary>
    public ScreenCopy Copy() => new(File.ReadAllBytes(frameBuffer));

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The window on show whose title is that name. The title is compared as the window gives it in UTF-8, since a search by
    /// name reads the older Latin-1 property, in which a Chinese title does not match.
    /// </summary>
    private nuint? WindowNamed(string name)
    {
        using var search = new ChildProcess("xdotool", ["search", "--onlyvisible", "--name", "."], ("DISPLAY", Name));
        foreach (var window in search.Finish().Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // A window may go between the search and the question.
            using var title = new ChildProcess("xdotool", ["getwindowname", window], ("DISPLAY", Name));
            if (title.Finish() is (0, var output) && output.TrimEnd('\n') == name)
                return nuint.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
        }
        return null;
    }

    /// <summary>The window's name in UTF-8, or its plain name.</summary>
    private static string? NameOf(nint display, nuint window)
    {
        const int Success = 0;
        foreach (var property in (string[])["_NET_WM_NAME", "WM_NAME"])
        {
            var result = XGetWindowProperty(
                display, window, XInternAtom(display, property, onlyIfExists: 0), 0, 256, delete: 0, requiredType: 0,
                out _, out var format, out var count, out _, out var data);
            if (result != Success || data == 0)
                continue;
            var name = format == 8 ? Marshal.PtrToStringUTF8(data, (int)count) : null;
            _ = XFree(data);
            if (name is not null)
                return name;
        }
        return null;
    }

    private nint Open()
    {
        var display = XOpenDisplay(Name);
        return display != 0 ? display : throw new InvalidOperationException($"The display {Name} cannot be opened.");
    }

    [UnmanagedCallersOnly]
    private static unsafe int IgnoreError(nint display, nint error) => 0;

    [LibraryImport("libX11.so.6")]
    private static unsafe partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(
        nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint requiredType,
        out nuint actualType, out int format, out nuint count, out nuint bytesAfter, out nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetGeometry(
        nint display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint eventMask, nint[] message);

    /// <summary>Also sends whatever is still buffered.</summary>
    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
