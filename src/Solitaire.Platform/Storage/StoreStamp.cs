using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Solitaire.Platform;

/// <summary>
/// The store's stamp and its id, two header fields. The stamp, in user_version, counts how many times the store has taken
/// writes again after refusing them (0 in a store that has never refused); the id, in application_id, is drawn at random
/// when the store is made, and stays with it (0 in a store of an older version, which had none). A recovery file carries
/// both, so that a file whose changes the store has taken since is known by its lower stamp, and one of another store by its
/// id.
/// </summary>
internal static class StoreStamp
{
    /// <summary>
    /// A stamp that a store reaches only after a billion spells of refusal, or through damage. The next start begins the
    /// store afresh, with a new id, so that the stamp stays far from the end of its range: see <see cref="Renews"/>.
    /// </summary>
    public const int Most = 1 << 30;

    /// <summary>A stamp that a store can have written: one more can still be counted.</summary>
    public static bool IsSound(long stamp) => stamp is >= 0 and < int.MaxValue;

    /// <summary>A store at this stamp starts afresh at 0 under a new id, before its stamp can near the end of its range.</summary>
    public static bool Renews(int stamp) => stamp > Most;

    /// <summary>A new id, never 0.</summary>
    public static int NewId() => RandomNumberGenerator.GetInt32(1, int.MaxValue);

    public static long Read(SqliteConnection connection) => ReadField(connection, "user_version");

    public static int ReadId(SqliteConnection connection) => (int)ReadField(connection, "application_id");

    /// <summary>Writes both fields, in the open transaction if there is one.</summary>
    public static void Write(SqliteConnection connection, int stamp, int id)
    {
        using var command = connection.CreateCommand();
        command.CommandText = string.Create(CultureInfo.InvariantCulture, $"PRAGMA user_version = {stamp}; PRAGMA application_id = {id}");
        command.ExecuteNonQuery();
    }

    private static long ReadField(SqliteConnection connection, string field)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA {field}";
        return Convert.ToInt64(command.ExecuteScalar() ?? 0L, CultureInfo.InvariantCulture);
    }
}
