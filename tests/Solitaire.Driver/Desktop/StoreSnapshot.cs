using System.Globalization;
using Microsoft.Data.Sqlite;
using Solitaire.Klondike;

namespace Solitaire.Driver;

/// <summary>What another process has committed to the preferences of a data folder.</summary>
/// <param name="IsBeingWritten">That process is in the middle of a further commit.</param>
public sealed record StoreSnapshot(IReadOnlyDictionary<string, object> Values, bool IsBeingWritten)
{
    /// <summary>The games ever booked, in all three games.</summary>
    public int GamesPlayed => Values
        .Where(entry => entry.Key.StartsWith("historyPlayed", StringComparison.Ordinal))
        .Sum(entry => Convert.ToInt32(entry.Value, CultureInfo.InvariantCulture));

    /// <summary>A Klondike game has ended, and waits to be booked.</summary>
    public bool HoldsUnbookedGame => Values.GetValueOrDefault(FinishedGame.Key) is string { Length: > 0 };

    /// <summary>The stored games in progress, each under the name of the home page's button that restores it.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, object>> GamesInProgress =>
        new[] { ("Klondike", ""), ("FreeCell", "_kd"), ("Spider", "_spider") }
            .Where(game => Values.GetValueOrDefault($"SaveHistory_GameType{game.Item2}") is string { Length: > 0 })
            .ToDictionary(game => game.Item1, game => (IReadOnlyDictionary<string, object>)Values
                .Where(entry => IsOfGameInProgress(entry.Key, game.Item2))
                .ToDictionary(entry => entry.Key, entry => entry.Value));

    public static StoreSnapshot Of(string dataFolder)
    {
        using var connection = Open(dataFolder);
        return new StoreSnapshot(Read(connection), IsLocked(connection));
    }

    /// <summary>The committed values alone, read at once even while another connection holds the store.</summary>
    public static IReadOnlyDictionary<string, object> ValuesOf(string dataFolder)
    {
        using var connection = Open(dataFolder);
        return Read(connection);
    }

    private static SqliteConnection Open(string dataFolder)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "preferences.db")};Pooling=False;Default Timeout=1");
        connection.Open();
        return connection;
    }

    private static Dictionary<string, object> Read(SqliteConnection connection)
    {
        Dictionary<string, object> values = [];
        using var select = new SqliteCommand("SELECT key, value FROM preferences", connection);
        using var rows = select.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1);
        return values;
    }

    /// <summary>The keys for which <paramref name="other"/> has another value, or none.</summary>
    public IEnumerable<string> Differences(StoreSnapshot other) =>
        Values.Where(entry => !entry.Value.Equals(other.Values.GetValueOrDefault(entry.Key))).Select(entry => entry.Key);

    private static bool IsOfGameInProgress(string key, string suffix) =>
        (key.StartsWith("SaveHistory_", StringComparison.Ordinal) || key == "Stats" + suffix)
        && (suffix.Length > 0 ? key.EndsWith(suffix, StringComparison.Ordinal) : !key.EndsWith("_kd", StringComparison.Ordinal) && !key.EndsWith("_spider", StringComparison.Ordinal));

    private static bool IsLocked(SqliteConnection connection)
    {
        const int Busy = 5;
        try
        {
            connection.BeginTransaction().Dispose();
            return false;
        }
        catch (SqliteException fault) when (fault.SqliteErrorCode == Busy)
        {
            return true;
        }
    }
}
