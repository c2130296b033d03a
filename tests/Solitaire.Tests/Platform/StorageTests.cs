/*
 * Exercises how preferences outlive kills, failed commits, locks, damaged databases and unusable
 * recovery files, against a real SQLite file in the app's data folder. A typical test sets values
 * through the running app, restarts it with a callback that alters files while the game is closed,
 * and then checks the values read back, the log and what is left in the folder. The SQL helper
 * reaches the same database over its own connection, beside the app's. Values must be set before
 * the restart that is to carry them, and a lock taken by a test has to be released before a start
 * can succeed.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Solitaire.Driver;
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so cases share no app, and
    /// disposing the instance ends its app.
    /// </summary>
    private readonly TestApp app = TestApp.Start();

    private string Store => Path.Combine(app.DataFolder, "preferences.db");

    /// <summary>
    /// Read from disk again at each use, so an assertion sees the lines written up to that moment,
    /// those of earlier starts included.
    /// </summary>
    private string[] Log => File.ReadAllLines(Path.Combine(app.DataFolder, "solitaire.log"));

    /// <summary>How long a start may take before a test finds that it waits on a pipe.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillKeepsTheWholeFramesAndNothingOfAnUnfinishedOne(bool committedAside)
    {
        // One key holds a number and the other a text made of digits, so that a store which mixes
        // up the two kinds is caught below.
        app.Preferences.SetInt("number", -7);
        app.Preferences.SetString("digits", "007");
        app.Preferences.SetInt("gone", 1);
        Step();
        // The deletion gets a frame of its own after the value was committed, so it has to remove
        // a stored row and not just a waiting change.
        app.Preferences.Delete("gone");
        Step();
        // No frame follows this change before the kill, so 8 must be lost and -7 read back.
        app.Preferences.SetInt("number", 8);
        app.Restart(kill: true);

        var store = app.Preferences;
        Assert.Equal((-7, "007", false), (store.GetInt("number"), store.GetString("digits"), store.Has("gone")));
        // A value of the other kind counts as missing and yields the caller's default: "007" is
        // not turned into 7, nor -7 into a text.
        Assert.Equal((5, "none"), (store.GetInt("digits", 5), store.GetString("number", "none")));

        // Ends a frame, which commits the changes made in it. The variant that commits aside is
        // waited for, as the kill could otherwise come before the commit has finished.
        void Step()
        {
            if (committedAside)
                app.Runtime.FrameCommittingAside(TestApp.FrameSeconds).Wait();
            else
                app.Step();
        }
    }

    [Fact]
    public void EachDamagedOrForeignStoreIsSetAsideUntouchedAndTheGameStartsAfresh()
    {
        app.Preferences.SetInt("old", 1);
        List<byte[]> damaged = [];
        // In order: plain text, a database whose bytes after the first 4096 are zeroed, a sound
        // database without the expected table, and one whose table has the right name but other
        // columns. The second needs a store of at least 4096 bytes, or the slice throws.
        Func<byte[], byte[]>[] damages =
        [
            _ => "no database at all, only some words"u8.ToArray(),
            whole => [.. whole[..4096], .. new byte[whole.Length - 4096]],
            _ => Database("CREATE TABLE scores(name, points); INSERT INTO scores VALUES ('first', 7)"),
            _ => Database("CREATE TABLE preferences(name TEXT PRIMARY KEY, number); INSERT INTO preferences VALUES ('sound', 1)"),
        ];
        foreach (var damage in damages)
        {
            app.Restart(whileClosed: () =>
            {
                // Each round damages the store that the previous start created. The bytes are kept
                // in the list before they are written, so they can be compared with the file set
                // aside later.
                damaged.Add(damage(File.ReadAllBytes(Store)));
                File.WriteAllBytes(Store, damaged[^1]);
            });
        }

        // Files set aside are numbered from 1 in the order of the damage, while the index counts
        // from 0: the text file is damaged-1 and the last database damaged-4.
        Assert.Equal(damaged, damaged.Select((_, n) => File.ReadAllBytes($"{Store}.damaged-{n + 1}")));
        Assert.False(app.Preferences.Has("old"));
        // Shows that the fresh store made after the last damage takes changes and keeps them over
        // a restart.
        app.Preferences.SetInt("new", 1);
        app.Restart();
        Assert.True(app.Preferences.Has("new"));
    }

    [Theory]
    [InlineData("ABORT")]
    [InlineData("ROLLBACK")]
    public void AFailedCommitWritesNothingAndIsTriedAgain(string failure)
    {
        List<string> log = [];
        app.Runtime.Log.Written += log.Add;
        // The trigger refuses just the row for 'b', so 'a' could be written alone if the two were
        // not in one transaction. In SQLite, ABORT undoes the statement and leaves the transaction
        // open, while ROLLBACK ends the transaction itself, so the commit has to cope with both.
        Sql($"CREATE TRIGGER full BEFORE INSERT ON preferences WHEN NEW.key = 'b' BEGIN SELECT RAISE({failure}, 'disk full'); END");
        app.Preferences.SetInt("a", 1);
        app.Preferences.SetInt("b", 2);
        app.Wait(1);
        // The failure must be reported in exactly one line during this wait, and the count of zero
        // shows that 'a' was taken back along with 'b'.
        Assert.Single(log, line => line.Contains("disk full"));
        Assert.Equal(0L, Sql("SELECT count(*) FROM preferences WHERE key IN ('a', 'b')"));

        Sql("DROP TRIGGER full");
        // Nothing is set again after the trigger is gone, so both values can reach the store just
        // by a retry of the kept changes. The kill rules out that a save on quitting did it.
        app.Wait(2);
        app.Restart(kill: true);
        Assert.Equal((1, 2), (app.Preferences.GetInt("a"), app.Preferences.GetInt("b")));
    }

    [Theory]
    [InlineData("locked", "another program is using it")]
    [InlineData("read-only", "it is read-only")]
    public void AStoreThatCannotBeWrittenRefusesTheStartAndIsTakenOnceItCanBe(string how, string told)
    {
        app.Preferences.SetInt("kept", 1);
        // Assigned inside the callback, so it stays null if the restart fails before reaching it.
        // The finally block lets go of the store even when the assertion fails, since the later
        // restart needs it writable.
        UnwritableStore? unwritable = null;
        Exception refusal;
        try
        {
            refusal = Assert.Throws<UnwritableStoreException>(() => app.Restart(whileClosed: () => unwritable = UnwritableStore.Make(how, app.DataFolder)));
        }
        finally
        {
            unwritable?.Dispose();
        }

        Assert.Equal($"The store {Store} cannot be written: {told}.", refusal.Message);
        // The refused start must have left the store as it was: with the obstacle gone, the same
        // file opens and still holds its value.
        app.Restart();
        Assert.Equal(1, app.Preferences.GetInt("kept"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChangesThatTheStoreRefusesWaitBesideItAndGoInAtTheNextStart(bool kill)
    {
        List<string> log = [];
        app.Preferences.SetInt("gone", 1);
        app.Preferences.SetInt("changed", 1);
        // Both values are committed before the lock is taken, so the deletion and the change below
        // act on rows that the store already has.
        app.Step();
        var locked = UnwritableStore.Make("locked", app.DataFolder);
        app.Preferences.Delete("gone");
        app.Preferences.SetInt("changed", 2);
        app.Step();
        // This change comes after a frame in which the store was locked, so it has to join the
        // changes already waiting and not replace them.
        app.Preferences.SetString("new", "three");
        app.Wait(3);

        // The lock goes away once the game is closed, so the old run cannot write the store itself
        // and the changes must come from the recovery file. With a kill there is no orderly quit,
        // so that file has to be written while the game runs.
        app.Restart(kill, whileClosed: locked.Dispose);
        Assert.False(File.Exists(app.Preferences.RecoveryPath));
        Assert.Equal((false, 2, "three"), (app.Preferences.Has("gone"), app.Preferences.GetInt("changed"), app.Preferences.GetString("new")));
        // The recovery file is gone by now, so a second start, after a kill, proves that the
        // changes are in the store and not just in memory.
        app.Restart(kill: true);
        Assert.Equal((false, 2, "three"), (app.Preferences.Has("gone"), app.Preferences.GetInt("changed"), app.Preferences.GetString("new")));
    }

    [Fact]
    public void ADamagedRecoveryFileIsSetAsideAndTheStoreStaysAsItWas()
    {
        app.Preferences.SetInt("kept", 1);
        // Breaks off in its second member. The first one is complete, yet it must not be applied:
        // the value has to stay 1 and not become 2.
        byte[] damaged = [.. """{"kept":2,"half"""u8];
        app.Restart(whileClosed: () => File.WriteAllBytes(app.Preferences.RecoveryPath, damaged));

        Assert.Equal(damaged, File.ReadAllBytes(app.Preferences.RecoveryPath + ".damaged-1"));
        Assert.False(File.Exists(app.Preferences.RecoveryPath));
        Assert.Equal(1, app.Preferences.GetInt("kept"));
    }

    /// <summary>
    /// Each case puts beside the store, while the game is closed, a recovery file that could not be this store's, and says
    /// what it does to the store's header first. <c>{id}</c> and <c>{stamp}</c> stand for the store's own.
    /// </summary>
    [Theory]
    [InlineData("a stamp past the range", """{"(stamp)":2147483647,"(store)":{id},"kept":2}""", "", "is damaged", "Its (stamp) is 2147483647, which no store can have.")]
    [InlineData("a negative stamp", """{"(stamp)":-1,"(store)":{id},"kept":2}""", "", "is damaged", "Its (stamp) is -1, which no store can have.")]
    [InlineData("a stamp that wrapped in an earlier version", """{"(stamp)":2147483647,"kept":2}""", "PRAGMA user_version = -2147483648; PRAGMA application_id = 0", "is damaged", "Its (stamp) is 2147483647, which no store can have.")]
    [InlineData("an id without a stamp", """{"(store)":{id},"kept":2}""", "", "is damaged", "Its (stamp) is missing, though it names its store.")]
    [InlineData("a stamp in words", """{"(stamp)":"{stamp}","(store)":{id},"kept":2}""", "", "is damaged", "Its (stamp) is not a whole number.")]
    [InlineData("a stamp with a fraction", """{"(stamp)":0.5,"(store)":{id},"kept":2}""", "", "is damaged", "Its (stamp) is not a whole number.")]
    [InlineData("a stamp beyond a header field", """{"(stamp)":4294967296,"(store)":{id},"kept":2}""", "", "is damaged", "Its (stamp) is 4294967296, beyond the range of a header field.")]
    [InlineData("an id in a list", """{"(stamp)":{stamp},"(store)":[{id}],"kept":2}""", "", "is damaged", "Its (store) is not a whole number.")]
    [InlineData("a value of no kind that the store holds", """{"(stamp)":{stamp},"(store)":{id},"kept":true}""", "", "is damaged", "Its member \"kept\" is true or false, where the store holds only whole numbers and texts.")]
    [InlineData("a value past an integer's range", """{"(stamp)":{stamp},"(store)":{id},"kept":3000000000}""", "", "is damaged", "Its member \"kept\" is a number that is not a whole one of the store's range.")]
    [InlineData("a text that is not whole", """{"(stamp)":{stamp},"(store)":{id},"kept":"\ud800"}""", "", "is damaged", "Its member \"kept\" holds a text that is not whole Unicode.")]
    [InlineData("a list of changes", """[{"kept":2}]""", "", "is damaged", "It holds a list where the changes are one object.")]
    [InlineData("one cut short", """{"(stamp)":{stamp},"(store)":{id},"kept":2,"half""", "", "is damaged", "It is not JSON text, or it breaks off (line 1, byte")]
    [InlineData("another store's", """{"(stamp)":{stamp},"(store)":{other},"kept":2}""", "", "is not this store's", "Its (store) names another store.")]
    [InlineData("an earlier version's, beside a store that has had an id since", """{"(stamp)":{stamp},"kept":2}""", "", "is not this store's", "Its (store) is missing, as in a file written before")]
    [InlineData("one far larger than any changes", """{"(stamp)":{stamp},"(store)":{id},"kept":2,"long":"{many}"}""", "", "is damaged", "It holds more than the 8 MB of any changes of the game.")]
    [InlineData("one nested far too deep", """{"(stamp)":{stamp},"(store)":{id},"kept":{600 deep}}""", "", "is damaged", "It is nested more than 64 levels deep (line 1, byte")]
    [InlineData("one nested as deep as is read", """{"(stamp)":{stamp},"(store)":{id},"kept":{63 deep}}""", "", "is damaged", "Its member \"kept\" is a list, where the store holds")]
    [InlineData("one that begins with a byte-order mark", """{"(stamp)":{stamp},"(store)":{id},"kept":2}""", "", "is damaged", "It begins with a byte-order mark, which the game never writes.", "utf-8 with a mark")]
    [InlineData("one in UTF-16", """{"(stamp)":{stamp},"(store)":{id},"kept":2}""", "", "is damaged", "It is in UTF-16, where the game writes UTF-8.", "utf-16")]
    [InlineData("one in UTF-16 with its mark", """{"(stamp)":{stamp},"(store)":{id},"kept":2}""", "", "is damaged", "It is in UTF-16 and begins with a byte-order mark, where the game writes UTF-8.", "utf-16BE with a mark")]
    [InlineData("one in UTF-32", """ {"(stamp)":{stamp},"(store)":{id},"kept":2}""", "", "is damaged", "It is in UTF-32, where the game writes UTF-8.", "utf-32")]
    public void ARecoveryFileThatCannotBeThisStoresIsSetAsideUnappliedEvenIfItCannotBeMoved(
        string what, string file, string header, string logged, string why, string encoding = "utf-8")
    {
        app.Preferences.SetInt("kept", 1);
        byte[] bytes = [];
        app.Restart(whileClosed: () =>
        {
            // The id and the stamp are read here, with the game closed, so that a case can match
            // the store in all but the one point it tests.
            var id = (long)Sql("PRAGMA application_id")!;
            // Fills in the placeholders. The other store's id is 7, or 8 if this store has 7. The
            // long text has 9 << 20 characters, which is past the limit of 8 MB. "{3 deep}" would
            // become "[[[]]]"; 63 lists inside the outer object make 64 levels, the most that is
            // read, and 600 go beyond it.
            var text = Regex.Replace(
                file.Replace("{id}", $"{id}", StringComparison.Ordinal).Replace("{other}", $"{(id == 7 ? 8 : 7)}", StringComparison.Ordinal)
                    .Replace("{stamp}", $"{Sql("PRAGMA user_version")}", StringComparison.Ordinal)
                    .Replace("{many}", new string('x', 9 << 20), StringComparison.Ordinal),
                @"\{(\d+) deep\}",
                levels => $"{new string('[', int.Parse(levels.Groups[1].Value, CultureInfo.InvariantCulture))}{new string(']', int.Parse(levels.Groups[1].Value, CultureInfo.InvariantCulture))}");
            // The suffix is no part of an encoding's name, so it is cut off for the lookup.
            // GetBytes writes no byte-order mark, so the preamble is put in front by hand where
            // the case asks for one.
            var coding = Encoding.GetEncoding(encoding.Replace(" with a mark", "", StringComparison.Ordinal));
            bytes = [.. encoding.EndsWith(" with a mark", StringComparison.Ordinal) ? coding.GetPreamble() : [], .. coding.GetBytes(text)];
            File.WriteAllBytes(app.Preferences.RecoveryPath, bytes);
            // Changed last, so that the placeholders were filled with the numbers the store had
            // before.
            if (header.Length > 0)
                Sql(header);
        });

        Assert.Equal(1, app.Preferences.GetInt("kept"));
        // Exactly one log line may report the file, and that same line must also give the reason,
        // so a right verdict for a wrong cause fails.
        Assert.Contains($"without being applied: {why}", Assert.Single(Log, line => line.Contains($"The recovery file {logged}, and was set aside", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(app.Preferences.RecoveryPath + ".damaged-1"));
        Assert.False(File.Exists(app.Preferences.RecoveryPath), what);
        // Holds even for the case that sets the stamp to -2147483648 and the id to 0: the start
        // has to bring the stamp back into range and give the store an id.
        Assert.InRange((long)Sql("PRAGMA user_version")!, 0, 1);
        Assert.NotEqual(0L, Sql("PRAGMA application_id"));

        // One that cannot even be moved is left out at every start, and later changes stay.
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            return;
        // Puts the refused file back under its old name, to see what happens when it cannot be
        // cleared away.
        File.Move(app.Preferences.RecoveryPath + ".damaged-1", app.Preferences.RecoveryPath);
        using (UnwritableStore.Immutable(app.Preferences.RecoveryPath))
        {
            // Counts 3 and 4, which differ from the 1 in the store and the 2 in the file, so a
            // stale value or an applied file would show up at once.
            for (var start = 3; start < 5; start++)
            {
                app.Preferences.SetInt("kept", start);
                app.Restart();
                Assert.Equal(start, app.Preferences.GetInt("kept"));
            }
        }
        // The one file set aside was moved back above, so a file with such a name would mean that
        // a start made another.
        Assert.Empty(Directory.GetFiles(app.DataFolder, "*.damaged-*"));
    }

    /// <summary>
    /// Each case puts at the recovery file's path, while the game is closed, something that is not a file. The game starts on
    /// the store as it was, and never opens it. What can be moved is set aside as a damaged file is, itself and unchanged, so
    /// that the next one goes beside it and the changes of a later refusal are kept again, even with another in the place of the
    /// file's draft; a folder is left alone.
    /// </summary>
    [Theory]
    [InlineData("a named pipe", "is a named pipe, not a file: it was set aside as preferences.db.recovery.damaged-{n} without being read.")]
    [InlineData("a socket", "is a socket, not a file: it was set aside as preferences.db.recovery.damaged-{n} without being read.")]
    [InlineData("a device", "is a device, not a file: it was set aside as preferences.db.recovery.damaged-{n} without being read.")]
    [InlineData("a link to /dev/zero", "is a link to /dev/zero, not a file: it was set aside as preferences.db.recovery.damaged-{n} without being read.")]
    [InlineData("a link to a file", "is a link to {path}.linked, not a file: it was set aside as preferences.db.recovery.damaged-{n} without being read.")]
    [InlineData("a link to nothing", "is a link to {path}.nowhere, where nothing is, not a file: it was set aside as preferences.db.recovery.damaged-{n} without being read.")]
    [InlineData("a link to a folder", "is a link to {path}.linked, not a file: it was set aside as preferences.db.recovery.damaged-{n} without being read.")]
    [InlineData("a folder", "is a folder, not a file: it is left alone, and while it is there the changes that the store refuses cannot be kept beside it.")]
    public void WhatIsNotAFileWhereTheRecoveryFileGoesIsSetAsideOrLeftAloneUnreadAndTheStoreStaysAsItWas(string kind, string told)
    {
        Assert.SkipUnless(NotAFile.IsPortable(kind) || OperatingSystem.IsLinux(), "Only Linux has pipes, sockets and devices in a folder.");
        Assert.SkipWhen(kind == "a device" && !Environment.IsPrivilegedProcess, "Only the administrator makes a device.");
        var recovery = app.Preferences.RecoveryPath;
        app.Preferences.SetInt("kept", 1);
        // The second round finds the name damaged-1 taken by the first, so it has to use damaged-2
        // and leave the earlier one alone.
        for (var n = 1; n <= 2; n++)
        {
            // A start that waits on the pipe fails the test, rather than hold the whole run.
            using (var watch = NotAFile.Watch(Patience, recovery))
            {
                // The text behind a link carries this store's own stamp and id, so it would be
                // applied if the link were followed. Reading 1 and not 2 afterwards shows that it
                // was not.
                app.Restart(whileClosed: () => NotAFile.Make(
                    kind, recovery, linked: $$"""{"(stamp)":{{Sql("PRAGMA user_version")}},"(store)":{{Sql("PRAGMA application_id")}},"kept":2}"""));
                Assert.False(watch.LetGo, "The start waited on what stands at the recovery file's path.");
            }

            Assert.Equal(1, app.Preferences.GetInt("kept"));
            var line = $"warning: preferences.db.recovery {told.Replace("{n}", $"{n}", StringComparison.Ordinal).Replace("{path}", recovery, StringComparison.Ordinal)}";
            // A folder stays where it is, so the same line is logged again at each start and the
            // count equals the round. For the other kinds the line contains the round's number and
            // occurs once.
            Assert.Equal(kind == "a folder" ? n : 1, Log.Count(logged => logged.EndsWith(line, StringComparison.Ordinal)));
            Assert.Equal(kind == "a folder" ? kind : "nothing", NotAFile.KindOf(recovery));
            if (kind != "a folder")
                Assert.Equal(kind, NotAFile.KindOf($"{recovery}.damaged-{n}"));
        }
        if (kind == "a folder")
            return;

        // Nor does one where the file's draft is written keep the changes from it.
        NotAFile.Make(kind, recovery + ".new", linked: "linked");
        // With the store locked, the change has to go into the recovery file, and so past whatever
        // stands at the draft's path.
        var held = UnwritableStore.Make("locked", app.DataFolder);
        app.Preferences.SetInt("kept", 3);
        using (var watch = NotAFile.Watch(Patience, recovery + ".new", recovery))
        {
            app.Step();
            // Releasing the lock while the game is closed lets the next start take the change from
            // the recovery file. Both steps are under the watch, as the writing and the reading
            // could each wait on a pipe.
            app.Restart(whileClosed: held.Dispose);
            Assert.False(watch.LetGo, "The changes waited on what stands at the draft's path.");
        }
        Assert.Equal(3, app.Preferences.GetInt("kept"));
        Assert.Equal(("nothing", "nothing"), (NotAFile.KindOf(recovery), NotAFile.KindOf(recovery + ".new")));
        // The link itself had to give way. Had the draft been written through it, the target would
        // now hold the changes.
        if (kind == "a link to a file")
            Assert.Equal("linked", File.ReadAllText(recovery + ".new.linked"));
    }

    /// <summary>A sparse file of gigabytes, which takes no room on the disk, where the recovery file goes: only its start is read.</summary>
    [Fact]
    public void ARecoveryFileOfGigabytesIsReadNoFurtherThanAnyChangesGoAndSetAside()
    {
        // 3 GB, written as a long because 3 << 30 does not fit in an int.
        const long Length = 3L << 30;
        app.Preferences.SetInt("kept", 1);
        var allocated = 0L;
        app.Restart(whileClosed: () =>
        {
            using (var file = File.Create(app.Preferences.RecoveryPath))
                file.SetLength(Length);
            // Taken as the callback's last act, so the closing of the old run and the making of
            // the file are not counted. The counter covers the current thread, so it measures what
            // the start allocates on the test's own thread.
            allocated = GC.GetAllocatedBytesForCurrentThread();
        });
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(1, app.Preferences.GetInt("kept"));
        Assert.Single(Log, line => line.EndsWith("without being applied: It holds more than the 8 MB of any changes of the game.", StringComparison.Ordinal));
        Assert.Equal(Length, new FileInfo(app.Preferences.RecoveryPath + ".damaged-1").Length);
        // The limit is 1 GB against a file of 3 GB, so reading the whole file into memory on this
        // thread would fail the test.
        Assert.InRange(allocated, 0, 1L << 30);
    }

    [Fact]
    public void AStaleRecoveryFileIsDeletedUnappliedAndTheLogSaysSoOrThatItCouldNotBe()
    {
        app.Preferences.SetInt("kept", 1);
        app.Restart(whileClosed: WriteStale);
        Assert.Equal(1, app.Preferences.GetInt("kept"));
        Assert.False(File.Exists(app.Preferences.RecoveryPath));
        Assert.Single(Log, line => line.EndsWith("preferences.db.recovery holds changes older than some that the store has taken since; it was deleted unapplied.", StringComparison.Ordinal));

        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            return;
        // Written again because the first start deleted it. This time the file is held during the
        // restart, so the deletion fails, and its changes must still be left out.
        WriteStale();
        using (UnwritableStore.Immutable(app.Preferences.RecoveryPath))
            app.Restart();
        Assert.Equal(1, app.Preferences.GetInt("kept"));
        Assert.Single(Log, line => line.Contains("it is not applied, and could not be deleted: ", StringComparison.Ordinal));

        // Makes a file that fits the store in everything but its age: the id is the store's own,
        // and its stamp of 4 is one behind the 5 set in the header.
        void WriteStale()
        {
            var id = Sql("PRAGMA application_id");
            Sql("PRAGMA user_version = 5");
            File.WriteAllText(app.Preferences.RecoveryPath, $$"""{"(stamp)":4,"(store)":{{id}},"kept":2}""");
        }
    }

    [Theory]
    [InlineData("""{"(stamp)":{stamp},"kept":2}""")]
    [InlineData("""{"kept":2}""")]
    public void ARecoveryFileOfAnEarlierVersionGoesIntoTheStoreThatItsVersionLeftAndTheStoreGetsAnId(string file)
    {
        app.Preferences.SetInt("kept", 1);
        app.Restart(whileClosed: () =>
        {
            File.WriteAllText(app.Preferences.RecoveryPath, file.Replace("{stamp}", $"{Sql("PRAGMA user_version")}", StringComparison.Ordinal));
            // An id of 0 marks a store that has not been given one yet. That is what makes a file
            // without an id acceptable here, while the same file beside a store with an id is
            // refused in the cases above.
            Sql("PRAGMA application_id = 0");
        });

        Assert.Equal(2, app.Preferences.GetInt("kept"));
        Assert.False(File.Exists(app.Preferences.RecoveryPath));
        Assert.Single(Log, line => line.EndsWith("warning: 1 change that the last run could not save was taken from preferences.db.recovery.", StringComparison.Ordinal));
        var id = Sql("PRAGMA application_id");
        Assert.NotEqual(0L, id);
        // The id must be written to the store once and then stay. A start that drew a new one
        // would make recovery files written before it look like another store's.
        app.Restart(kill: true);
        Assert.Equal(id, Sql("PRAGMA application_id"));
    }

    [Fact]
    public void ChangesThatCanBeKeptNowhereFailTheQuitAloud()
    {
        app.Preferences.SetInt("committed", 1);
        app.Step();
        // A folder at this path blocks the recovery file, and the lock below blocks the store, so
        // the change has nowhere to go.
        Directory.CreateDirectory(app.Preferences.RecoveryPath);
        var locked = UnwritableStore.Make("locked", app.DataFolder);
        app.Preferences.SetInt("lost", 1);
        app.Step();

        // The failure comes from closing the running game, and it is thrown so that the loss is
        // not silent.
        var failure = Assert.Throws<UnsavedChangesException>(() => app.Restart());
        locked.Dispose();
        Assert.EndsWith("1 change of this run could not be kept.", failure.Message);
        // Both obstacles are reported, the store's first and then the recovery file's.
        Assert.Equal([StoreTrouble.Held, StoreTrouble.RecoveryIsFolder], failure.Troubles);
        // Clears the second obstacle, after the lock, so that the next start finds both paths
        // free. The value committed earlier must be there and the lost one absent.
        Directory.Delete(app.Preferences.RecoveryPath);
        app.Restart();
        Assert.Equal((1, false), (app.Preferences.GetInt("committed"), app.Preferences.Has("lost")));
    }

    /// <summary>
    /// The second name goes into a folder first and then climbs two levels, so looking at the
    /// beginning of a name is not enough to catch it.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("1/../../outside")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void ANameCannotLeadOutOfTheDataFolder(string name)
    {
        // Writing, reading and deleting are each tried, as one of them accepting the name would be
        // enough to leave the folder.
        Assert.Throws<ArgumentException>(() => app.Runtime.Files.WriteText(name, "text"));
        Assert.Throws<ArgumentException>(() => app.Runtime.Files.ReadText(name));
        Assert.Throws<ArgumentException>(() => app.Runtime.Files.DeleteFolder(name));
    }

    /// <summary>The bytes of a database of another kind, with its journal in its default mode.</summary>
    private static byte[] Database(string sql)
    {
        var file = Path.GetTempFileName();
        // GetTempFileName leaves an empty file, which SQLite takes as a new database. Without
        // pooling the connection lets go of the file when disposed, so the bytes are read after it
        // is closed and the file can then be deleted.
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        return bytes;
    }

    /// <summary>
    /// Runs SQL on the store over a connection of its own and returns the first column of the first
    /// row, or null if there is no row, as after CREATE TRIGGER. Integers come back as long, hence
    /// the casts and the comparisons with 0L. Pooling is off so that no handle outlives the call
    /// and hinders the game or a test that replaces the file.
    /// </summary>
    private object? Sql(string text)
    {
        using var connection = new SqliteConnection($"Data Source={Store};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = text;
        return command.ExecuteScalar();
    }
}
