namespace Solitaire.Platform;

/// <summary>A change between two poses, 0 and 1, that plays either way from wherever it is.</summary>
public sealed class Transition(Node node, float seconds, Action<float> pose)
{
    private Tween? playing;

    public float Progress { get; private set; }

    /// <summary>The end it stands at or is heading for.</summary>
    public bool IsForward { get; private set; }

    public void Play(bool forward)
    {
        if (forward == IsForward)
            return;
        IsForward = forward;
        playing?.Stop();
        var (from, to) = (Progress, forward ? 1f : 0f);
        playing = node.Animate(seconds * Math.Abs(to - from), t => Pose(float.Lerp(from, to, t)));
    }

    /// <summary>Takes one end at once.</summary>
    public void Jump(bool forward)
    {
        IsForward = forward;
        playing?.Stop();
        Pose(forward ? 1 : 0);
    }

    /// <summary>Applies the present pose again, for when what it depends on has changed.</summary>
    public void Refresh() => pose(Progress);

    private void Pose(float progress)
    {
        Progress = progress;
        pose(progress);
    }
}
