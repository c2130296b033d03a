namespace Solitaire.Platform;

/// <summary>
/// Keeps the changes that the store refuses in a recovery file beside it, and hands them back at the next start, unless
/// the store has taken writes since the file was written: such a file is stale, and is only deleted. A file that is not
/// this store's, or cannot be one that the game wrote, is set aside and never applied. Nothing here refuses a start.
/// </summary>
internal sealed class StoreRecovery(string path, LogWriter log)
{
    /// <summary>The keys left out of the file since it was last written whole, each logged once.</summary>
    private readonly HashSet<string> leftOut = [];

    public string Path { get; } = path;

    private string Name => System.IO.Path.GetFileName(Path);

    /// <summary>Why the last <see cref="Keep"/> failed, or none.</summary>
    public string? Fault { get; private set; }

    /// <summary>The keys whose changes the last <see cref="Keep"/> left out, as too large for the file.</summary>
    public IReadOnlyCollection<string> LeftOut => leftOut;

    /// <summary>
    /// The changes of the file and its stamp, if they are of this store and the store has not taken them yet. A damaged or
    /// foreign file is set aside, and a stale one deleted.
    /// </summary>
    /// <param name="storeStamp">The store's stamp.</param>
    /// <param name="storeId">The store's id; 0 for a store of an older version, which has none yet.</param>
    public (List<(string Key, object? Value)> Changes, int Stamp)? Take(int storeStamp, int storeId)
    {
        List<(string Key, object? Value)> changes;
        int? stamp, store;
        try
        {
            var (kind, opened) = Entries.Open(Path);
            switch (kind)
            {
                case EntryKind.Nothing:
                    return null;
                case EntryKind.Folder:
                    log.Warning($"{Name} is a folder, not a file: it is left alone, and while it is there the changes that the store refuses cannot be kept beside it.");
                    return null;
                case not EntryKind.File:
                    PutAsideUnread(kind);
                    return null;
            }

            // Closed before the file is set aside, which Windows refuses for an open file.
            using (var file = opened!)
                (changes, stamp, store) = RecoveryFile.Read(file);
            if (stamp is { } read && !StoreStamp.IsSound(read))
                throw new InvalidDataException($"Its {RecoveryFile.StampName} is {read}, which no store can have.");

            // Every version that names the store also writes its stamp.
            if (store is not null && stamp is null)
                throw new InvalidDataException($"Its {RecoveryFile.StampName} is missing, though it names its store.");
        }
        catch (InvalidDataException fault)
        {
            PutAside("is damaged", fault.Message, log.Error);
            return null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log.Error($"The recovery file could not be read: {fault.Message}");
            return null;
        }

        // A file of an older version has no id: it can be this store's only while the store has none either.
        if (store != (storeId == 0 ? null : storeId))
        {
            PutAside("is not this store's", store is null
                ? $"Its {RecoveryFile.StoreName} is missing, as in a file written before the stores had ids, and this store has had one since it was made."
                : $"Its {RecoveryFile.StoreName} names another store.", log.Warning);
            return null;
        }
        if (stamp < storeStamp)
        {
            var stale = $"{Name} holds changes older than some that the store has taken since";
            if (Delete() is { } missed)
                log.Warning($"{stale}; it is not applied, and could not be deleted: {missed}");
            else
                log.Warning($"{stale}; it was deleted unapplied.");
            return null;
        }
        return (changes, stamp ?? storeStamp);
    }

    /// <summary>
    /// Replaces the file by one that holds <paramref name="changes"/>, and answers whether it could. A value too large for the
    /// file is left out of it, and logged once.
    /// </summary>
    public bool Keep(IEnumerable<(string Key, object? Value)> changes, int stamp, int storeId)
    {
        try
        {
            var left = RecoveryFile.Write(Path, changes, stamp, storeId);
            foreach (var key in left.Where(leftOut.Add))
                log.Warning($"The change of {key} is too large for {Name}, which holds at most {RecoveryFile.MostBytes >> 20} MB: it is left out, and kept only while the game runs.");
            leftOut.IntersectWith(left);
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
        leftOut.Clear();
        if (Delete() is { } missed)
            log.Warning($"The store has taken the changes of {Path}, which could not be deleted: {missed}");
    }

    /// <summary>Deletes the file, and answers why it could not.</summary>
    private string? Delete()
    {
        try
        {
            File.Delete(Path);
            return null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return fault.Message;
        }
    }

    /// <summary>
    /// Moves what is not a file out of the way unread, so that the path is free for the file of changes; the link, pipe, socket
    /// or device itself stays as it was under the new name. One that cannot be moved is still never read.
    /// </summary>
    private void PutAsideUnread(EntryKind kind)
    {
        var what = kind switch
        {
            EntryKind.Link => $"a link to {Entries.LinkTarget(Path)}{(Entries.LeadsAnywhere(Path) ? "" : ", where nothing is")}",
            EntryKind.Pipe => "a named pipe",
            EntryKind.Socket => "a socket",
            _ => "a device",
        };
        try
        {
            log.Warning($"{Name} is {what}, not a file: it was set aside as {SetAside.Single(Path)} without being read.");
        }
        catch (Exception missed) when (missed is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{Name} is {what}, not a file: it is not read, but could not be set aside: {missed.Message}");
        }
    }

    /// <summary>Moves the file out of the way unread by the store; one that cannot be moved is still never applied.</summary>
    private void PutAside(string what, string why, Action<string> logLine)
    {
        string line;
        try
        {
            line = $"The recovery file {what}, and was set aside as {SetAside.Single(Path)} without being applied: {why}";
        }
        catch (Exception missed) when (missed is IOException or UnauthorizedAccessException)
        {
            line = $"The recovery file {what}, and is not applied, but could not be set aside: {why} {missed.Message}";
        }
        logLine(line);
    }
}
