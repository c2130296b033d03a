/*
 * Synthesises the sound effects and the looping music from short scores, and saves them as WAV
 * files. Write first builds a table of finished tracks, with Flick, Deal, Chime, Victory and Music
 * for the longer recipes, then saves each at its own peak level. Voices are added into a track's
 * samples, while the echo copies only what is already there, so it comes after the last note.
 */
namespace Solitaire.Tools.Assets;

/// <summary>The effects and the music. The chimes are in the music's key, C major, so that they never clash with it.</summary>
internal static class SoundPack
{
    /// <summary>
    /// In seconds: a bar lasts 4 × 0.7 = 2.8, and the sixteen bars 44.8.
    /// </summary>
    private const double Beat = 0.7;
    private const int BeatsInBar = 4, Rest = 0;

    /// <summary>The music, a bar to a line: the broken chord from its bass up, and a melody note for each beat.</summary>
    private static readonly (int[] Chord, int[] Melody)[] Bars =
    [
        ([48, 55, 62, 64], [76, Rest, Rest, 79]),
        ([45, 52, 59, 60], [76, Rest, 72, Rest]),
        ([41, 53, 57, 64], [69, Rest, 72, 76]),
        ([43, 55, 59, 62], [74, Rest, Rest, Rest]),
        ([48, 55, 62, 64], [76, Rest, 79, 81]),
        ([52, 55, 59, 62], [79, Rest, 76, Rest]),
        ([50, 57, 60, 65], [77, 76, 74, 69]),
        ([43, 55, 60, 62], [74, Rest, Rest, Rest]),
        ([41, 53, 57, 60], [81, Rest, Rest, 79]),
        ([43, 55, 59, 62], [79, Rest, 74, Rest]),
        ([52, 55, 59, 64], [76, Rest, 79, 83]),
        ([45, 52, 60, 64], [81, Rest, Rest, Rest]),
        ([50, 57, 60, 65], [77, Rest, 76, 74]),
        ([52, 55, 60, 64], [76, Rest, 72, Rest]),
        ([41, 53, 57, 64], [69, Rest, 72, Rest]),
        ([43, 55, 60, 62], [74, Rest, Rest, Rest]),
    ];

    /// <summary>
    /// ToWav scales a track until its loudest sample meets the given decibels, so levels inside a
    /// track only balance its voices: -12 peaks at about a quarter of full scale, however many
    /// notes overlap.
    /// </summary>
    public static void Write(AssetFolder folder)
    {
        (string Name, double PeakDecibels, Track Track)[] sounds =
        [
            ("Achievement", -14, Chime(0.9, 0.08, 0.16, 79, 84, 88)),
            ("card_error-wav", -15, new Track(0.28).Note(0, 55, 0.035, 1, 0.7).Note(0.1, 52, 0.04, 0.9, 0.7)),
            ("cardbacksite-wav", -19, Chime(0.45, 0.045, 0.07, 84, 91)),
            ("draw_card1-wav", -12, Flick(new Track(0.16), 0)),
            ("draw_card3-wav", -12, Flick(Flick(Flick(new Track(0.32), 0), 0.075), 0.15)),
            ("main_menu_slide_in-wav", -18, new Track(0.26).Rustle(0, 0.26, 0.11, 500, 1700)),
            ("main_menu_slide_out-wav", -19, new Track(0.24).Rustle(0, 0.24, 0.06, 1500, 400)),
            ("new_deal-wav", -12, Deal()),
            ("new_record", -12, Chime(1.6, 0.075, 0.25, 79, 84, 88, 91, 88, 91, 96)),
            ("place_card-wav", -11, new Track(0.13).Rustle(0, 0.07, 0.004, 2400, 1100).Knock(0.003, 190, 0.3)),
            ("undo", -15, new Track(0.2).Rustle(0, 0.15, 0.08, 2600, 900).Knock(0.1, 240, 0.15)),
            ("victory-wav", -10, Victory()),
            ("music", -18, Music()),
        ];
        foreach (var (name, peak, track) in sounds)
            folder.Write($"Sound/{name}.wav", track.ToWav(peak));
        folder.Write("Notifications/boing.wav", Chime(0.7, 0.11, 0.12, 72, 79).ToWav(-12));
    }

    /// <summary>
    /// A rising slide, then a snap 45 ms in with a knock just behind it. The knock rings until
    /// 0.047 + 7 × 0.012 = 0.131 s, which fits the 0.16 s of a single draw; a shorter track would
    /// cut it off.
    /// </summary>
    private static Track Flick(Track track, double start, double level = 1) => track
        .Rustle(start, 0.08, 0.03, 1500, 3200, 0.6 * level)
        .Rustle(start + 0.045, 0.04, 0.002, 2600, 1600, level)
        .Knock(start + 0.047, 230, 0.14 * level, 0.012);

    private static Track Deal()
    {
        var track = new Track(1.1);
        // The level swells and sinks over the deal: 0.59 for the first and last card, almost 1 for
        // the middle ones. A start must not be negative, or Add would index before the first
        // sample.
        for (int card = 0; card < 16; card++)
            Flick(track, 0.06 * card + 0.006 * (1 + Noise.White(card, 0)), 0.5 + 0.5 * Math.Sin(Math.PI * (card + 1) / 17));
        return track;
    }

    private static Track Chime(double seconds, double step, double decay, params int[] pitches)
    {
        var track = new Track(seconds);
        for (int i = 0; i < pitches.Length; i++)
            track.Note(i * step, pitches[i], decay);
        return track.Reverberate(seconds / 2, 0.1);
    }

    private static Track Victory()
    {
        var track = new Track(2.4).Note(0, 67, 0.2).Note(0.13, 72, 0.2).Note(0.26, 76, 0.2).Note(0.39, 79, 0.25).Note(0.65, 76, 0.14);
        // The closing chord is strummed, 18 ms between notes, with its top note at twice the level
        // of the others.
        foreach (var (i, pitch) in new[] { 60, 67, 76, 79, 84 }.Index())
            track.Note(0.78 + 0.018 * i, pitch, 0.45, pitch == 84 ? 1 : 0.5);
        return track.Reverberate(1, 0.1);
    }

    private static Track Music()
    {
        // Positions in the bar's chord, so a chord needs four notes. The first bar plays 48, 55,
        // 62, 64, 62, 55.
        int[] figure = [0, 1, 2, 3, 2, 1];
        double[] figureBeats = [0, 0.5, 1, 1.5, 2.5, 3];
        var track = new Track(Bars.Length * BeatsInBar * Beat, rate: 22050, loops: true);
        foreach (var (bar, (chord, melody)) in Bars.Index())
        {
            double start = bar * BeatsInBar * Beat;
            for (int i = 0; i < figure.Length; i++)
                track.Note(start + figureBeats[i] * Beat, chord[figure[i]], i == 0 ? 1.1 : 0.7, 0.42 + 0.06 * Noise.White(bar, i), 0.45);
            // Each pad lasts five beats, so it fades out under the next bar's; the last bar's
            // wraps round to the start of the loop.
            foreach (int pitch in chord[1..])
                track.Pad(start, pitch, (BeatsInBar + 1) * Beat, 0.06);
            for (int beat = 0; beat < BeatsInBar; beat++)
                if (melody[beat] != Rest)
                    track.Note(start + beat * Beat + 0.012, melody[beat], 0.8, beat == 0 ? 0.6 : 0.48, 0.22);
        }
        return track.Reverberate(1.8, 0.13);
    }
}
