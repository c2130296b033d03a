using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// The C library's heap on Linux. Pictures are painted and freed in bursts, and the heap keeps what was freed unless it
/// is asked to give it back; elsewhere, and with another C library, this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const string Library = "libc.so.6";

    private static bool works = OperatingSystem.IsLinux();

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
}
