using Solitaire.Table;

namespace Solitaire.Driver;

/// <summary>
/// Kills the real program at random moments of play in a real window, always on the same data folder, and checks that the
/// next start works, holds all that had been committed, and restores the game in progress with every committed move, with
/// at most ten seconds less on its clock than the window showed and with every time penalty that it showed. One kill in
/// three comes after the play has rested for up to <see cref="MostRest"/>, so that the clock passes its marks.
/// </summary>
/// <param name="program">The game's Solitaire.dll.</param>
/// <param name="tables">The home page's buttons that the play may take; all four by default.</param>
/// <param name="destroysWindow">Each time, the window is destroyed from outside instead, which must end the program in good order.</param>
public sealed class KillRun(string program, int seed, IReadOnlyList<string>? tables = null, bool destroysWindow = false) : IDisposable
{
    private static readonly TimeSpan MostRest = TimeSpan.FromSeconds(70);
    private const int MostClockLost = 10;

    private readonly Random dice = new(seed);
    private readonly string folder = Directory.CreateTempSubdirectory("solitaire-kills-").FullName;
    private VirtualDisplay? display;

    public int Kills { get; private set; }

    /// <summary>The kills that came after the run had committed something.</summary>
    public int KillsAfterWrites { get; private set; }

    public int KillsInsideCommits { get; private set; }

    /// <summary>The games, won or lost, that the killed runs booked.</summary>
    public int GamesBooked { get; private set; }

    /// <summary>The next starts that restored a game in progress, each as the kill had left it.</summary>
    public int GamesRestored { get; private set; }

    /// <summary>Of those, the games that the kill had caught at their win, which the restore won again.</summary>
    public int GamesWonAgain { get; private set; }

    /// <summary>The restored games whose clock and score were compared with those that the killed window showed.</summary>
    public int FiguresCompared { get; private set; }

    /// <summary>The most seconds that a compared clock lost by a kill.</summary>
    public int MostSecondsLost { get; private set; }

    private string Data => Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
    private string LogFile => Path.Combine(Data, "solitaire.log");
    private string Log => File.Exists(LogFile) ? File.ReadAllText(LogFile) : "";
    private VirtualDisplay Display => display ??= new VirtualDisplay(folder);

    /// <summary>Plays, kills, and starts again.</summary>
    public void Round()
    {
        File.WriteAllText(Path.Combine(Data, "host.json"), """{ "hutuiDailyChallenge": 0 }""");
        var rehearsal = Rehearsal.For(Data, dice, tables);
        StoreSnapshot before, committed;
        ScreenCopy? shown = null;
        var played = System.Diagnostics.Stopwatch.StartNew();
        using (var game = Start(rehearsal.Seed))
        {
            before = StoreSnapshot.Of(Data);
            using var hand = new ChildProcess("xdotool", rehearsal.Commands, ("DISPLAY", Display.Name));
            Thread.Sleep(dice.Next(3) == 0 ? rehearsal.Length + (dice.NextDouble() * MostRest) : dice.NextDouble() * rehearsal.Length);

            if (destroysWindow)
            {
                Display.Xdotool("search --name ^Solitaire$ windowclose");
                Demand(game.Finish() is (0, ""), "did not end in good order when its window was destroyed");
                committed = StoreSnapshot.Of(Data);
            }
            else
            {
                // The frozen process commits no more, so what is read now is exactly what the kill has to leave.
                game.Signal("STOP");
                committed = StoreSnapshot.Of(Data);
                shown = Display.Copy();
                game.Signal("KILL");
                game.Finish();
            }
        }

        Display.Xdotool("mouseup 1 mousemove 0 0");
        CheckNextStart(before, committed, shown, (int)Math.Ceiling(played.Elapsed.TotalSeconds));
        Kills++;
        KillsAfterWrites += committed.Differences(before).Any() ? 1 : 0;
        KillsInsideCommits += committed.IsBeingWritten ? 1 : 0;
        GamesBooked += committed.GamesPlayed - before.GamesPlayed;
    }

    public void Dispose()
    {
        display?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <param name="shown">The screen of the killed run, if it was killed.</param>
    /// <param name="played">The seconds from its start to its kill: the most that its clock can have run.</param>
    private void CheckNextStart(StoreSnapshot before, StoreSnapshot committed, ScreenCopy? shown, int played)
    {
        using var game = Start(seed);
        var found = StoreSnapshot.Of(Data);

        // A commit that was under way may have arrived or not, and the start books a game that waited: both only add to the records.
        var mayGrow = committed.IsBeingWritten || committed.HoldsUnbookedGame;
        var lost = mayGrow ? committed.Values.Keys.Except(found.Values.Keys) : committed.Differences(found);
        var games = committed.GamesPlayed + (committed.HoldsUnbookedGame ? 1 : 0);
        Demand(!lost.Any() && found.GamesPlayed >= games, $"lost {string.Join(", ", lost.DefaultIfEmpty("a game"))}");

        // Opened and closed again, the game in progress is stored as it was found.
        var opened = GameInProgressToOpen(before, committed);
        if (opened is { } name)
        {
            Open(name);
            ChildProcess.Await(() => Log.Contains(StoredGame.RestoredLine) || game.HasEnded);
        }

        game.Signal("TERM");
        Demand(game.Finish() is (0, ""), "did not end in good order");
        if (opened is { } table)
        {
            // A game that the kill caught as it was won, such as a challenge whose wanted card is in sight, is won again.
            var (kept, after) = (committed.GamesInProgress[table], StoreSnapshot.Of(Data));
            var closed = after.GamesInProgress.GetValueOrDefault(table);
            var changed = kept.Keys.Where(key => closed?.GetValueOrDefault(key)?.Equals(kept[key]) != true).ToList();
            var wonAgain = closed is null && after.GamesPlayed > found.GamesPlayed;
            Demand(changed.Count == 0 || wonAgain, $"restored the {table} game in progress otherwise: {string.Join(", ", changed.Select(key => $"{key} {kept[key]} became {closed?.GetValueOrDefault(key)}"))}");
            GamesRestored++;
            GamesWonAgain += changed.Count > 0 ? 1 : 0;

            // A commit under way when the kill came may or may not hold what the window already showed.
            if (shown is not null && changed.Count == 0 && !committed.IsBeingWritten)
                CompareFigures(table, shown, played);
        }

        CheckLog();
    }

    /// <summary>Compares the restored figures, as the next start stored them again, with those that the killed window showed.</summary>
    private void CompareFigures(string table, ScreenCopy shown, int played)
    {
        if (ShownFigures.Read(shown, Data, table, seed, played) is not { } figures)
            return;
        Demand(figures.ClockLost <= MostClockLost, $"restored the {table} clock {figures.ClockLost} s behind the one that it showed");
        Demand(figures.PenaltiesGivenBack <= 0, $"gave back {figures.PenaltiesGivenBack} time penalties of the {table} game");
        FiguresCompared++;
        MostSecondsLost = Math.Max(MostSecondsLost, figures.ClockLost);
    }

    /// <summary>The stored game in progress that the killed run played, or else any, if there is one.</summary>
    private string? GameInProgressToOpen(StoreSnapshot before, StoreSnapshot committed)
    {
        var stored = committed.GamesInProgress;
        var played = stored.Keys.Where(name => !before.GamesInProgress.TryGetValue(name, out var earlier)
            || stored[name].Any(entry => !entry.Value.Equals(earlier.GetValueOrDefault(entry.Key)))).ToList();
        return played.Count > 0 ? played[0] : stored.Keys.Order().FirstOrDefault();
    }

    /// <summary>Clicks the home page's button of a game where a twin on a copy of the store finds it.</summary>
    private void Open(string table)
    {
        using var twin = TwinOn(Data, seed);
        var pixel = twin.Runtime.Stage.ToPixel(twin.LiveNodes().First(node => node.Name == table).StagePosition);
        Display.Xdotool($"mousemove {pixel.X:0} {pixel.Y:0} click 1");
    }

    /// <summary>The headless app in a wide window, started on a copy of the store in that data folder.</summary>
    internal static TestApp TwinOn(string data, int seed)
    {
        var twin = TestApp.Start(seed, TestApp.Wide, now: TimeProvider.System.GetLocalNow().DateTime);
        twin.Restart(whileClosed: () =>
        {
            foreach (var file in Directory.GetFiles(data, "preferences.db*"))
                File.Copy(file, Path.Combine(twin.DataFolder, Path.GetFileName(file)), overwrite: true);
        });
        return twin;
    }

    /// <summary>Starts the program and waits for its first picture. The log of the run before it is read, and then cleared away.</summary>
    private ChildProcess Start(int gameSeed)
    {
        CheckLog();
        File.Delete(LogFile);
        var game = ChildProcess.StartGame(program, Display.Name, ["--data-dir", Data, "--size", "1280x800", "--seed", $"{gameSeed}"]);
        ChildProcess.Await(() => Log.Contains("The window is open") || game.HasEnded);
        Demand(!game.HasEnded, "did not start");
        return game;
    }

    private void CheckLog()
    {
        string[] signs = ["Exception", "damaged", "cannot be read"];
        var complaint = Log.Split('\n').FirstOrDefault(line => signs.Any(line.Contains));
        Demand(complaint is null, $"logged: {complaint}");
    }

    private void Demand(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidOperationException($"Seed {seed}, kill {Kills + 1}: the game {fault}.");
    }
}
