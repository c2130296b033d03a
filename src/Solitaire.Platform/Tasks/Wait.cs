namespace Solitaire.Platform;

/// <summary>What a resumable task yields. Every wait lasts at least until the next frame or fixed step.</summary>
public readonly record struct Wait
{
    public static Wait Frame => default;
    public static Wait FixedStep => new() { IsFixedStep = true };

    internal float Duration { get; private init; }
    internal bool IsFixedStep { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>Seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Polls once a frame, without keeping a resting window awake.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Job job) => Until(() => !job.IsRunning);
}
