namespace Heartline.Tools.Audio;

/// <summary>Heartbeat clips: one lub-dub per clip, played by the game on every beat. Level 1 (slowest
/// period) is soft and wide, level 7 (fastest) is hard, tight and panting; four variants per level differ a
/// little in timing, pitch and weight so that a run of beats never sounds mechanical.</summary>
public static class HeartbeatSynth
{
    public const int LEVEL_COUNT = 7;
    public const string VARIANTS = "abcd";

    /// <summary>Shortest beat period (seconds) the game plays each level at; level 7 covers periods below
    /// 0.6 s, and the script's fastest beats stay at or above 0.45 s.</summary>
    private static readonly double[] s_shortestPeriod = [2.1, 1.8, 1.4, 1.2, 0.9, 0.6, 0.45];

    public static double ShortestPeriod(int level) => s_shortestPeriod[level - 1];

    public static HeartbeatShape ShapeOf(int level, char variant)
    {
        var x = (level - 1) / 6.0;
        var random = NoiseSource.Of("heartbeat", level * 16 + VARIANTS.IndexOf(variant));
        var gap = (0.34 - 0.16 * x) * random.Range(0.96, 1.04);
        var length = Math.Min(1.1, 0.85 * ShortestPeriod(level));
        var peak = -16 + 13 * x + random.Range(-1.2, 1.2);
        var pitch = (1 + 0.18 * x) * random.Range(0.94, 1.06);
        var dubRatio = random.Range(0.55, 0.8);
        var breath = level >= 5 ? 0.03 + 0.025 * (level - 5) : 0;
        var knock = random.Range(0.7, 1.3);
        var split = variant is 'b' or 'd' ? random.Range(0.012, 0.02) : 0;
        return new HeartbeatShape(level, variant, gap, length, Math.Min(peak, -1.5), pitch, dubRatio, breath, knock, split);
    }

    public static PcmBuffer Render(HeartbeatShape shape)
    {
        var track = new Track(shape.Length, isLoop: false);
        var hardness = (shape.Level - 1) / 6.0;
        var random = NoiseSource.Of("heartbeat-noise", shape.Level * 16 + VARIANTS.IndexOf(shape.Variant));
        if (shape.Split > 0)
        {
            Thump(track, 0.004, 0.6, 64 * shape.Pitch, 0.05, hardness, shape.Knock, random);
            Thump(track, 0.004 + shape.Split, 0.6, 72 * shape.Pitch, 0.05, hardness, shape.Knock, random);
        }
        else
        {
            Thump(track, 0.004, 1.0, 68 * shape.Pitch, 0.055, hardness, shape.Knock, random);
        }
        Thump(track, 0.004 + shape.Gap, shape.DubRatio, 88 * shape.Pitch, 0.04, hardness, shape.Knock, random);
        var buffer = new PcmBuffer([track.Samples]);
        buffer.NormalizePeak(shape.PeakDecibels);
        if (shape.Breath > 0)
        {
            AddBreath(buffer, shape, random);
        }
        return buffer.FadeEdges(0.002, 0.03);
    }

    /// <summary>One valve closing: a low sine that drops in pitch, its second harmonic, and a muffled knock
    /// whose brightness grows with how hard the heart is beating.</summary>
    private static void Thump(Track track, double start, double gain, double frequency, double decay, double hardness, double knock, NoiseSource random)
    {
        Synth.Tone(track, start, decay * 7, t => frequency * (0.72 + 0.28 * Math.Exp(-t / 0.03)), t => gain * Synth.Strike(t, 0.006, decay));
        Synth.Tone(track, start, decay * 4, t => 2.1 * frequency * (0.8 + 0.2 * Math.Exp(-t / 0.02)), t => gain * 0.35 * Synth.Strike(t, 0.004, decay * 0.6));
        var muffle = new Biquad(Biquad.FilterType.LowPass, 160 + 700 * hardness, 0.9);
        Synth.Noise(track, start, 0.08, random, muffle.Process, t => gain * knock * (0.5 + 1.2 * hardness) * Synth.Strike(t, 0.002, 0.012 + 0.006 * (1 - hardness)));
    }

    /// <summary>A quick ragged breath under the fast beats: an inhale for two variants, an exhale for the others.</summary>
    private static void AddBreath(PcmBuffer buffer, HeartbeatShape shape, NoiseSource random)
    {
        var inhale = shape.Variant is 'a' or 'c';
        var track = new Track(shape.Length, isLoop: false);
        var band = new Biquad(Biquad.FilterType.BandPass, inhale ? 1500 : 900, 0.8);
        var air = new Biquad(Biquad.FilterType.HighPass, 300);
        var soft = new Biquad(Biquad.FilterType.LowPass, 4500);
        var length = shape.Length * 0.9;
        Synth.Noise(track, 0.02, length, random, s => soft.Process(air.Process(band.Process(s))), t =>
        {
            var u = t / length;
            var contour = inhale ? Math.Pow(Math.Sin(Math.PI * Math.Pow(u, 0.7)), 2) : Math.Pow(Math.Sin(Math.PI * Math.Pow(u, 1.6)), 2);
            return contour * (0.8 + 0.2 * Math.Sin(u * 37));
        });
        var breath = new PcmBuffer([track.Samples]).NormalizePeak(20 * Math.Log10(shape.Breath) + shape.PeakDecibels + 6);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer.Channels[0][i] += breath.Channels[0][i];
        }
    }
}
