using Heartline.Engine;

namespace Heartline.Game.Utility;

/// <summary>The screen's size in pixels.</summary>
public static class UtilityScreenSize
{
    public static int GetWidth() => Device.ScreenWidth;

    public static int GetHeight() => Device.ScreenHeight;
}
