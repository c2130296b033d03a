using System.Buffers;
using System.Globalization;
using Solitaire.Records;

namespace Solitaire.Shell;

/// <summary>
/// Reads a catalogue. Its names become paths and addresses, so one that could lead out of the data folder refuses the whole;
/// and every row becomes a tile, so one far larger than the packaged catalogue is refused whole as well.
/// </summary>
internal static class CatalogueFormat
{
    /// <summary>
    /// About seventy times the rows of the packaged catalogue, a hundred times its size and eight times its longest value:
    /// room for years of themes, and still few enough for the theme screen to show them all at once.
    /// </summary>
    public const int MostRows = 1_000, MostCharacters = 1 << 20, MostValueLength = 256;

    private static readonly SearchValues<char> NotInNames = SearchValues.Create("/\\:*?\"<>|#%");

    /// <summary>The catalogue in <paramref name="text"/>, with each id once; none if it is malformed, unsafe, too large or without a theme.</summary>
    public static StyleManager.StyleDatas? Parse(string text) => Parse(text, out _);

    /// <param name="fault">Why the text was refused, for the log; empty when it was not.</param>
    public static StyleManager.StyleDatas? Parse(string text, out string fault)
    {
        var catalogue = text.Length > MostCharacters ? null : Json.Read(text, StoredJson.Records.StyleDatas);
        fault = catalogue is null ? Unread(text) : Fault(catalogue);
        if (catalogue is null || fault.Length > 0)
            return null;

        catalogue.styles = [.. catalogue.styles.DistinctBy(row => row.styleID)];
        return catalogue;
    }

    /// <summary>The value of a text of digits alone.</summary>
    public static int? Number(string text) =>
        text.All(char.IsAsciiDigit) && int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static string Unread(string text) => text.Length switch
    {
        0 => "",
        > MostCharacters => string.Create(CultureInfo.InvariantCulture, $"it is {text.Length} characters long, more than {MostCharacters}"),
        _ => "it is not a catalogue",
    };

    private static string Fault(StyleManager.StyleDatas catalogue) => catalogue switch
    {
        { styles.Count: > MostRows } => string.Create(CultureInfo.InvariantCulture, $"it has {catalogue.styles.Count} rows, more than {MostRows}"),
        _ when catalogue.styles.Exists(row => row is not null && row.Values.Any(value => value.Length > MostValueLength))
            => string.Create(CultureInfo.InvariantCulture, $"a row has a value longer than {MostValueLength} characters"),
        _ when Number(catalogue.version) is null => "its version is not a number",
        _ when !catalogue.styles.All(IsSafe) => "a row is missing or names a file outside its folder",
        _ when !catalogue.styles.Exists(row => row.type == StyleManager.Style.Theme) => "it has no theme",
        _ => "",
    };

    private static bool IsSafe(StyleManager.Style? row) =>
        row is not null
        && (Number(row.styleVersion) is not null || row is { IsPackaged: true, styleVersion: "" })
        && new[] { row.atlasName, row.uiAtlasName }.All(name => name.Length == 0 || IsFileName(name))
        && new[] { row.cardBGBigUrl, row.cardFaceBigUrl }.All(path => path.Length == 0 || IsRelativePath(path))
        && row.Files.All(file => IsRelativePath(file.RemotePath));

    private static bool IsRelativePath(string path) => path.Split('/').All(IsFileName);

    private static bool IsFileName(string name) =>
        name.Trim('.', ' ').Length > 0 && !name.Contains("..") && !name.ContainsAny(NotInNames) && !name.Any(char.IsControl);
}
