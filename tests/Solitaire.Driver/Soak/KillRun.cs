namespace Solitaire.Driver;

/// <summary>
/// Kills the real program at random moments of play in a real window, always on the same data folder, and checks that the
/// next start works and holds all that had been committed.
/// </summary>
/// <param name="program">The game's Solitaire.dll.</param>
public sealed class KillRun(string program, int seed) : IDisposable
{
    private readonly Random dice = new(seed);
    private readonly string folder = Directory.CreateTempSubdirectory("solitaire-kills-").FullName;
    private VirtualDisplay? display;

    public int Kills { get; private set; }

    /// <summary>The kills that came after the run had committed something.</summary>
    public int KillsAfterWrites { get; private set; }

    public int KillsInsideCommits { get; private set; }

    /// <summary>The games, won or lost, that the killed runs booked.</summary>
    public int GamesBooked { get; private set; }

    private string Data => Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
    private string LogFile => Path.Combine(Data, "solitaire.log");
    private string Log => File.Exists(LogFile) ? File.ReadAllText(LogFile) : "";
    private VirtualDisplay Display => display ??= new VirtualDisplay(folder);

    /// <summary>Plays, kills, and starts again.</summary>
    public void Round()
    {
        File.WriteAllText(Path.Combine(Data, "host.json"), """{ "hutuiDailyChallenge": 0 }""");
        var rehearsal = Rehearsal.For(Data, dice);
        StoreSnapshot before, committed;
        using (var game = Start(rehearsal.Seed))
        {
            before = StoreSnapshot.Of(Data);
            using var hand = new ChildProcess("xdotool", rehearsal.Commands, ("DISPLAY", Display.Name));
            Thread.Sleep(dice.NextDouble() * rehearsal.Length);

            // The frozen process commits no more, so what is read now is exactly what the kill has to leave.
            game.Signal("STOP");
            committed = StoreSnapshot.Of(Data);
            game.Signal("KILL");
            game.Finish();
        }

        Display.Xdotool("mouseup 1 mousemove 0 0");
        CheckNextStart(committed);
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

    private void CheckNextStart(StoreSnapshot committed)
    {
        using var game = Start(seed);
        var found = StoreSnapshot.Of(Data);

        // A commit that was under way may have arrived or not, and the start books a game that waited: both only add to the records.
        var mayGrow = committed.IsBeingWritten || committed.HoldsUnbookedGame;
        var lost = mayGrow ? committed.Values.Keys.Except(found.Values.Keys) : committed.Differences(found);
        var games = committed.GamesPlayed + (committed.HoldsUnbookedGame ? 1 : 0);
        Demand(!lost.Any() && found.GamesPlayed >= games, $"lost {string.Join(", ", lost.DefaultIfEmpty("a game"))}");
        game.Signal("TERM");
        Demand(game.Finish() is (0, ""), "did not end in good order");
        CheckLog();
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
