namespace Solitaire.Platform;

/// <summary>
/// Keeps the changes that the store refuses in a recovery file beside it, and hands them back at the next start, unless
/// the store has taken writes since the file was written: such a file is stale, and is only deleted. Nothing here
/// refuses a start.
/// </summary>
internal sealed class StoreRecovery(string path, LogWriter log)
{
    public string Path { get; } = path;

    /// <summary>Why the last <see cref="Keep"/> failed, or none.</summary>
    public string? Fault { get; private set; }

    /// <summary>
    /// The changes of the file and its stamp, if a store with the stamp <paramref name="storeStamp"/> has not taken them yet.
    /// A damaged file is set aside, and a stale one deleted.
    /// </summary>
    public (List<(string Key, object? Value)> Changes, int Stamp)? Take(int storeStamp)
    {
        if (!File.Exists(Path))
            return null;
        List<(string Key, object? Value)> changes;
        int? stamp;
        try
        {
            (changes, stamp) = RecoveryFile.Read(Path);
        }
        catch (InvalidDataException fault)
        {
            try
            {
                log.Error($"The recovery file is damaged and was set aside as {SetAside.Single(Path)}: {fault.Message}");
            }
            catch (Exception missed) when (missed is IOException or UnauthorizedAccessException)
            {
                log.Error($"The recovery file is damaged, and could not be set aside: {fault.Message} {missed.Message}");
            }
            return null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log.Error($"The recovery file could not be read: {fault.Message}");
            return null;
        }

        if (stamp < storeStamp)
        {
            log.Warning($"{System.IO.Path.GetFileName(Path)} holds changes that the store took after it was written; it is left out.");
            Discard();
            return null;
        }
        return (changes, stamp ?? storeStamp);
    }

    /// <summary>Replaces the file by one that holds <paramref name="changes"/>, and answers whether it could.</summary>
    public bool Keep(IEnumerable<(string Key, object? Value)> changes, int stamp)
    {
        try
        {
            RecoveryFile.Write(Path, changes, stamp);
            Fault = null;
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (Fault is null)
                log.Error($"Nor could the changes be kept in {Path}: {fault.Message}");
            Fault = fault.Message;
            return false;
        }
    }

    /// <summary>The store holds every change of the file. One that cannot be deleted stays, and its stamp marks it stale.</summary>
    public void Discard()
    {
        try
        {
            File.Delete(Path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The store has taken the changes of {Path}, which could not be deleted: {fault.Message}");
        }
    }
}
