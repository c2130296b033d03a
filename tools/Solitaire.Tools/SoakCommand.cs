/*
 * Plays a range of seeds through SoakRun, several at a time if asked, and sums up the clean ones.
 * The parallel runs share only the total report and the failure count, which are guarded by a lock
 * and by Interlocked. A SoakException marks its run as failed and lets the others go on, while
 * another exception ends the whole loop.
 */
using System.CommandLine;
using Solitaire.Driver;

namespace Solitaire.Tools;

/// <summary>The "soak" verb: seeded random play of the whole app, without a window.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first run's seed.", DefaultValueFactory = _ => 1 };
        var actions = new Option<int>("--actions") { Description = "Actions in each run.", DefaultValueFactory = _ => 10_000 };
        var runs = new Option<int>("--runs") { Description = "How many runs, each with the next seed.", DefaultValueFactory = _ => 1 };
        var jobs = new Option<int>("--jobs") { Description = "How many runs at a time.", DefaultValueFactory = _ => 1 };
        var picture = new Option<DirectoryInfo>("--pictures") { Description = "Where a picture of each run's last screen goes." };

        var command = new Command("soak", "Plays with random input and fails on the first thing that goes wrong.") { seed, actions, runs, jobs, picture };
        command.SetAction(parsed =>
        {
            var (total, failures) = (new SoakReport(), 0);
            var folder = parsed.GetValue(picture) is { } wanted ? Directory.CreateDirectory(wanted.FullName).FullName : null;
            var (first, parallel) = (parsed.GetValue(seed), new ParallelOptions { MaxDegreeOfParallelism = parsed.GetValue(jobs) });
            // The upper bound is exclusive: seed 5 with 3 runs plays 5, 6 and 7. Each seed also
            // names its picture, so runs do not share a file.
            Parallel.For(first, first + parsed.GetValue(runs), parallel, run =>
            {
                try
                {
                    var report = SoakRun.Play(run, parsed.GetValue(actions), folder is null ? null : app => app.SavePng(Path.Combine(folder, $"{run}.png")));
                    Console.WriteLine($"Seed {run} is clean.");
                    // Reports are added from several threads, and only by runs that ended without
                    // a fault, so the printed total leaves failed runs out.
                    lock (total)
                        total.Add(report);
                }
                catch (SoakException fault)
                {
                    Console.Error.WriteLine($"{fault.Message}{fault.InnerException}\n");
                    Interlocked.Increment(ref failures);
                }
            });
            Console.WriteLine($"Clean runs: {parsed.GetValue(runs) - failures} of {parsed.GetValue(runs)}\n{total}");
            // The exit code only tells whether a run failed; the line above gives the number.
            return failures == 0 ? 0 : 1;
        });
        return command;
    }
}
