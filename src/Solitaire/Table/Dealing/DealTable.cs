/*
 * Splits a packaged text at construction, then serves the pieces by index or at random.
 */
using Solitaire.Shell;

namespace Solitaire.Table;

/// <summary>A packaged table of deal strings, "deals/NAME.txt".</summary>
public sealed class DealTable(string name)
{
    /// <summary>
    /// Nothing is trimmed or dropped: "a,b," gives three deals, the last empty.
    /// </summary>
    private readonly string[] deals = File.ReadAllText(Runtime.Current.Files.PackagedPathOf($"deals/{name}.txt")).Split(',');

    public int Count => deals.Length;

    public string this[int index] => deals[index];

    public string PickRandom() => deals[Utils.GetRandomInt(Count)];
}
