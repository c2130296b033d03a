namespace Solitaire.Platform;

/// <summary>Tweens played once, one after another or side by side. Build it in the frame in which it is made.</summary>
public sealed class Sequence(Node node) : Tween(node, TweenProperty.Other, 0, static () => static _ => { })
{
    private readonly List<Tween> steps = [];
    private double lastStepOffset;

    /// <summary>Plays <paramref name="step"/> after everything added so far.</summary>
    public Sequence Append(Tween step) => Insert(lastStepOffset = Duration, step);

    /// <summary>Plays <paramref name="step"/> together with the one appended last.</summary>
    public Sequence Join(Tween step) => Insert(lastStepOffset, step);

    public Sequence Pause(float seconds)
    {
        lastStepOffset = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Call(Action action) => Append(Node.Animate(0, static _ => { }).Then(action));

    public Sequence Insert(double seconds, Tween step)
    {
        step.Shift(StartsAt - Runtime.Current.Time + seconds);
        steps.Add(step);
        Duration = Math.Max(Duration, step.EndsAt - StartsAt);
        Runtime.Current.Tweens.MoveLast(this);
        return this;
    }

    public override void Stop()
    {
        base.Stop();
        steps.ForEach(step => step.Stop());
    }

    internal override void Shift(double seconds)
    {
        base.Shift(seconds);
        steps.ForEach(step => step.Shift(seconds));
    }
}
