namespace Heartline.Tools.Audio;

/// <summary>"BGM_005": a tender piano loop in F major at 75 beats a minute: rolled chords, a simple
/// melody heard twice (the second time higher), a short bridge back, and a faint pad; 20 bars played three
/// times (as written, with the opening an octave up, and bare: one note a bar), 60 bars, 192 seconds.</summary>
public static class PianoTheme
{
    private const double BEAT = 0.8;
    private const int PASS_BARS = 20;
    private const int BARS = PASS_BARS * 3;
    public const double LENGTH = BARS * 4 * BEAT;

    /// <summary>
    /// Indexed by bar, so it needs at least BARS entries, as does s_melody.
    /// </summary>
    private static readonly PianoChord[] s_chords =
    [
        PianoChord.F, PianoChord.COverE, PianoChord.Dm, PianoChord.Bb, PianoChord.F, PianoChord.Am, PianoChord.Bb, PianoChord.C,
        PianoChord.F, PianoChord.COverE, PianoChord.Dm, PianoChord.Bb, PianoChord.F, PianoChord.Am, PianoChord.Bb, PianoChord.C,
        PianoChord.Bb, PianoChord.C, PianoChord.Dm, PianoChord.C,
    ];

    /// <summary>The melody: (MIDI note, beats) per bar; 0 is a rest.</summary>
    private static readonly (int Note, double Beats)[][] s_melody =
    [
        [(72, 1.5), (69, 0.5), (65, 1), (69, 1)],
        [(67, 2), (64, 1), (67, 1)],
        [(65, 1.5), (64, 0.5), (62, 1), (65, 1)],
        [(74, 2), (72, 1), (70, 1)],
        [(69, 1.5), (67, 0.5), (65, 1), (72, 1)],
        [(76, 2), (72, 1), (69, 1)],
        [(74, 1.5), (72, 0.5), (70, 1), (74, 1)],
        [(72, 3), (67, 1)],
        [(72, 1.5), (69, 0.5), (65, 1), (69, 1)],
        [(67, 2), (64, 1), (67, 1)],
        [(65, 1.5), (64, 0.5), (62, 1), (65, 1)],
        [(74, 2), (72, 1), (70, 1)],
        [(77, 1.5), (76, 0.5), (72, 1), (69, 1)],
        [(76, 1), (74, 1), (72, 2)],
        [(74, 2), (77, 1), (74, 1)],
        [(76, 2), (74, 1), (72, 1)],
        [(74, 2), (70, 2)],
        [(72, 2), (76, 2)],
        [(77, 2), (74, 1), (69, 1)],
        [(67, 2), (0, 1), (67, 1)],
    ];

    public static PcmBuffer Render()
    {
        var mix = new StereoMix(LENGTH, isLoop: true);
        var random = NoiseSource.Of("piano-theme");

        var left = mix.NewPart();
        for (var bar = 0; bar < BARS; bar++)
        {
            var local = bar % PASS_BARS;
            s_chords[local].Roll(left, bar * 4 * BEAT, BEAT / 2, local is >= 8 and < 16 ? 0.45 : bar / PASS_BARS == 2 ? 0.33 : 0.38);
        }
        mix.Add(left, -0.25, 1);

        var right = mix.NewPart();
        for (var bar = 0; bar < BARS; bar++)
        {
            var time = bar * 4 * BEAT;
            var local = bar % PASS_BARS;
            var pass = bar / PASS_BARS;
            // The third pass is bare: the first note of each bar, held.
            var notes = pass == 2 ? [(s_melody[local][0].Note, 4.0)] : s_melody[local];
            foreach (var (note, beats) in notes)
            {
                if (note > 0)
                {
                    var octave = local is >= 12 and < 16 || (pass == 1 && local < 8) ? 12 : 0;
                    // A touch of human timing, the same on every build.
                    var late = random.Range(0, 0.02);
                    Synth.Piano(right, time + late, note + octave, 0.62 + random.Range(-0.05, 0.05), beats * BEAT * 0.95);
                }
                time += beats * BEAT;
            }
        }
        mix.Add(right, 0.2, 1);

        var pad = mix.NewPart();
        for (var bar = 0; bar < BARS; bar++)
        {
            foreach (var tone in s_chords[bar % PASS_BARS].Tones.Skip(1))
            {
                Synth.Pad(pad, bar * 4 * BEAT - 0.3, 4 * BEAT + 0.6, tone + 12, 0.012, 0.8, 0.8, 0.3, random);
            }
        }
        pad.ApplyFilter(Biquad.FilterType.LowPass, _ => 1800);
        mix.Add(pad, 0, 1);

        var buffer = mix.ToBuffer();
        new Reverb(0.75, 0.45, 0.7).ProcessLoop(buffer);
        return Loudness.Normalize(buffer, MusicLevel.RMS_DECIBELS, MusicLevel.CEILING_DECIBELS);
    }
}
