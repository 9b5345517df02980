/*
 * Checks the arithmetic that fits a 9:16 viewport into a window and maps window positions into it.
 */
using System.Numerics;
using Heartline.Engine.Raylib.Windowing;
using Heartline.Engine.Rendering;

namespace Heartline.Desktop.Tests.Windowing;

public sealed class LetterboxTests
{
    /// <summary>
    /// For 800 x 900 the width is 900 * 9 / 16 = 506.25, so 506, and the left margin is (800 - 506)
    /// / 2 = 147.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(800, 900, 147, 0, 506, 900)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void ViewportIsTheLargestCentredPortraitRectangle(int width, int height, int x, int y, int w, int h)
    {
        Assert.Equal(new RectInt(x, y, w, h), Letterbox.Fit(width, height));
    }

    /// <summary>
    /// The viewport spans x 147 to 653, and y flips: (0, -20) clamps to the top-left corner, giving
    /// (0, 900).
    /// </summary>
    [Theory]
    [InlineData(147f, 0f, 0f, 900f)]
    [InlineData(653f, 900f, 506f, 0f)]
    [InlineData(400f, 450f, 253f, 450f)]
    [InlineData(0f, -20f, 0f, 900f)]
    [InlineData(799f, 950f, 506f, 0f)]
    public void WindowPositionsMapToViewportPixelsFromTheBottomLeftClampedToTheEdge(float x, float y, float vx, float vy)
    {
        var viewport = Letterbox.Fit(800, 900);

        Assert.Equal(new Vector2(vx, vy), Letterbox.WindowToViewport(new Vector2(x, y), viewport));
    }
}
