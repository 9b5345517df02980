namespace Heartline.Tools.Audio;

/// <summary>A small Schroeder-Moorer reverb (parallel damped combs, serial all-passes), one network per channel
/// with slightly different delays so a mono source spreads into stereo.</summary>
public sealed class Reverb
{
    private static readonly int[] s_combDelays = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] s_allPassDelays = [556, 441, 341, 225];
    private const int STEREO_SPREAD = 23;

    private readonly double m_roomSize;
    private readonly double m_damping;
    private readonly double m_wet;

    /// <param name="roomSize">0 to 1: longer tail.</param>
    /// <param name="damping">0 to 1: darker tail.</param>
    /// <param name="wet">gain of the reverberated signal added to the dry one.</param>
    public Reverb(double roomSize, double damping, double wet)
    {
        m_roomSize = roomSize;
        m_damping = damping;
        m_wet = wet;
    }

    /// <summary>Adds the reverb to a one-shot clip (its tail must already fit in the clip).</summary>
    public void Process(PcmBuffer buffer)
    {
        for (var c = 0; c < buffer.ChannelCount; c++)
        {
            var network = new Network(m_roomSize, m_damping, c * STEREO_SPREAD);
            var channel = buffer.Channels[c];
            for (var i = 0; i < channel.Length; i++)
            {
                channel[i] += (float)(m_wet * network.Process(channel[i]));
            }
        }
    }

    /// <summary>Adds the reverb to a loop: the network runs over the loop once to fill its tail, then again
    /// for the output, so the tail of the loop's end rings on into its start and the seam stays continuous.</summary>
    public void ProcessLoop(PcmBuffer buffer)
    {
        for (var c = 0; c < buffer.ChannelCount; c++)
        {
            var network = new Network(m_roomSize, m_damping, c * STEREO_SPREAD);
            var channel = buffer.Channels[c];
            for (var pass = 0; pass < 2; pass++)
            {
                for (var i = 0; i < channel.Length; i++)
                {
                    var wet = network.Process(channel[i]);
                    if (pass == 1)
                    {
                        channel[i] += (float)(m_wet * wet);
                    }
                }
            }
        }
    }

    /// <summary>One channel's combs and all-passes; returns only the wet signal.</summary>
    private sealed class Network
    {
        private readonly double[][] m_comb;
        private readonly double[] m_combFilter;
        private readonly int[] m_combIndex;
        private readonly double[][] m_allPass;
        private readonly int[] m_allPassIndex;
        private readonly double m_feedback;
        private readonly double m_damping;

        public Network(double roomSize, double damping, int spread)
        {
            m_feedback = 0.7 + 0.28 * roomSize;
            m_damping = damping * 0.4;
            m_comb = s_combDelays.Select(d => new double[d + spread]).ToArray();
            m_combFilter = new double[s_combDelays.Length];
            m_combIndex = new int[s_combDelays.Length];
            m_allPass = s_allPassDelays.Select(d => new double[d + spread]).ToArray();
            m_allPassIndex = new int[s_allPassDelays.Length];
        }

        public double Process(double input)
        {
            var x = input * 0.015;
            double sum = 0;
            for (var k = 0; k < m_comb.Length; k++)
            {
                var line = m_comb[k];
                var output = line[m_combIndex[k]];
                m_combFilter[k] = output * (1 - m_damping) + m_combFilter[k] * m_damping;
                line[m_combIndex[k]] = x + m_combFilter[k] * m_feedback;
                if (++m_combIndex[k] == line.Length)
                {
                    m_combIndex[k] = 0;
                }
                sum += output;
            }
            for (var k = 0; k < m_allPass.Length; k++)
            {
                var line = m_allPass[k];
                var buffered = line[m_allPassIndex[k]];
                line[m_allPassIndex[k]] = sum + buffered * 0.5;
                sum = buffered - sum;
                if (++m_allPassIndex[k] == line.Length)
                {
                    m_allPassIndex[k] = 0;
                }
            }
            return sum;
        }
    }
}
