namespace Solitaire.Platform;

/// <summary>A named animation: a pose for every moment from 0 to 1, and an event at its end.</summary>
public sealed record Clip(string Name, float Seconds, Action<float> Pose, Action? Ended = null, bool Loops = false);

/// <summary>Plays one of its clips at a time.</summary>
public sealed class ClipPlayer(Node node, params IEnumerable<Clip> clips)
{
    private readonly Dictionary<string, Clip> byName = clips.ToDictionary(clip => clip.Name);
    private Tween? playing;

    public bool IsPlaying => playing?.IsPlaying == true;

    public void Add(Clip clip) => byName[clip.Name] = clip;

    /// <summary>Makes an existing clip playable under a second name.</summary>
    public void Alias(string name, string existing) => Add(byName[existing] with { Name = name });

    /// <summary>Plays a clip from its start. The clip it replaces raises no end event.</summary>
    public void Play(string name)
    {
        var clip = byName[name];
        Stop();
        clip.Pose(0);
        playing = node.Animate(clip.Seconds, clip.Pose).Eased(Eases.Linear).Repeated(clip.Loops ? int.MaxValue : 1);
        if (clip.Ended is { } ended)
            playing.Then(ended);
    }

    public void Stop() => playing?.Stop();
}
