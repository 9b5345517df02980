/*
 * Checks that looped sounds repeat without a click or a change of level. Render picks a loop by
 * name, and the two theories judge the seam against the rest of the same loop, so they need no
 * absolute levels.
 */
using Heartline.Tools.Audio;

namespace Heartline.Tools.Tests.Audio;

public class LoopSeamTests
{
    public static TheoryData<string> Loops => new() { "finger-rub", "launch-noise", "reverb-tail" };

    [Theory]
    [MemberData(nameof(Loops))]
    public void TheJumpFromTheLastSampleToTheFirstIsLikeAnyOtherStep(string name)
    {
        var samples = Render(name);

        var steps = Enumerable.Range(1, samples.Length - 1).Select(i => Math.Abs(samples[i] - samples[i - 1])).Order().ToList();
        // Only the largest thousandth of the steps lies above this value, so one sharp step
        // elsewhere cannot excuse a click at the seam.
        var typicalLargeStep = steps[(int)(steps.Count * 0.999)];

        Assert.True(Math.Abs(samples[0] - samples[^1]) <= typicalLargeStep, $"seam step {Math.Abs(samples[0] - samples[^1]):F4} > {typicalLargeStep:F4}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void TheLevelAcrossTheSeamMatchesTheLoop(string name)
    {
        var samples = Render(name);
        var span = PcmBuffer.SamplesOf(0.05);

        // The last 50 ms followed by the first 50 ms, as heard when the loop repeats.
        var seam = samples[^span..].Concat(samples[..span]).ToArray();

        var ratio = Rms(seam) / Rms(samples);
        // The bounds allow roughly 4 dB either way.
        Assert.InRange(ratio, 0.6, 1.6);
    }

    [Fact]
    public void FoldRejectsARenderingShorterThanTheLoop()
    {
        Assert.Throws<ArgumentException>(() => LoopSeam.Fold(new float[10], 11));
    }

    /// <summary>
    /// A name without its own arm falls through to the bell loop, so a new entry in Loops needs an
    /// arm here too.
    /// </summary>
    private static float[] Render(string name) => name switch
    {
        "finger-rub" => GameSounds.FingerRubLoop().Channels[0],
        "launch-noise" => GameSounds.LaunchNoiseLoop().Channels[0],
        _ => ReverbTailLoop(),
    };

    /// <summary>A bell struck just before the end of a one-second loop: its ring and its reverb must carry on
    /// into the start instead of being cut at the seam.</summary>
    private static float[] ReverbTailLoop()
    {
        var track = new Track(1.0, isLoop: true);
        Synth.Bell(track, 0.2, 440, 0.5);
        Synth.Bell(track, 0.9, 660, 0.5);
        var buffer = new PcmBuffer([track.Samples]);
        new Reverb(0.7, 0.4, 0.8).ProcessLoop(buffer);
        return buffer.Channels[0];
    }

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
