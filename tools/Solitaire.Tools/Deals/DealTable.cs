using Solitaire.Solvers;

namespace Solitaire.Tools;

/// <summary>A table in assets/deals: its size, its fixed entries and what every other entry must pass.</summary>
/// <param name="FirstSeed">Candidates are the shuffles from this seed on, so making a table again gives the same file.</param>
/// <param name="Panel">The judges, the quickest first.</param>
/// <param name="Fixed">Entries that stay whatever the judges say, by their index.</param>
internal sealed record DealTable(
    string Name, int Size, DealFormat Format, int FirstSeed, Judge[] Panel, Dictionary<int, string> Fixed)
{
    public static IReadOnlyList<DealTable> All { get; } =
    [
        new("klondike-solvable", 312, DealFormat.Klondike, 1_000_000, [Judges.CasualKlondike(40, 10), Judges.Klondike], new()
        {
            [0] = "0-1 |0-12 3-6 |2-13 1-13 2-10 |3-5 2-1 0-5 1-1 |1-12 3-8 1-9 0-11 2-12 |2-3 0-10 2-8 2-6 0-6 0-3 |"
                + "2-9 1-10 0-9 0-13 1-5 0-2 3-1 |",
        }),
        new("klondike-first", 104, DealFormat.Klondike, 2_000_000, [Judges.CasualKlondike(90, 40), Judges.Klondike], new()
        {
            // A new player's first three games. They count on the hidden help, which is at its strongest there.
            [3] = "2-9 |0-4 1-3 |2-4 0-6 2-1 |2-7 2-11 3-12 2-6 |2-2 3-10 2-3 0-5 0-1 |0-8 1-9 1-6 2-10 1-10 1-1 |"
                + "3-11 3-4 1-4 0-2 2-13 3-8 3-5 |",
            [5] = "2-9 |2-12 1-8 |1-1 1-2 2-2 |0-12 1-10 3-4 0-2 |0-3 0-9 0-7 1-5 0-1 |2-4 0-6 3-13 3-2 1-4 1-6 |"
                + "2-13 1-13 0-11 3-9 3-1 2-6 3-6 |",
            [6] = "2-9 |3-6 3-3 |1-11 0-1 2-7 |2-5 1-6 0-9 3-5 |2-12 1-5 2-3 3-12 3-1 |3-4 3-2 1-3 0-7 0-6 2-6 |"
                + "2-13 1-8 3-10 3-8 2-4 1-10 1-12 |",
        }),
        new("freecell-easy", 30, DealFormat.FreeCell, 3_000_000, [Judges.FreeCell(fewestCells: 0, mostCells: 1)], new()
        {
            [0] = "3-8 2-13 2-8 3-10 0-9 1-6 0-10|1-7 0-2 3-9 2-9 2-11 3-1 1-11|3-13 1-1 3-6 2-6 1-2 0-4 1-10|"
                + "2-10 3-5 2-2 0-11 1-9 2-3 1-8|1-5 0-12 3-11 0-8 1-3 0-1|3-7 0-7 1-13 2-4 2-7 1-12|3-4 1-4 0-3 2-12 0-5 3-2|"
                + "0-6 0-13 3-12 2-1 3-3 2-5|",
        }),
        new("freecell-medium", 10, DealFormat.FreeCell, 4_000_000, [Judges.FreeCell(fewestCells: 2, mostCells: 2)], []),
        new("freecell-hard", 10, DealFormat.FreeCell, 5_000_000, [Judges.FreeCell(fewestCells: 3, mostCells: 4)], []),
        new("spider-one", 22, DealFormat.Spider(1), 6_000_000, [Judges.Spider(suits: 1)], []),
        new("spider-two", 23, DealFormat.Spider(2), 7_000_000, [Judges.Spider(suits: 2)], []),
        new("spider-four", 22, DealFormat.Spider(4), 8_000_000, [Judges.Spider(suits: 4)], new()
        {
            [0] = "0-1 3-6 1-1 2-5 2-1 2-6 |1-6 3-1 1-5 3-1 0-4 0-11 |1-7 2-8 2-12 1-6 3-9 2-4 |3-8 0-4 1-3 1-4 0-7 0-6 |"
                + "0-2 2-9 2-1 1-9 2-3 |3-8 3-13 3-3 2-13 0-9 |3-9 2-9 1-13 0-5 3-5 |2-10 2-5 1-3 3-13 3-2 |3-4 0-1 0-10 0-9 0-8 |"
                + "3-11 2-2 1-11 3-11 2-2 |",
        }),
    ];

    public string PathIn(DirectoryInfo folder) => Path.Combine(folder.FullName, Name + ".txt");

    public IReadOnlyList<string> Make()
    {
        var deals = Enumerable.Range(FirstSeed, int.MaxValue - FirstSeed)
            .Select(Format.Shuffle)
            .Where(deal => Panel.All(judge => judge(deal).Passed))
            .Take(Size - Fixed.Count)
            .ToList();
        foreach (var (index, deal) in Fixed.OrderBy(entry => entry.Key))
            deals.Insert(index, deal);
        return deals;
    }
}
