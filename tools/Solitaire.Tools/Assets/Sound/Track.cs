namespace Solitaire.Tools.Assets;

/// <summary>A mono recording that sounds are mixed into. In a loop, whatever rings past the end is heard at the start.</summary>
internal sealed class Track(double seconds, int rate = 44100, bool loops = false)
{
    private readonly double[] samples = new double[(int)(seconds * rate)];
    private int bursts;

    /// <summary>Mixes in a voice, which gives its level for each moment since it began.</summary>
    public Track Add(double start, double length, Func<double, double> voice)
    {
        int first = (int)(start * rate), count = (int)(length * rate);
        for (int i = 0; i < count && (loops || first + i < samples.Length); i++)
            samples[(first + i) % samples.Length] += voice((double)i / rate) * Math.Min(1, (count - i) / (0.2 * count));
        return this;
    }

    /// <summary>Paper: noise through a band that glides between two pitches, swelling for <paramref name="attack"/> seconds.</summary>
    public Track Rustle(double start, double length, double attack, double fromHz, double toHz, double level = 1)
    {
        int burst = ++bursts, index = 0;
        double low = 0, band = 0, soft = 0;
        return Add(start, length, t =>
        {
            double tuning = 2 * Math.Sin(Math.PI * double.Lerp(fromHz, toHz, t / length) / rate);
            low += tuning * band;
            band += tuning * (Noise.White(index++, burst) - low - band);
            soft += 0.45 * (band - soft);
            double envelope = t < attack ? Math.Pow(Math.Sin(Math.PI / 2 * t / attack), 2) : Math.Exp(-4.5 * (t - attack) / (length - attack));
            return level * soft * envelope;
        });
    }

    /// <summary>A soft thud on the table.</summary>
    public Track Knock(double start, double hz, double level = 1, double decay = 0.018) => Add(start, 7 * decay,
        t => level * Math.Sin(Math.Tau * hz * t) * Math.Min(1, t / 0.002) * Math.Exp(-t / decay));

    /// <summary>A struck note, by MIDI number, whose overtones die away sooner than its root.</summary>
    public Track Note(double start, int pitch, double decay, double level = 1, double brightness = 0.3) => Add(start, 6 * decay, t =>
    {
        double phase = Math.Tau * Hertz(pitch) * t, fade = Math.Exp(-t / decay), overtones = brightness * fade;
        return level * Math.Min(1, t / 0.006) * fade
            * (Math.Sin(phase) + overtones * (Math.Sin(2 * phase) + fade * (0.4 * Math.Sin(3 * phase) + 0.2 * fade * Math.Sin(4.01 * phase))));
    });

    /// <summary>A held note that swells and fades.</summary>
    public Track Pad(double start, int pitch, double length, double level) => Add(start, length, t =>
    {
        double phase = Math.Tau * Hertz(pitch) * t;
        return level * Math.Pow(Math.Sin(Math.PI * t / length), 2)
            * (Math.Sin(phase) + 0.4 * Math.Sin(1.003 * phase) + 0.12 * Math.Sin(2 * phase));
    });

    /// <summary>Adds a room: scattered, fading, dulled echoes.</summary>
    public Track Reverberate(double length, double level)
    {
        const int Echoes = 48;
        double[] dull = new double[samples.Length];
        for (int i = 0; i < dull.Length; i++)
            dull[i] = (samples[i] + samples[(i + 1) % dull.Length] + samples[(i + 2) % dull.Length]) / 3;
        for (int echo = 1; echo <= Echoes; echo++)
        {
            double place = (echo + 0.45 * Noise.White(echo, 0)) / Echoes;
            double gain = level * Math.Exp(-4 * place) * Math.Sign(Noise.White(echo, 1));
            int delay = (int)(place * length * rate);
            for (int i = 0; i < (loops ? dull.Length : dull.Length - delay); i++)
                samples[(i + delay) % samples.Length] += gain * dull[i];
        }
        return this;
    }

    /// <summary>A 16-bit PCM file that peaks at the given level. An effect ends in silence.</summary>
    public byte[] ToWav(double peakDecibels)
    {
        double gain = short.MaxValue * Math.Pow(10, peakDecibels / 20) / samples.Max(Math.Abs);
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("RIFF"u8);
        writer.Write(36 + 2 * samples.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // size of the format chunk
        writer.Write((short)1); // PCM
        writer.Write((short)1); // channels
        writer.Write(rate);
        writer.Write(2 * rate); // bytes a second
        writer.Write((short)2); // bytes a sample
        writer.Write((short)16); // bits a sample
        writer.Write("data"u8);
        writer.Write(2 * samples.Length);
        for (int i = 0; i < samples.Length; i++)
            writer.Write((short)Math.Round(samples[i] * gain * (loops ? 1 : Math.Min(1, (samples.Length - 1 - i) / (0.15 * samples.Length)))));
        return bytes.ToArray();
    }

    private static double Hertz(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);
}
