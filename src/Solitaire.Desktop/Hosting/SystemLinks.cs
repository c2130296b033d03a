using System.ComponentModel;
using System.Diagnostics;

namespace Solitaire.Desktop;

/// <summary>Hands links to the programs that the system has for them, and tells whether one took the link.</summary>
public static class SystemLinks
{
    /// <summary>
    /// How long the opener on Linux may run before the link counts as taken: with no desktop of its own to ask, it runs the
    /// mail program itself and ends only when that ends.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// On Linux the link goes to "xdg-open", and its answer is awaited off the main thread: it ends with an error when no
    /// program takes the link, whereas the window system's own call answers yes as soon as the opener has started.
    /// </summary>
    public static Task<bool> Open(string url) =>
        OperatingSystem.IsLinux() ? Task.Run(() => Opens("xdg-open", url)) : Task.FromResult<bool>(SDL_OpenURL(url));

    /// <summary>
    /// Runs <paramref name="opener"/> with the link, and answers whether it took it. What the opener and the program that it
    /// starts write goes nowhere, so that every line on the game's standard error stays the game's own.
    /// </summary>
    public static bool Opens(string opener, string url)
    {
        var start = new ProcessStartInfo("/bin/sh", ["-c", "exec \"$0\" \"$1\" < /dev/null > /dev/null 2>&1", opener, url]) { UseShellExecute = false };

        // A program that the game was started under through this variable has no business in the mail program.
        start.Environment.Remove("LD_PRELOAD");
        try
        {
            using var process = Process.Start(start);
            return process is null || !process.WaitForExit(Patience) || process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
