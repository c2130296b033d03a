namespace Solitaire.Platform;

/// <summary>Writes a file so that it is always either the old one or the whole new one.</summary>
internal static class WholeFile
{
    /// <summary>
    /// Writes beside the target, flushes and renames; a write that fails leaves the target as it was. The draft is always a
    /// new file: whatever stood at its name, a draft left by a crash, a link or a named pipe, is deleted unopened first.
    /// </summary>
    public static void Write(string target, ReadOnlySpan<byte> bytes)
    {
        var draft = target + ".new";
        try
        {
            File.Delete(draft);
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, target, overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception missed) when (missed is IOException or UnauthorizedAccessException)
            {
                // A folder that takes no file gives none to delete either.
            }
            throw;
        }
    }
}
