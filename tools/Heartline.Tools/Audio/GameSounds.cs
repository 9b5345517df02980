namespace Heartline.Tools.Audio;

/// <summary>Sounds of the story's actions and moods: the mini-game, the crack, the fear and the swell,
/// the curse error, the tap effects and the launch static.</summary>
public static class GameSounds
{
    /// <summary>A single big, close heartbeat, heavier than the monitor's.</summary>
    public static PcmBuffer HeartSound()
    {
        var shape = HeartbeatSynth.ShapeOf(3, 'a') with { Length = 1.2, PeakDecibels = -3, Pitch = 0.9 };
        var buffer = HeartbeatSynth.Render(shape);
        new Reverb(0.6, 0.7, 0.4).Process(buffer);
        return buffer.NormalizePeak(-3).FadeEdges(0.002, 0.1);
    }

    /// <summary>Tapping the heart: a soft muffled thump with a faint warm tone.</summary>
    public static PcmBuffer TapHeart()
    {
        var track = new Track(0.5, false);
        var random = NoiseSource.Of("tap-heart");
        var low = new Biquad(Biquad.FilterType.LowPass, 400);
        Synth.Tone(track, 0, 0.4, t => 120 * (0.7 + 0.3 * Math.Exp(-t / 0.04)), t => Synth.Strike(t, 0.003, 0.06));
        Synth.Noise(track, 0, 0.1, random, low.Process, t => 0.8 * Synth.Strike(t, 0.001, 0.015));
        Synth.Tone(track, 0.01, 0.4, _ => 523, t => 0.12 * Synth.Strike(t, 0.01, 0.12));
        return InterfaceSounds.Finish(track, -6);
    }

    private static readonly int[] s_successNotes = [72, 74, 76, 79, 84];

    /// <summary>The n-th (1 to 5) success of the mini-game: one step up a major pentatonic, each a little brighter.</summary>
    public static PcmBuffer MiniGameSuccess(int step)
    {
        var track = new Track(1.2, false);
        var note = s_successNotes[step - 1];
        Synth.Partials(track, 0, Synth.MidiToFrequency(note), 0.6, 0.002, 1.2, [(1, 1, 0.35), (4, 0.3, 0.08), (10, 0.08, 0.03)]);
        Synth.Bell(track, 0.005, Synth.MidiToFrequency(note + 12), 0.1 + 0.05 * step, 0.3 + 0.05 * step);
        return InterfaceSounds.Finish(track, -6, reverb: true);
    }

    /// <summary>A flat, low failure buzz: two detuned square-ish tones that drop a little.</summary>
    public static PcmBuffer MiniGameFailed()
    {
        var track = new Track(0.7, false);
        foreach (var frequency in new[] { 110.0, 116.5 })
        {
            for (var h = 1; h <= 9; h += 2)
            {
                var harmonic = h;
                Synth.Tone(track, 0, 0.65, t => harmonic * frequency * (1 - 0.06 * t), t => Synth.Swell(t, 0.65, 0.01, 0.12) / harmonic);
            }
        }
        var buffer = InterfaceSounds.Finish(track, -6);
        new Biquad(Biquad.FilterType.LowPass, 2500).ProcessInPlace(buffer.Channels[0]);
        return buffer.NormalizePeak(-6);
    }

    /// <summary>Glass cracking: a sharp snap, then a spray of tiny high resonances and crackle that thins out.</summary>
    public static PcmBuffer GlassCrack()
    {
        var track = new Track(1.8, false);
        var random = NoiseSource.Of("glass-crack");
        var snap = new Biquad(Biquad.FilterType.HighPass, 1500);
        Synth.Noise(track, 0, 0.05, random, snap.Process, t => 1.4 * Synth.Strike(t, 0.0005, 0.006));
        for (var k = 0; k < 70; k++)
        {
            var start = 0.003 + Math.Pow(random.NextDouble(), 2.2) * 1.2;
            var frequency = random.Range(2200, 9500);
            var amplitude = random.Range(0.1, 0.5) * Math.Exp(-start / 0.5);
            var ring = random.Range(0.02, 0.08);
            Synth.Tone(track, start, ring * 6, _ => frequency, t => amplitude * Synth.Strike(t, 0.0003, ring));
        }
        var crackle = new Biquad(Biquad.FilterType.BandPass, 4000, 0.7);
        Synth.Noise(track, 0.01, 1.3, random, s => crackle.Process(Math.Abs(s) > 0.992f ? s * 8 : s * 0.008f), t => Math.Exp(-t / 0.3));
        var low = new Biquad(Biquad.FilterType.LowPass, 300);
        Synth.Noise(track, 0, 0.2, random, low.Process, t => 1.2 * Synth.Strike(t, 0.001, 0.03));
        var buffer = InterfaceSounds.Finish(track, -2, channels: 2);
        new Reverb(0.45, 0.3, 0.5).Process(buffer);
        return buffer.NormalizePeak(-2).FadeEdges(0.0005, 0.1);
    }

    /// <summary>A dry wood-block tick.</summary>
    public static PcmBuffer MetronomeTick()
    {
        var track = new Track(0.15, false);
        var random = NoiseSource.Of("metronome");
        var wood = new Biquad(Biquad.FilterType.BandPass, 1800, 6);
        Synth.Noise(track, 0, 0.1, random, wood.Process, t => 4 * Synth.Strike(t, 0.0005, 0.012));
        Synth.Tone(track, 0, 0.1, _ => 1800, t => 0.5 * Synth.Strike(t, 0.0005, 0.02));
        return InterfaceSounds.Finish(track, -5);
    }

    /// <summary>A gentle chime: a few bells of one chord, struck one after another.</summary>
    public static PcmBuffer Chime()
    {
        var track = new Track(3.5, false);
        var random = NoiseSource.Of("chime");
        var notes = new[] { 81, 88, 85, 93, 90 };
        for (var i = 0; i < notes.Length; i++)
        {
            Synth.Bell(track, i * 0.16 + random.Range(0, 0.04), Synth.MidiToFrequency(notes[i]), random.Range(0.3, 0.5), 1.1);
        }
        var buffer = InterfaceSounds.Finish(track, -6, channels: 2);
        new Reverb(0.75, 0.4, 0.8).Process(buffer);
        return buffer.NormalizePeak(-6).FadeEdges(0.001, 0.3);
    }

    /// <summary>Fear: a low dissonant cluster that slowly rises, with a wavering breath of noise above it.</summary>
    public static PcmBuffer FearDrone()
    {
        const double LENGTH = 5.0;
        var track = new Track(LENGTH, false);
        var random = NoiseSource.Of("fear");
        foreach (var note in new[] { 36.0, 37.0, 42.0, 43.1 })
        {
            var n = note;
            Synth.Tone(track, 0, LENGTH, t => Synth.MidiToFrequency(n + 0.6 * t / LENGTH) * (1 + 0.004 * Math.Sin(t * 5.1 + n)), t => 0.3 * Synth.Swell(t, LENGTH, 2.0, 1.5));
            Synth.Tone(track, 0, LENGTH, t => 2 * Synth.MidiToFrequency(n + 0.6 * t / LENGTH), t => 0.08 * Synth.Swell(t, LENGTH, 2.5, 1.5));
        }
        var band = new Biquad(Biquad.FilterType.BandPass, 700, 3);
        var n2 = 0;
        Synth.Noise(track, 0, LENGTH, random, s =>
        {
            band.Set(Biquad.FilterType.BandPass, 500 + 400 * Math.Sin(n2++ / (double)PcmBuffer.SAMPLE_RATE * 1.7), 3);
            return band.Process(s);
        }, t => 0.5 * Synth.Swell(t, LENGTH, 3.0, 1.2));
        var buffer = InterfaceSounds.Finish(track, -5, channels: 2);
        new Reverb(0.8, 0.6, 0.6).Process(buffer);
        return buffer.NormalizePeak(-5).FadeEdges(0.05, 0.5);
    }

    /// <summary>Emotion: a warm major-seventh chord swelling in and out, with a soft high octave.</summary>
    public static PcmBuffer EmotionSwell()
    {
        const double LENGTH = 4.0;
        var track = new Track(LENGTH, false);
        var random = NoiseSource.Of("emotion");
        foreach (var note in new[] { 53, 60, 64, 69, 72 })
        {
            Synth.Pad(track, 0, LENGTH, note, 0.12, 1.8, 1.6, 0.45, random);
        }
        Synth.Pad(track, 0.8, LENGTH - 0.8, 84, 0.04, 1.5, 1.4, 0.2, random);
        var buffer = InterfaceSounds.Finish(track, -5, channels: 2);
        new Reverb(0.8, 0.5, 0.7).Process(buffer);
        return buffer.NormalizePeak(-5).FadeEdges(0.05, 0.4);
    }

    /// <summary>The curse error: stuttering bit-crushed bursts, a digital squeal and a dropout.</summary>
    public static PcmBuffer CurseGlitch()
    {
        const double LENGTH = 1.6;
        var track = new Track(LENGTH, false);
        var random = NoiseSource.Of("curse-error");
        var t0 = 0.0;
        while (t0 < LENGTH - 0.25)
        {
            var length = random.Range(0.02, 0.11);
            var frequency = random.Range(80, 1400);
            var crush = random.Range(6, 40);
            var hold = 0f;
            var counter = 0;
            var amplitude = random.Range(0.3, 1.0);
            var square = random.NextDouble() < 0.5;
            Synth.Noise(track, t0, length, random, s =>
            {
                if (counter++ % (int)crush == 0)
                {
                    hold = s;
                }
                return hold;
            }, t => amplitude * 0.5);
            Synth.Tone(track, t0, length, t => frequency * (1 + 3 * t), t => amplitude * (square ? 0.6 * Math.Sign(Math.Sin(t * 9000)) * 0.3 + 0.3 : 0.4));
            t0 += length + (random.NextDouble() < 0.3 ? random.Range(0.02, 0.08) : 0);
        }
        Synth.Tone(track, LENGTH - 0.3, 0.28, t => 3200 - 2600 * t / 0.28, t => 0.35 * Synth.Swell(t, 0.28, 0.01, 0.08));
        var buffer = InterfaceSounds.Finish(track, -4, channels: 2);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer.Channels[1][i] = buffer.Channels[0][Math.Max(0, i - 97)];
        }
        // Quantise the whole clip to a few levels for the broken-digital grain.
        foreach (var channel in buffer.Channels)
        {
            for (var i = 0; i < channel.Length; i++)
            {
                channel[i] = MathF.Round(channel[i] * 12) / 12;
            }
        }
        return buffer.NormalizePeak(-4).FadeEdges(0.002, 0.02);
    }

    /// <summary>Releasing a long press: a soft bloom of rising partials.</summary>
    public static PcmBuffer LongTapRelease()
    {
        var track = new Track(1.4, false);
        foreach (var (i, note) in new[] { 76, 83, 88 }.Select((n, i) => (i, n)))
        {
            Synth.Tone(track, i * 0.04, 1.2, t => Synth.MidiToFrequency(note) * (1 + 0.01 * t), t => 0.3 * Synth.Strike(t, 0.04, 0.35));
        }
        return InterfaceSounds.Finish(track, -8, reverb: true);
    }

    private const double LOOP_CROSSFADE = 0.05;

    /// <summary>A finger rubbing glass, as a seamless loop: band-limited noise with an uneven stroke rhythm
    /// that repeats exactly once per loop.</summary>
    public static PcmBuffer FingerRubLoop()
    {
        const double LENGTH = 2.0;
        var track = new Track(LENGTH + LOOP_CROSSFADE, false);
        var random = NoiseSource.Of("finger-rub");
        var band = new Biquad(Biquad.FilterType.BandPass, 2200, 0.9);
        var low = new Biquad(Biquad.FilterType.LowPass, 6000);
        Synth.Noise(track, 0, LENGTH + LOOP_CROSSFADE, random, s => low.Process(band.Process(s)), t =>
        {
            var phase = t / LENGTH * Math.PI * 2;
            return 0.55 + 0.3 * Math.Sin(phase * 4) + 0.15 * Math.Sin(phase * 6 + 1);
        });
        // Short fades at both ends: the rub restarts from the top each time a finger moves again, and a
        // loop that starts mid-level clicks.
        return FinishLoop(track, LENGTH, -9).FadeEdges(0.015, 0.015);
    }

    /// <summary>The launch static: radio-like hiss, a faint mains hum and sparse crackles, a seamless loop.</summary>
    public static PcmBuffer LaunchNoiseLoop()
    {
        const double LENGTH = 8.0;
        var track = new Track(LENGTH + LOOP_CROSSFADE, false);
        var random = NoiseSource.Of("launch-noise");
        var hiss = new Biquad(Biquad.FilterType.BandPass, 3000, 0.5);
        Synth.Noise(track, 0, LENGTH + LOOP_CROSSFADE, random, hiss.Process, t => 0.5 + 0.12 * Math.Sin(t / LENGTH * Math.PI * 2 * 3));
        // Whole cycles per loop, so the hum runs on across the seam.
        Synth.Tone(track, 0, LENGTH + LOOP_CROSSFADE, _ => 50, _ => 0.03);
        Synth.Tone(track, 0, LENGTH + LOOP_CROSSFADE, _ => 150, _ => 0.015);
        var crackle = new Biquad(Biquad.FilterType.HighPass, 1500);
        for (var k = 0; k < 60; k++)
        {
            var start = random.Range(0, LENGTH - 0.02);
            var amplitude = random.Range(0.2, 0.9);
            Synth.Noise(track, start, 0.01, random, crackle.Process, t => amplitude * Synth.Strike(t, 0.0002, 0.0015));
        }
        return FinishLoop(track, LENGTH, -8);
    }

    private static PcmBuffer FinishLoop(Track track, double loopSeconds, double peakDecibels) =>
        new PcmBuffer([LoopSeam.Fold(track.Samples, PcmBuffer.SamplesOf(loopSeconds))]).NormalizePeak(peakDecibels);
}
