/*
 * Checks that Loudness.Normalize brings the sounding part to its target level and holds peaks
 * under the ceiling.
 */
using Heartline.Tools.Audio;

namespace Heartline.Tools.Tests.Audio;

public class LoudnessTests
{
    [Fact]
    public void LevelIsMeasuredOverTheSoundingPartAndPeaksStayUnderTheCeiling()
    {
        // One second of a loud tone with a spike, then three seconds of silence.
        var buffer = PcmBuffer.OfSeconds(1, 4);
        var tone = PcmBuffer.SamplesOf(1);
        for (var i = 0; i < tone; i++)
        {
            buffer.Channels[0][i] = (float)(0.1 * Math.Sin(2 * Math.PI * 440 * i / PcmBuffer.SAMPLE_RATE));
        }
        buffer.Channels[0][1000] = 0.9f;

        Loudness.Normalize(buffer, -20, -1);

        var sounding = new PcmBuffer([buffer.Channels[0][..tone]]);
        // Averaged over all four seconds, the level would read 6 dB lower and the tone would end
        // up too loud.
        Assert.InRange(20 * Math.Log10(sounding.Rms()), -20.5, -19.5);
        // The tone needs about 3 dB of gain, which would lift the 0.9 spike to about 1.27, over
        // the ceiling of 0.891.
        Assert.True(buffer.Peak() <= Math.Pow(10, -1 / 20.0) + 1e-6, $"peak {buffer.Peak()}");
    }
}
