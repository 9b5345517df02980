/*
 * Renders short interface cues in memory. A cue method makes its own Track, layers tones, bells,
 * piano notes or noise into it at start times in seconds, and passes it to Finish, which copies
 * the samples into a PcmBuffer and sets the level and edges. Rewind and Skip reach Finish through
 * Sweep, which they call with opposite end frequencies. Noise generators are seeded from fixed
 * names and nothing is kept between calls, so a cue does not depend on which others were rendered
 * before it. GameSounds also ends its clips with Finish, so changing it alters those too.
 */
namespace Heartline.Tools.Audio;

/// <summary>Menu and footer sounds: short, soft and clean, so they sit under a voice without masking it.</summary>
public static class InterfaceSounds
{
    public static PcmBuffer Click()
    {
        var track = new Track(0.12, false);
        // The pitch falls from 1400 to 900 Hz over the first 30 ms (1150 Hz at 15 ms); Min then
        // holds it at 900, as the line would otherwise go on down and turn negative.
        Synth.Tone(track, 0, 0.12, t => 1400 - 500 * Math.Min(1, t / 0.03), t => Synth.Strike(t, 0.001, 0.018));
        Synth.Tone(track, 0, 0.12, _ => 2800, t => 0.25 * Synth.Strike(t, 0.0005, 0.006));
        return Finish(track, -6);
    }

    public static PcmBuffer Cancel()
    {
        var track = new Track(0.22, false);
        Synth.Tone(track, 0, 0.1, _ => 880, t => Synth.Strike(t, 0.002, 0.03));
        // Starts 30 ms before the first tone's span ends, so the two overlap, and 0.07 + 0.15
        // lands exactly on the track's 0.22 s.
        Synth.Tone(track, 0.07, 0.15, _ => 587, t => Synth.Strike(t, 0.002, 0.045));
        return Finish(track, -7);
    }

    public static PcmBuffer BookmarkOn()
    {
        var track = new Track(1.3, false);
        Synth.Bell(track, 0, Synth.MidiToFrequency(84), 0.6, 0.45);
        Synth.Bell(track, 0.09, Synth.MidiToFrequency(91), 0.5, 0.5);
        return Finish(track, -6, reverb: true);
    }

    public static PcmBuffer BookmarkOff()
    {
        var track = new Track(1.2, false);
        Synth.Bell(track, 0, Synth.MidiToFrequency(86), 0.45, 0.4);
        Synth.Bell(track, 0.1, Synth.MidiToFrequency(79), 0.45, 0.45);
        return Finish(track, -8, reverb: true);
    }

    /// <summary>Posting a card: a soft shutter click and a bright upward sparkle.</summary>
    public static PcmBuffer Post()
    {
        var track = new Track(1.0, false);
        var random = NoiseSource.Of("post");
        // Both noise bursts share this filter and the one generator, so their order is part of the
        // result.
        var band = new Biquad(Biquad.FilterType.BandPass, 3000, 1.2);
        Synth.Noise(track, 0, 0.05, random, band.Process, t => 1.5 * Synth.Strike(t, 0.001, 0.008));
        Synth.Noise(track, 0.06, 0.05, random, band.Process, t => 1.0 * Synth.Strike(t, 0.001, 0.01));
        // The swapped pair gives each note its index, which spaces the bells 50 ms apart: 0.12,
        // 0.17, 0.22 and 0.27 s.
        foreach (var (i, note) in new[] { 79, 84, 88, 91 }.Select((n, i) => (i, n)))
        {
            Synth.Bell(track, 0.12 + i * 0.05, Synth.MidiToFrequency(note), 0.3, 0.3);
        }
        return Finish(track, -7, reverb: true);
    }

    public static PcmBuffer Rewind() => Sweep("rewind", 2600, 300);

    public static PcmBuffer Skip() => Sweep("skip", 300, 2600);

    /// <summary>A tape-like sweep: a gliding tone inside a sweeping band of noise.</summary>
    private static PcmBuffer Sweep(string name, double from, double to)
    {
        const double LENGTH = 0.42;
        var track = new Track(LENGTH, false);
        var random = NoiseSource.Of(name);
        var band = new Biquad(Biquad.FilterType.BandPass, from, 2);
        // Geometric glide, so equal times cover equal musical intervals: from 300 to 2600 Hz the
        // midpoint at 0.21 s is about 883 Hz, not 1450. Both ends must be above zero.
        Func<double, double> frequency = t => from * Math.Pow(to / from, t / LENGTH);
        // The noise callback receives only the sample, not its time, so this counter rebuilds the
        // time. It relies on one call per sample, in order; otherwise the band would drift from
        // the tone below.
        var n = 0;
        Synth.Noise(track, 0, LENGTH, random, s =>
        {
            band.Set(Biquad.FilterType.BandPass, frequency(n++ / (double)PcmBuffer.SAMPLE_RATE), 2);
            return band.Process(s);
        }, t => 0.9 * Synth.Swell(t, LENGTH, 0.05, 0.15));
        // Follows the same glide at half the frequency, an octave under the centre of the noise
        // band.
        Synth.Tone(track, 0, LENGTH, t => frequency(t) * 0.5, t => 0.25 * Synth.Swell(t, LENGTH, 0.03, 0.2));
        return Finish(track, -8);
    }

    public static PcmBuffer AnswerYes()
    {
        var track = new Track(1.0, false);
        Synth.Piano(track, 0, 76, 0.7, 0.15);
        Synth.Piano(track, 0.08, 83, 0.8, 0.3);
        Synth.Bell(track, 0.08, Synth.MidiToFrequency(95), 0.12, 0.4);
        return Finish(track, -6, reverb: true);
    }

    public static PcmBuffer AnswerNo()
    {
        var track = new Track(0.9, false);
        Synth.Piano(track, 0, 64, 0.7, 0.15);
        Synth.Piano(track, 0.09, 57, 0.75, 0.3);
        // One semitone above the note struck at the same moment and given 0.35 against 0.75, so it
        // roughens that note rather than standing out as its own.
        Synth.Piano(track, 0.09, 58, 0.35, 0.3);
        return Finish(track, -7, reverb: true);
    }

    public static PcmBuffer PopupDing()
    {
        var track = new Track(1.6, false);
        Synth.Bell(track, 0, Synth.MidiToFrequency(88), 0.7, 0.7);
        // Twelve semitones above the main bell, hence its octave, entering 3 ms later.
        Synth.Bell(track, 0.003, Synth.MidiToFrequency(100), 0.12, 0.3);
        return Finish(track, -6, reverb: true);
    }

    /// <summary>The tiny blip under text appearing: quiet, because it repeats fast.</summary>
    public static PcmBuffer TextBlip()
    {
        var track = new Track(0.05, false);
        Synth.Tone(track, 0, 0.05, _ => 1900, t => Synth.Strike(t, 0.001, 0.008));
        Synth.Tone(track, 0, 0.05, _ => 950, t => 0.5 * Synth.Strike(t, 0.001, 0.01));
        return Finish(track, -14);
    }

    /// <summary>Icons appear: a soft airy shimmer rising.</summary>
    public static PcmBuffer IconView()
    {
        var track = new Track(1.2, false);
        var random = NoiseSource.Of("icon-view");
        var band = new Biquad(Biquad.FilterType.BandPass, 5000, 1.5);
        Synth.Noise(track, 0, 0.8, random, band.Process, t => 0.35 * Synth.Swell(t, 0.8, 0.3, 0.5));
        foreach (var (i, note) in new[] { 72, 79, 84 }.Select((n, i) => (i, n)))
        {
            // Starts at 0.05, 0.17 and 0.29 s, while the noise is swelling.
            Synth.Bell(track, 0.05 + i * 0.12, Synth.MidiToFrequency(note), 0.25, 0.35);
        }
        return Finish(track, -10, reverb: true);
    }

    /// <summary>Icons appear marking an answer: the shimmer with a clear two-note bell on top.</summary>
    public static PcmBuffer IconFlagView()
    {
        var track = new Track(1.6, false);
        var random = NoiseSource.Of("icon-flag-view");
        var band = new Biquad(Biquad.FilterType.BandPass, 5000, 1.5);
        Synth.Noise(track, 0, 0.8, random, band.Process, t => 0.35 * Synth.Swell(t, 0.8, 0.3, 0.5));
        Synth.Bell(track, 0.05, Synth.MidiToFrequency(81), 0.5, 0.55);
        Synth.Bell(track, 0.25, Synth.MidiToFrequency(88), 0.55, 0.6);
        return Finish(track, -7, reverb: true);
    }

    /// <summary>Shared finish for one-shots: optional small-room reverb, peak level, click-free edges.</summary>
    public static PcmBuffer Finish(Track track, double peakDecibels, bool reverb = false, int channels = 1)
    {
        // Sized from the track before any reverb is applied, so a cue that should ring on needs
        // that time in its Track length.
        var buffer = new PcmBuffer(channels, track.Length);
        for (var c = 0; c < channels; c++)
        {
            // Every channel gets the same samples, so asking for two channels does not by itself
            // widen the sound; GameSounds processes such buffers further.
            track.Samples.CopyTo(buffer.Channels[c], 0);
        }
        if (reverb)
        {
            new Reverb(0.5, 0.5, 0.6).Process(buffer);
        }
        // Levelling comes after the reverb because the reverb changes the peak, and the fades of 1
        // ms in and 20 ms out come last.
        return buffer.NormalizePeak(peakDecibels).FadeEdges(0.001, 0.02);
    }
}
