/*
 * Turns the figures of the benchmark runs into a table and checks them against goals. Print
 * measures the start, the bare window and the game in turn, and judges most frame times against
 * the bare window's; PrintMemory does the long sitting alone. Both print rows through Line, and
 * look figures up by name, so a name that a run did not report throws.
 */
using System.Globalization;

namespace Solitaire.Tools;

/// <summary>Prints each figure of the game beside the bare window's, with their ratio and the goal.</summary>
internal static class BenchReport
{
    /// <summary>
    /// StartRatio and FrameRatio multiply the bare window's figure; WorstFrame is in milliseconds
    /// and RestShare in per cent of a core, both fixed limits.
    /// </summary>
    private const double StartRatio = 1.5, FrameRatio = 2, WorstFrame = 50, RestShare = 0.5;
    private const double MostExtraMegabytes = 100, MostGrowthMegabytes = 5;

    public static void Print(BenchRuns runs, int games)
    {
        // The widths must match those in Line.
        Console.WriteLine($"{"",-46}{"game",9}{"worst",9}{"bare",9}{"ratio",7}   goal");
        var start = runs.StartUp();
        Line("Start to the first picture, ms", start.Game, null, start.Bare, $"ratio {StartRatio}", start.Game <= StartRatio * start.Bare);

        // One run serves the whole table: its p99 frame is the yardstick for each call of Frames.
        var bare = runs.Bare();
        var speed = runs.Game("speed");
        Line("Bare window's frames, p99 and worst, ms", bare["frame p99"], bare["frame worst"], bare["frame p99"]);
        foreach (var game in new[] { "Klondike", "FreeCell", "Spider" })
        {
            Frames($"Opening {game} and its deal", $"open {game}");
            Line($"  click to its first flying card, ms", speed[$"open {game} first card"], null, null);
        }
        Line("Tap to the card's first move, frames", speed["tap frames"], null, null, "1", speed["tap frames"] <= 1);
        Frames("A drag and its landing", "drag");
        foreach (var dialog in new[] { "settings", "menu", "statistics", "themes" })
            Frames($"The {dialog} dialog's ease in and out", $"dialog {dialog}");
        // The run decides how many win animations there are: counting from 1, the first number
        // without a figure ends the loop.
        for (var number = 1; speed.ContainsKey($"win {number} p99"); number++)
        {
            Frames($"Win animation {number}, from the last tap", $"win {number}");
            Frames($"  then the result box", $"result {number}");
        }
        foreach (var screen in new[] { "home", "Klondike", "FreeCell", "Spider" })
        {
            var share = speed[$"rest {screen}"];
            Line($"At rest on {screen}, % of a core", share, null, bare["rest"], $"{RestShare}", share <= RestShare);
        }

        // The long sitting prints its own rows before this one. With no games only the speed run
        // counts. The goal is a sum, not a ratio: a bare window of 80 MB allows the game 180.
        var most = games > 0 ? Math.Max(speed["memory"], Memory(runs, games, bare["memory"])) : speed["memory"];
        Line("Most memory, MB", most, null, bare["memory"], $"{MostExtraMegabytes} more", most <= bare["memory"] + MostExtraMegabytes);

        // Both limits must hold: if the bare p99 is 10 ms, the game's may reach 20, and no frame
        // may take more than 50.
        void Frames(string what, string key)
        {
            var (p99, worst, yardstick) = (speed[$"{key} p99"], speed[$"{key} worst"], bare["frame p99"]);
            var isMet = p99 <= FrameRatio * yardstick && worst <= WorstFrame;
            Line($"{what}, ms", p99, worst, yardstick, $"ratio {FrameRatio}, worst {WorstFrame}", isMet);
        }
    }

    /// <summary>The long sitting alone, without the bare window to compare its size with.</summary>
    public static void PrintMemory(BenchRuns runs, int games)
    {
        Console.WriteLine($"{"",-46}{"game",9}{"worst",9}{"bare",9}{"ratio",7}   goal");
        // Memory runs, and prints its rows, before this row is printed.
        Line("Most memory, MB", Memory(runs, games, bare: null), null, null);
    }

    /// <summary>Prints the long sitting's figures, and returns its most memory.</summary>
    private static double Memory(BenchRuns runs, int games, double? bare)
    {
        // The run is told only the number of games; the 50 theme changes below are just a label.
        var memory = runs.Game("memory", games.ToString(CultureInfo.InvariantCulture));
        Line("Memory after the first game, MB", memory["games first"], null, bare);
        Growth($"{games} games", "games");
        Growth("50 theme changes", "themes");
        return Math.Max(memory["games most"], memory["themes most"]);

        void Growth(string what, string key)
        {
            // From 210 MB early to 214 late is a growth of 4, within the goal; a fall passes too.
            var growth = memory[$"{key} late"] - memory[$"{key} early"];
            Line($"Growth over {what}, MB", growth, null, null, $"level: {MostGrowthMegabytes}", growth <= MostGrowthMegabytes);
        }
    }

    /// <summary>
    /// A null prints as blanks of the same width, and so does the ratio when bare is null. A row
    /// without a goal passes by default, so only a failed goal shows MISSED.
    /// </summary>
    private static void Line(string what, double game, double? worst, double? bare, string goal = "", bool isMet = true) =>
        Console.WriteLine(FormattableString.Invariant(
            $"{what,-46}{game,9:0.0#}{worst,9:0.0#}{bare,9:0.0#}{game / bare,7:0.00}   {goal,-22}{(isMet ? "" : "MISSED")}").TrimEnd());
}
