/*
 * Defines the command that publishes the game and the benchmark program, runs them and prints a
 * report. Its action publishes unless told not to, makes a scratch folder and, where needed, a
 * virtual display, then hands both to BenchRuns, which BenchReport calls for the figures. The exit
 * code is 1 if publishing fails; a missed goal shows only in the report.
 */
using System.CommandLine;
using System.Diagnostics;
using Solitaire.Driver;

namespace Solitaire.Tools;

/// <summary>The "bench" verb: the published game's speed and size, beside those of a bare window.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var noPublish = new Option<bool>("--no-publish") { Description = "Measures what the last run published." };
        var games = new Option<int>("--games") { Description = "How many games the long sitting plays; none skips it.", DefaultValueFactory = _ => 300 };
        var memoryOnly = new Option<bool>("--memory-only") { Description = "Runs only the long sitting, and prints its memory figures." };
        var command = new Command("bench", "Measures the published game beside a bare window. Run it in the repository.") { noPublish, games, memoryOnly };
        command.SetAction(parsed =>
        {
            // Relative to the current folder, as are the project paths, so the command must run at
            // the root of the repository.
            var published = Path.GetFullPath("artifacts/bench");
            if (!parsed.GetValue(noPublish) && !Publish(published))
                return 1;

            var scratch = Directory.CreateTempSubdirectory("solitaire-bench-");
            try
            {
                // Null leaves the programs on the user's own display. Being declared inside the
                // try, the virtual display is disposed before the finally block deletes the folder
                // it was given.
                using var display = HasDisplay() ? null : new VirtualDisplay(scratch.FullName);
                var runs = new BenchRuns(published, scratch.FullName, display?.Name);
                if (parsed.GetValue(memoryOnly))
                    BenchReport.PrintMemory(runs, parsed.GetValue(games));
                else
                    BenchReport.Print(runs, parsed.GetValue(games));
                return 0;
            }
            finally
            {
                scratch.Delete(recursive: true);
            }
        });
        return command;
    }

    /// <summary>The benchmark's program and the game, side by side and built the same way.</summary>
    private static bool Publish(string folder) =>
        Publish(folder, "tools/Solitaire.Bench") && Publish(folder, "src/Solitaire.Desktop");

    /// <summary>
    /// Waits for the build, whose output goes to this console. A failure in the first project means
    /// the second is not tried.
    /// </summary>
    private static bool Publish(string folder, string project)
    {
        using var dotnet = Process.Start("dotnet", ["publish", project, "--output", folder, "--verbosity", "quiet"]);
        dotnet.WaitForExit();
        return dotnet.ExitCode == 0;
    }

    /// <summary>
    /// Only Linux is checked. Either variable is enough, and an empty one counts as unset.
    /// </summary>
    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
}
