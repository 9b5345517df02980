namespace Heartline.Tools.Audio;

/// <summary>"BGM_003": a calm, dark ambient loop in D minor. Slow pad chords under a low drone, wind and a
/// few distant bell motes; three sections of 64 seconds (the theme, a turn to G minor, the theme with a
/// raised top voice), 192 seconds in all, every part periodic in the loop so it repeats without a seam.</summary>
public static class AmbientPadTheme
{
    public const double LENGTH = 192;
    private const double CHORD_SECONDS = 8;

    private static readonly int[][] s_chords =
    [
        [50, 57, 64, 65],
        [46, 53, 57, 62],
        [43, 50, 58, 62, 69],
        [45, 52, 57, 62, 64],
        [50, 57, 60, 65],
        [46, 53, 58, 62, 65],
        [48, 55, 62, 64],
        [45, 52, 57, 61],
    ];

    private static readonly int[][] s_turn =
    [
        [43, 50, 58, 62],
        [41, 48, 57, 65],
        [46, 53, 58, 62, 65],
        [45, 52, 57, 61, 64],
        [50, 57, 62, 65],
        [48, 55, 60, 64],
        [46, 53, 58, 62],
        [45, 52, 57, 61],
    ];

    /// <summary>The chords in loop order: the theme, the turn, and the theme again with its top voice an octave up.</summary>
    private static readonly int[][] s_sections =
    [
        .. s_chords,
        .. s_turn,
        .. s_chords.Select(chord => chord[..^1].Append(chord[^1] + 12).ToArray()),
    ];

    private static readonly int[] s_moteNotes = [74, 77, 79, 81, 84, 86];

    public static PcmBuffer Render()
    {
        var mix = new StereoMix(LENGTH, isLoop: true);
        var random = NoiseSource.Of("ambient-pad");

        var pads = new[] { mix.NewPart(), mix.NewPart() };
        for (var c = 0; c < s_sections.Length; c++)
        {
            var chord = s_sections[c];
            for (var n = 0; n < chord.Length; n++)
            {
                Synth.Pad(pads[n % 2], c * CHORD_SECONDS - 1.5, CHORD_SECONDS + 3, chord[n], 0.05, 3.5, 3.5, 0.35, random);
            }
        }
        foreach (var pad in pads)
        {
            pad.ApplyFilter(Biquad.FilterType.LowPass, t => 900 + 500 * Math.Sin(t / LENGTH * Math.PI * 2 * 2));
        }
        mix.Add(pads[0], -0.45, 1);
        mix.Add(pads[1], 0.45, 1);

        var drone = mix.NewPart();
        Synth.Tone(drone, 0, LENGTH, _ => WholeCycles(Synth.MidiToFrequency(38)), t => 0.16 * (0.75 + 0.25 * Math.Sin(t / LENGTH * Math.PI * 2 * 4)));
        Synth.Tone(drone, 0, LENGTH, _ => WholeCycles(Synth.MidiToFrequency(26)), t => 0.1 * (0.8 + 0.2 * Math.Sin(t / LENGTH * Math.PI * 2 * 2 + 1)));
        mix.Add(drone, 0, 1);

        var wind = mix.NewPart();
        var band = new Biquad(Biquad.FilterType.BandPass, 500, 1.2);
        Synth.Noise(wind, 0, LENGTH, random, band.Process, t => 0.05 * (0.6 + 0.4 * Math.Sin(t / LENGTH * Math.PI * 2 * 3)));
        wind.ApplyFilter(Biquad.FilterType.LowPass, t => 1200 + 600 * Math.Sin(t / LENGTH * Math.PI * 2 * 5));
        mix.Add(wind, 0.2, 1);

        var motes = mix.NewPart();
        for (var time = 2.0; time < LENGTH; time += random.Range(3, 6))
        {
            Synth.Bell(motes, time, Synth.MidiToFrequency(s_moteNotes[(int)(random.NextDouble() * s_moteNotes.Length)]), random.Range(0.03, 0.07), 1.6);
        }
        mix.Add(motes, 0.3, 1);

        var buffer = mix.ToBuffer();
        new Reverb(0.88, 0.5, 1.2).ProcessLoop(buffer);
        return Loudness.Normalize(buffer, MusicLevel.RMS_DECIBELS, MusicLevel.CEILING_DECIBELS);
    }

    /// <summary>The nearest frequency that fits a whole number of cycles into the loop, so a tone held
    /// across the whole loop meets itself at the seam.</summary>
    private static double WholeCycles(double frequency) => Math.Round(frequency * LENGTH) / LENGTH;
}
