using Microsoft.Data.Sqlite;

namespace Solitaire.Platform;

/// <summary>
/// The key-value store of integers and texts. It is read into memory at start, and whatever a frame wrote is
/// flushed as one transaction at that frame's end. A value of the wrong kind reads as the default.
/// </summary>
/// <remarks>
/// Changes that the store refuses stay in memory and are tried again; meanwhile they are kept in a recovery file
/// beside the store, which the next start puts into the store before anything else.
/// </remarks>
public sealed class Preferences : IDisposable
{
    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, object> values = [];
    private readonly HashSet<string> unsaved = [];
    private readonly LogWriter log;
    private readonly TimeProvider clock;
    private readonly SqliteConnection connection;
    private readonly string path;
    private long? failedAt;
    private string? recoveryFault;

    /// <exception cref="UnwritableStoreException">The store can be read but not written.</exception>
    internal Preferences(string path, LogWriter log, TimeProvider clock, bool durable)
    {
        this.path = path;
        this.log = log;
        this.clock = clock;
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        try
        {
            try
            {
                Open(durable);
            }
            catch (Exception fault) when (IsDamage(fault))
            {
                log.Error($"The preferences are damaged and were set aside as {SetAside(path)}: {fault.Message}");
                Open(durable);
            }
            Recover();
        }
        catch (SqliteException fault) when (UnwritableStoreException.Reason(fault) is { } reason)
        {
            connection.Dispose();
            throw new UnwritableStoreException($"The store {path} cannot be written: {reason}.");
        }
    }

    public static Preferences Current => Runtime.Current.Preferences;

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>Where the changes that the store refused wait for the next start.</summary>
    public string RecoveryPath => path + ".recovery";

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) is int value ? value : fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>Adds one to a counter that starts at 0, and returns the new count.</summary>
    public int Increment(string key)
    {
        SetInt(key, GetInt(key) + 1);
        return GetInt(key);
    }

    public void Delete(string key)
    {
        if (values.Remove(key))
            unsaved.Add(key);
    }

    public void Dispose() => connection.Dispose();

    /// <summary>Something has changed since the last commit.</summary>
    internal bool HasChanges => unsaved.Count > 0;

    /// <summary>A commit that fails keeps its changes in memory and in the recovery file, and is tried again after a pause or when forced.</summary>
    internal void Commit(bool force = false)
    {
        if (unsaved.Count == 0 || (!force && failedAt is { } failed && clock.GetElapsedTime(failed) < RetryPause))
            return;

        try
        {
            WriteUnsaved();
            if (failedAt is not null)
            {
                log.Info("The preferences are saved again.");
                File.Delete(RecoveryPath);
            }
            failedAt = null;
        }
        catch (SqliteException fault)
        {
            if (failedAt is null)
                log.Error($"The preferences could not be saved and are kept for another try: {fault.Message}");
            failedAt = clock.GetTimestamp();
            KeepForRecovery();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log.Error($"The preferences are saved, but {RecoveryPath} could not be deleted: {fault.Message}");
        }
    }

    /// <summary>The last commit of a run. Changes that the store still refuses are left in the recovery file.</summary>
    /// <returns>What the player should be told about it, if anything.</returns>
    /// <exception cref="UnsavedChangesException">Not even the recovery file could be written.</exception>
    internal string? Close()
    {
        Commit(force: true);
        if (unsaved.Count == 0)
            return null;
        var changes = unsaved.Count == 1 ? "1 change" : $"{unsaved.Count} changes";
        if (recoveryFault is { } fault)
        {
            var lost = $"The store {path} could not be written, nor {RecoveryPath}: {fault.TrimEnd('.')}. {changes} of this run could not be kept.";
            log.Error(lost);
            throw new UnsavedChangesException(lost);
        }
        log.Warning($"The preferences could not be saved; {changes} wait in {RecoveryPath} for the next start.");
        return $"The store {path} could not be written. This run's changes are kept in {RecoveryPath} and go into the store at the next start.";
    }

    private static bool IsDamage(Exception fault)
    {
        const int WrongSchema = 1, Corrupt = 11, NotADatabase = 26;
        return fault is InvalidDataException or SqliteException { SqliteErrorCode: WrongSchema or Corrupt or NotADatabase };
    }

    private void Set(string key, object value)
    {
        if (value.Equals(values.GetValueOrDefault(key)))
            return;
        values[key] = value;
        unsaved.Add(key);
    }

    /// <summary>Reads the store. Nothing is written to it before it is known to be ours and sound.</summary>
    private void Open(bool durable)
    {
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        if (command.ExecuteScalar() is not "ok")
            throw new InvalidDataException("The integrity check failed.");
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
        command.CommandText = "SELECT key, value FROM preferences WHERE typeof(key) = 'text'";
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            var value = rows.GetValue(1);
            values[rows.GetString(0)] = value is long number and >= int.MinValue and <= int.MaxValue ? (int)number : value;
        }
    }

    /// <summary>Puts what the last run could not save into the store, and finds a store that cannot be written before play begins.</summary>
    private void Recover()
    {
        var recovered = File.Exists(RecoveryPath) ? ReadRecovery() : null;
        WriteUnsaved(proveWritable: true);
        if (recovered is not { } count)
            return;
        log.Warning($"{count} changes that the last run could not save were taken from {Path.GetFileName(RecoveryPath)}.");
        File.Delete(RecoveryPath);
    }

    /// <summary>
    /// Takes the changes of the recovery file as if this run had made them, and answers how many there were. A damaged file is
    /// set aside, and answers none.
    /// </summary>
    private int? ReadRecovery()
    {
        List<(string Key, object? Value)> changes;
        try
        {
            changes = RecoveryFile.Read(RecoveryPath);
        }
        catch (InvalidDataException fault)
        {
            var aside = FreeName(RecoveryPath);
            File.Move(RecoveryPath, aside);
            log.Error($"The recovery file is damaged and was set aside as {Path.GetFileName(aside)}: {fault.Message}");
            return null;
        }

        foreach (var (key, value) in changes)
        {
            if (value is null)
                Delete(key);
            else
                Set(key, value);
        }
        return changes.Count;
    }

    /// <summary>Writes every change since the last commit, or throws and writes nothing.</summary>
    /// <param name="proveWritable">
    /// Also rewrites a header field with its own value: a read-only store takes a write transaction, and refuses only a write.
    /// </param>
    private void WriteUnsaved(bool proveWritable = false)
    {
        using var transaction = connection.BeginTransaction();
        if (proveWritable)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA user_version";
            command.CommandText = $"PRAGMA user_version = {(long)(command.ExecuteScalar() ?? 0L)}";
            command.ExecuteNonQuery();
        }
        foreach (var key in unsaved)
            Write(key, values.GetValueOrDefault(key));
        if (unsaved.Count > 0)
            transaction.Commit();
        unsaved.Clear();
    }

    /// <summary>Replaces the recovery file by one that holds every change that the store has not taken.</summary>
    private void KeepForRecovery()
    {
        try
        {
            RecoveryFile.Write(RecoveryPath, unsaved.Select(key => (key, values.GetValueOrDefault(key))));
            recoveryFault = null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (recoveryFault is null)
                log.Error($"Nor could the changes be kept in {RecoveryPath}: {fault.Message}");
            recoveryFault = fault.Message;
        }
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

    private static string FreeName(string path) =>
        Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));

    /// <summary>Moves the database and its journal, byte for byte, to a name that is not taken, and returns that name.</summary>
    private string SetAside(string path)
    {
        var aside = FreeName(path);

        // Copied while the connection is open: closing it would fold the journal into the database.
        File.Copy(path, aside);
        if (File.Exists(path + "-wal"))
            File.Copy(path + "-wal", aside + "-wal");
        connection.Close();
        foreach (var file in (string[])[path, path + "-wal", path + "-shm"])
            File.Delete(file);
        values.Clear();
        return Path.GetFileName(aside);
    }
}

/// <summary>The store can be read, but it is read-only, in use by another program or on a full disk.</summary>
public sealed class UnwritableStoreException(string message) : IOException(message)
{
    internal static string? Reason(SqliteException fault) => fault.SqliteErrorCode switch
    {
        3 or 14 => "it cannot be opened for writing",
        5 or 6 => "another program is using it",
        8 => "it is read-only",
        13 => "the disk is full",
        _ => null,
    };
}

/// <summary>Changes of the run could be kept neither in the store nor beside it.</summary>
public sealed class UnsavedChangesException(string message) : IOException(message);
