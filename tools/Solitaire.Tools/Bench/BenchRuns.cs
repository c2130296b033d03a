/*
 * Starts the published programs as child processes and turns what they report into numbers.
 * StartUp times launches with a stopwatch, while Bare and Game let the benchmark program measure
 * and read its output through Collect. The game's runs work on data folders that DataFolder
 * prepares under the scratch folder, which the caller must keep until the runs are over.
 */
using System.Diagnostics;
using System.Globalization;
using Solitaire.Driver;
using Solitaire.Platform;

namespace Solitaire.Tools;

/// <summary>Runs the published programs, one at a time, and collects their figures.</summary>
/// <param name="display">An X display to use in place of the user's.</param>
internal sealed class BenchRuns(string published, string scratch, string? display)
{
    /// <summary>
    /// Median takes the element at 9 / 2 = 4, the fifth of nine, so its list must hold exactly this
    /// many values.
    /// </summary>
    private const int Starts = 9;
    /// <summary>
    /// StartGame looks for this text in the game's log, so it must match what the game writes
    /// there.
    /// </summary>
    private const string IsOpen = "The window is open";

    /// <summary>The median milliseconds from starting each program to its first picture. They take turns, so that both meet the same load.</summary>
    public (double Game, double Bare) StartUp()
    {
        var folder = DataFolder();
        // ToList is essential: the list is read twice below, and a lazy query would launch all the
        // programs again.
        var starts = Enumerable.Range(0, Starts).Select(_ => (Game: StartGame(folder), Bare: StartBare())).ToList();
        return (Median(starts.Select(start => start.Game)), Median(starts.Select(start => start.Bare)));
    }

    public Dictionary<string, double> Bare() => Collect("bare");

    /// <summary>
    /// Passes the run's name, a fresh data folder and then any further arguments, such as the
    /// number of games.
    /// </summary>
    public Dictionary<string, double> Game(string run, params string[] arguments) => Collect([run, DataFolder(), .. arguments]);

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(Starts / 2);

    private double StartGame(string folder)
    {
        var log = Path.Combine(folder, "solitaire.log");
        // The starts share a folder, and a line left by the last one would end the wait at once.
        File.Delete(log);
        var clock = Stopwatch.StartNew();
        using var game = Start("Solitaire", "--data-dir", folder, "--size", "1280x800");
        // Looks every 2 ms, so the time may come out slightly long. It is read before the game is
        // disposed, so closing is not counted.
        ChildProcess.Await(() => File.Exists(log) && Read(log).Contains(IsOpen), pauseMilliseconds: 2);
        return clock.Elapsed.TotalMilliseconds;

        static string Read(string path)
        {
            // The game may still have its log open for writing, so the reader must allow that.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    private double StartBare()
    {
        var clock = Stopwatch.StartNew();
        using var bare = Start("Solitaire.Bench", "bare");
        // The program's first line of output stops the clock.
        bare.ReadLine();
        return clock.Elapsed.TotalMilliseconds;
    }

    private Dictionary<string, double> Collect(params string[] arguments)
    {
        using var program = Start("Solitaire.Bench", arguments);
        var (exitCode, output) = program.Finish(TimeSpan.FromMinutes(15));
        if (exitCode != 0)
            throw new InvalidOperationException($"The {arguments[0]} run failed: {output}");
        // A figure is a line with a name, a tab and a number; lines of any other shape are
        // skipped. A name that comes twice throws.
        return output.Split('\n').Select(line => line.Split('\t')).Where(fields => fields.Length == 2)
            .ToDictionary(fields => fields[0], fields => double.Parse(fields[1], CultureInfo.InvariantCulture));
    }

    private ChildProcess Start(string program, params string[] arguments) =>
        new(Path.Combine(published, program), arguments, display is null ? [] : [("DISPLAY", display)]);

    /// <summary>The data of a seasoned player, for whom no prompt comes between a click and the deal.</summary>
    private string DataFolder()
    {
        // A test app in this process makes the data and quits before its files are copied. Only
        // files directly in its folder are taken. host.json is written last, so that it replaces
        // any copied one.
        using var app = TestApp.Start(now: TimeProvider.System.GetLocalNow().DateTime, prepare: app => app.SeasonPlayer());
        app.Runtime.Quit();
        var files = new DataFiles(Directory.CreateDirectory(Path.Combine(scratch, Path.GetRandomFileName())).FullName);
        foreach (var file in Directory.GetFiles(app.DataFolder))
            File.Copy(file, files.PathOf(Path.GetFileName(file)));
        files.WriteText("host.json", """{ "hutuiDailyChallenge": 0 }""");
        return files.DataFolder;
    }
}
