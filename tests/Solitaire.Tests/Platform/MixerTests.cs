/*
 * Feeds short clips to the mixer and compares the samples it returns with values worked out by
 * hand.
 */
using Solitaire.Platform;

namespace Solitaire.Tests;

public sealed class MixerTests
{
    private const short Quarter = 8192, Half = 16384;

    private readonly Mixer mixer = new();

    [Fact]
    public void EffectsOverlapEndAndNeverExceedFullScale()
    {
        var clip = new SoundClip("effect", [Half, Half, Quarter], Mixer.SampleRate);
        mixer.Play(clip);
        Assert.Equal([0.5f], Next(1));
        // The first clip has two samples left. The sums are 0.5 + 0.5 + 0.5 and 0.25 + 0.5 + 0.5,
        // both held at 1, then 0.25 + 0.25.
        mixer.Play(clip);
        mixer.Play(clip);
        Assert.Equal([1, 1, 0.5f, 0, 0], Next(5));
    }

    [Fact]
    public void MusicIsResampledAndLoopsWithoutAGapUntilStopped()
    {
        mixer.PlayMusic(new SoundClip("music", [0, Half], Mixer.SampleRate / 2));
        // At half the rate every second output lies between two samples. The 0.25 after 0.5
        // already leads back to the clip's start.
        Assert.Equal([0, 0.25f, 0.5f, 0.25f, 0, 0.25f], Next(6));
        mixer.StopMusic();
        Assert.Equal([0, 0], Next(2));
    }

    private float[] Next(int count)
    {
        var samples = new float[count];
        mixer.Mix(samples);
        return samples;
    }
}
