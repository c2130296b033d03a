/*
 * Plays games while the preference store refuses writes, and checks that refused changes are kept
 * in a recovery file beside it and come back at the next start. A test opens a game with Open,
 * blocks the store through UnwritableStore.Make, plays with Move and restarts the app, mostly
 * through AssertKeptThroughAKill, which compares the Game tuple from before and after. The handle
 * that Make returns has to be disposed before a start is to use the store again, so several tests
 * pass held.Dispose as whileClosed. A folder created at the Recovery path blocks the second place
 * too.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Solitaire.Driver;
using Solitaire.Records;
using Solitaire.Platform;
using Solitaire.Shell;
using Solitaire.SideGames;

namespace Solitaire.Tests;

/// <summary>Play goes on while the store refuses its writes: nothing waits for it, and nothing of the game is lost.</summary>
public sealed class StoreRefusalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case plays on in
    /// another's app.
    /// </summary>
    private readonly TestApp app = TestApp.Start(prepare: app => app.SeasonPlayer(), host: new ScriptedHost { HelpRates = ScriptedHost.NoHelp });

    public static TheoryData<string> Games => ["Klondike", "FreeCell", "Spider"];

    private string Recovery => app.Preferences.RecoveryPath;

    /// <summary>
    /// Reads the live figures at each access, so a test must copy the tuple into a local before a
    /// restart to have something to compare. A side game counts in its own profile's records,
    /// Klondike in Stats.Instance.
    /// </summary>
    private (string Layout, int Score, int Moves) Game
    {
        get
        {
            var stats = app.Table.Game is SideGameControl side ? side.Profile.Records.Running : Stats.Instance;
            return (app.Table.Layout, stats.score, stats.moves);
        }
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// CheckFrame runs on each Stepped event and compares the store's committed values with those
    /// in memory. A key that differs must already stand in the recovery file with its newest value,
    /// so a kill between two frames would lose nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Games))]
    public void WhileAnotherProgramHoldsTheStoreNoFrameWaitsAndEachFramesChangesAreBesideItBeforeTheNext(string name)
    {
        Open(name);
        var slowest = TimeSpan.Zero;
        var framesChecked = 0;
        // Measures from the end of one check to the start of the next. The first reading also
        // includes making the store unwritable.
        var watch = Stopwatch.StartNew();
        var held = UnwritableStore.Make("locked", app.DataFolder);
        app.Stepped += CheckFrame;
        for (var move = 0; move < 3; move++)
            Move();
        // Taken off before the kill, so that the frames of the restart are neither timed nor
        // checked.
        app.Stepped -= CheckFrame;
        Assert.Equal(3, Game.Moves);

        AssertKeptThroughAKill(name, whileClosed: held.Dispose);
        Assert.InRange(slowest, TimeSpan.Zero, TimeSpan.FromSeconds(0.5));
        // Without this the test could pass with no key ever found to differ, and so with nothing
        // compared.
        Assert.True(framesChecked > 0);

        void CheckFrame()
        {
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, watch.Elapsed.Ticks));
            // A key the store has not seen yet comes back as null, which equals no value in
            // memory, so new keys count as differing too.
            var committed = StoreSnapshot.ValuesOf(app.DataFolder);
            var differing = app.Preferences.Keys.Where(key => !Same(committed.GetValueOrDefault(key), Value(key))).ToList();
            if (differing.Count > 0)
            {
                var kept = Kept();
                Assert.All(differing, key => Assert.True(kept.TryGetValue(key, out var value) && Same(value, Value(key)), $"{key} is not in the recovery file."));
                framesChecked++;
            }
            // Restarted last, so that the file reading done by this check is not counted as a slow
            // frame.
            watch.Restart();
        }
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void ARecoveryFileThatCannotBeDeletedGoesInOnceAndIsLeftOutOnceTheStoreHasTakenNewerWrites(string name)
    {
        // Setting the immutable attribute needs Linux and a privileged process; elsewhere the case
        // is skipped and does not fail.
        Assert.SkipUnless(OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess, "A file is kept from being deleted by its immutable attribute.");
        Open(name);

        // The store takes the refused changes again while the game runs. FreeCell's four moves fill its four cells.
        var held = UnwritableStore.Make("locked", app.DataFolder);
        // This refused move writes the recovery file, which has to exist before it can be made
        // immutable.
        Move();
        using (UnwritableStore.Immutable(Recovery))
        {
            held.Dispose();
            // Played with the store open again, so the store is now newer than the file that
            // cannot be deleted. The restart must not put the file's older values over this move.
            Move();
            AssertKeptThroughAKill(name);
            Assert.True(File.Exists(Recovery));
        }

        // The next start takes them.
        held = UnwritableStore.Make("locked", app.DataFolder);
        Move();
        using (UnwritableStore.Immutable(Recovery))
        {
            // Here the store is freed only while the app is closed, so the entries can reach it
            // only from the recovery file at the start.
            AssertKeptThroughAKill(name, whileClosed: held.Dispose);
            Assert.True(File.Exists(Recovery));

            // Makes the store newer than the file once more; a start that took the file a second
            // time would undo this move.
            Move();
            AssertKeptThroughAKill(name);
            Assert.True(File.Exists(Recovery));
        }
        // The attribute is off once the using block ends, so this start can delete the file.
        app.Restart();
        Assert.False(File.Exists(Recovery));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void WhileChangesCanBeKeptNowhereTheWindowSaysSoOnceAndSaysWhenTheyAreKeptAgain(string name)
    {
        List<string> told = [];
        app.Runtime.Log.Written += line =>
        {
            if (line.Contains("The player is told"))
                told.Add(line);
        };
        Open(name);
        var held = UnwritableStore.Make("locked", app.DataFolder);
        // A folder at the recovery file's path keeps a file from being written there, so the
        // refused changes have no place left.
        Directory.CreateDirectory(Recovery);
        Move();
        Assert.Equal(StoreNotice.CannotKeep, Notice());
        Move();
        // Leaves time for a repeated notice to be logged before the lines are counted.
        app.Wait(3);
        Assert.Single(told);

        held.Dispose();
        Directory.Delete(Recovery);
        Move();
        app.Step();
        Assert.Equal(StoreNotice.KeptAgain, Notice());
        // One line for the loss and one for the recovery: the second move under the held store
        // added none.
        Assert.Equal(2, told.Count);
        app.Wait(4);
        Assert.Null(Notice());
        AssertKeptThroughAKill(name);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void TheRecoveryFileOfAStoreDeletedByHandIsSetAsideAndTheNewStoresGameIsDealtUnmixed(string name)
    {
        Open(name);
        var held = UnwritableStore.Make("locked", app.DataFolder);
        Move();
        Move();
        var kept = File.ReadAllBytes(Recovery);
        app.Restart(kill: true, whileClosed: () =>
        {
            held.Dispose();
            // The pattern also matches the recovery file, which must stay behind as the leftover
            // of a store that no longer exists.
            foreach (var file in Directory.GetFiles(app.DataFolder, "preferences.db*").Where(file => file != Recovery))
                File.Delete(file);
        });

        Assert.Equal(kept, File.ReadAllBytes(Recovery + ".damaged-1"));
        Assert.False(File.Exists(Recovery));
        Assert.Contains("is not this store's", File.ReadAllText(Path.Combine(app.DataFolder, "solitaire.log")), StringComparison.Ordinal);
        List<string> log = [];
        // Listens only from here, so what the start logged about the file set aside is not in this
        // list.
        app.Runtime.Log.Written += log.Add;
        Open(name);
        app.Table.CheckAllCardsPresent();
        Assert.Equal(0, Game.Moves);
        Assert.DoesNotContain(log, line => line.Contains("damaged", StringComparison.Ordinal));
    }

    /// <summary>
    /// Under a held store, with a folder where the recovery file goes, the player plays or changes a setting and quits: the
    /// loss says which of the player's things the lost entries held, and the line still counts them.
    /// </summary>
    [Theory]
    [InlineData("Klondike", "a move", new[] { StoredKind.GameInProgress })]
    [InlineData("Spider", "a move", new[] { StoredKind.GameInProgress })]
    [InlineData("FreeCell", "the sound", new[] { StoredKind.Setting })]
    [InlineData("Klondike", "the sound and a move", new[] { StoredKind.GameInProgress, StoredKind.Setting })]
    [InlineData("Klondike", "a move and a new deal", new[] { StoredKind.GameInProgress, StoredKind.Record })]
    [InlineData("Klondike", "a win", new[] { StoredKind.GameInProgress, StoredKind.Record })]
    public void ChangesThatCanBeKeptNowhereSayWhatTheyHeld(string name, string done, StoredKind[] held)
    {
        Open(name);
        app.Step();
        var locked = UnwritableStore.Make("locked", app.DataFolder);
        Directory.CreateDirectory(Recovery);
        // The steps are picked by the words in the case's text: "the sound and a move" flips the
        // switch and then plays a card, and "a move and a new deal" plays and then deals.
        if (done.Contains("the sound", StringComparison.Ordinal))
        {
            app.Tap("Settings");
            app.Tap("settings.sound switch");
            app.Tap("Done");
            app.Wait(1);
        }
        if (done.Contains("a move", StringComparison.Ordinal))
            Move();
        if (done.Contains("a new deal", StringComparison.Ordinal))
            app.DealKlondike();
        if (done == "a win")
            app.WinKlondike();

        // A restart without a kill quits in the normal way, and that quit reports the loss by
        // throwing.
        var failure = Assert.Throws<UnsavedChangesException>(() => app.Restart());
        // Compared as a sequence, so the kinds must come in the order the case lists them. Other
        // is filtered out because a case names only the player's own things.
        Assert.Equal(held, failure.Kinds.Where(kind => kind != StoredKind.Other));
        Assert.Matches(@" \d+ changes? of this run could not be kept\.$", failure.Message);
        // With the lock and the folder gone, the app must be able to start again after the failed
        // quit.
        locked.Dispose();
        Directory.Delete(Recovery);
        app.Restart();
    }

    /// <summary>
    /// The three values take 9, 5 and 4 MiB. Without the first, 9 MiB are left, still over the 8
    /// MiB allowed below, so the second goes as well and the third stays beside the moves.
    /// </summary>
    [Fact]
    public void ValuesTooLargeForTheRecoveryFileAreLeftOutOfItLargestFirstAndTheMoveBesideThemIsBackAtTheNextStart()
    {
        List<string> log = [];
        app.Runtime.Log.Written += log.Add;
        Open("Klondike");
        var held = UnwritableStore.Make("locked", app.DataFolder);
        app.Preferences.SetString(StyleDownloadManager.LateKey, new string('x', 9 << 20));
        app.Preferences.SetString("large", new string('l', 5 << 20));
        app.Preferences.SetString("big", new string('b', 4 << 20));
        Move();
        Move();
        Assert.InRange(new FileInfo(Recovery).Length, 4 << 20, 8 << 20);
        // Two moves follow the large values, yet each key left out is logged once.
        Assert.Equal(
            [StyleDownloadManager.LateKey, "large"],
            log.Select(line => Regex.Match(line, "The change of (\\w+) is too large for preferences.db.recovery")).Where(match => match.Success).Select(match => match.Groups[1].Value));

        AssertKeptThroughAKill("Klondike", whileClosed: held.Dispose);
        Assert.False(File.Exists(Recovery));
        // The two values left out were only in memory and end with the kill; the third returns at
        // its full length.
        Assert.Equal((false, false, 4 << 20), (app.Preferences.Has(StyleDownloadManager.LateKey), app.Preferences.Has("large"), app.Preferences.GetString("big").Length));
    }

    [Fact]
    public void NoFrameRunsAfterTheQuitAndTheMoveMadeJustBeforeItIsKept()
    {
        Open("Klondike");
        app.TapStock();
        // A single frame, with no wait for the table to come to rest, so that the quit follows the
        // move at once.
        app.Step();
        var played = Game;
        app.Runtime.Quit();
        Assert.Throws<InvalidOperationException>(() => app.Step());
        // Quitting a second time is allowed and returns null.
        Assert.Null(app.Runtime.Quit());

        app.Restart();
        Open("Klondike");
        Assert.Equal((played.Layout, 1), (Game.Layout, Game.Moves));
    }

    /// <summary>Kills the app, and finds the game as it stood.</summary>
    private void AssertKeptThroughAKill(string name, Action? whileClosed = null)
    {
        // Copied first, because Game reads whichever app is running. whileClosed runs while the
        // app is down; without it the store stays as it was.
        var played = Game;
        app.Restart(kill: true, whileClosed: whileClosed);
        Open(name);
        Assert.Equal(played, Game);
    }

    /// <summary>
    /// The store gives whole numbers as long and the preferences give int. Boxed, 3L and 3 are not
    /// equal, so the long is cast before the comparison.
    /// </summary>
    private static bool Same(object? stored, object? value) => Equals(stored is long number ? (int)number : stored, value);

    /// <summary>
    /// The "\0" default tells a key without text from one that holds an empty string; such a key is
    /// then read as a number.
    /// </summary>
    private object? Value(string key) => app.Preferences.GetString(key, "\0") is var text && text != "\0" ? text : app.Preferences.GetInt(key);

    /// <summary>
    /// A member that is neither number nor text becomes null, which matches no value in memory and
    /// so fails the check in CheckFrame.
    /// </summary>
    private Dictionary<string, object?> Kept()
    {
        using var file = JsonDocument.Parse(File.ReadAllBytes(Recovery));
        return file.RootElement.EnumerateObject().ToDictionary(
            member => member.Name,
            member => member.Value.ValueKind switch
            {
                JsonValueKind.Number => member.Value.GetInt32(),
                JsonValueKind.String => member.Value.GetString(),
                _ => (object?)null,
            });
    }

    /// <summary>The store's notice, once it has eased in.</summary>
    private string? Notice() =>
        app.LiveNodes().OfType<Label>().FirstOrDefault(label => label.Name == "StoreNoticeText" && label.Parent is { Alpha: > 0.99f })?.Key;

    private void Open(string name)
    {
        if (name == "Klondike")
            app.OpenKlondike();
        else
            app.OpenSideGame(name);
    }

    /// <summary>Klondike draws, Spider deals a row and FreeCell puts a card in a free cell.</summary>
    private void Move()
    {
        // Each call is one counted move in every game, which the tests rely on when they expect
        // three moves after three calls.
        if (app.Table.Game is SideGameControl)
            app.MakeASideGameMove();
        else
        {
            app.TapStock();
            app.UntilAtRest();
        }
    }
}
