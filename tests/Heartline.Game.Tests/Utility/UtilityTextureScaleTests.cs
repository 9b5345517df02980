/*
 * Checks the scaling of textures in place, by bilinear and by nearest-pixel sampling, and the
 * division of the rows among threads. Small images with hand-computed reds pin the arithmetic,
 * while seeded noise images compare a threaded result with a single-threaded one or with the
 * source. The last argument of the scaling calls is the processor count, which must affect only
 * how the work is split and never the pixels. The slice tests call the splitting and running steps
 * directly, without a texture.
 */
using Heartline.Engine.Rendering;
using Heartline.Game.Utility;

namespace Heartline.Game.Tests.Utility;

public class UtilityTextureScaleTests
{
    /// <summary>
    /// 510 / 4 is 127 in whole numbers, so three slices take 127 rows each, up to 381, and the last
    /// takes the remaining 129. Start is inclusive and end exclusive.
    /// </summary>
    [Fact]
    public void FourProcessorsSplit510RowsIntoThreeWorkerSlicesAndTheCallersRemainder() =>
        Assert.Equal(
            [new(0, 127), new(127, 254), new(254, 381), new(381, 510)],
            UtilityTextureScale.GetSlices(4, 510));

    [Theory]
    [InlineData(1, 300)]
    [InlineData(8, 1)]
    [InlineData(0, 5)]
    public void OneCoreOrOneRowRunsOnTheCallingThreadAlone(int processors, int rows) =>
        Assert.Equal([new UtilityTextureScale.ThreadData(0, rows)], UtilityTextureScale.GetSlices(processors, rows));

    [Fact]
    public void NeverMoreSlicesThanRows() =>
        Assert.Equal([new(0, 1), new(1, 2), new(2, 3)], UtilityTextureScale.GetSlices(8, 3));

    [Fact]
    public void BilinearTwoByTwoToFourByFour()
    {
        var tex = FromRed(2, 2, [0, 100, 200, 40]);

        UtilityTextureScale.Bilinear(tex, 4, 4, 2);

        Assert.Equal((4, 4), (tex.Width, tex.Height));
        // The source step is (2 - 1) / 4 = 0.25, so samples fall at 0, 0.25, 0.5 and 0.75 and
        // never quite reach the last source pixel. In the second row the left edge is 50 and the
        // right edge 85, giving 50, 58.75, 67.5 and 76.25. Halves round up: 67.5 becomes 68 and
        // 92.5 becomes 93.
        Assert.Equal(
            new byte[] { 0, 25, 50, 75, 50, 59, 68, 76, 100, 93, 85, 78, 150, 126, 103, 79 },
            Red(tex));
        // Green, blue and alpha are the same in all source pixels, so blending must return them
        // unchanged.
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(new Color32(0, 255, 7, 255) with { R = tex.Pixels[i * 4] }, tex.GetPixel(i % 4, i / 4)));
    }

    [Fact]
    public void PointTwoByTwoToFourByFourRepeatsEachPixel()
    {
        var tex = FromRed(2, 2, [1, 2, 3, 4]);

        UtilityTextureScale.Point(tex, 4, 4, 3);

        // The step is 2 / 4 = 0.5 and the index is truncated, so targets 0 to 3 read source pixels
        // 0, 0, 1, 1 on both axes.
        Assert.Equal(new byte[] { 1, 1, 2, 2, 1, 1, 2, 2, 3, 3, 4, 4, 3, 3, 4, 4 }, Red(tex));
    }

    [Theory]
    [InlineData(1, 1, 4, 4)]
    [InlineData(1, 3, 3, 5)]
    [InlineData(3, 1, 5, 3)]
    [InlineData(1, 2, 1, 7)]
    public void SourceOnePixelWideOrHighIsSampledWithinItself(int width, int height, int newWidth, int newHeight)
    {
        // Rows (or columns) of the source differ, so a sample taken from a neighbour that does not exist shows.
        var reds = Enumerable.Range(0, width * height).Select(i => (byte)(10 + 100 * i)).ToArray();
        var tex = FromRed(width, height, reds);

        UtilityTextureScale.Bilinear(tex, newWidth, newHeight, 4);

        var result = Red(tex);
        if (width == 1)
        {
            for (var y = 0; y < newHeight; y++)
            {
                var row = result.AsSpan(y * newWidth, newWidth).ToArray();
                Assert.All(row, r => Assert.Equal(row[0], r));
            }
            Assert.Equal(reds[0], result[0]);
        }
        if (height == 1)
        {
            for (var y = 1; y < newHeight; y++)
            {
                Assert.Equal(result.AsSpan(0, newWidth).ToArray(), result.AsSpan(y * newWidth, newWidth).ToArray());
            }
        }
        // Blending can't leave the range of its inputs, so a value outside it would come from
        // memory beyond the source.
        Assert.InRange(result.Min(), reds.Min(), reds.Max());
        Assert.InRange(result.Max(), reds.Min(), reds.Max());
    }

    [Fact]
    public void PointToTheSameSizeCopiesTheImage()
    {
        var tex = Noise(37, 23, 1);
        var before = tex.Pixels.ToArray();

        UtilityTextureScale.Point(tex, 37, 23, 4);

        Assert.Equal(before, tex.Pixels);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThreadsGiveTheSamePixelsAsOne(bool bilinear)
    {
        // The same seed yields identical images, so any difference after scaling comes from the
        // thread count alone.
        var one = Noise(193, 101, 7);
        var many = Noise(193, 101, 7);

        Scale(one, bilinear, 1);
        Scale(many, bilinear, 6);

        Assert.Equal(one.Pixels, many.Pixels);
        Assert.Equal(64 * 37 * 4, many.Pixels.Length);
    }

    [Fact]
    public async Task CallsFromTwoThreadsAtOnceEachGetTheirOwnResult()
    {
        // The expected images are made one after the other on a single thread before the tasks
        // start. The two jobs differ in every size, so state shared between calls would show as
        // wrong pixels or a wrong length.
        var expectedWide = Noise(120, 80, 11);
        var expectedTall = Noise(50, 140, 12);
        UtilityTextureScale.Bilinear(expectedWide, 61, 33, 1);
        UtilityTextureScale.Bilinear(expectedTall, 17, 71, 1);

        var runs = new[] { (120, 80, 11, 61, 33, expectedWide), (50, 140, 12, 17, 71, expectedTall) }
            .Select(run => Task.Run(() =>
            {
                for (var i = 0; i < 20; i++)
                {
                    // A fresh image for each round, since scaling replaces the texture's own
                    // pixels.
                    var tex = Noise(run.Item1, run.Item2, run.Item3);
                    UtilityTextureScale.Bilinear(tex, run.Item4, run.Item5, 4);
                    Assert.Equal(run.Item6.Pixels, tex.Pixels);
                }
            }))
            .ToArray();

        await Task.WhenAll(runs);
    }

    [Fact]
    public void NearestPixelSamplesTheSourceIndexSummedInFloat()
    {
        var tex = Noise(1080, 1920, 3);
        // Each pixel is viewed as one uint so that a single comparison covers all four channels;
        // the copy is needed because Point overwrites the texture.
        var source = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(tex.Pixels.AsSpan()).ToArray();
        float ratioX = 1080f / 1024, ratioY = 1920f / 512;

        UtilityTextureScale.Point(tex, 1024, 512, 8);

        var result = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(tex.Pixels.AsSpan());
        var differing = 0;
        for (var y = 0; y < 512; y++)
        {
            var rowOffset = 1080 * (int)(ratioY * y);
            for (var x = 0; x < 1024; x++)
            {
                // The row offset and column are added as floats before truncation, and the
                // rounding of that sum is part of the expected result. In row 511 the offset is
                // 1916 * 1080 = 2069280, where floats are 0.125 apart; column 18 adds 18.984375,
                // the sum rounds up to 2069299, and source column 19 is read instead of 18.
                differing += result[y * 1024 + x] == source[(int)(rowOffset + ratioX * x)] ? 0 : 1;
            }
        }
        Assert.Equal(0, differing);
    }

    [Theory]
    [InlineData(0, 512)]
    [InlineData(1024, 0)]
    [InlineData(-4, -4)]
    public void ATargetSizeOfZeroOrLessLeavesTheTextureAndLogsOneLine(int newWidth, int newHeight)
    {
        // The host must exist before the scaling calls, as its log sink collects their errors.
        using var host = new Support.GameTestHost();
        var tex = Noise(8, 6, 5);
        var before = tex.Pixels.ToArray();

        UtilityTextureScale.Bilinear(tex, newWidth, newHeight);
        UtilityTextureScale.Point(tex, newWidth, newHeight);

        Assert.Equal((8, 6), (tex.Width, tex.Height));
        Assert.Equal(before, tex.Pixels);
        // Two lines in total, one from Bilinear and one from Point.
        Assert.Equal(2, host.LogSink.Errors.Count(e => e.Contains($"{newWidth} x {newHeight} is not positive", StringComparison.Ordinal)));
    }

    [Fact]
    public void AWorkerThatThrowsIsReportedToTheCallerAndTheOtherSlicesFinish()
    {
        var done = new System.Collections.Concurrent.ConcurrentBag<int>();
        var slices = UtilityTextureScale.GetSlices(4, 40);

        var failure = UtilityTextureScale.RunSlices(slice =>
        {
            var data = (UtilityTextureScale.ThreadData)slice!;
            // Forty rows on four processors start at 0, 10, 20 and 30. The slice at 10 throws
            // before it reaches Finish, yet RunSlices must still return, handing back the
            // exception instead of throwing it.
            if (data.start == 10)
            {
                throw new InvalidOperationException("worker broke");
            }
            done.Add(data.start);
            UtilityTextureScale.Finish();
        }, slices);

        Assert.Equal("worker broke", Assert.IsType<InvalidOperationException>(failure).Message);
        // Slices may complete in any order and the bag keeps none, so the starts are sorted before
        // comparing.
        Assert.Equal([0, 20, 30], done.Order());
    }

    private static void Scale(Texture2D tex, bool bilinear, int processors)
    {
        if (bilinear)
        {
            UtilityTextureScale.Bilinear(tex, 64, 37, processors);
        }
        else
        {
            UtilityTextureScale.Point(tex, 64, 37, processors);
        }
    }

    /// <summary>
    /// Fills row by row from y = 0. Only red varies; the other channels hold fixed values that a
    /// test can check for damage.
    /// </summary>
    private static Texture2D FromRed(int width, int height, byte[] reds)
    {
        var tex = new Texture2D(width, height);
        for (var i = 0; i < reds.Length; i++)
        {
            tex.SetPixel(i % width, i / width, new Color32(reds[i], 255, 7, 255));
        }
        return tex;
    }

    private static byte[] Red(Texture2D tex) => Enumerable.Range(0, tex.Width * tex.Height).Select(i => tex.Pixels[i * 4]).ToArray();

    /// <summary>
    /// All four channels are random, and the same size and seed always give the same image within a
    /// run.
    /// </summary>
    private static Texture2D Noise(int width, int height, int seed)
    {
        var pixels = new byte[width * height * 4];
        new Random(seed).NextBytes(pixels);
        return new Texture2D(width, height, pixels);
    }
}
