/*
 * Filters a signal by combining each sample with the two inputs and two outputs before it. Set
 * turns type, frequency and q into coefficients, and Process uses them and updates the history.
 * Samples must therefore arrive in order, and each signal needs its own instance.
 */
namespace Heartline.Tools.Audio;

/// <summary>Second-order filter (audio-EQ cookbook forms), processed one sample at a time.</summary>
public sealed class Biquad
{
    public enum FilterType
    {
        LowPass,
        HighPass,
        BandPass,
    }

    private double m_b0, m_b1, m_b2, m_a1, m_a2;
    private double m_x1, m_x2, m_y1, m_y2;

    public Biquad(FilterType type, double frequency, double q = 0.7071)
    {
        Set(type, frequency, q);
    }

    /// <summary>Changes the response without clearing the filter's memory (for sweeps).</summary>
    public void Set(FilterType type, double frequency, double q = 0.7071)
    {
        // The upper limit keeps w at or below 0.9π, so its sine stays positive; zero or negative
        // frequencies become 10 Hz.
        frequency = Math.Clamp(frequency, 10, PcmBuffer.SAMPLE_RATE * 0.45);
        var w = 2 * Math.PI * frequency / PcmBuffer.SAMPLE_RATE;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        double b0, b1, b2;
        switch (type)
        {
            case FilterType.LowPass:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2;
                break;
            case FilterType.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2;
                break;
            // BandPass lands here; its gain peaks at 1 at the centre frequency.
            default:
                b0 = alpha; b1 = 0; b2 = -alpha;
                break;
        }
        var a0 = 1 + alpha;
        // Dividing by a0 here spares Process a division for each sample.
        m_b0 = b0 / a0; m_b1 = b1 / a0; m_b2 = b2 / a0;
        m_a1 = -2 * cos / a0; m_a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = m_b0 * x + m_b1 * m_x1 + m_b2 * m_x2 - m_a1 * m_y1 - m_a2 * m_y2;
        // The older slot is filled first, or the previous sample would be lost.
        m_x2 = m_x1; m_x1 = x;
        m_y2 = m_y1; m_y1 = y;
        return (float)y;
    }

    public void ProcessInPlace(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }
}
