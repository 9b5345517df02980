/*
 * Renders the ending as three mono parts, rolled left-hand chords, a melody and late-entering
 * strings, that read one chord per bar from a shared table. Each part is panned into a non-looping
 * mix, which then gets reverb, loudness normalisation and edge fades. The melody draws from the
 * random source before the strings receive it, so reordering the parts or adding a draw changes
 * the sound. The final bar is handled apart, as its notes ring through the tail.
 */
namespace Heartline.Tools.Audio;

/// <summary>"BGM_001": the ending, about 90 seconds, played once. Solo piano in A minor, joined by strings,
/// rising to a fuller close in C major whose last chord rings out and fades.</summary>
public static class EndingTheme
{
    private const double BEAT = 60.0 / 66;
    private const int BARS = 24;
    private const double TAIL = 4.5;
    /// <summary>
    /// 24 bars of 4 beats at 60/66 s give about 87.3 s, and the tail brings it to about 91.8 s.
    /// </summary>
    public static readonly double LENGTH = BARS * 4 * BEAT + TAIL;

    /// <summary>
    /// Needs one entry per bar: the loops index it up to BARS - 1, and the closing chord is read
    /// from its end.
    /// </summary>
    private static readonly PianoChord[] s_chords =
    [
        PianoChord.Am, PianoChord.F, PianoChord.C, PianoChord.G, PianoChord.Am, PianoChord.F, PianoChord.C, PianoChord.E,
        PianoChord.F, PianoChord.G, PianoChord.Em, PianoChord.Am, PianoChord.F, PianoChord.G, PianoChord.C, PianoChord.C,
        PianoChord.Am, PianoChord.F, PianoChord.C, PianoChord.G, PianoChord.F, PianoChord.G, PianoChord.C, PianoChord.C,
    ];

    public static PcmBuffer Render()
    {
        var mix = new StereoMix(LENGTH, isLoop: false);
        var random = NoiseSource.Of("ending");

        var left = mix.NewPart();
        for (var bar = 0; bar < BARS - 1; bar++)
        {
            var velocity = bar < 8 ? 0.32 : bar < 16 ? 0.4 : 0.5;
            s_chords[bar].Roll(left, bar * 4 * BEAT, BEAT / 2, velocity);
        }
        var last = s_chords[^1];
        var end = (BARS - 1) * 4 * BEAT;
        Synth.Piano(left, end, last.Bass, 0.5, 4 * BEAT + TAIL);
        foreach (var (tone, i) in last.Tones.Select((t, i) => (t, i)))
        {
            Synth.Piano(left, end + i * 0.06, tone, 0.4, 4 * BEAT + TAIL);
        }
        mix.Add(left, -0.25, 1);

        var melody = mix.NewPart();
        var previous = 69;
        for (var bar = 0; bar < BARS - 1; bar++)
        {
            var chord = s_chords[bar];
            var lift = bar >= 16 ? 12 : 0;
            var velocity = bar < 8 ? 0.55 : bar < 16 ? 0.62 : 0.7;
            // Half notes on chord tones, moving to the nearest one in the upper octave, with a passing
            // quarter at the end of some bars.
            for (var half = 0; half < 2; half++)
            {
                // Aiming two semitones above or below the previous note keeps the line moving
                // instead of settling on a shared tone.
                var target = Nearest(chord, previous, random.NextDouble() < 0.5 ? 2 : -2);
                var time = bar * 4 * BEAT + half * 2 * BEAT;
                var passing = half == 1 && bar % 2 == 1;
                Synth.Piano(melody, time, target + lift, velocity, (passing ? 1 : 2) * BEAT * 0.95);
                if (passing)
                {
                    // Looks ahead to the next bar's chord, which exists because this loop stops
                    // before the last bar.
                    var step = Nearest(s_chords[bar + 1], target, 0) > target ? 2 : -1;
                    Synth.Piano(melody, time + BEAT, target + step + lift, velocity * 0.85, BEAT * 0.9);
                }
                // Stored without the lift, so the search stays in its own range when the last
                // section sounds an octave higher.
                previous = target;
            }
        }
        Synth.Piano(melody, end + 0.1, 76, 0.6, 4 * BEAT + TAIL);
        mix.Add(melody, 0.2, 1);

        var strings = mix.NewPart();
        for (var bar = 8; bar < BARS; bar++)
        {
            // Pads start 0.4 s early and run 0.4 s over, so neighbouring bars overlap by 0.8 s;
            // the last ends 0.9 s before the piece does.
            var length = bar == BARS - 1 ? 4 * BEAT + TAIL - 0.5 : 4 * BEAT + 0.8;
            var gain = bar < 16 ? 0.012 : 0.02;
            foreach (var tone in s_chords[bar].Tones)
            {
                Synth.Pad(strings, bar * 4 * BEAT - 0.4, length, tone + 12, gain, bar == 8 ? 3 : 1.0, bar == BARS - 1 ? 4 : 1.0, 0.4, random);
            }
            Synth.Pad(strings, bar * 4 * BEAT - 0.4, length, s_chords[bar].Bass + 12, gain * 1.2, 1.0, 1.0, 0.3, random);
        }
        strings.ApplyFilter(Biquad.FilterType.LowPass, t => 1500 + 1000 * Math.Min(1, t / LENGTH * 1.3));
        mix.Add(strings, 0, 1);

        var buffer = mix.ToBuffer();
        new Reverb(0.8, 0.45, 0.75).Process(buffer);
        return Loudness.Normalize(buffer, MusicLevel.RMS_DECIBELS, MusicLevel.CEILING_DECIBELS).FadeEdges(0.01, 3.0);
    }

    /// <summary>The chord tone (in the melody's octaves) nearest to <paramref name="from"/> shifted by <paramref name="bias"/>, kept between A4 and E5.</summary>
    private static int Nearest(PianoChord chord, int from, int bias)
    {
        // Only notes 64 to 79 qualify; a chord with none there would make First throw. On a tie
        // the lower note wins: aiming at 71, 69 beats 73.
        var candidates = chord.Tones.SelectMany(t => new[] { t + 12, t + 24 }).Where(n => n is >= 64 and <= 79);
        return candidates.OrderBy(n => Math.Abs(n - (from + bias))).ThenBy(n => n).First();
    }
}
