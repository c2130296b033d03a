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

        var command = new Command("kills", "Kills the game at random moments, and checks each next start. Needs Xvfb and xdotool.") { program, seed, kills };
        command.SetAction(parsed =>
        {
            using var run = new KillRun(parsed.GetRequiredValue(program).FullName, parsed.GetValue(seed));
            while (run.Kills < parsed.GetValue(kills))
                run.Round();

            Console.WriteLine($"Nothing was lost in {run.Kills} kills: {run.KillsAfterWrites} came after a commit of their run, "
                + $"and {run.KillsInsideCommits} inside one. The killed runs booked {run.GamesBooked} games.");
        });
        return command;
    }
}
