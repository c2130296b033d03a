namespace Solitaire.Desktop;

/// <summary>Keeps a second copy of the game off a data folder. The system lets go of the lock however the process ends.</summary>
internal static class DataFolderLock
{
    /// <summary>What opening a locked file fails with on Linux, macOS and Windows.</summary>
    private static readonly int[] Locked = [11, 35, unchecked((int)0x80070020)];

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
            throw StartupException.Unwritable(Unwritable(folder, fault), UnwritableStoreException.IsFull(Path.Combine(folder, Preferences.FileName))
                ? StoreTrouble.DiskFull
                : UnwritableStoreException.TroubleOf(fault));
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
}
