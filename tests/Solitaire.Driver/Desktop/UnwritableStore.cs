using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Solitaire.Driver;

/// <summary>Keeps the preferences of a data folder from being written until it is disposed.</summary>
public sealed class UnwritableStore : IDisposable
{
    private readonly Action release;

    private UnwritableStore(Action release) => this.release = release;

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "preferences.db");

    /// <param name="how">"locked": another connection holds a write transaction; "read-only": the file itself refuses writes.</param>
    public static UnwritableStore Make(string how, string dataFolder) => how switch
    {
        "locked" => Locked(PathIn(dataFolder)),
        "read-only" => ReadOnly(PathIn(dataFolder)),
        _ => throw new ArgumentException($"There is no such way as {how}.", nameof(how)),
    };

    public void Dispose() => release();

    private static UnwritableStore Locked(string store)
    {
        var connection = new SqliteConnection($"Data Source={store};Pooling=False");
        connection.Open();
        using (var begin = new SqliteCommand("BEGIN IMMEDIATE", connection))
            begin.ExecuteNonQuery();
        return new UnwritableStore(connection.Dispose);
    }

    /// <summary>The file's mode is enough for most users; the administrator writes through it, so it is made immutable instead.</summary>
    private static UnwritableStore ReadOnly(string store)
    {
        if (OperatingSystem.IsWindows())
        {
            File.SetAttributes(store, FileAttributes.ReadOnly);
            return new UnwritableStore(() => File.SetAttributes(store, FileAttributes.Normal));
        }
        if (!Environment.IsPrivilegedProcess)
        {
            var mode = File.GetUnixFileMode(store);
            File.SetUnixFileMode(store, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            return new UnwritableStore(() =>
            {
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(store, mode);
            });
        }
        return Immutable(store);
    }

    /// <summary>
    /// Keeps a file from being written, replaced or deleted, even by the administrator, as a program that holds it open does on
    /// Windows. Linux only, with the right to change a file's attributes.
    /// </summary>
    public static UnwritableStore Immutable(string file)
    {
        ChangeAttributes("+i", file);
        return new UnwritableStore(() => ChangeAttributes("-i", file));
    }

    private static void ChangeAttributes(string change, string file)
    {
        using var process = Process.Start("chattr", [change, file]);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"chattr {change} {file} failed.");
    }
}
