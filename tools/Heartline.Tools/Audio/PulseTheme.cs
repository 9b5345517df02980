namespace Heartline.Tools.Audio;

/// <summary>"BGM_004": a tense loop at 120 beats a minute in E Phrygian. A heartbeat-like kick, a low
/// ostinato whose filter opens and closes once per loop, ticking hats, a dissonant tremolo pad and a sonar
/// ping; three sections of 32 bars, each with its own ostinato and pad order, 96 bars, 192 seconds.</summary>
public static class PulseTheme
{
    private const double BEAT = 0.5;
    private const int SECTION_BARS = 32;
    private const int SECTIONS = 3;
    private const int BARS = SECTION_BARS * SECTIONS;
    private const double SECTION = SECTION_BARS * 4 * BEAT;
    public const double LENGTH = BARS * 4 * BEAT;

    private static readonly int[][] s_ostinatos =
    [
        [40, 40, 52, 41, 40, 40, 43, 41],
        [40, 43, 41, 40, 52, 41, 40, 38],
        [40, 40, 41, 43, 40, 40, 46, 41],
    ];

    private static readonly int[][] s_pads =
    [
        [52, 55, 58],
        [53, 56, 60],
        [52, 55, 59, 60],
        [50, 53, 56, 59],
    ];

    public static PcmBuffer Render()
    {
        var mix = new StereoMix(LENGTH, isLoop: true);
        var random = NoiseSource.Of("pulse");

        var kick = mix.NewPart();
        for (var bar = 0; bar < BARS; bar++)
        {
            var full = bar % SECTION_BARS is >= 4 and < 28;
            for (var beat = 0; beat < 4; beat += full ? 2 : 4)
            {
                var time = (bar * 4 + beat) * BEAT;
                Kick(kick, time, 1.0);
                Kick(kick, time + 0.2, 0.6);
            }
        }
        mix.Add(kick, 0, 0.9);

        var bass = mix.NewPart();
        for (var step = 0; step < BARS * 8; step++)
        {
            var ostinato = s_ostinatos[step / (SECTION_BARS * 8)];
            var note = ostinato[step % ostinato.Length];
            var accent = step % 4 == 0 ? 1.0 : 0.7;
            Synth.Partials(bass, step * BEAT / 2, Synth.MidiToFrequency(note - 12), 0.22 * accent, 0.004, 0.5,
                [(1, 1, 0.16), (2, 0.6, 0.12), (3, 0.4, 0.09), (4, 0.3, 0.07), (5, 0.25, 0.06), (6, 0.2, 0.05), (8, 0.12, 0.04)], 0.2, 0.03);
        }
        bass.ApplyFilter(Biquad.FilterType.LowPass, t => 260 + 900 * Math.Pow(Math.Sin(t / SECTION * Math.PI), 2), 1.4);
        mix.Add(bass, 0, 1);

        var hats = mix.NewPart();
        var bright = new Biquad(Biquad.FilterType.HighPass, 7000);
        for (var bar = 0; bar < BARS; bar++)
        {
            if (bar % SECTION_BARS is < 8 or >= 28)
            {
                continue;
            }
            // The middle section ticks on eighths only: the tension breathes before the last climb.
            var step = bar / SECTION_BARS == 1 ? 2 : 1;
            for (var sixteenth = 0; sixteenth < 16; sixteenth += step)
            {
                var amplitude = sixteenth % 4 == 2 ? 0.09 : sixteenth % 2 == 1 ? 0.03 : 0.05;
                Synth.Noise(hats, (bar * 16 + sixteenth) * BEAT / 4, 0.05, random, bright.Process, t => amplitude * Synth.Strike(t, 0.0005, 0.012));
            }
        }
        mix.Add(hats, 0.35, 1);

        var padLeft = mix.NewPart();
        var padRight = mix.NewPart();
        for (var section = 0; section < BARS / 4; section++)
        {
            var chord = s_pads[(section + section / (SECTION_BARS / 4)) % s_pads.Length];
            for (var n = 0; n < chord.Length; n++)
            {
                Synth.Pad(n % 2 == 0 ? padLeft : padRight, section * 16 * BEAT - 0.5, 16 * BEAT + 1, chord[n], 0.06, 1.5, 1.5, 0.55, random);
            }
        }
        foreach (var pad in new[] { padLeft, padRight })
        {
            pad.ApplyFilter(Biquad.FilterType.LowPass, _ => 2200);
            // Tremolo at sixteenth notes, in whole cycles per loop.
            for (var i = 0; i < pad.Length; i++)
            {
                pad.Samples[i] *= (float)(0.8 + 0.2 * Math.Sin(2 * Math.PI * i / PcmBuffer.SAMPLE_RATE * 8));
            }
        }
        mix.Add(padLeft, -0.5, 1);
        mix.Add(padRight, 0.5, 1);

        // A thin, high minor second held over the middle of the loop: the strain under the pulse.
        var high = mix.NewPart();
        for (var section = 0; section < SECTIONS; section++)
        {
            foreach (var note in new[] { 76, 77 })
            {
                Synth.Pad(high, section * SECTION + 8 * 4 * BEAT, 20 * 4 * BEAT, note - section % 2, 0.01, 6, 6, 0.3, random);
            }
        }
        high.ApplyFilter(Biquad.FilterType.LowPass, _ => 4000);
        mix.Add(high, 0.1, 1);

        var ping = mix.NewPart();
        for (var bar = 2; bar < BARS; bar += 4)
        {
            Synth.Partials(ping, bar * 4 * BEAT + 1.5 * BEAT, Synth.MidiToFrequency(88), 0.06, 0.003, 3, [(1, 1, 0.9), (2.01, 0.2, 0.4)]);
        }
        mix.Add(ping, -0.2, 1);

        var buffer = mix.ToBuffer();
        new Reverb(0.7, 0.5, 0.6).ProcessLoop(buffer);
        return Loudness.Normalize(buffer, MusicLevel.RMS_DECIBELS, MusicLevel.CEILING_DECIBELS);
    }

    /// <summary>A soft, deep kick, half of a heartbeat's lub-dub.</summary>
    private static void Kick(Track track, double time, double gain)
    {
        // The pitch drops from 102 Hz towards 42 Hz and is already near 64 Hz after 0.03 s.
        Synth.Tone(track, time, 0.3, t => 42 + 60 * Math.Exp(-t / 0.03), t => 0.5 * gain * Synth.Strike(t, 0.003, 0.07));
    }
}
