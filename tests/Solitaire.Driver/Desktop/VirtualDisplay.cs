using System.Runtime.InteropServices;
using SkiaSharp;

namespace Solitaire.Driver;

/// <summary>An X display of its own, exactly as large as the game's usual window.</summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private readonly ChildProcess server;
    private readonly string frameBuffer;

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
    public bool HasWindow(string name)
    {
        using var xdotool = new ChildProcess("xdotool", ["search", "--onlyvisible", "--name", $"^{name}$"], ("DISPLAY", Name));
        return xdotool.Finish().ExitCode == 0;
    }

    /// <summary>Asks the window of that name to close, as a window manager does for its close button.</summary>
    public void RequestClose(string windowName)
    {
        const int ClientMessage = 33, WindowAt = 4, TypeAt = 5, FormatAt = 6, DataAt = 7;
        var window = nuint.Parse(Xdotool($"search --name ^{windowName}$"), System.Globalization.CultureInfo.InvariantCulture);
        var display = XOpenDisplay(Name);
        if (display == 0)
            throw new InvalidOperationException($"The display {Name} cannot be opened.");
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
                throw new InvalidOperationException($"The close request to {windowName} was not sent.");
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

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint eventMask, nint[] message);

    /// <summary>Also sends whatever is still buffered.</summary>
    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
