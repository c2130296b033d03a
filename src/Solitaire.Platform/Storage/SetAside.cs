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

    /// <summary>
    /// Renames a file, or a link, pipe, socket or device, out of the way, and answers the new name; a link moves, and not what
    /// it leads to. One that cannot be moved leaves no copy behind.
    /// </summary>
    public static string Single(string path)
    {
        var aside = FreeName(path);
        try
        {
            if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The move links the new name first, and a file that may not be unlinked keeps both names.
            if (Entries.Exists(path) && Entries.Exists(aside))
                File.Delete(aside);
            throw;
        }
        return Path.GetFileName(aside);
    }

    /// <summary>The first name that nothing takes, not even a link that leads nowhere, which a move would not replace.</summary>
    private static string FreeName(string path) =>
        Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}").First(name => !Entries.Exists(name));
}
