namespace Solitaire.Desktop;

/// <summary>A reason why the game cannot start: the whole detail, for standard error and the log.</summary>
/// <param name="plain">The key of the sentence that tells a player why, in the box; none where only the detail can tell.</param>
/// <param name="inDataFolder">The fault lies in the data folder, which the box names.</param>
/// <param name="named">What the sentence names in its place {0}: a file in the way, or a folder.</param>
public sealed class StartupException(string reason, string? plain = null, bool inDataFolder = false, string? named = null) : Exception(reason)
{
    public string? Plain { get; } = plain;
    public bool InDataFolder { get; } = inDataFolder;
    public string? Named { get; } = named;

    /// <summary>The store cannot be written, or the data folder that holds it.</summary>
    public static StartupException Unwritable(string reason, StoreTrouble trouble) => new(reason, PlainBox.KeyOf(trouble), inDataFolder: true);
}
