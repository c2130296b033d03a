namespace Solitaire.Platform;

/// <summary>A running task or a pending delayed call.</summary>
public sealed class Job
{
    private readonly IEnumerator<Wait> steps;
    private long waitingSinceFrame;

    internal Job(IEnumerable<Wait> steps) => this.steps = steps.GetEnumerator();

    /// <summary>A job that is over; a first value for a field that will hold one.</summary>
    public static Job Finished { get; } = new([]) { IsRunning = false };

    public bool IsRunning { get; private set; } = true;

    internal Wait Wait { get; private set; }
    internal double DueAt { get; private set; }

    public void Cancel() => IsRunning = false;

    /// <summary>Runs the rest of the task at once, passing over its waits.</summary>
    public void RunToEnd()
    {
        while (IsRunning)
            Resume();
    }

    internal bool IsDue(Runtime runtime) =>
        IsRunning && !Wait.IsFixedStep && waitingSinceFrame < runtime.FrameNumber && DueAt <= runtime.Time + 1e-6
        && Wait.Condition?.Invoke() != false;

    internal void Resume()
    {
        var goesOn = false;
        try
        {
            goesOn = steps.MoveNext();
        }
        finally
        {
            IsRunning &= goesOn;
        }
        if (!goesOn)
            return;

        Wait = steps.Current;
        DueAt = Runtime.Current.Time + Wait.Duration;
        waitingSinceFrame = Runtime.Current.FrameNumber;
    }
}
