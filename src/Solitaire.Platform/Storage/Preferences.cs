using Microsoft.Data.Sqlite;

namespace Solitaire.Platform;

/// <summary>
/// The key-value store of integers and texts. It is read into memory at start, and whatever a frame wrote is
/// flushed as one transaction at that frame's end. A value of the wrong kind reads as the default.
/// </summary>
public sealed class Preferences : IDisposable
{
    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, object> values = [];
    private readonly HashSet<string> unsaved = [];
    private readonly LogWriter log;
    private readonly TimeProvider clock;
    private readonly SqliteConnection connection;
    private long? failedAt;

    internal Preferences(string path, LogWriter log, TimeProvider clock, bool durable)
    {
        this.log = log;
        this.clock = clock;
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        try
        {
            Open(durable);
        }
        catch (Exception fault) when (IsDamage(fault))
        {
            log.Error($"The preferences are damaged and were set aside as {SetAside(path)}: {fault.Message}");
            Open(durable);
        }
    }

    public static Preferences Current => Runtime.Current.Preferences;

    public IReadOnlyCollection<string> Keys => values.Keys;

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

    /// <summary>A commit that fails keeps its changes in memory, and is tried again after a pause or when forced.</summary>
    internal void Commit(bool force = false)
    {
        if (unsaved.Count == 0 || (!force && failedAt is { } failed && clock.GetElapsedTime(failed) < RetryPause))
            return;

        try
        {
            using var transaction = connection.BeginTransaction();
            foreach (var key in unsaved)
                Write(key, values.GetValueOrDefault(key));
            transaction.Commit();
            unsaved.Clear();
            failedAt = null;
        }
        catch (SqliteException fault)
        {
            log.Error($"The preferences could not be saved and are kept for another try: {fault.Message}");
            failedAt = clock.GetTimestamp();
        }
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

    private void Open(bool durable)
    {
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        if (command.ExecuteScalar() is not "ok")
            throw new InvalidDataException("The integrity check failed.");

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

    /// <summary>Moves the database and its journal to a name that is not taken, and returns that name.</summary>
    private string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));

        // Closing the connection deletes the journal, which may hold the newest records.
        if (File.Exists(path + "-wal"))
            File.Copy(path + "-wal", aside + "-wal", overwrite: true);
        connection.Close();
        File.Move(path, aside);
        File.Delete(path + "-wal");
        File.Delete(path + "-shm");
        values.Clear();
        return Path.GetFileName(aside);
    }
}
