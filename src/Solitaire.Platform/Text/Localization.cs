using System.Globalization;

namespace Solitaire.Platform;

/// <summary>
/// The texts of every language, read from the tab-separated files in the packaged folder "Languages". The first
/// line of each file names the languages; every other holds a key and its texts, with \n for a line break.
/// </summary>
public sealed class Localization
{
    private readonly Dictionary<string, string[]> rows;
    private readonly List<string> languages;
    private readonly HashSet<string> missingKeys = [];

    internal Localization(DataFiles files)
    {
        (languages, rows) = Read(files.PackagedPathOf("Languages"));
        Language = languages[0];
    }

    public static Localization Current => Runtime.Current.Localization;

    public IReadOnlyList<string> KnownLanguages => languages;

    /// <summary>The keys that were to be shown but have no row; the tests require that there are none.</summary>
    public IReadOnlyCollection<string> MissingKeys => missingKeys;

    /// <summary>The language in use. Setting it relabels every bound label; an unknown name gives the first language.</summary>
    public string Language
    {
        get;
        set
        {
            field = languages.Contains(value) ? value : languages[0];
            Runtime.Current.NeedsLayout = true;
            Runtime.Current.Invalidate();
            LanguageSet?.Invoke();
        }
    }

    /// <summary>Raised whenever the language is set, for the texts that no label shows, such as the window's title.</summary>
    public event Action? LanguageSet;

    public bool Has(string key) => rows.ContainsKey(key);

    /// <summary>The text of a key in the language in use; the key itself when it has none.</summary>
    public string Get(string key) => Get(key, Language);

    public string Get(string key, string language)
    {
        if (rows.TryGetValue(key, out var texts))
            return texts.ElementAtOrDefault(languages.IndexOf(language)) is { Length: > 0 } text ? text : key;
        if (key.Length > 0)
            missingKeys.Add(key);
        return key;
    }

    /// <summary>
    /// The texts of <paramref name="language"/>, read afresh from the packaged folder, for what is told while no run is there
    /// to ask: before the game has started or after it has ended. A key without a text gives the key itself.
    /// </summary>
    public static Func<string, string> TextsOf(string packagedFolder, string language)
    {
        var (languages, rows) = Read(Path.Combine(packagedFolder, "Languages"));
        var column = Math.Max(0, languages.IndexOf(language));
        return key => rows.TryGetValue(key, out var texts) && texts.ElementAtOrDefault(column) is { Length: > 0 } text ? text : key;
    }

    public string Format(string key, params object[] values) =>
        values.Length == 0 ? Get(key) : string.Format(CultureInfo.InvariantCulture, Get(key), values);

    private static (List<string> Languages, Dictionary<string, string[]> Rows) Read(string folder)
    {
        List<string> languages = [];
        Dictionary<string, string[]> rows = [];
        foreach (var file in Directory.GetFiles(folder, "*.tsv").Order(StringComparer.Ordinal))
        {
            var table = File.ReadLines(file).Where(line => line.Length > 0).Select(line => line.Replace(@"\n", "\n").Split('\t')).ToList();
            if (languages.Count == 0)
                languages.AddRange(table[0][1..]);
            foreach (var row in table.Skip(1))
                rows.TryAdd(row[0], row[1..]);
        }
        return (languages, rows);
    }
}
