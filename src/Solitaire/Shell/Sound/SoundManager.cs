namespace Solitaire.Shell;

/// <summary>Plays the <see cref="Sounds"/> while the sound setting is on. All are read at once, so that no tap waits for a file.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    private readonly Dictionary<string, SoundClip?> cachedAudios = Sounds.audioFileList.ToDictionary(name => name, Sounds.Load);

    /// <summary>An unknown name, or one whose file is damaged, is silent.</summary>
    public void PlaySound(string audioFileName)
    {
        if (GameSetting.Instance.sound != 0 && cachedAudios.GetValueOrDefault(audioFileName) is { } clip)
            Runtime.Current.Mixer.Play(clip);
    }
}
