/*
 * Of turns a name and salt into a seed, and every draw advances the one state, so adding or
 * reordering draws changes all later values from that instance.
 */
namespace Heartline.Tools.Audio;

/// <summary>Seeded xorshift generator: the same seed gives the same noise on every machine and runtime.</summary>
public sealed class NoiseSource
{
    private ulong m_state;

    public NoiseSource(ulong seed)
    {
        m_state = seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;
        // Zero must be avoided: shifts and XORs of zero give zero, so the generator would return 0
        // forever.
        if (m_state == 0)
        {
            m_state = 1;
        }
    }

    public static NoiseSource Of(string name, int salt = 0)
    {
        ulong hash = 1469598103934665603UL;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }
        // The salt separates streams under one name; HeartbeatSynth passes 17 for level 1, variant
        // b.
        return new NoiseSource(hash ^ (ulong)salt);
    }

    public ulong NextULong()
    {
        m_state ^= m_state >> 12;
        m_state ^= m_state << 25;
        m_state ^= m_state >> 27;
        return m_state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => (float)(NextDouble() * 2 - 1);

    public double Range(double low, double high) => low + (high - low) * NextDouble();
}
