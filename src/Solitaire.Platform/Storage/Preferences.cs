using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Solitaire.Platform;

/// <summary>
/// The key-value store of integers and texts. It is read into memory at start, and whatever a frame wrote is
/// flushed as one transaction at that frame's end. A value of the wrong kind reads as the default.
/// </summary>
/// <remarks>
/// A frame's commit never waits for another program's hold on the store: changes that the store refuses stay in memory
/// and in the <see cref="StoreRecovery"/> file, are tried again with the next change or after a pause, and the next start
/// puts them into the store before anything else.
/// </remarks>
public sealed class Preferences : IDisposable
{
    /// <summary>The store's name in the data folder.</summary>
    public const string FileName = "preferences.db";

    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(2);

    /// <summary>How long a frame's commit waits for another program to let go of the store: well within a frame.</summary>
    private const int FrameWaitMilliseconds = 5;

    /// <summary>How long the first and the last commit of a run wait for it.</summary>
    private const int EndWaitMilliseconds = 1000;

    private readonly Dictionary<string, object> values = [];
    private readonly HashSet<string> unsaved = [];

    /// <summary>What each key written in this run holds, as its writer declared it.</summary>
    private readonly Dictionary<string, StoredKind> kinds = [];
    private readonly LogWriter log;
    private readonly TimeProvider clock;
    private readonly SqliteConnection connection;
    private readonly StoreRecovery recovery;
    private readonly string path;
    private int stamp;

    /// <summary>The store's id; 0 until a store of an older version gets one at its first start.</summary>
    private int id;

    /// <summary>The id in the store's header, which differs from <see cref="id"/> until a new one is written.</summary>
    private int storedId;
    private long? failedAt;
    private StoreTrouble refusal;
    private bool changedSinceTry;
    private bool closed;

    /// <exception cref="UnwritableStoreException">The store can be read but not written.</exception>
    internal Preferences(string path, LogWriter log, TimeProvider clock, bool durable)
    {
        this.path = path;
        this.log = log;
        this.clock = clock;
        recovery = new StoreRecovery(path + ".recovery", log);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        try
        {
            try
            {
                Open(durable);
            }
            catch (Exception fault) when (IsDamage(fault))
            {
                log.Error($"The preferences are damaged and were set aside as {SetAside.Store(path, connection)}: {fault.Message}");
                values.Clear();
                Open(durable);
            }
            Recover();
        }
        catch (SqliteException fault) when (UnwritableStoreException.RefusalOf(fault, path) is var (reason, trouble))
        {
            connection.Dispose();
            throw new UnwritableStoreException($"The store {path} cannot be written: {reason}.", trouble);
        }
    }

    public static Preferences Current => Runtime.Current.Preferences;

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>Where the changes that the store refused wait for the next start.</summary>
    public string RecoveryPath => recovery.Path;

    /// <summary>
    /// Every change is in the store or in the recovery file, but for a value too large for the file, which is logged. False
    /// from a commit that could keep its changes in neither, as on a full disk, until one that keeps them again.
    /// </summary>
    public bool KeepsChanges { get; private set; } = true;

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) is int value ? value : fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    /// <param name="kind">What the key holds, which tells a player what a lost change of it was.</param>
    public void SetInt(string key, int value, StoredKind kind = StoredKind.Other) => Set(key, value, kind);

    /// <param name="kind">What the key holds, which tells a player what a lost change of it was.</param>
    public void SetString(string key, string value, StoredKind kind = StoredKind.Other) => Set(key, value, kind);

    /// <summary>Adds one to a counter that starts at 0, and returns the new count.</summary>
    public int Increment(string key, StoredKind kind = StoredKind.Other)
    {
        SetInt(key, GetInt(key) + 1, kind);
        return GetInt(key);
    }

    public void Delete(string key, StoredKind kind = StoredKind.Other)
    {
        if (values.Remove(key))
            Changed(key, kind);
    }

    public void Dispose() => connection.Dispose();

    /// <summary>A commit now would have something to do: a change since the last commit, or a refused one due to be tried again.</summary>
    internal bool HasChanges =>
        unsaved.Count > 0 && (changedSinceTry || failedAt is not { } failed || clock.GetElapsedTime(failed) >= RetryPause);

    /// <summary>
    /// Writes the changes since the last commit. If the store refuses them they stay in memory and go into the recovery
    /// file; they are tried again with the next change, after a pause, or at the last commit.
    /// </summary>
    /// <exception cref="InvalidOperationException">The store has been closed.</exception>
    internal void Commit(bool last = false)
    {
        if (closed)
            throw new InvalidOperationException("The preferences are closed: nothing more is written.");
        if (!last && !HasChanges)
            return;
        if (unsaved.Count == 0)
            return;

        changedSinceTry = false;
        try
        {
            var refused = failedAt is not null;
            WriteUnsaved(last ? EndWaitMilliseconds : FrameWaitMilliseconds, refused ? stamp + 1 : null);
            failedAt = null;
            KeepsChanges = true;
            if (refused)
            {
                stamp++;
                log.Info("The preferences are saved again.");
                recovery.Discard();
            }
        }
        catch (SqliteException fault)
        {
            if (failedAt is null)
                log.Error($"The preferences could not be saved and are kept for another try: {fault.Message}");
            failedAt = clock.GetTimestamp();
            refusal = UnwritableStoreException.RefusalOf(fault, path)?.Trouble ?? StoreTrouble.Other;
            KeepsChanges = recovery.Keep(unsaved.Select(key => (key, values.GetValueOrDefault(key))), stamp, id);
        }
    }

    /// <summary>The last commit of a run. Changes that the store still refuses are left in the recovery file, and nothing more is written.</summary>
    /// <returns>What the player should be told about it, if anything.</returns>
    /// <exception cref="UnsavedChangesException">Not even the recovery file could be written.</exception>
    internal string? Close()
    {
        Commit(last: true);
        closed = true;
        if (unsaved.Count == 0)
            return null;
        var changes = unsaved.Count == 1 ? "1 change" : $"{unsaved.Count} changes";
        if (!KeepsChanges)
        {
            var lost = $"The store {path} could not be written, nor {RecoveryPath}: {recovery.Fault?.TrimEnd('.')}. {changes} of this run could not be kept.";
            log.Error(lost);
            StoreTrouble[] troubles = [refusal, Directory.Exists(RecoveryPath) ? StoreTrouble.RecoveryIsFolder : UnwritableStoreException.TroubleOf(RecoveryPath)];
            throw new UnsavedChangesException(
                lost, unsaved.Count, [.. troubles.Distinct().Where(trouble => trouble != StoreTrouble.Other)],
                [.. unsaved.Select(key => kinds.GetValueOrDefault(key)).Distinct().Order()]);
        }
        var waiting = unsaved.Count - recovery.LeftOut.Count;
        var kept = waiting == 1 ? "1 change waits" : $"{waiting} changes wait";
        var tooLarge = recovery.LeftOut.Count == 0 ? "" : $" The change of {string.Join(", ", recovery.LeftOut)}, too large for it, could not be kept.";
        log.Warning($"The preferences could not be saved; {kept} in {RecoveryPath} for the next start.{tooLarge}");
        return $"The store {path} could not be written. This run's changes are kept in {RecoveryPath} and go into the store at the next start.{tooLarge}";
    }

    private static bool IsDamage(Exception fault)
    {
        const int WrongSchema = 1, Corrupt = 11, NotADatabase = 26;
        return fault is InvalidDataException or SqliteException { SqliteErrorCode: WrongSchema or Corrupt or NotADatabase };
    }

    private void Set(string key, object value, StoredKind kind = StoredKind.Other)
    {
        if (value.Equals(values.GetValueOrDefault(key)))
            return;
        values[key] = value;
        Changed(key, kind);
    }

    private void Changed(string key, StoredKind kind = StoredKind.Other)
    {
        unsaved.Add(key);
        changedSinceTry = true;

        // A write that does not say keeps what an earlier one declared.
        if (kind != StoredKind.Other)
            kinds[key] = kind;
    }

    /// <summary>Reads the store. Nothing is written to it before it is known to be ours and sound.</summary>
    private void Open(bool durable)
    {
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        if (command.ExecuteScalar() is not "ok")
            throw new InvalidDataException("The integrity check failed.");
        command.CommandText = "SELECT count(*) FROM sqlite_schema";
        var made = command.ExecuteScalar() is 0L;
        command.CommandText = """
            SELECT (SELECT count(*) FROM sqlite_schema) = 0
                OR (SELECT group_concat(name, ' ') FROM (SELECT name FROM pragma_table_info('preferences') ORDER BY cid)) = 'key value'
            """;
        if (command.ExecuteScalar() is not 1L)
            throw new InvalidDataException("It holds tables of another kind.");

        command.CommandText = $"""
            PRAGMA synchronous = {(durable ? "FULL" : "OFF")};
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY, value);
            """;
        command.ExecuteNonQuery();
        var read = made ? 0 : StoreStamp.Read(connection);
        (stamp, id, storedId) = (0, made ? StoreStamp.NewId() : 0, 0);
        if (!StoreStamp.IsSound(read))
        {
            log.Error($"The store's stamp {read} is damaged: it goes on at 0 under a new id, so that no recovery file of before is applied.");
            id = StoreStamp.NewId();
        }
        else if (!made)
            (stamp, id, storedId) = ((int)read, StoreStamp.ReadId(connection), StoreStamp.ReadId(connection));
        command.CommandText = "SELECT key, value FROM preferences WHERE typeof(key) = 'text'";
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            var value = rows.GetValue(1);
            values[rows.GetString(0)] = value is long number and >= int.MinValue and <= int.MaxValue ? (int)number : value;
        }
    }

    /// <summary>
    /// Puts what an earlier run could not save into the store, unless the store has taken writes since, and finds a store
    /// that cannot be written before play begins.
    /// </summary>
    private void Recover()
    {
        var recovered = recovery.Take(stamp, id);
        foreach (var (key, value) in recovered?.Changes ?? [])
        {
            if (value is null)
                Delete(key);
            else
                Set(key, value);
        }

        // Past the file's stamp too, so that a file which cannot be deleted is stale from now on.
        // A file's stamp is below int.MaxValue, so this cannot overflow.
        var next = recovered is { } taken ? Math.Max(stamp, taken.Stamp) + 1 : stamp;
        if (id == 0)
            id = StoreStamp.NewId();
        if (StoreStamp.Renews(next))
        {
            log.Info($"The store's stamp has reached {next}: it starts again at 0, under a new id.");
            (next, id) = (0, StoreStamp.NewId());
        }
        WriteUnsaved(EndWaitMilliseconds, next, proveWritable: true);
        stamp = next;
        changedSinceTry = false;
        if (recovered is not { } done)
            return;
        var changes = done.Changes.Count == 1 ? "1 change that the last run could not save was" : $"{done.Changes.Count} changes that the last run could not save were";
        log.Warning($"{changes} taken from {Path.GetFileName(RecoveryPath)}.");
        recovery.Discard();
    }

    /// <summary>Writes every change since the last commit in one transaction, or throws and writes nothing.</summary>
    /// <param name="waitMilliseconds">How long to wait for another program that holds the store.</param>
    /// <param name="newStamp">The store's stamp from now on, if it changes.</param>
    /// <param name="proveWritable">Writes the stamp and the id even if they stay: see <see cref="WritabilityProbe"/>.</param>
    private void WriteUnsaved(int waitMilliseconds, int? newStamp, bool proveWritable = false)
    {
        var store = connection.Handle ?? throw new InvalidOperationException("The store is not open.");
        raw.sqlite3_busy_timeout(store, waitMilliseconds);
        Run(store, "BEGIN IMMEDIATE");
        try
        {
            if (proveWritable)
                WritabilityProbe.Prove(connection, newStamp ?? stamp, id);
            else if (newStamp is { } changed)
                StoreStamp.Write(connection, changed, id);
            foreach (var key in unsaved)
                Write(key, values.GetValueOrDefault(key));
            Run(store, unsaved.Count > 0 || (newStamp ?? stamp) != stamp || id != storedId ? "COMMIT" : "ROLLBACK");
        }
        catch
        {
            if (raw.sqlite3_get_autocommit(store) == 0)
                raw.sqlite3_exec(store, "ROLLBACK");
            throw;
        }
        unsaved.Clear();
        storedId = id;
    }

    /// <summary>Runs a statement straight through the engine, which waits for the store no longer than its busy timeout.</summary>
    private static void Run(sqlite3 store, string statement)
    {
        var result = raw.sqlite3_exec(store, statement);
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, store);
    }

    private void Write(string key, object? value)
    {
        using var command = connection.CreateCommand();
        command.CommandText = value is null
            ? "DELETE FROM preferences WHERE key = $key"
            : "INSERT OR REPLACE INTO preferences(key, value) VALUES ($key, $value)";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
        command.ExecuteNonQuery();
    }
}

/// <summary>Why the game's files cannot be written, in the terms that a player is told.</summary>
public enum StoreTrouble
{
    /// <summary>A fault that has no plain words; the detail tells it.</summary>
    Other,
    DiskFull,

    /// <summary>The data folder or the store is read-only, or the game may not write there.</summary>
    FolderUnwritable,

    /// <summary>Another program holds the store.</summary>
    Held,

    /// <summary>A folder stands where the store should be.</summary>
    StoreIsFolder,

    /// <summary>A folder stands where the changes that the store refuses are kept beside it.</summary>
    RecoveryIsFolder,
}

/// <summary>The store can be read, but it is read-only, in use by another program or on a full disk.</summary>
public sealed class UnwritableStoreException(string message, StoreTrouble trouble = StoreTrouble.Other) : IOException(message)
{
    public const string DiskFull = "the disk is full";

    /// <summary>Less room than this on the store's disk is a full disk: the journal grows by pages of 4 KB.</summary>
    private const long LeastRoom = 64 << 10;

    /// <summary>What a write on a read-only disk fails with on Linux and macOS, and on Windows.</summary>
    private static readonly int[] ReadOnlyDisk = [30, unchecked((int)0x80070013)];

    public StoreTrouble Trouble { get; } = trouble;

    /// <summary>
    /// Why the store at <paramref name="path"/> refused, in plain words, and what the player is told of it; none for a fault
    /// of another kind. The engine's result code tells the kind, and what stands at the path tells a folder there.
    /// </summary>
    internal static (string Reason, StoreTrouble Trouble)? RefusalOf(SqliteException fault, string path)
    {
        const int Permission = 3, Busy = 5, Locked = 6, ReadOnly = 8, DiskFailed = 10, Full = 13, CannotOpen = 14;
        return fault.SqliteErrorCode switch
        {
            Permission or CannotOpen when Directory.Exists(path) => ("it is a folder, not a store", StoreTrouble.StoreIsFolder),
            Permission or CannotOpen => ("it cannot be opened for writing", StoreTrouble.FolderUnwritable),
            Busy or Locked => ("another program is using it", StoreTrouble.Held),
            ReadOnly => ("it is read-only", StoreTrouble.FolderUnwritable),
            Full => (DiskFull, StoreTrouble.DiskFull),

            // A full disk refuses the journal's index, which only says that the disk failed.
            DiskFailed when IsFull(path) => (DiskFull, StoreTrouble.DiskFull),
            _ => null,
        };
    }

    /// <summary>Why a file could not be written at <paramref name="path"/>: its disk is full, or its folder takes no new file.</summary>
    public static StoreTrouble TroubleOf(string path) => IsFull(path) ? StoreTrouble.DiskFull : TroubleOf(Probe(path));

    /// <summary>What the player is told of a fault of the file system.</summary>
    public static StoreTrouble TroubleOf(Exception? fault) => fault switch
    {
        UnauthorizedAccessException => StoreTrouble.FolderUnwritable,
        _ when IsReadOnlyDisk(fault) => StoreTrouble.FolderUnwritable,
        _ => StoreTrouble.Other,
    };

    public static bool IsReadOnlyDisk(Exception? fault) => fault is IOException && ReadOnlyDisk.Contains(fault.HResult);

    /// <summary>
    /// The disk that holds <paramref name="path"/> has no room left; false if that cannot be told, and for a file system of
    /// the system's own, such as that of its processes, which has no size at all.
    /// </summary>
    public static bool IsFull(string path)
    {
        try
        {
            var drive = new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path)) ?? path);
            return drive.TotalSize > 0 && drive.AvailableFreeSpace < LeastRoom;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Makes and drops a file of no length beside <paramref name="path"/>, and answers what kept it from there.</summary>
    private static Exception? Probe(string path)
    {
        try
        {
            File.Create(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".", Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return fault;
        }
    }
}

/// <summary>Changes of the run could be kept neither in the store nor beside it.</summary>
/// <param name="lost">How many of the run's changes are lost: entries of the store, which a player does not see.</param>
/// <param name="troubles">What kept them from the store and from the file beside it, as far as plain words tell it.</param>
/// <param name="kinds">What the lost entries held, in order.</param>
public sealed class UnsavedChangesException(string message, int lost, IReadOnlyList<StoreTrouble> troubles, IReadOnlyList<StoredKind> kinds) : IOException(message)
{
    public int Lost { get; } = lost;
    public IReadOnlyList<StoreTrouble> Troubles { get; } = troubles;
    public IReadOnlyList<StoredKind> Kinds { get; } = kinds;
}

/// <summary>What a stored key holds, in the terms of what a player loses with a change of it.</summary>
public enum StoredKind
{
    /// <summary>The game's own bookkeeping, or a key whose writer does not say.</summary>
    Other,

    /// <summary>The game on the table: its piles, figures and clock.</summary>
    GameInProgress,

    /// <summary>The results of finished games, and the statistics and daily progress that they make.</summary>
    Record,

    /// <summary>A choice that the player made in the settings.</summary>
    Setting,
}
