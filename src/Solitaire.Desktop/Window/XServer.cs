using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>What an X11 display can do, asked of the X library directly.</summary>
internal static partial class XServer
{
    private const string Library = "libX11.so.6";

    /// <summary>Whether programs on <paramref name="display"/> may draw with a graphics card; if in doubt, yes.</summary>
    public static bool HasDirectRendering(nint display)
    {
        if (display == 0)
            return true;
        try
        {
            return HasExtension(display, "DRI3") || HasExtension(display, "DRI2");
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    private static bool HasExtension(nint display, string name) => XQueryExtension(display, name, out _, out _, out _) != 0;

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
