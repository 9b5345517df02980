using System.Numerics;
using Heartline.Engine.Rendering;

namespace Heartline.Engine.Raylib.Windowing;

/// <summary>Where the portrait game viewport sits inside a window of any shape: as large as fits, centred,
/// the rest left as black bars. Also maps window positions into the viewport's own pixels.</summary>
public static class Letterbox
{
    /// <summary>Reference canvas width over height (1080 x 1920).</summary>
    public const float ASPECT = 9f / 16f;

    /// <summary>The viewport rectangle in window pixels (origin top-left).</summary>
    public static RectInt Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new RectInt(0, 0, Math.Max(windowWidth, 1), Math.Max(windowHeight, 1));
        }
        int width;
        int height;
        if (windowWidth >= windowHeight * ASPECT)
        {
            height = windowHeight;
            width = Math.Max(1, (int)MathF.Round(windowHeight * ASPECT));
        }
        else
        {
            width = windowWidth;
            height = Math.Max(1, (int)MathF.Round(windowWidth / ASPECT));
        }
        return new RectInt((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window position (pixels from the top-left) as viewport pixels from the bottom-left, the way the
    /// engine reads input; positions outside the viewport are clamped to its edge.</summary>
    public static Vector2 WindowToViewport(Vector2 windowPosition, RectInt viewport)
    {
        var x = Math.Clamp(windowPosition.X - viewport.X, 0f, viewport.Width);
        var y = Math.Clamp(windowPosition.Y - viewport.Y, 0f, viewport.Height);
        return new Vector2(x, viewport.Height - y);
    }

    public static bool Contains(RectInt viewport, Vector2 windowPosition) =>
        windowPosition.X >= viewport.X && windowPosition.X < viewport.X + viewport.Width
        && windowPosition.Y >= viewport.Y && windowPosition.Y < viewport.Y + viewport.Height;
}
