/*
 * Drives a KillRun from the command line: it keeps asking for rounds until the wanted number of
 * kills is reached, then prints the totals the run has gathered. All state lives in that one run,
 * which is disposed however the loop ends. An exception from a round skips the summary, so its
 * opening claim is printed only after the loop has finished.
 */
using System.CommandLine;
using Solitaire.Driver;

namespace Solitaire.Tools;

/// <summary>The "kills" verb: the real game, killed again and again in the middle of play.</summary>
internal static class KillsCommand
{
    public static Command Create()
    {
        var program = new Argument<FileInfo>("GAME") { Description = "A published game's program, or a built one's Solitaire.dll." }.AcceptExistingOnly();
        var seed = new Option<int>("--seed") { Description = "Chooses the play and the moments.", DefaultValueFactory = _ => 1 };
        var kills = new Option<int>("--kills") { Description = "How often.", DefaultValueFactory = _ => 100 };
        // One --table may be followed by several names, as in --table Klondike Spider.
        var tables = new Option<string[]>("--table")
        {
            Description = "A home page button that the play may take: Klondike, FreeCell, Spider or \"Daily Challenge\"; all by default.",
            AllowMultipleArgumentsPerToken = true,
        };
        var destroy = new Option<bool>("--destroy-window") { Description = "Destroys the window from outside instead of killing the game." };

        var command = new Command("kills", "Kills the game at random moments, and checks each next start, its clock and its score. Needs Xvfb and xdotool.")
        {
            program, seed, kills, tables, destroy,
        };
        command.SetAction(parsed =>
        {
            // Null, not an empty array, tells KillRun that no table was named.
            var chosen = parsed.GetValue(tables) is { Length: > 0 } named ? named : null;
            using var run = new KillRun(parsed.GetRequiredValue(program).FullName, parsed.GetValue(seed), chosen, parsed.GetValue(destroy));
            // The loop goes by the run's own count and not by rounds, so a round that adds no kill
            // is followed by another. With --kills 0 none is played.
            while (run.Kills < parsed.GetValue(kills))
                run.Round();

            var ends = parsed.GetValue(destroy) ? "destroyed windows" : "kills";
            Console.WriteLine($"Nothing was lost in {run.Kills} {ends}: {run.KillsAfterWrites} came after a commit of their run, "
                + $"and {run.KillsInsideCommits} inside one. The killed runs booked {run.GamesBooked} games, "
                + $"and {run.GamesRestored} next starts restored the game in progress as it had been committed "
                + $"({run.GamesWonAgain} of them one that had been caught at its win, and was won again). "
                + $"{run.FiguresCompared} restored clocks and scores were compared with the killed window's: "
                + $"the clock lost at most {run.MostSecondsLost} s, and no score got back a penalty.");
        });
        return command;
    }
}
