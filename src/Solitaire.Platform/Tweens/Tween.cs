namespace Solitaire.Platform;

/// <summary>What a tween drives. When one begins it displaces any other on the same property of its node.</summary>
public enum TweenProperty
{
    /// <summary>Displaces nothing.</summary>
    Other,
    Position,
    Rotation,
    Scale,
    Alpha,
}

/// <summary>A change over time. It plays from the moment it is made and ends with its node.</summary>
public class Tween
{
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Ease ease = Eases.OutQuad;
    private Action? completed;
    private int rounds = 1;
    private bool backAndForth;

    /// <param name="begin">Reads the starting values once any delay is over, and returns what applies a progress from 0 to 1.</param>
    public Tween(Node node, TweenProperty property, float seconds, Func<Action<float>> begin)
    {
        this.begin = begin;
        Node = node;
        Property = property;
        Duration = seconds;
        StartsAt = Runtime.Current.Time;
        Runtime.Current.Tweens.Add(this);
    }

    public Node Node { get; }
    public TweenProperty Property { get; }
    public bool IsPlaying { get => field && !Node.IsDestroyed; private set; } = true;

    internal double Duration { get; private protected set; }
    internal double StartsAt { get; private set; }
    internal double EndsAt => StartsAt + Duration * rounds;
    internal bool HasBegun => apply is not null;

    public Tween Eased(Ease ease)
    {
        this.ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        Shift(seconds);
        return this;
    }

    /// <summary>Plays several times, by default without end; <paramref name="backAndForth"/> plays every second round backward.</summary>
    public Tween Repeated(int rounds = int.MaxValue, bool backAndForth = false)
    {
        this.rounds = rounds;
        this.backAndForth = backAndForth;
        return this;
    }

    /// <summary>Runs when the tween reaches its end, and not when it is stopped or displaced.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    public virtual void Stop() => IsPlaying = false;

    internal virtual void Shift(double seconds) => StartsAt += seconds;

    /// <summary>A tween that fails to begin is over; it would otherwise fail again in every frame.</summary>
    internal void Begin()
    {
        IsPlaying = false;
        apply = begin();
        IsPlaying = true;
    }

    internal void Advance(double now)
    {
        var over = now >= EndsAt - 1e-6;
        var played = over ? rounds : Math.Max(0, now - StartsAt) / Duration;
        var round = over ? rounds - 1 : (int)played;
        var t = (float)(played - round);
        if (backAndForth && round % 2 == 1)
            t = 1 - t;

        IsPlaying = !over;
        apply?.Invoke(t is 0 or 1 ? t : ease(t));
        if (over)
            completed?.Invoke();
    }
}
