/*
 * Checks that float ranges from RandomSource can reach both ends and don't go past them. One test
 * swaps in a Random that draws only extremes, the other takes 10,000 values from a fixed seed.
 */
using Heartline.Engine.Platform;

namespace Heartline.Engine.Tests.Platform;

public sealed class RandomSourceTests
{
    [Theory]
    [InlineData(false, -20f)]
    [InlineData(true, 20f)]
    public void RealRangesIncludeBothEnds(bool top, float expected)
    {
        var random = new RandomSource(0, new Extreme(top));

        Assert.Equal(expected, random.Range(-20f, 20f));
        Assert.Equal(top ? 1f : 0f, random.Value);
    }

    [Fact]
    public void RealRangesStayWithinTheirBounds()
    {
        var random = new RandomSource(7);
        for (var i = 0; i < 10_000; i++)
        {
            var value = random.Range(0.3f, 3f);
            Assert.InRange(value, 0.3f, 3f);
        }
    }

    /// <summary>Always draws the lowest or the highest value a range allows.</summary>
    private sealed class Extreme(bool top) : Random
    {
        /// <summary>
        /// The upper bound of Next is exclusive, so maxValue - 1 is the highest possible draw.
        /// </summary>
        public override int Next(int minValue, int maxValue) => top ? maxValue - 1 : minValue;
    }
}
