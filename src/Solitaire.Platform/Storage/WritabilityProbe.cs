using Microsoft.Data.Sqlite;

namespace Solitaire.Platform;

/// <summary>
/// Finds a store that cannot be written before play begins. A read-only store takes a write transaction and refuses only a
/// write, so the probe writes the store's stamp and id, header fields, which cost no row.
/// </summary>
internal static class WritabilityProbe
{
    /// <summary>Writes the stamp and the id in the open write transaction, or throws the store's refusal.</summary>
    public static void Prove(SqliteConnection connection, int stamp, int id) => StoreStamp.Write(connection, stamp, id);
}
