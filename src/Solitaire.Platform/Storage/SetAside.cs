using Microsoft.Data.Sqlite;

namespace Solitaire.Platform;

/// <summary>Moves a file that the store cannot use out of its way, byte for byte, under the first free name NAME.damaged-N.</summary>
internal static class SetAside
{
    /// <summary>Sets aside the database and its journal, closes the connection and deletes them, and answers the new name.</summary>
    public static string Store(string path, SqliteConnection connection)
    {
        var aside = FreeName(path);

        // Copied while the connection is open: closing it would fold the journal into the database.
        File.Copy(path, aside);
        if (File.Exists(path + "-wal"))
            File.Copy(path + "-wal", aside + "-wal");
        connection.Close();
        foreach (var file in (string[])[path, path + "-wal", path + "-shm"])
            File.Delete(file);
        return Path.GetFileName(aside);
    }

    /// <summary>Renames a file out of the way, and answers the new name. A file that cannot be moved leaves no copy behind.</summary>
    public static string Single(string path)
    {
        var aside = FreeName(path);
        try
        {
            File.Move(path, aside);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The move links the new name first, and a file that may not be unlinked keeps both names.
            if (File.Exists(path) && File.Exists(aside))
                File.Delete(aside);
            throw;
        }
        return Path.GetFileName(aside);
    }

    private static string FreeName(string path) =>
        Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
}
