/*
 * Checks the translation tables copied next to the test assembly, reading each .tsv file line by
 * line as a key followed by three texts. Faulty rows are gathered first and reported together, so
 * one run names them all.
 */
using System.Text.RegularExpressions;

namespace Solitaire.Tests;

public sealed partial class LanguageFileTests
{
    private static readonly string[] Files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Languages"), "*.tsv");

    /// <summary>
    /// Matches {0} as well as {0:N0}, but not braces whose content starts with something other than
    /// a digit.
    /// </summary>
    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Placeholder { get; }

    /// <summary>
    /// Includes each file's header row, which passes both tests because it has four filled cells
    /// and is the same in each file.
    /// </summary>
    private static IEnumerable<(string File, string[] Cells)> Rows =>
        Files.SelectMany(file => File.ReadLines(file).Where(line => line.Length > 0).Select(line => (Path.GetFileName(file), line.Split('\t'))));

    [Fact]
    public void EveryRowHasThreeTextsWithTheSamePlaceholders()
    {
        Assert.All(Files, file => Assert.Equal("key\tEnglish\tChineseSimplified\tChineseTraditional", File.ReadLines(file).First()));
        var faulty = Rows.Where(row =>
            row.Cells.Length != 4 || row.Cells.Any(string.IsNullOrWhiteSpace) || row.Cells[1..].DistinctBy(PlaceholdersOf).Count() > 1);
        AssertNone(faulty.Select(row => $"{row.File}: {row.Cells[0]}"));
    }

    [Fact]
    public void NoKeyIsDefinedTwiceWithDifferentTexts()
    {
        // A key may stand in several files as long as the whole row is the same.
        var clashes = Rows.GroupBy(row => row.Cells[0]).Where(rows => rows.DistinctBy(row => string.Join('\t', row.Cells)).Count() > 1);
        AssertNone(clashes.Select(rows => $"\"{rows.Key}\" in {string.Join(" and ", rows.Select(row => row.File))}"));
    }

    private static void AssertNone(IEnumerable<string> faults) => Assert.False(faults.Any(), string.Join('\n', faults));

    /// <summary>
    /// Sorting lets a translation change the word order: "{1} of {0}" and "{0} of {1}" both give
    /// "{0}{1}".
    /// </summary>
    private static string PlaceholdersOf(string text) => string.Concat(Placeholder.Matches(text).Select(match => match.Value).Order());
}
