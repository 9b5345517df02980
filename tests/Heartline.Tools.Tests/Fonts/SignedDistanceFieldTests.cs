using Heartline.Engine.Raylib.Fonts;

namespace Heartline.Tools.Tests.Fonts;

public class SignedDistanceFieldTests
{
    private const int SCALE = 8;
    private const int PADDING = 8;

    /// <summary>A glyph filling the left half of a 40 px wide cell: its outline is the line x = 20.</summary>
    private static byte[] HalfPlane()
    {
        const int width = 40 * SCALE;
        const int height = 4 * SCALE;
        var coverage = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < 20 * SCALE; x++)
            {
                coverage[y * width + x] = 255;
            }
        }
        return SignedDistanceField.FromCoverage(coverage, 40, 4, SCALE, PADDING);
    }

    [Theory]
    [InlineData(5, 255)] // 14.5 px inside: saturated
    [InlineData(15, 200)] // 4.5 px inside
    [InlineData(19, 136)] // half a pixel inside
    [InlineData(20, 120)] // half a pixel outside
    [InlineData(24, 56)] // 4.5 px outside
    [InlineData(27, 8)] // 7.5 px outside
    [InlineData(29, 0)] // beyond the padding
    public void AlphaIsLinearInTheDistanceToTheOutline(int x, int expected)
    {
        var field = HalfPlane();
        for (var y = 0; y < 4; y++)
        {
            Assert.InRange(field[y * 40 + x], expected - 1, expected + 1);
        }
    }

    [Fact]
    public void EmptyCellIsFullyOutsideAndFullCellFullyInside()
    {
        var empty = SignedDistanceField.FromCoverage(new byte[16 * SCALE * 16 * SCALE], 16, 16, SCALE, PADDING);
        var full = SignedDistanceField.FromCoverage(Enumerable.Repeat((byte)255, 16 * SCALE * 16 * SCALE).ToArray(), 16, 16, SCALE, PADDING);

        Assert.All(empty, a => Assert.Equal(0, a));
        Assert.All(full, a => Assert.Equal(255, a));
    }

    [Fact]
    public void CoverageOfTheWrongSizeIsRefused() =>
        Assert.Throws<ArgumentException>(() => SignedDistanceField.FromCoverage(new byte[10], 2, 2, SCALE, PADDING));
}
