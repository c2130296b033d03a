namespace Solitaire.Desktop;

/// <summary>
/// What the system's box tells a player who started the game from the desktop: in plain words, in the player's language,
/// and in lines that fit a small screen, as the box on X11 takes the width of its longest line and breaks none.
/// </summary>
internal static class PlainBox
{
    /// <summary>The longest line, in columns: a wide character, as of Chinese, takes two. About 480 pixels on X11.</summary>
    internal const int Columns = 44;

    public const string CannotStart = "box.cannotStart";
    public const string AlreadyRunning = "box.alreadyRunning";
    public const string NoWindow = "box.noWindow";
    public const string FilesUnreadable = "box.filesUnreadable";
    public const string BadOption = "box.badOption";

    /// <summary>Characters that may not begin a line of Chinese.</summary>
    private const string Closing = "，。、；：！？）」』》〉,.;:!?)";

    public static string? KeyOf(StoreTrouble trouble) => trouble switch
    {
        StoreTrouble.DiskFull => "box.diskFull",
        StoreTrouble.FolderUnwritable => "box.folderUnwritable",
        StoreTrouble.Held => "box.storeHeld",
        _ => null,
    };

    /// <summary>
    /// The box's text: <paramref name="words"/> in <paramref name="language"/>, and the data folder if it is named. The box
    /// on X11 draws with the X server's own fonts, which seldom hold Chinese, so there the English words follow.
    /// </summary>
    public static string Text(Func<Func<string, string>, string> words, string language, string? dataFolder)
    {
        var texts = Localization.TextsOf(Path.Combine(AppContext.BaseDirectory, "assets"), language);
        var english = OperatingSystem.IsLinux() && language != "English" ? Localization.TextsOf(Path.Combine(AppContext.BaseDirectory, "assets"), "English") : null;
        var folder = dataFolder is null ? null : $"{(english ?? texts)("box.dataFolder")}\n{Path.GetFullPath(dataFolder)}";
        return Wrap(string.Join("\n\n", new[] { words(texts), english is null ? null : words(english), folder }.OfType<string>()));
    }

    /// <summary>Why the game cannot start; the detail itself where no plain words tell it.</summary>
    public static string Refusal(StartupException fault, Func<string, string> texts) =>
        Lines(texts(CannotStart), fault.Plain is { } plain ? texts(plain) : fault.Message);

    /// <summary>How many changes are lost, and why, as far as plain words tell it.</summary>
    public static string Loss(UnsavedChangesException fault, Func<string, string> texts) => Lines(
        fault.Lost == 1 ? texts("box.changeLost") : texts("box.changesLost").Replace("{0}", $"{fault.Lost}", StringComparison.Ordinal),
        string.Join('\n', fault.Troubles.Select(KeyOf).OfType<string>().Select(texts)));

    /// <summary>Breaks each line of <paramref name="text"/> to at most <paramref name="columns"/>: at a space, before a wide character, after a slash in a path, and anywhere in a word longer than a line.</summary>
    public static string Wrap(string text, int columns = Columns) =>
        string.Join('\n', text.Split('\n').SelectMany(line => WrapLine(line, columns)));

    private static string Lines(params string?[] paragraphs) =>
        string.Join("\n\n", paragraphs.Where(paragraph => !string.IsNullOrWhiteSpace(paragraph)));

    private static IEnumerable<string> WrapLine(string line, int columns)
    {
        var start = 0;
        var width = 0;
        var breakAt = 0;
        for (var at = 0; at < line.Length; at++)
        {
            var letter = line[at];
            if (letter == ' ')
                breakAt = at + 1;
            else if (at > start && (IsWide(letter) || line[at - 1] is '/' or '\\') && !Closing.Contains(letter, StringComparison.Ordinal))
                breakAt = at;
            width += IsWide(letter) ? 2 : 1;
            if (width <= columns || letter == ' ')
                continue;
            var end = breakAt > start ? breakAt : at;
            yield return line[start..end].TrimEnd();
            start = end;
            while (start < line.Length && line[start] == ' ')
                start++;
            width = line[start..(at + 1)].Sum(each => IsWide(each) ? 2 : 1);
            breakAt = start;
        }
        yield return line[start..].TrimEnd();
    }

    /// <summary>Characters that take two columns: those of Chinese, Japanese and Korean, and the full-width forms.</summary>
    private static bool IsWide(char letter) => letter is (>= '\u2E80' and <= '\uD7A3') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFE30' and <= '\uFE4F') or (>= '\uFF00' and <= '\uFF60') or (>= '\uFFE0' and <= '\uFFE6');
}
