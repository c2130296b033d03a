/*
 * Compares the mixer with the setting on every frame, so a changed setting needs no event.
 */
namespace Solitaire.Shell;

/// <summary>Keeps the background music in step with the music setting.</summary>
public sealed class bgMusicContrl(Node node) : Component(node)
{
    /// <summary>
    /// Lazy keeps a null result too, so a failed load is not retried each frame.
    /// </summary>
    private readonly Lazy<SoundClip?> bgMusic = new(() => Sounds.Load("music"));

    protected override void OnFrame()
    {
        var mixer = Runtime.Current.Mixer;
        if (GameSetting.Instance.music != 1)
            mixer.StopMusic();
        else if (!mixer.IsMusicPlaying && bgMusic.Value is { } clip)
            mixer.PlayMusic(clip);
    }

    protected override void OnDisable() => Runtime.Current.Mixer.StopMusic();
}
