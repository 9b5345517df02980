using System.Numerics;
using Heartline.Engine.Rendering;

namespace Heartline.Game.Utility;

/// <summary>Conversions between screen pixels (from the bottom-left corner) and world positions through the main
/// camera, on the plane at the camera's distance from the origin plane. Without a camera the position is passed
/// through unchanged.</summary>
public static class UtilityConvertPosition
{
    public static Vector3 GetScreenToWorldPosition(Vector2 screenPosition) =>
        GetScreenToWorldPosition(new Vector3(screenPosition, 0f));

    /// <summary>The z of <paramref name="screenPosition"/> is not used.</summary>
    public static Vector3 GetScreenToWorldPosition(Vector3 screenPosition)
    {
        var camera = Camera.Main;
        return camera is null
            ? screenPosition
            : camera.ScreenToWorldPoint(screenPosition with { Z = -camera.Transform.LocalPosition.Z });
    }

    /// <summary>The z of <paramref name="worldPosition"/> is not used.</summary>
    public static Vector3 GetWorldToScreenPosition(Vector3 worldPosition)
    {
        var camera = Camera.Main;
        return camera is null
            ? worldPosition
            : camera.WorldToScreenPoint(worldPosition with { Z = -camera.Transform.LocalPosition.Z });
    }
}
