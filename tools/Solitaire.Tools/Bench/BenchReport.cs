namespace Solitaire.Tools;

/// <summary>Prints each figure of the game beside the bare window's, with their ratio and the target.</summary>
internal static class BenchReport
{
    private const double FrameRatio = 2, MostExtraMegabytes = 100, MostGrowthMegabytes = 5;

    public static void Print(BenchRuns runs)
    {
        Console.WriteLine($"{"",-44}{"game",8}{"bare",8}{"ratio",8}   target");
        var start = runs.StartUp();
        Line("Start to the first picture, ms", start.Game, start.Bare, "ratio 1.5", start.Game <= 1.5 * start.Bare);

        var bare = runs.Bare();
        var speed = runs.Game("speed");
        foreach (var game in new[] { "Klondike", "FreeCell", "Spider" })
            Line($"Click on {game} to its first card, ms", speed[$"open {game}"], null, "500", speed[$"open {game}"] <= 500);
        Line("Tap to the card's first move, frames", speed["tap frames"], null, "1", speed["tap frames"] <= 1);
        Line("Tap to the card's first move, ms", speed["tap"], bare["frame median"]);

        Frames("a drag", "drag");
        Frames("a Spider deal", "deal");
        for (var number = 1; speed.ContainsKey($"win {number} p99"); number++)
            Frames($"win animation {number}", $"win {number}");
        Line("Worst frame of the theme screen, ms", speed["themes worst"], bare["frame worst"]);
        Line("At rest with the clock running, % of a core", speed["rest"], bare["rest"], "under 1", speed["rest"] < 1);

        var memory = runs.Game("memory");
        var most = Math.Max(speed["memory"], Math.Max(memory["games most"], memory["themes most"]));
        Line("Most memory, MB", most, bare["memory"], $"{MostExtraMegabytes} more", most <= bare["memory"] + MostExtraMegabytes);
        Growth("300 games", "games");
        Growth("50 theme changes", "themes");

        void Frames(string what, string key)
        {
            var (game, yardstick) = (speed[$"{key} p99"], bare["frame p99"]);
            Line($"99th-percentile frame of {what}, ms", game, yardstick, $"ratio {FrameRatio}", game <= FrameRatio * yardstick);
        }

        void Growth(string what, string key)
        {
            var growth = memory[$"{key} late"] - memory[$"{key} early"];
            Line($"Growth over {what}, MB", growth, null, $"level: {MostGrowthMegabytes}", growth <= MostGrowthMegabytes);
        }
    }

    private static void Line(string what, double game, double? bare, string target = "", bool isMet = true) =>
        Console.WriteLine(FormattableString.Invariant($"{what,-44}{game,8:0.0#}{bare,8:0.0#}{game / bare,8:0.00}   {target,-10}{(isMet ? "" : "MISSED")}").TrimEnd());
}
