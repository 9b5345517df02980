/*
 * Synthesises the story's named one-shot effects from tones, filtered noise and echoes of the
 * heartbeat code. The list pairs each name with a recipe that is wrapped in a lambda, so building
 * the list renders nothing. A recipe draws into one or two tracks, sets a working peak and fades
 * the edges; the wrapper then rescales the result to its listed loudness. Random recipes take a
 * named noise source and draw from it in sequence, so adding or reordering draws changes
 * everything after them.
 */
namespace Heartline.Tools.Audio;

/// <summary>The effects the story script plays by name (PlaySoundEffect, and tap-wait reactions): the
/// room, the phone, the night outside and the machines around the player.</summary>
public static class ScriptSounds
{
    /// <summary>Script effects play at full volume whatever the player's settings, so each is set by ear
    /// against the voice (speech sits at -20 dBFS gated RMS): beds and room sounds well under it, the
    /// machines a little under it, and only the alarm above it, as the shock the story wants.</summary>
    public static IReadOnlyList<SoundEffect> All() =>
    [
        Leveled("SE_RAIN_WINDOW", "steady soft rain on a window, fading out", -31, Rain),
        Leveled("SE_PHONE_BUZZ", "a phone vibrating twice on a wooden table", -23, PhoneBuzz),
        Leveled("SE_CHEST_TAP_1", "a muffled low thump on a chest", -24, () => ChestTap(1)),
        Leveled("SE_CHEST_TAP_2", "the chest thump, higher and softer", -25, () => ChestTap(2)),
        Leveled("SE_CHEST_TAP_3", "a double thump through a stethoscope", -24, StethoscopeBeat),
        Leveled("SE_HUM_LULLABY", "five slow hummed lullaby notes", -25, HummedLullaby),
        Leveled("SE_CLOCK_TICK", "a wall clock ticking three times", -30, ClockTicks),
        Leveled("SE_ROUTER_OFF", "a plastic click and a falling electronic tone", -26, RouterOff),
        Leveled("SE_BIRDS_DAWN", "distant birds at dawn", -31, DawnBirds),
        Leveled("SE_SEA_WAVES", "two gentle waves on a shore", -28, SeaWaves),
        Leveled("SE_DOOR_CLOSE", "a door closing and its latch", -25, DoorClose),
        Leveled("SE_UPDATE_CHIME", "three rising soft notes: an update starts", -24, UpdateChime),
        Leveled("SE_ALARM_CHIRP", "a medical alarm: double chirps, three times", -18, AlarmChirp),
        Leveled("SE_STATIC_BURST", "a burst of radio static that rises and cuts off", -23, StaticBurst),
    ];

    /// <summary>
    /// About 0.71 in linear terms. Normalize starts bending peaks at 0.7 of that, near 0.5, and
    /// they approach the ceiling without passing it. The working peaks set by the recipes still
    /// matter, because the loudness gate is measured before rescaling and decides which blocks
    /// count.
    /// </summary>
    private const double EFFECT_CEILING_DECIBELS = -3;

    /// <summary>An effect brought to its level (gated RMS, dBFS), which is part of its description and so
    /// of its hash: a changed level remakes the clip.</summary>
    private static SoundEffect Leveled(string name, string description, double rmsDecibels, Func<PcmBuffer> render) =>
        new(name, $"{description} ({rmsDecibels} dB)", () => Loudness.Normalize(render(), rmsDecibels, EFFECT_CEILING_DECIBELS));

    private static PcmBuffer Rain()
    {
        const double LENGTH = 4.2;
        var left = new Track(LENGTH, false);
        var right = new Track(LENGTH, false);
        var random = NoiseSource.Of("rain");
        // Each channel gets its own filter pair because a biquad remembers past samples; sharing
        // one would start the right bed with the left's leftover state.
        var bedLow = new Biquad(Biquad.FilterType.LowPass, 5000);
        var bedHigh = new Biquad(Biquad.FilterType.HighPass, 500);
        Synth.Noise(left, 0, LENGTH, random, s => bedHigh.Process(bedLow.Process(s)), t => 0.12);
        var bedLow2 = new Biquad(Biquad.FilterType.LowPass, 5000);
        var bedHigh2 = new Biquad(Biquad.FilterType.HighPass, 500);
        Synth.Noise(right, 0, LENGTH, random, s => bedHigh2.Process(bedLow2.Process(s)), t => 0.12);
        // 420 drops over 4.2 s make about 100 a second, each a 20 ms burst with its own pitch,
        // strength and side.
        for (var k = 0; k < 420; k++)
        {
            var start = random.Range(0, LENGTH);
            var frequency = random.Range(1800, 6500);
            var amplitude = random.Range(0.05, 0.35);
            var drop = new Biquad(Biquad.FilterType.BandPass, frequency, 4);
            Synth.Noise(random.NextDouble() < 0.5 ? left : right, start, 0.02, random, drop.Process, t => amplitude * Synth.Strike(t, 0.0005, 0.003));
        }
        var buffer = new PcmBuffer([left.Samples, right.Samples]);
        new Reverb(0.4, 0.6, 0.3).Process(buffer);
        // The long fade begins at 2.4 s and gives the rain its ending, as the bed itself is
        // constant.
        return buffer.NormalizePeak(-8).FadeEdges(0.3, 1.8);
    }

    private static PcmBuffer PhoneBuzz()
    {
        const double LENGTH = 1.5;
        var track = new Track(LENGTH, false);
        // The bursts cover 0.05 to 0.5 s and 0.7 to 1.15 s, which leaves the rest of the clip for
        // silence.
        foreach (var start in new[] { 0.05, 0.7 })
        {
            // A motor at about 160 Hz, rattling the table at its own rate.
            Synth.Tone(track, start, 0.45, t => 160 + 6 * Math.Sin(t * 40), t => 0.5 * Synth.Swell(t, 0.45, 0.02, 0.04));
            for (var h = 2; h <= 8; h++)
            {
                // A for variable is shared by the lambdas that capture it; the copy ties each tone
                // to its own harmonic.
                var harmonic = h;
                // Overtones fall off as 1/h and swing between silence and full level 32 times a
                // second, while the fundamental above stays steady: that contrast is the rattle.
                Synth.Tone(track, start, 0.45, t => harmonic * (160 + 6 * Math.Sin(t * 40)), t => 0.35 / harmonic * Synth.Swell(t, 0.45, 0.02, 0.04) * (0.5 + 0.5 * Math.Sin(t * 2 * Math.PI * 32)));
            }
        }
        var buffer = InterfaceSounds.Finish(track, -6);
        var wood = new Biquad(Biquad.FilterType.BandPass, 320, 1.2);
        // The resonance is filtered on a copy so that the dry buzz survives for the mix below. The
        // mix changes the peak, hence the second normalisation.
        var body = (float[])buffer.Channels[0].Clone();
        wood.ProcessInPlace(body);
        for (var i = 0; i < body.Length; i++)
        {
            buffer.Channels[0][i] = 0.5f * buffer.Channels[0][i] + 1.5f * body[i];
        }
        return buffer.NormalizePeak(-6).FadeEdges(0.002, 0.05);
    }

    private static PcmBuffer ChestTap(int kind)
    {
        var track = new Track(0.4, false);
        var random = NoiseSource.Of("chest-tap", kind);
        // Kind 1 is the low tap; any other value gives the higher one. The tone starts at this
        // frequency and sinks towards three quarters of it, so 85 Hz falls to about 64 Hz.
        var frequency = kind == 1 ? 85.0 : 120.0;
        var low = new Biquad(Biquad.FilterType.LowPass, kind == 1 ? 250 : 380);
        Synth.Tone(track, 0.005, 0.35, t => frequency * (0.75 + 0.25 * Math.Exp(-t / 0.03)), t => Synth.Strike(t, 0.003, 0.05));
        Synth.Noise(track, 0.005, 0.08, random, low.Process, t => 1.5 * Synth.Strike(t, 0.001, 0.012));
        return InterfaceSounds.Finish(track, kind == 1 ? -4 : -8);
    }

    private static PcmBuffer StethoscopeBeat()
    {
        // Variant b splits the first thump in two, and level 3 adds no breath. The overrides
        // shorten the clip from 1.1 s and bring the second thump closer than the 0.28 to 0.30 s
        // that level 3 gives. Changes to the heartbeat synthesis therefore alter this effect too.
        var shape = HeartbeatSynth.ShapeOf(3, 'b') with { Length = 0.6, PeakDecibels = -4, Gap = 0.24 };
        var buffer = HeartbeatSynth.Render(shape);
        // A stethoscope passes only the low body of the sound.
        new Biquad(Biquad.FilterType.LowPass, 220, 1.1).ProcessInPlace(buffer.Channels[0]);
        return buffer.NormalizePeak(-4).FadeEdges(0.002, 0.04);
    }

    private static PcmBuffer HummedLullaby()
    {
        const double NOTE = 0.8;
        var notes = new[] { 55.0, 59.0, 57.0, 55.0, 52.0 };
        var track = new Track(notes.Length * NOTE + 0.4, false);
        // One continuous hum that glides between the notes, with vibrato growing into each note.
        Func<double, double> pitch = t =>
        {
            // The hum lasts 4.2 s but the notes fill only 4.0 s, so the clamp holds the last note
            // instead of reading past the array.
            var index = Math.Min(notes.Length - 1, (int)(t / NOTE));
            var within = t - index * NOTE;
            // The first 80 ms of a note slide from the previous one: 40 ms into the second note
            // the pitch is 57, halfway from 55 to 59.
            var note = index > 0 && within < 0.08 ? notes[index - 1] + (notes[index] - notes[index - 1]) * within / 0.08 : notes[index];
            // Depth grows to a quarter semitone over 0.4 s and drops back to zero at each new
            // note. That causes no pitch jump because 5 Hz makes exactly four cycles in a 0.8 s
            // note, so the sine is at zero there. Keep that product whole if either number
            // changes.
            var vibrato = 0.25 * Math.Min(1, within / 0.4) * Math.Sin(2 * Math.PI * 5 * t);
            return Synth.MidiToFrequency(note + vibrato);
        };
        var length = notes.Length * NOTE + 0.2;
        // The swell spans the whole hum; the cosine dips to 0.7 in the middle of each note and
        // returns to 1 at its start, which marks the notes without breaking the line.
        Func<double, double> breath = t => Synth.Swell(t, length, 0.15, 0.6) * (0.85 + 0.15 * Math.Cos(2 * Math.PI * t / NOTE));
        Synth.Tone(track, 0, length, pitch, t => 0.6 * breath(t));
        Synth.Tone(track, 0, length, t => 2 * pitch(t), t => 0.25 * breath(t));
        Synth.Tone(track, 0, length, t => 3 * pitch(t), t => 0.1 * breath(t));
        var buffer = InterfaceSounds.Finish(track, -7, reverb: true);
        new Biquad(Biquad.FilterType.LowPass, 1200).ProcessInPlace(buffer.Channels[0]);
        return buffer.NormalizePeak(-7).FadeEdges(0.01, 0.2);
    }

    private static PcmBuffer ClockTicks()
    {
        // Three ticks: the script waits them out before the next line, so the clock never talks over her.
        var track = new Track(3.0, false);
        var random = NoiseSource.Of("clock");
        for (var k = 0; k < 3; k++)
        {
            // The pitch alternates high, low, high, with ticks at 0.05, 1.05 and 2.05 s.
            var wood = new Biquad(Biquad.FilterType.BandPass, k % 2 == 0 ? 2600 : 2200, 5);
            Synth.Noise(track, 0.05 + k, 0.05, random, wood.Process, t => 3 * Synth.Strike(t, 0.0003, 0.006));
        }
        return InterfaceSounds.Finish(track, -9, reverb: true);
    }

    private static PcmBuffer RouterOff()
    {
        var track = new Track(1.1, false);
        var random = NoiseSource.Of("router");
        var click = new Biquad(Biquad.FilterType.HighPass, 2500);
        Synth.Noise(track, 0, 0.02, random, click.Process, t => 1.2 * Synth.Strike(t, 0.0002, 0.002));
        Synth.Noise(track, 0.03, 0.02, random, click.Process, t => 0.6 * Synth.Strike(t, 0.0002, 0.002));
        // The tone drops two octaves in 0.75 s, from 1200 to 300 Hz. The next line follows the
        // same curve at three times the frequency, so the two stay in tune as they fall.
        Synth.Tone(track, 0.1, 0.9, t => 1200 * Math.Pow(0.25, t / 0.75), t => 0.4 * Synth.Swell(t, 0.85, 0.01, 0.3));
        Synth.Tone(track, 0.1, 0.9, t => 3600 * Math.Pow(0.25, t / 0.75), t => 0.08 * Synth.Swell(t, 0.85, 0.01, 0.3));
        return InterfaceSounds.Finish(track, -8);
    }

    private static PcmBuffer DawnBirds()
    {
        const double LENGTH = 4.2;
        var left = new Track(LENGTH, false);
        var right = new Track(LENGTH, false);
        var random = NoiseSource.Of("birds");
        var time = 0.2;
        // No phrase starts after 3.7 s, but one begun just before can reach the clip's end; the
        // 0.8 s fade softens that.
        while (time < LENGTH - 0.5)
        {
            var target = random.NextDouble() < 0.5 ? left : right;
            var baseFrequency = random.Range(2800, 4800);
            // Truncation gives 2, 3 or 4 chirps, all on the side chosen for the phrase.
            var chirps = 2 + (int)(random.NextDouble() * 3);
            for (var c = 0; c < chirps; c++)
            {
                var up = random.NextDouble() < 0.6;
                var length = random.Range(0.05, 0.11);
                var f = baseFrequency * random.Range(0.95, 1.05);
                // Rising chirps sweep from 1 to 1.4 times the base, falling ones from 1.3 to 0.9,
                // both with a 3% flutter at 60 Hz.
                Synth.Tone(target, time, length, t => f * (up ? 1 + 0.4 * t / length : 1.3 - 0.4 * t / length) * (1 + 0.03 * Math.Sin(t * 2 * Math.PI * 60)),
                    t => 0.3 * Math.Pow(Math.Sin(Math.PI * t / length), 2));
                time += length + random.Range(0.03, 0.09);
            }
            time += random.Range(0.4, 1.0);
        }
        var buffer = new PcmBuffer([left.Samples, right.Samples]);
        foreach (var channel in buffer.Channels)
        {
            new Biquad(Biquad.FilterType.LowPass, 6000).ProcessInPlace(channel);
        }
        new Reverb(0.8, 0.6, 1.0).Process(buffer);
        return buffer.NormalizePeak(-12).FadeEdges(0.2, 0.8);
    }

    private static PcmBuffer SeaWaves()
    {
        const double LENGTH = 5.2;
        var buffer = new PcmBuffer(2, PcmBuffer.SamplesOf(LENGTH));
        for (var c = 0; c < 2; c++)
        {
            var track = new Track(LENGTH, false);
            // A separate noise source per channel keeps left and right unrelated, which makes the
            // sea sound wide.
            var random = NoiseSource.Of("sea", c);
            var wash = new Biquad(Biquad.FilterType.LowPass, 400);
            var n = 0;
            Synth.Noise(track, 0, LENGTH, random, s =>
            {
                // The filter callback receives only the sample, so time is counted from its calls.
                // This holds only while it is called once per sample, in order, from time zero.
                var t = n++ / (double)PcmBuffer.SAMPLE_RATE;
                // The cutoff follows the same curve as the volume, from 300 Hz at rest to 3800 Hz
                // at the crest, so a wave brightens as it grows.
                wash.Set(Biquad.FilterType.LowPass, 300 + 3500 * Swells(t, c));
                return wash.Process(s);
            }, t => 0.15 + 0.85 * Swells(t, c));
            track.Samples.CopyTo(buffer.Channels[c], 0);
        }
        new Reverb(0.6, 0.5, 0.4).Process(buffer);
        return buffer.NormalizePeak(-7).FadeEdges(0.4, 0.8);
    }

    /// <summary>Two swells: each rises for about a second and a half, breaks, and fizzes out.</summary>
    private static double Swells(double t, int channel)
    {
        var level = 0.0;
        foreach (var start in new[] { 0.1 + 0.05 * channel, 2.6 + 0.05 * channel })
        {
            var u = t - start;
            if (u > 0)
            {
                // Taking the larger wave instead of the sum keeps the level within 0 to 1. When
                // the second wave starts at 2.6 s, the first has decayed to about 0.21 and still
                // leads until the new rise overtakes it. The right channel runs 50 ms behind.
                level = Math.Max(level, u < 1.4 ? Math.Pow(u / 1.4, 2) : Math.Exp(-(u - 1.4) / 0.7));
            }
        }
        return level;
    }

    private static PcmBuffer DoorClose()
    {
        var track = new Track(1.1, false);
        var random = NoiseSource.Of("door");
        var air = new Biquad(Biquad.FilterType.BandPass, 600, 0.7);
        // The rush of air builds for 0.15 s and closes by 0.18 s, exactly where the slam begins;
        // the two latch clicks follow at 0.42 and 0.47 s. Move these times together.
        Synth.Noise(track, 0, 0.18, random, air.Process, t => 0.15 * Synth.Swell(t, 0.18, 0.15, 0.03));
        var low = new Biquad(Biquad.FilterType.LowPass, 350);
        Synth.Noise(track, 0.18, 0.25, random, low.Process, t => 2.5 * Synth.Strike(t, 0.002, 0.04));
        Synth.Tone(track, 0.18, 0.3, t => 70 * (0.8 + 0.2 * Math.Exp(-t / 0.03)), t => 0.8 * Synth.Strike(t, 0.003, 0.06));
        var metal = new Biquad(Biquad.FilterType.BandPass, 3200, 6);
        Synth.Noise(track, 0.42, 0.05, random, metal.Process, t => 4 * Synth.Strike(t, 0.0003, 0.005));
        Synth.Noise(track, 0.47, 0.05, random, metal.Process, t => 3 * Synth.Strike(t, 0.0003, 0.004));
        return InterfaceSounds.Finish(track, -5, reverb: true);
    }

    private static PcmBuffer UpdateChime()
    {
        var track = new Track(1.6, false);
        var notes = new[] { 72, 76, 79 };
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Synth.MidiToFrequency(notes[i]);
            // Each note starts 0.22 s later and is that much shorter, so all three end together at
            // 1.6 s, the track's length.
            Synth.Partials(track, i * 0.22, f, 0.35, 0.02, 1.6 - i * 0.22, [(1, 1, 0.45), (2, 0.2, 0.3), (3, 0.1, 0.2)]);
        }
        return InterfaceSounds.Finish(track, -8, reverb: true);
    }

    private static PcmBuffer AlarmChirp()
    {
        var track = new Track(1.5, false);
        for (var group = 0; group < 3; group++)
        {
            // Chirps start at 0 and 0.13 s within each half second; the last ends at 1.22 s.
            foreach (var offset in new[] { 0.0, 0.13 })
            {
                var start = group * 0.5 + offset;
                // Odd harmonics weighted by 1/h approximate a square wave, which gives the chirp
                // its hard electronic edge.
                for (var h = 1; h <= 7; h += 2)
                {
                    var harmonic = h;
                    Synth.Tone(track, start, 0.09, t => harmonic * (2800 + 400 * t / 0.09), t => 0.4 / harmonic * Synth.Swell(t, 0.09, 0.004, 0.01));
                }
            }
        }
        return InterfaceSounds.Finish(track, -6);
    }

    private static PcmBuffer StaticBurst()
    {
        const double LENGTH = 1.0;
        var track = new Track(LENGTH, false);
        var random = NoiseSource.Of("static-burst");
        var band = new Biquad(Biquad.FilterType.BandPass, 2500, 0.6);
        // Samples beyond 0.97 are boosted fivefold before the band filter, so they crackle through
        // the hiss. The envelope is only about 0.35 halfway and peaks just as the noise stops at
        // 0.93 s.
        Synth.Noise(track, 0, 0.93, random, s => band.Process(Math.Abs(s) > 0.97f ? s * 5 : s), t => Math.Pow(t / 0.93, 1.5) * (0.8 + 0.2 * Math.Sin(t * 2 * Math.PI * 13)));
        var buffer = InterfaceSounds.Finish(track, -5);
        // The closing fade starts at 0.925 s, almost where the noise stops, so the cut stays
        // abrupt.
        return buffer.FadeEdges(0.01, 0.075);
    }
}
