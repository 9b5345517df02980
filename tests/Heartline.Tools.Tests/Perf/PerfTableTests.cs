/*
 * Pins how PerfTable reduces repeated runs to medians and lays them out as Markdown rows,
 * comparing exact strings so that wording, units and rounding are covered too.
 */
using Heartline.Tools.Perf;

namespace Heartline.Tools.Tests.Perf;

public sealed class PerfTableTests
{
    [Theory]
    [InlineData(new double[] { 5, 1, 3 }, 3.0)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5)]
    [InlineData(new double[] { 7 }, 7.0)]
    public void MedianIsTheMiddleValue(double[] values, double median) =>
        Assert.Equal(median, PerfTable.Median(values.Select(v => (double?)v)));

    [Fact]
    public void RunsWithoutAFigureAreLeftOutOfTheMedian()
    {
        // Nulls are dropped before the middle is taken, not counted as zero; with no figures left
        // the median itself is null.
        Assert.Equal(2.0, PerfTable.Median([null, 2.0, null]));
        Assert.Null(PerfTable.Median([null, null]));
    }

    [Fact]
    public void TableGivesMediansAndRatiosToTheFirstProgram()
    {
        var empty = new[] { new RunMeasurement(200, 100, 20), new RunMeasurement(180, 110, 22), new RunMeasurement(220, 120, 18) };
        // The missing start time leaves 300 and 320, so the median is 310 and the ratio 310 / 200
        // = 1.55.
        var game = new[] { new RunMeasurement(300, 150, 30), new RunMeasurement(null, 140, 31), new RunMeasurement(320, 160, 29) };

        var lines = PerfTable.Write(["empty", "game"], [empty, game], "LP_NUM_THREADS=1").Split('\n');

        Assert.Equal("| figure (median of 3) | empty | game | ratio (game) |", lines[0]);
        Assert.Equal("| process start to first non-black frame | 200 ms | 310 ms | 1.55x |", lines[2]);
        Assert.Equal("| peak resident memory | 110 MB | 150 MB | 1.36x |", lines[3]);
        Assert.Equal("| CPU seconds per idle minute (LP_NUM_THREADS=1) | 20.0 s | 30.0 s | 1.50x |", lines[4]);
    }
}
