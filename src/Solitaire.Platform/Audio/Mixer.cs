namespace Solitaire.Platform;

/// <summary>Mixes overlapping effects and one music loop. The game plays on the main thread; the sound device pulls from its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    private const int MostVoices = 16;

    private readonly Lock gate = new();
    private readonly List<Voice> effects = [];
    private Voice? music;
    private bool musicHeld;

    /// <summary>Raised for every effect that starts.</summary>
    public event Action<SoundClip>? Played;

    public bool IsMusicPlaying => music is not null;

    public void Play(SoundClip clip)
    {
        lock (gate)
        {
            if (effects.Count == MostVoices)
                effects.RemoveAt(0);
            effects.Add(new Voice(clip, 1, loops: false));
        }
        Played?.Invoke(clip);
    }

    public void PlayMusic(SoundClip clip, float volume = 1)
    {
        lock (gate)
            music = new Voice(clip, volume, loops: true);
    }

    public void StopMusic()
    {
        lock (gate)
            music = null;
    }

    /// <summary>Silences the music where it is, or lets it go on from there. It stays held through a stop and a new start.</summary>
    public void HoldMusic(bool held)
    {
        lock (gate)
            musicHeld = held;
    }

    /// <summary>Fills <paramref name="samples"/> with the next stretch of mono sound.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        lock (gate)
        {
            if (!musicHeld)
                music?.AddTo(samples);
            for (var i = effects.Count - 1; i >= 0; i--)
            {
                if (!effects[i].AddTo(samples))
                    effects.RemoveAt(i);
            }
        }
        foreach (ref var sample in samples)
            sample = Math.Clamp(sample, -1, 1);
    }

    private sealed class Voice(SoundClip clip, float volume, bool loops)
    {
        private double position;

        /// <summary>Answers whether the voice has more to play.</summary>
        public bool AddTo(Span<float> output)
        {
            var source = clip.Samples;
            var step = clip.SampleRate / (double)SampleRate;
            foreach (ref var sample in output)
            {
                if (position >= source.Length)
                {
                    if (!loops)
                        return false;
                    position %= source.Length;
                }
                var index = (int)position;
                var next = index + 1 < source.Length ? source[index + 1] : loops ? source[0] : 0;
                sample += float.Lerp(source[index], next, (float)(position - index)) * volume / 32768;
                position += step;
            }
            return true;
        }
    }
}
