namespace Solitaire.Driver;

/// <summary>A run of the app that a script steps through frame by frame, with or without a window.</summary>
public abstract class DrivenApp
{
    public const double FrameSeconds = 1 / 60.0;

    /// <summary>Raised with every event that the script sends.</summary>
    public event Action<InputEvent>? Sent;

    public abstract Runtime Runtime { get; }
    public Preferences Preferences => Runtime.Preferences;
    public string Scene => Runtime.Scenes.CurrentName;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame();
        if (Runtime.Localization.MissingKeys.Count > 0)
            throw new InvalidOperationException($"No translation for: {string.Join(" | ", Runtime.Localization.MissingKeys)}");
    }

    /// <summary>Steps through that much game time, rounded up to whole frames.</summary>
    public void Wait(double seconds)
    {
        const double RoundingError = 1e-6;
        for (var end = Runtime.Time + seconds - RoundingError; Runtime.Time < end;)
            Step();
    }

    /// <summary>Steps until the condition holds, and fails if that takes more than <paramref name="seconds"/> of game time.</summary>
    public void Until(Func<bool> condition, double seconds = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = Runtime.Time + seconds; !condition(); Step())
        {
            if (Runtime.Time > deadline)
                throw new TimeoutException($"Still not so after {seconds} s: {what}");
        }
    }

    /// <summary>Queues the events and steps until the app has taken them all.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
        {
            Runtime.Input.Post(input);
            Sent?.Invoke(input);
        }
        Until(() => !Runtime.Input.HasEvents);
    }

    public void Press(Key key) => Send(new InputEvent.KeyDown(key));

    protected abstract void RunFrame();
}
