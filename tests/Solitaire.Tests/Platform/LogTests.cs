/*
 * Exercises the log on disk: cutting long lines, rolling over to a second file, carrying on after
 * a broken last line, and a device that takes no data. Most checks restart the application on the
 * same data folder and read the files back while it is still running.
 */
using System.Globalization;
using Solitaire.Driver;
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed class LogTests : IDisposable
{
    private readonly TestApp app = TestApp.Start();

    private string LiveFile => Path.Combine(app.DataFolder, "solitaire.log");

    private string OlderFile => Path.Combine(app.DataFolder, "solitaire.1.log");

    public void Dispose() => app.Dispose();

    [Fact]
    public void AHugeStoredValueEchoedAtStartIsCutAndTheLiveFileKeepsItsNameThroughRollOvers()
    {
        app.Preferences.SetString("cardTheme", new string('7', 5 << 20));
        app.Restart();
        app.OpenKlondike();
        var echo = Assert.Single(Lines(LiveFile), line => line.Contains("theme = 777"));
        // The 100 characters on top of the limit leave room for the note on how much was cut. Of
        // 5,242,880 characters, a number with seven digits is still left out.
        Assert.InRange(echo.Length, LogWriter.MostLineLength, LogWriter.MostLineLength + 100);
        Assert.Matches(@"7… \(\d{7} more characters\)$", echo);

        // Three files' worth of lines: the oldest are dropped, and only two files are ever kept.
        var filler = new string('x', 1000);
        // Each line is longer than the filler alone, so this writes somewhat more than three full
        // files.
        for (var line = 0; line < 3 * LogWriter.MostFileBytes / filler.Length; line++)
            app.Runtime.Log.Info($"{line} {filler}");
        app.Restart();
        app.Runtime.Log.Info("after the restart");

        Assert.Equal(["solitaire.1.log", "solitaire.log"], Directory.GetFiles(app.DataFolder, "solitaire*.log").Select(Path.GetFileName).Order());
        Assert.All([LiveFile, OlderFile], file => Assert.InRange(new FileInfo(file).Length, 1, LogWriter.MostFileBytes));
        Assert.EndsWith("after the restart", Lines(LiveFile)[^1]);
        // Filler lines are known by their last word, and the word before it is the running number.
        // Other lines, such as those logged at the restart, are passed over.
        int[] numbers = [.. Lines(OlderFile).Concat(Lines(LiveFile)).Select(line => line.Split(' ')).Where(words => words[^1] == filler)
            .Select(words => int.Parse(words[^2], CultureInfo.InvariantCulture))];
        // A first number of at least 1 proves that the oldest lines are gone. The upper bound
        // proves that at least the last third is kept, and the next check that no line is missing
        // between the two files.
        Assert.InRange(numbers[0], 1, 2 * LogWriter.MostFileBytes / filler.Length);
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
    }

    [Fact]
    public void TheFirstLineAfterARunWhoseLastLineWasCutShortStartsOnALineOfItsOwn()
    {
        const string Cut = "2026-12-30 23:59:59.000 info: The window is o";
        app.Restart(whileClosed: () => File.AppendAllText(LiveFile, Cut));
        var lines = Lines(LiveFile);
        var at = Array.IndexOf(lines, Cut);
        // IndexOf gives -1 if the cut line was joined to the next one. The upper bound ensures
        // that a line follows it.
        Assert.InRange(at, 0, lines.Length - 2);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \w+: ", lines[at + 1]);
    }

    [Fact]
    public void AFullDiskCostsTheLogAndNothingElse()
    {
        // The device exists on Linux, where each write to it fails for lack of space. Elsewhere
        // the test is skipped.
        Assert.SkipUnless(File.Exists("/dev/full"), "A device that is always full stands for a full disk.");
        using var log = new LogWriter("/dev/full", TimeProvider.System);
        List<string> written = [];
        log.Written += written.Add;
        for (var line = 0; line < 3; line++)
            log.Error($"line {line}");
        Assert.Equal(3, written.Count);
    }

    private static string[] Lines(string file)
    {
        // The running application may hold the file open for writing, so the reader has to allow
        // others to write and delete, or opening it could fail on Windows.
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
