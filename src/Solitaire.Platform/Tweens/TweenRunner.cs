namespace Solitaire.Platform;

/// <summary>Advances the tweens of a run, oldest first.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];
    private readonly List<Tween> advancing = [];

    /// <summary>The game time at which a tween next needs a frame. One on a hidden node only has to end on time.</summary>
    public double NextDue
    {
        get
        {
            var next = double.MaxValue;
            foreach (var tween in tweens)
            {
                if (tween.IsPlaying)
                    next = Math.Min(next, tween.Node.IsLive ? tween.StartsAt : tween.EndsAt);
            }
            return next;
        }
    }

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>A sequence must complete after its last step, even within one frame.</summary>
    public void MoveLast(Tween tween)
    {
        tweens.Remove(tween);
        tweens.Add(tween);
    }

    public bool Any(Predicate<Tween> matches) => tweens.Exists(tween => tween.IsPlaying && matches(tween));

    public void Stop(Predicate<Tween> matches)
    {
        foreach (var tween in tweens)
        {
            if (tween.IsPlaying && matches(tween))
                tween.Stop();
        }
    }

    /// <summary>Answers whether any tween ended.</summary>
    public bool Advance(Runtime runtime)
    {
        advancing.AddRange(tweens);
        try
        {
            foreach (var tween in advancing)
            {
                if (tween.IsPlaying && tween.StartsAt <= runtime.Time + 1e-6)
                    runtime.Guard(tween, Advance);
            }
        }
        finally
        {
            advancing.Clear();
        }
        return tweens.RemoveAll(static tween => !tween.IsPlaying) > 0;
    }

    private void Advance(Tween tween)
    {
        if (!tween.HasBegun)
        {
            if (tween.Property != TweenProperty.Other)
                Displace(tween);
            tween.Begin();
        }
        tween.Advance(Runtime.Current.Time);
    }

    private void Displace(Tween newer) => Stop(older => older.HasBegun && older.Node == newer.Node && older.Property == newer.Property);
}
