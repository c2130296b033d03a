using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;

namespace Solitaire.Driver;

/// <summary>A real program, which is ended on disposal if it still runs.</summary>
public sealed class ChildProcess : IDisposable
{
    /// <summary>Far more than anything takes: only a failing test waits this long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly StringBuilder errorsSoFar = new();
    private readonly Task<string> errors;
    private bool disposed;

    /// <param name="environment">Variables to set, or with no value to take away.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        errors = ReadErrors(process.StandardError);
    }

    public bool HasEnded => process.HasExited;

    /// <summary>The program that runs, past an env that only sets its signals.</summary>
    private string Name => process.StartInfo.FileName == "env"
        ? process.StartInfo.ArgumentList.SkipWhile(argument => argument.StartsWith('-')).First()
        : process.StartInfo.FileName;

    /// <summary>What the program has written to its standard error until now.</summary>
    public string ErrorsSoFar
    {
        get
        {
            lock (errorsSoFar)
                return errorsSoFar.ToString();
        }
    }

    /// <summary>Starts the game's Solitaire.dll on that X display, or on none, and away from the desktop's bus and loudspeakers.</summary>
    /// <param name="variables">Further environment variables, as NAME=VALUE separated by spaces.</param>
    public static ChildProcess StartGame(string program, string? display, string[] options, string variables = "")
    {
        string[] command = [.. GameCommand(program), .. options];
        return new(command[0], command[1..],
        [
            .. GameEnvironment(display, "C.UTF-8"),
            .. variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2)).Select(pair => (pair[0], (string?)pair[1])),
        ]);
    }

    /// <summary>Starts the game as a desktop's launcher does on Linux: its standard error goes nowhere.</summary>
    /// <param name="locale">The system's locale, which gives the language until the player sets one.</param>
    public static ChildProcess StartGameFromDesktop(string program, string display, string[] options, string locale = "C.UTF-8") =>
        new("sh", ["-c", "exec \"$@\" 2>/dev/null", "sh", .. GameCommand(program), .. options], GameEnvironment(display, locale));

    /// <summary>The game's variables: that X display, the language of that locale, and no bus or loudspeakers of the desktop's.</summary>
    public static (string Name, string? Value)[] GameEnvironment(string? display, string locale) =>
    [
        ("DISPLAY", display), ("WAYLAND_DISPLAY", null), ("DBUS_SESSION_BUS_ADDRESS", "unix:path=/no/such/bus"), ("LC_ALL", locale),
        ("SDL_VIDEO_DRIVER", null), ("SDL_AUDIO_DRIVER", "dummy"),
    ];

    /// <summary>
    /// The command that runs the published program or, through dotnet, a Solitaire.dll, with every signal at its default as
    /// a terminal or a desktop gives it: a test run that a script started in the background ignores SIGINT, and the game
    /// rightly keeps a signal ignored that it was started with.
    /// </summary>
    private static string[] GameCommand(string program) =>
        ["env", "--default-signal", .. program.EndsWith(".dll", StringComparison.Ordinal) ? ["dotnet", program] : (string[])[program]];

    /// <param name="patience">How long to wait at most; <see cref="Patience"/> by default.</param>
    public static void Await(
        Func<bool> condition, int pauseMilliseconds = 20, TimeSpan? patience = null, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(pauseMilliseconds))
        {
            if (waited.Elapsed > (patience ?? Patience))
                throw new TimeoutException($"Still not so: {what}");
        }
    }

    /// <summary>Whether the program has the file open now; Linux only.</summary>
    public bool HasOpen(string file)
    {
        try
        {
            return Directory.EnumerateFileSystemEntries($"/proc/{process.Id}/fd").Any(open => new FileInfo(open).LinkTarget == file);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // It ended, or closed a file while its list was read.
            return false;
        }
    }

    public string ReadLine() => process.StandardOutput.ReadLine() ?? throw new InvalidOperationException(errors.Result);

    public void Signal(string name) => Process.Start("sh", ["-c", $"kill -{name} {process.Id}"]).WaitForExit();

    /// <summary>Waits for the end, and gives the exit code and everything the program wrote to the terminal.</summary>
    public (int ExitCode, string Output) Finish(TimeSpan? patience = null)
    {
        if (!process.WaitForExit(patience ?? Patience))
            throw new TimeoutException($"{Name} did not end.");
        return (process.ExitCode, process.StandardOutput.ReadToEnd() + errors.Result);
    }

    private async Task<string> ReadErrors(StreamReader reader)
    {
        var buffer = new char[4096];
        for (int read; (read = await reader.ReadAsync(buffer)) > 0;)
        {
            lock (errorsSoFar)
                errorsSoFar.Append(buffer, 0, read);
        }
        return ErrorsSoFar;
    }

    /// <summary>Ends the program if it still runs; a second call does nothing.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (!process.HasExited)
            Signal("TERM");
        if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
            process.Kill();
        process.Dispose();
    }
}
