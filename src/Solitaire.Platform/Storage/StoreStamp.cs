using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Solitaire.Platform;

/// <summary>
/// The store's stamp: how many times it has taken writes again after refusing them, kept in the header field user_version
/// (0 in a store that has never refused). A recovery file carries the stamp of the store that refused its changes, so a file
/// whose changes the store has taken since is known by its lower stamp.
/// </summary>
internal static class StoreStamp
{
    public static int Read(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        return Convert.ToInt32(command.ExecuteScalar() ?? 0L, CultureInfo.InvariantCulture);
    }

    public static void Write(SqliteConnection connection, int stamp)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA user_version = {stamp}";
        command.ExecuteNonQuery();
    }
}
