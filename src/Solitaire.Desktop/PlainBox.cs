using System.Globalization;

namespace Solitaire.Desktop;

/// <summary>
/// What the box tells a player who started the game from the desktop, in plain words and in the player's language: the
/// head, what happened, and the data folder if it is named. <see cref="BoxPicture"/> lays it out in lines.
/// </summary>
/// <param name="Title">The game's name, as its window is titled.</param>
/// <param name="Ok">The text of the one button.</param>
/// <param name="Language">The language of the words, whose Chinese forms the fonts follow.</param>
internal sealed record PlainBox(string Title, string Head, string? Detail, string? FolderLabel, string? Folder, string Ok, string Language)
{
    public const string CannotStart = "box.cannotStart";
    public const string AlreadyRunning = "box.alreadyRunning";
    public const string NoWindow = "box.noWindow";
    public const string FilesUnreadable = "box.filesUnreadable";
    public const string UnknownOption = "box.badOption";
    public const string BadSize = "box.badSize";
    public const string BadSeed = "box.badSeed";
    public const string NoDataFolder = "box.noDataFolder";

    public static string? KeyOf(StoreTrouble trouble) => trouble switch
    {
        StoreTrouble.DiskFull => "box.diskFull",
        StoreTrouble.FolderUnwritable => "box.folderUnwritable",
        StoreTrouble.Held => "box.storeHeld",
        StoreTrouble.StoreIsFolder => "box.storeIsFolder",
        StoreTrouble.RecoveryIsFolder => "box.recoveryIsFolder",
        _ => null,
    };

    /// <summary>Why the game cannot start; a general sentence where no plain words tell it, as the detail is the system's.</summary>
    public static PlainBox Refusal(StartupException fault, string language, string? dataFolder) => Of(language, dataFolder, texts => (
        texts(CannotStart),
        fault.Plain is { } plain
            ? Fill(texts(plain), fault.Named is { } named ? [named] : [])
            : texts(fault.InDataFolder ? "box.folderTrouble" : "box.otherTrouble")));

    /// <summary>Which option keeps the game from starting, as it was typed, and what it takes.</summary>
    /// <param name="plain">The key of the sentence, which names the option as {0}, and the least and largest sizes as {1} and {2}.</param>
    public static PlainBox Misused(string plain, string typed, SKSizeI least, int longestSide, string language) =>
        Of(language, null, texts => (texts(CannotStart), string.Format(
            CultureInfo.InvariantCulture, texts(plain), typed, $"{least.Width}x{least.Height}", $"{longestSide}x{longestSide}")));

    /// <summary>The line's own words, in English, where the box's cannot be made: its language or its folder's name fails.</summary>
    public static PlainBox Plainer(string told) => new("Solitaire", told, null, null, null, "OK", "English");

    /// <summary>What the player loses, in the player's terms, and why, as far as plain words tell it.</summary>
    public static PlainBox Loss(UnsavedChangesException fault, string language, string dataFolder) => Of(language, dataFolder, texts => (
        LossHead(fault.Kinds, texts),
        string.Join('\n', fault.Troubles.Select(KeyOf).OfType<string>().Select(texts))));

    /// <summary>
    /// Names what was lost: the last moves, results and records, settings, or all that apply. The game's own bookkeeping is
    /// named only where nothing else was lost.
    /// </summary>
    private static string LossHead(IReadOnlyList<StoredKind> kinds, Func<string, string> texts)
    {
        var named = kinds.Select(kind => kind switch
        {
            StoredKind.GameInProgress => "box.lostGameInProgress",
            StoredKind.Record => "box.lostRecord",
            StoredKind.Setting => "box.lostSetting",
            _ => null,
        }).OfType<string>().Select(texts).ToList();
        if (named.Count == 0)
            return texts("box.changesLost");
        var list = named.Count == 1 ? named[0] : Fill(texts(named.Count == 2 ? "box.listOfTwo" : "box.listOfThree"), named);
        var head = Fill(texts("box.lost"), [list]);
        return string.Concat(head[..1].ToUpperInvariant(), head[1..]);
    }

    /// <summary>Puts the parts in the places {0}, {1} and on of a sentence.</summary>
    private static string Fill(string sentence, IReadOnlyList<string> parts) =>
        Enumerable.Range(0, parts.Count).Aggregate(sentence, (text, at) => text.Replace($"{{{at}}}", parts[at], StringComparison.Ordinal));

    /// <param name="words">The head and what happened, in the texts of the language.</param>
    private static PlainBox Of(string language, string? dataFolder, Func<Func<string, string>, (string Head, string? Detail)> words)
    {
        var texts = Localization.TextsOf(Path.Combine(AppContext.BaseDirectory, "assets"), language);
        var (head, detail) = words(texts);
        return new PlainBox(
            texts("solitaire"), head, string.IsNullOrWhiteSpace(detail) ? null : detail,
            dataFolder is null ? null : texts("box.dataFolder"), dataFolder is null ? null : Path.GetFullPath(dataFolder),
            texts("OK"), language);
    }
}
