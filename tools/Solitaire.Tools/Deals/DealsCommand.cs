/*
 * Builds the verbs that write the tables of DealTable.All to disk and check them there. Both read
 * the same two recursive options, so verify takes them without declaring its own. Making runs each
 * table's search and replaces its file; verifying reads the file back, lets Report judge the
 * entries, and turns the faults into error lines and an exit code.
 */
using System.CommandLine;
using Solitaire.Solvers;

namespace Solitaire.Tools;

/// <summary>The verbs "deals", which makes the deal tables, and "deals verify", which judges the written ones again.</summary>
internal static class DealsCommand
{
    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--folder")
        {
            Description = "Where the tables lie.",
            DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("assets", "deals")),
            Recursive = true,
        };
        var only = new Option<string[]>("--table") { Description = "Only these tables.", Recursive = true };
        only.AcceptOnlyFromAmong([.. DealTable.All.Select(table => table.Name)]);

        // The list pattern fails for null and for an empty array alike, so without --table every
        // table passes; otherwise names is bound and filters.
        IEnumerable<DealTable> Chosen(ParseResult given) =>
            DealTable.All.Where(table => given.GetValue(only) is not [_, ..] names || names.Contains(table.Name));

        var verify = new Command("verify", "Solves every entry of the deal tables again; the exit code counts the faulty tables.");
        // Count visits every chosen table, so a faulty one does not keep the next from being
        // judged.
        verify.SetAction(given => Chosen(given).Count(table => !Verify(table, given.GetRequiredValue(folder))));

        var deals = new Command("deals", "Makes the deal tables.") { folder, only, verify };
        deals.SetAction(given =>
        {
            foreach (var table in Chosen(given))
                Make(table, given.GetRequiredValue(folder));
        });
        return deals;
    }

    private static void Make(DealTable table, DirectoryInfo folder)
    {
        folder.Create();
        // The table is made in full before the file is opened, so an exception during the search
        // leaves the old file alone.
        File.WriteAllText(table.PathIn(folder), DealFormat.JoinTable(table.Make()));
        Console.WriteLine($"{table.Name}: wrote {table.Size} deals");
    }

    private static bool Verify(DealTable table, DirectoryInfo folder)
    {
        Console.WriteLine(table.Name);
        List<string> faults;
        try
        {
            faults = Report(table, DealFormat.SplitTable(File.ReadAllText(table.PathIn(folder))));
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            // The error becomes the table's only fault, replacing those Report had collected so
            // far, and the next tables are still judged.
            faults = [error.Message];
        }

        foreach (var fault in faults)
            Console.Error.WriteLine($"  FAULT in {table.Name}: {fault}");
        return faults.Count == 0;
    }

    /// <summary>Prints what the fixed entries and the others reach, and returns the table's faults.</summary>
    private static List<string> Report(DealTable table, string[] deals)
    {
        var faults = new List<string>();
        if (deals.Length != table.Size || deals.Distinct().Count() != table.Size)
            faults.Add($"it must hold {table.Size} different deals");

        var figures = new List<(string Name, int? Value)>();
        foreach (var (index, deal) in deals.Index())
        {
            // Every judge runs, even after one has failed, so the summary has all the figures;
            // DealTable.Make stops at the first that rejects.
            var verdicts = Array.ConvertAll(table.Panel, judge => judge(deal));
            var own = verdicts.SelectMany(verdict => verdict.Figures);
            var summary = string.Join("; ", own.Select(figure => $"{figure.Name}: {figure.Value as object ?? "none"}"));
            if (table.Fixed.TryGetValue(index, out var expected))
            {
                Console.WriteLine($"  fixed entry {index}: {summary}");
                if (deal != expected)
                    faults.Add($"fixed entry {index} was changed");
                // A fixed entry only has to match its text: skipping the rest keeps it out of the
                // ranges below and from falling short.
                continue;
            }

            figures.AddRange(own);
            if (!verdicts.All(verdict => verdict.Passed))
                faults.Add($"entry {index} falls short ({summary})");
        }

        // Min, Max and Average pass over nulls: 10, none and 20 print as 10 to 20, on average 15.
        foreach (var values in figures.GroupBy(figure => figure.Name, figure => figure.Value))
            Console.WriteLine($"  {values.Key}: {values.Min()} to {values.Max()}, on average {values.Average():0.#}");
        return faults;
    }
}
