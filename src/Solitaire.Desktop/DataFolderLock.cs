namespace Solitaire.Desktop;

/// <summary>Keeps a second copy of the game off a data folder. The system lets go of the lock however the process ends.</summary>
internal static class DataFolderLock
{
    /// <summary>What opening a locked file fails with on Linux, macOS and Windows.</summary>
    private static readonly int[] Locked = [11, 35, unchecked((int)0x80070020)];

    /// <summary>What making a folder where a file stands fails with on Linux and macOS, and on Windows.</summary>
    private static readonly int[] FileExists = [17, unchecked((int)0x800700B7), unchecked((int)0x80070050)];

    /// <summary>A part of the path is not a folder, as where a file stands in it.</summary>
    private const int PathNotFound = unchecked((int)0x80070003);

    /// <summary>The file system has no such name and makes none, as in a folder of the system's own.</summary>
    private const int NotFound = unchecked((int)0x80070002);

    private const int PathTooLong = unchecked((int)0x800700CE);

    /// <summary>Creates the folder if need be, proves that it can be written, and holds it until the result is disposed.</summary>
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return new FileStream(Path.Combine(folder, "solitaire.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException fault) when (Locked.Contains(fault.HResult))
        {
            throw new StartupException($"The game is already running on the data folder {folder}.", PlainBox.AlreadyRunning, inDataFolder: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            var (plain, named) = PlainOf(folder, fault);
            throw new StartupException(Unwritable(folder, fault), plain, inDataFolder: true, named);
        }
    }

    /// <summary>
    /// Names what the player keeps there, the store, and says why it cannot be written; the file that the folder refused is
    /// one of the game's own making, which means nothing to the player.
    /// </summary>
    private static string Unwritable(string folder, Exception fault)
    {
        var store = Path.Combine(folder, Preferences.FileName);
        var reason = fault switch
        {
            UnauthorizedAccessException => $"the game may not write in its folder {folder}",
            _ when UnwritableStoreException.IsReadOnlyDisk(fault) => $"its folder {folder} is on a read-only disk",
            IOException when UnwritableStoreException.IsFull(store) => UnwritableStoreException.DiskFull,
            _ => null,
        };
        return reason is null ? $"The data folder {folder} cannot be written: {fault.Message}" : $"The store {store} cannot be written: {reason}.";
    }

    /// <summary>
    /// The key of the sentence that tells a player what is in the way, told by the fault's code and what stands on the
    /// folder's path, and what the sentence names.
    /// </summary>
    private static (string Key, string? Named) PlainOf(string folder, Exception fault)
    {
        if (fault is ArgumentException)
            return ("box.folderTrouble", null);
        if (fault is IOException && UnwritableStoreException.IsFull(Path.Combine(folder, Preferences.FileName)))
            return ("box.diskFull", null);
        return fault switch
        {
            UnauthorizedAccessException => ("box.folderUnwritable", null),
            _ when UnwritableStoreException.IsReadOnlyDisk(fault) => ("box.readOnlyDisk", null),
            { HResult: PathTooLong } => ("box.pathTooLong", null),
            _ when (fault.HResult == PathNotFound || FileExists.Contains(fault.HResult)) && InTheWay(folder) is { } entry =>
                (entry.FullName == Lineage(folder).First(), entry.LinkTarget is not null) switch
                {
                    (true, false) => ("box.folderIsFile", null),
                    (true, true) => ("box.folderIsLinkToNothing", null),
                    (false, false) => ("box.pathHasFile", entry.Name),
                    (false, true) => ("box.pathHasLinkToNothing", entry.Name),
                },
            { HResult: NotFound } when Directory.Exists(folder) => ("box.folderTakesNoFiles", null),
            { HResult: NotFound } when NearestFolder(folder) is { } parent => ("box.folderNotMade", parent),
            _ => ("box.folderTrouble", null),
        };
    }

    /// <summary>
    /// What stands at the folder's path or on the way to it where a folder should be, if anything does: a file, or a link
    /// that leads to no folder.
    /// </summary>
    private static FileInfo? InTheWay(string folder) =>
        Lineage(folder).TakeWhile(path => !Directory.Exists(path)).Select(path => new FileInfo(path)).FirstOrDefault(entry => entry.Exists || entry.LinkTarget is not null);

    /// <summary>The folder nearest to <paramref name="folder"/> on its path that exists.</summary>
    private static string? NearestFolder(string folder) => Lineage(folder).FirstOrDefault(Directory.Exists);

    /// <summary>The folder's full path, then each folder above it up to the root.</summary>
    private static IEnumerable<string> Lineage(string folder)
    {
        for (var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)); !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
            yield return path;
    }
}
