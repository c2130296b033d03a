using System.Buffers;
using System.Globalization;
using Solitaire.Records;

namespace Solitaire.Shell;

/// <summary>Reads a catalogue. Its names become paths and addresses, so one that could lead out of the data folder refuses the whole.</summary>
internal static class CatalogueFormat
{
    private static readonly SearchValues<char> NotInNames = SearchValues.Create("/\\:*?\"<>|#%");

    /// <summary>The catalogue in <paramref name="text"/>, with each id once; none if it is malformed, unsafe or without a theme.</summary>
    public static StyleManager.StyleDatas? Parse(string text)
    {
        if (Json.Read(text, StoredJson.Records.StyleDatas) is not { } catalogue || Number(catalogue.version) is null || !catalogue.styles.All(IsSafe))
            return null;

        catalogue.styles = [.. catalogue.styles.DistinctBy(row => row.styleID)];
        return catalogue.styles.Exists(row => row.type == StyleManager.Style.Theme) ? catalogue : null;
    }

    /// <summary>The value of a text of digits alone.</summary>
    public static int? Number(string text) =>
        text.All(char.IsAsciiDigit) && int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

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
