/*
 * Holds audio samples in memory with the arithmetic done on them: sizes in seconds or samples,
 * level measurements, gain and edge fades. NormalizePeak measures with Peak and applies the gain
 * with Scale; like FadeEdges it changes the samples in place and returns the same buffer, so calls
 * can be chained. Channels must be equally long, since Length reads just the first.
 */
namespace Heartline.Tools.Audio;

/// <summary>Floating-point audio, one array per channel, at the content sample rate.</summary>
public sealed class PcmBuffer
{
    public const int SAMPLE_RATE = 44100;

    public PcmBuffer(int channels, int length)
    {
        Channels = new float[channels][];
        for (var c = 0; c < channels; c++)
        {
            Channels[c] = new float[length];
        }
    }

    public PcmBuffer(float[][] channels)
    {
        // Keeps the caller's arrays without copying, so a later Scale or fade changes them too.
        Channels = channels;
    }

    public float[][] Channels { get; }

    public int ChannelCount => Channels.Length;

    public int Length => Channels[0].Length;

    public double Duration => (double)Length / SAMPLE_RATE;

    public static int SamplesOf(double seconds) => (int)Math.Round(seconds * SAMPLE_RATE);

    public static PcmBuffer OfSeconds(int channels, double seconds) => new(channels, SamplesOf(seconds));

    public float Peak()
    {
        var peak = 0f;
        foreach (var channel in Channels)
        {
            foreach (var sample in channel)
            {
                peak = Math.Max(peak, Math.Abs(sample));
            }
        }
        return peak;
    }

    public double Rms()
    {
        double sum = 0;
        foreach (var channel in Channels)
        {
            foreach (var sample in channel)
            {
                sum += sample * sample;
            }
        }
        // Max avoids dividing zero by zero when the channels are empty, and the long cast keeps
        // the product from overflowing an int.
        return Math.Sqrt(sum / Math.Max(1, (long)Length * ChannelCount));
    }

    public void Scale(float gain)
    {
        foreach (var channel in Channels)
        {
            for (var i = 0; i < channel.Length; i++)
            {
                channel[i] *= gain;
            }
        }
    }

    /// <summary>Scales so that the loudest sample sits at <paramref name="decibels"/> below full scale.</summary>
    public PcmBuffer NormalizePeak(double decibels)
    {
        var peak = Peak();
        if (peak > 0)
        {
            // For -6 the target is 10^(-0.3), about 0.501, so a peak of 0.8 gives a gain near
            // 0.63. Silence skips this step, which would divide by zero.
            Scale((float)(Math.Pow(10, decibels / 20) / peak));
        }
        return this;
    }

    /// <summary>Short fades at both ends so a one-shot clip never starts or stops with a click.</summary>
    public PcmBuffer FadeEdges(double fadeInSeconds, double fadeOutSeconds)
    {
        // Capped at the clip's length so that a long fade stays inside the array; on a very short
        // clip the two fades overlap and multiply.
        var fadeIn = Math.Min(Length, SamplesOf(fadeInSeconds));
        var fadeOut = Math.Min(Length, SamplesOf(fadeOutSeconds));
        foreach (var channel in Channels)
        {
            for (var i = 0; i < fadeIn; i++)
            {
                channel[i] *= (float)i / fadeIn;
            }
            for (var i = 0; i < fadeOut; i++)
            {
                channel[Length - 1 - i] *= (float)i / fadeOut;
            }
        }
        return this;
    }
}
