/*
 * Checks the heartbeat clips by measuring rendered samples rather than trusting the figures they
 * were made from. ShapeOf turns a level and a variant into a shape, Render turns the shape into
 * samples, and Onsets finds the thumps in those samples again. The tests then compare the spacing
 * with the shape, one level with the next, and the variants with each other.
 */
using Heartline.Tools.Audio;

namespace Heartline.Tools.Tests.Audio;

public class HeartbeatSynthTests
{
    /// <summary>
    /// Levels count from 1, so LEVEL_COUNT itself is a valid level.
    /// </summary>
    public static TheoryData<int> Levels => new(Enumerable.Range(1, HeartbeatSynth.LEVEL_COUNT));

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachClipIsOneLubDubAtTheLevelsSpacingAndEndsBeforeTheNextBeat(int level)
    {
        foreach (var variant in HeartbeatSynth.VARIANTS)
        {
            var shape = HeartbeatSynth.ShapeOf(level, variant);
            var clip = HeartbeatSynth.Render(shape);

            var onsets = Onsets(clip.Channels[0]);

            Assert.Equal(2, onsets.Count);
            Assert.InRange(onsets[0], 0, 0.02);
            // The smoothing in Onsets delays both thumps about equally, so the delay largely
            // cancels in the difference.
            Assert.InRange(onsets[1] - onsets[0], shape.Gap - 0.01, shape.Gap + 0.01);
            Assert.True(clip.Duration < HeartbeatSynth.ShortestPeriod(level), $"{variant}: {clip.Duration:F3} s overlaps the next beat");
        }
    }

    [Fact]
    public void FasterLevelsBeatTighterAndHarder()
    {
        var levels = Enumerable.Range(1, HeartbeatSynth.LEVEL_COUNT).Select(level => HeartbeatSynth.VARIANTS.Select(v => HeartbeatSynth.ShapeOf(level, v)).ToList()).ToList();

        for (var i = 1; i < levels.Count; i++)
        {
            // The widest gap of a level may exceed the narrowest of the level before by less than
            // 0.02 s, so variants may overlap slightly.
            Assert.True(levels[i].Max(s => s.Gap) < levels[i - 1].Min(s => s.Gap) + 0.02, $"level {i + 1} gap");
            // Loudness is compared by average, so a single variant need not be louder than all
            // those of the level before.
            Assert.True(levels[i].Average(s => s.PeakDecibels) > levels[i - 1].Average(s => s.PeakDecibels), $"level {i + 1} loudness");
        }
        var calm = HeartbeatSynth.Render(levels[0][0]).Peak();
        var racing = HeartbeatSynth.Render(levels[^1][0]).Peak();
        // Three times the peak amplitude is about 9.5 dB.
        Assert.True(racing > calm * 3);
    }

    [Fact]
    public void VariantsOfALevelDiffer()
    {
        var clips = HeartbeatSynth.VARIANTS.Select(v => HeartbeatSynth.Render(HeartbeatSynth.ShapeOf(4, v)).Channels[0]).ToList();

        for (var i = 0; i < clips.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no clip with itself.
            for (var j = i + 1; j < clips.Count; j++)
            {
                Assert.False(clips[i].AsSpan().SequenceEqual(clips[j]));
            }
        }
    }

    /// <summary>Times where the smoothed level rises through 30 % of its peak after having fallen below 15 %.</summary>
    private static List<double> Onsets(float[] samples)
    {
        var window = PcmBuffer.SamplesOf(0.02);
        var envelope = new double[samples.Length];
        double sum = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += Math.Abs(samples[i]);
            // A running sum: once the window is full, the sample leaving it is taken off, so the
            // cost per sample does not grow with the window.
            if (i >= window)
            {
                sum -= Math.Abs(samples[i - window]);
            }
            envelope[i] = sum / window;
        }
        var peak = envelope.Max();
        var onsets = new List<double>();
        var armed = true;
        for (var i = 0; i < envelope.Length; i++)
        {
            // Two thresholds keep ripple from counting twice: after an onset the level must drop
            // below 15 % before 30 % counts again. Starting armed lets a thump at the very
            // beginning count.
            if (armed && envelope[i] >= 0.3 * peak)
            {
                onsets.Add((double)i / PcmBuffer.SAMPLE_RATE);
                armed = false;
            }
            else if (!armed && envelope[i] < 0.15 * peak)
            {
                armed = true;
            }
        }
        return onsets;
    }
}
