namespace Solitaire.Driver;

/// <summary>A Windows of its own in a temporary folder, in which Wine runs Windows programs.</summary>
public sealed class WinePrefix : IDisposable
{
    private readonly string loader;

    public WinePrefix()
    {
        loader = Loader ?? throw new InvalidOperationException("Wine is not installed.");
        Folder = Directory.CreateTempSubdirectory("solitaire-wine-").FullName;

        // Set up quietly: without the .NET Framework and the browser engine that Wine would otherwise offer to install.
        using var boot = Start("wineboot", ["--init"], ("WINEDLLOVERRIDES", "mscoree,mshtml="), ("DISPLAY", null));
        if (boot.Finish(TimeSpan.FromMinutes(2)) is (not 0, var output))
            throw new InvalidOperationException($"wineboot failed: {output}");
    }

    /// <summary>Debian keeps the 64-bit loader out of the PATH.</summary>
    public static string? Loader => new[] { "/usr/lib/wine/wine64", "/usr/bin/wine64", "/usr/bin/wine" }.FirstOrDefault(File.Exists);

    public string Folder { get; }

    /// <summary>The user's %LOCALAPPDATA%.</summary>
    public string LocalAppData => Path.Combine(Directory.GetDirectories(Path.Combine(Folder, "drive_c", "users"))
        .Single(user => !user.EndsWith("Public", StringComparison.Ordinal)), "AppData", "Local");

    /// <summary>How a program in the prefix names a file of this system.</summary>
    public static string WindowsPath(string path) => "Z:" + path.Replace('/', '\\');

    /// <summary>Starts the game's Solitaire.exe, as <see cref="ChildProcess.StartGame"/> starts the Linux one.</summary>
    public ChildProcess StartGame(string program, string display, string[] options, string locale = "C.UTF-8") =>
        Start(program, options, ChildProcess.GameEnvironment(display, locale));

    /// <summary>Starts it as the desktop does, with nowhere to write to, and waits for it as a terminal would.</summary>
    public ChildProcess StartGameFromDesktop(string program, string display, string[] options) =>
        Start("cmd", ["/c", "start", "/wait", WindowsPath(program), .. options], ChildProcess.GameEnvironment(display, "C.UTF-8"));

    /// <summary>Ends the session, as Windows does at a shutdown: it tells every window, then ends every program.</summary>
    /// <returns>Wine's account of what each window answered and which programs it ended.</returns>
    public string EndSession()
    {
        using var end = Start("wineboot", ["--end-session"], ("DISPLAY", null), ("WINEDEBUG", "trace+wineboot"));
        var (exitCode, output) = end.Finish();
        var account = string.Join('\n', output.Split('\n').Where(line => line.Contains("session", StringComparison.Ordinal)));
        return exitCode == 0 ? account : throw new InvalidOperationException($"wineboot could not end the session:\n{account}");
    }

    public void Dispose()
    {
        var server = Path.Combine(Path.GetDirectoryName(loader)!, "wineserver");
        using (var stop = new ChildProcess(File.Exists(server) ? server : "wineserver", ["--kill"], ("WINEPREFIX", Folder)))
            stop.Finish();
        Directory.Delete(Folder, recursive: true);
    }

    private ChildProcess Start(string program, string[] arguments, params (string Name, string? Value)[] environment) => new(
        loader, [program, .. arguments], [("WINEPREFIX", Folder), ("WINEDEBUG", "-all"), .. environment]);
}
