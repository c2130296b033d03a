using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// The C library's heap on Linux. Pictures are painted and freed in bursts, and the heap keeps what was freed unless it
/// is asked to give it back; elsewhere, and with another C library, this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const string Library = "libc.so.6";

    /// <summary>The C library's own starting size, at which a card's face is still served from the heap.</summary>
    private const int LargeBlock = 128 << 10;
    private const int LargeBlockSetting = -3;

    private static bool works = OperatingSystem.IsLinux();

    /// <summary>
    /// Serves every block of <see cref="LargeBlock"/> or more, the pixels of a large picture among them, from pages of its
    /// own, which go back to the system as soon as it is freed. Left to itself, the C library raises that size to the
    /// largest block freed so far, so that a table's background, once freed, sends every later picture up to that size into
    /// the heap, where freed pictures leave holes between blocks that stay; the game then grew by a few megabytes at each
    /// visit to a table, however often the heap was trimmed.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!works)
            return;
        try
        {
            _ = mallopt(LargeBlockSetting, LargeBlock);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            works = false;
        }
    }

    /// <summary>Returns the heap's free pages to the system. Takes a few milliseconds, so it is for moments of rest.</summary>
    public static void GiveBack()
    {
        if (!works)
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            works = false;
        }
    }

    [LibraryImport(Library)]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport(Library)]
    private static partial int mallopt(int parameter, int value);
}
