/*
 * Checks that a gradient sorts its keys by time, blends colour and alpha from separate key lists,
 * and falls back to opaque white without keys.
 */
using Heartline.Engine.Animation;
using Heartline.Engine.Rendering;

namespace Heartline.Engine.Tests.Animation;

public sealed class GradientTests
{
    /// <summary>
    /// Times outside 0 to 1 take the nearest end key, so -1 gives red and 7 gives blue. At 0.25,
    /// halfway between red at 0 and green at 0.5, colour is (0.5, 0.5, 0) and alpha is 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f, 0.5f)]
    [InlineData(0.5f, 0f, 1f, 0f, 1f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(7f, 0f, 0f, 1f, 0f)]
    public void BlendsColourAndAlphaKeysEachOnTheirOwn(float time, float r, float g, float b, float a)
    {
        // Red → green → blue; alpha rises to 1 at the middle and falls again, independently of the colour keys.
        var gradient = new Gradient(
            [new GradientColorKey(new ColorF(0f, 0f, 1f), 1f), new GradientColorKey(new ColorF(1f, 0f, 0f), 0f), new GradientColorKey(new ColorF(0f, 1f, 0f), 0.5f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.5f), new GradientAlphaKey(0f, 1f)]);

        var color = gradient.Evaluate(time);

        Assert.Equal(r, color.R, 4);
        Assert.Equal(g, color.G, 4);
        Assert.Equal(b, color.B, 4);
        Assert.Equal(a, color.A, 4);
    }

    [Fact]
    public void WithoutKeysItIsOpaqueWhite()
    {
        Assert.Equal(ColorF.White, new Gradient().Evaluate(0.3f));
    }
}
