namespace Heartline.Tools.Audio;

/// <summary>Building blocks the sound effects and music are made of: swept oscillators, bells, plucked
/// and struck tones, filtered noise. Times are in seconds, amplitudes linear.</summary>
public static class Synth
{
    private const double TAU = Math.PI * 2;

    /// <summary>Linear attack, then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static double Strike(double t, double attack, double decay) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Raised-cosine rise over <paramref name="attack"/>, hold, raised-cosine fall over <paramref name="release"/>.</summary>
    public static double Swell(double t, double length, double attack, double release)
    {
        if (t < 0 || t > length)
        {
            return 0;
        }
        if (t < attack)
        {
            return 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        }
        if (t > length - release)
        {
            return 0.5 - 0.5 * Math.Cos(Math.PI * (length - t) / release);
        }
        return 1;
    }

    public static double MidiToFrequency(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>A sine whose frequency and amplitude follow functions of the time since its start.</summary>
    public static void Tone(Track track, double start, double length, Func<double, double> frequency, Func<double, double> amplitude, double phase = 0)
    {
        var first = PcmBuffer.SamplesOf(start);
        var count = PcmBuffer.SamplesOf(length);
        var dt = 1.0 / PcmBuffer.SAMPLE_RATE;
        for (var i = 0; i < count; i++)
        {
            var t = i * dt;
            track.Add(first + i, (float)(Math.Sin(phase) * amplitude(t)));
            phase += TAU * frequency(t) * dt;
        }
    }

    /// <summary>Additive tone from partials (ratio, gain, decay time constant) with a shared attack.</summary>
    public static void Partials(Track track, double start, double frequency, double amplitude, double attack, double length, (double Ratio, double Gain, double Decay)[] partials, double releaseAt = double.MaxValue, double release = 0.05)
    {
        var first = PcmBuffer.SamplesOf(start);
        var count = PcmBuffer.SamplesOf(length);
        var dt = 1.0 / PcmBuffer.SAMPLE_RATE;
        foreach (var (ratio, gain, decay) in partials)
        {
            var f = frequency * ratio;
            if (f > PcmBuffer.SAMPLE_RATE * 0.45)
            {
                continue;
            }
            // Sine by recurrence (s[n+1] = 2 cos w s[n] - s[n-1]): exact for a fixed frequency and far cheaper than Math.Sin.
            var w = TAU * f * dt;
            var k = 2 * Math.Cos(w);
            double previous = -Math.Sin(w), current = 0;
            // The decays are exponential, so the envelope is stepped by constant factors too.
            var attackSamples = Math.Max(1, (int)(attack * PcmBuffer.SAMPLE_RATE));
            var releaseSample = releaseAt == double.MaxValue ? int.MaxValue : (int)(releaseAt * PcmBuffer.SAMPLE_RATE);
            var decayFactor = Math.Exp(-dt / decay);
            var releaseFactor = Math.Exp(-dt / release);
            var env = 0.0;
            for (var i = 0; i < count; i++)
            {
                if (i < attackSamples)
                {
                    env = (double)i / attackSamples;
                }
                else
                {
                    env *= i >= releaseSample ? decayFactor * releaseFactor : decayFactor;
                    if (env < 1e-5)
                    {
                        break;
                    }
                }
                track.Add(first + i, (float)(amplitude * gain * env * current));
                var next = k * current - previous;
                previous = current;
                current = next;
            }
        }
    }

    private static readonly (double, double, double)[] s_bell =
        [(1, 1, 1.2), (2.0, 0.45, 0.8), (2.76, 0.35, 0.55), (5.4, 0.18, 0.3), (8.93, 0.08, 0.18)];

    /// <summary>A struck bell: inharmonic partials, the higher ones dying first.</summary>
    public static void Bell(Track track, double start, double frequency, double amplitude, double decayScale = 1)
    {
        var partials = s_bell.Select(p => (p.Item1, p.Item2, p.Item3 * decayScale)).ToArray();
        Partials(track, start, frequency, amplitude, 0.002, 6 * decayScale, partials);
    }

    /// <summary>A piano-like struck string: slightly stretched harmonics, brighter and shorter when louder.</summary>
    public static void Piano(Track track, double start, double note, double velocity, double hold)
    {
        var frequency = MidiToFrequency(note);
        var partials = new (double, double, double)[10];
        var decayBase = 2.6 * Math.Pow(0.985, note - 48);
        for (var k = 0; k < partials.Length; k++)
        {
            var n = k + 1;
            var ratio = n * Math.Sqrt(1 + 0.0004 * n * n);
            var gain = Math.Pow(0.55 + 0.15 * velocity, k) / n;
            partials[k] = (ratio, gain, decayBase / (1 + 0.5 * k));
        }
        Partials(track, start, frequency, velocity * 0.3, 0.004, hold + 0.6, partials, hold, 0.18);
    }

    /// <summary>Noise through a filter chosen per call, shaped by an amplitude function.</summary>
    public static void Noise(Track track, double start, double length, NoiseSource noise, Func<float, float> filter, Func<double, double> amplitude)
    {
        var first = PcmBuffer.SamplesOf(start);
        var count = PcmBuffer.SamplesOf(length);
        var dt = 1.0 / PcmBuffer.SAMPLE_RATE;
        for (var i = 0; i < count; i++)
        {
            track.Add(first + i, (float)(filter(noise.NextSigned()) * amplitude(i * dt)));
        }
    }

    /// <summary>A detuned, softly filtered pad note (sum of slightly detuned harmonic-rich oscillators).</summary>
    public static void Pad(Track track, double start, double length, double note, double amplitude, double attack, double release, double brightness, NoiseSource random)
    {
        var frequency = MidiToFrequency(note);
        var detunes = new[] { -0.07, 0.0, 0.06 };
        var first = PcmBuffer.SamplesOf(start);
        var count = PcmBuffer.SamplesOf(length);
        var dt = 1.0 / PcmBuffer.SAMPLE_RATE;
        var harmonics = 6;
        var envelope = new double[count];
        for (var i = 0; i < count; i++)
        {
            envelope[i] = amplitude * Swell(i * dt, length, attack, release);
        }
        var mixed = new double[count];
        foreach (var detune in detunes)
        {
            var f = frequency * Math.Pow(2, detune / 12);
            var phase = random.Range(0, TAU);
            for (var h = 1; h <= harmonics; h++)
            {
                var gain = Math.Pow(brightness, h - 1) / h;
                var w = TAU * f * h * dt;
                var k = 2 * Math.Cos(w);
                double previous = Math.Sin(phase * h - w), current = Math.Sin(phase * h);
                for (var i = 0; i < count; i++)
                {
                    mixed[i] += gain * current;
                    var next = k * current - previous;
                    previous = current;
                    current = next;
                }
            }
        }
        for (var i = 0; i < count; i++)
        {
            track.Add(first + i, (float)(envelope[i] * mixed[i]));
        }
    }
}
