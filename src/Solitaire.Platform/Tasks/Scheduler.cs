/*
 * Keeps started jobs in one list and resumes each when its wait is over: RunDue serves timed and
 * conditional waits, RunFixedStep the fixed-step ones. Start runs a job's first step at once.
 * Finished jobs stay listed until RunDue's pass ends, so indexes hold meanwhile.
 */
namespace Solitaire.Platform;

/// <summary>Resumes the jobs of a run, oldest first.</summary>
internal sealed class Scheduler
{
    private readonly List<Job> jobs = [];

    /// <summary>The game time at which a job next needs a frame.</summary>
    public double NextDue
    {
        get
        {
            var next = double.MaxValue;
            foreach (var job in jobs)
            {
                // A condition has no known time; with no other wait the result stays
                // double.MaxValue.
                if (job.IsRunning && job.Wait.Condition is null)
                    next = Math.Min(next, job.DueAt);
            }
            return next;
        }
    }

    public void Start(Job job)
    {
        // Listed before its first step, so jobs started within that step come after it.
        jobs.Add(job);
        job.Resume();
    }

    /// <summary>Answers whether any job ran.</summary>
    public bool RunDue(Runtime runtime)
    {
        var any = false;
        for (var i = 0; i < jobs.Count; i++)
        {
            runtime.Guard(jobs[i], job =>
            {
                if (!job.IsDue(runtime))
                    return;
                any = true;
                job.Resume();
            });
        }
        jobs.RemoveAll(static job => !job.IsRunning);
        return any;
    }

    public void RunFixedStep(Runtime runtime)
    {
        // The count is fixed first, so a job started during this step waits for the next.
        for (int i = 0, count = jobs.Count; i < count; i++)
        {
            if (jobs[i] is { IsRunning: true, Wait.IsFixedStep: true } job)
                runtime.Guard(job.Resume);
        }
    }
}
