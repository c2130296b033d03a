using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>Plays a <see cref="Mixer"/> on the default sound device. Where there is none the game is silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkSamples = 2048;

    private readonly Task opening;
    private GCHandle<Mixer> mixer;
    private SDL_AudioStream* stream;

    /// <summary>Returns at once: a sound server can take its time to answer, and the window does not wait for it.</summary>
    public SoundDevice(Mixer mixer, LogWriter log)
    {
        this.mixer = new GCHandle<Mixer>(mixer);
        opening = Task.Run(() => Open(log));
    }

    public void Dispose()
    {
        opening.Wait();
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        for (var left = wantedBytes / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }

    private void Open(LogWriter log)
    {
        // Without a sound card ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));
        if (stream is null)
            log.Info($"There is no sound: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }
}
