/*
 * Pins the arithmetic of a single fade step and of a fade run to its end. UpdateAlpha changes the
 * alpha through a ref argument and returns whether a bound has been reached, so each test checks
 * the result and the alpha together.
 */
using Heartline.Game.Utility;
using static Heartline.Game.Utility.UtilityFade.FadeType;

namespace Heartline.Game.Tests.Utility;

public class UtilityFadeTests
{
    /// <summary>
    /// The rows with bounds 0.8 and 0.2 show that the step scales with max, not with the range: 0.8
    /// * 0.5 / 2 = 0.2 takes 0.5 to 0.7, where the range would give 0.65. A fade time of zero or
    /// less jumps to the target bound, and a negative frame time leaves the alpha where it is.
    /// </summary>
    [Theory]
    // type, fade time, alpha before, max, min, frame time, expected result, alpha after
    [InlineData(FADE_IN, 1f, 0f, 1f, 0f, 0.25f, false, 0.25f)]
    [InlineData(FADE_OUT, 1f, 1f, 1f, 0f, 0.25f, false, 0.75f)]
    [InlineData(FADE_IN, 1f, 0.75f, 1f, 0f, 0.25f, true, 1f)]
    [InlineData(FADE_OUT, 1f, 0.25f, 1f, 0f, 0.25f, true, 0f)]
    [InlineData(FADE_IN, 1f, 0.9f, 1f, 0f, 0.25f, true, 1f)]
    [InlineData(FADE_OUT, 1f, 0.1f, 1f, 0f, 0.25f, true, 0f)]
    [InlineData(FADE_IN, 2f, 0.5f, 0.8f, 0.2f, 0.5f, false, 0.7f)]
    [InlineData(FADE_IN, 2f, 0.7f, 0.8f, 0.2f, 0.5f, true, 0.8f)]
    [InlineData(FADE_OUT, 2f, 0.3f, 0.8f, 0.2f, 0.5f, true, 0.2f)]
    [InlineData(FADE_IN, 0f, 0f, 1f, 0f, 0.016f, true, 1f)]
    [InlineData(FADE_OUT, 0f, 1f, 1f, 0f, 0.016f, true, 0f)]
    [InlineData(FADE_IN, 0f, 0f, 0f, 0f, 0f, true, 0f)]
    [InlineData(FADE_IN, -1f, 0.3f, 1f, 0f, 0.016f, true, 1f)]
    // No frame time at a bound: done at once, whatever the direction.
    [InlineData(FADE_IN, 1f, 0f, 1f, 0f, 0f, true, 0f)]
    [InlineData(FADE_OUT, 1f, 1f, 1f, 0f, 0f, true, 1f)]
    [InlineData(FADE_IN, 1f, 0.5f, 1f, 0f, 0f, false, 0.5f)]
    [InlineData(FADE_IN, 1f, 0f, 1f, 0f, -0.5f, true, 0f)]
    [InlineData(FADE_OUT, 1f, 0.5f, 1f, 0f, -0.5f, false, 0.5f)]
    [InlineData(FADE_OUT, 1f, 0f, 1f, 0f, 0f, true, 0f)]
    public void OneStep(UtilityFade.FadeType type, float time, float alpha, float max, float min, float dt, bool done, float after)
    {
        Assert.Equal(done, UtilityFade.UpdateAlpha(type, time, ref alpha, max, min, dt));
        Assert.Equal(after, alpha, 5);
    }

    [Fact]
    public void BoundsAreExclusiveUntilReached()
    {
        var alpha = 0.5f;

        Assert.False(UtilityFade.UpdateAlpha(FADE_IN, 1f, ref alpha, 1f, 0f, 0.49f));
        // 0.5 + 0.49 stops at 0.99, still short of max; the remaining 0.01 reaches it.
        Assert.True(UtilityFade.UpdateAlpha(FADE_IN, 1f, ref alpha, 1f, 0f, 0.01f));
        Assert.Equal(1f, alpha);
    }

    /// <summary>
    /// The value 7 is no defined direction: 0.5 stays put and reports false, while 1.5 is still
    /// clamped to 1 and reports true.
    /// </summary>
    [Fact]
    public void UnknownDirectionLeavesTheAlphaAndReportsABound()
    {
        var inside = 0.5f;
        var over = 1.5f;

        Assert.False(UtilityFade.UpdateAlpha((UtilityFade.FadeType)7, 1f, ref inside, 1f, 0f, 0.1f));
        Assert.True(UtilityFade.UpdateAlpha((UtilityFade.FadeType)7, 1f, ref over, 1f, 0f, 0.1f));
        Assert.Equal(0.5f, inside);
        Assert.Equal(1f, over);
    }

    [Fact]
    public void FadeCoversTheRangeInItsTimeAtAnyFrameRate()
    {
        foreach (var dt in new[] { 1f / 30f, 1f / 60f, 1f / 144f })
        {
            var alpha = 0f;
            var frames = 0;
            while (!UtilityFade.UpdateAlpha(FADE_IN, 0.5f, ref alpha, 1f, 0f, dt))
            {
                frames++;
            }
            // The loop counts only the steps that returned false, so one is added for the step
            // that finished. At 1/30 s the step is 1/15, giving 15 steps or 0.5 s; the upper limit
            // allows one extra frame for float rounding.
            Assert.InRange((frames + 1) * dt, 0.5f - 1e-4f, 0.5f + dt + 1e-4f);
        }
    }
}
