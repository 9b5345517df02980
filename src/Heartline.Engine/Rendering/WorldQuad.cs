using System.Numerics;

namespace Heartline.Engine.Rendering;

/// <summary>Puts a rectangle of world space on screen: centred on its object's origin, carried through the
/// object's local-to-world matrix (so scale and z rotation apply) and the main camera.</summary>
internal static class WorldQuad
{
    public static void Add(DrawList list, Camera camera, in FrameView view, Matrix4x4 localToWorld, Vector2 size, Color32 color) =>
        Add(list, camera, view, localToWorld, size, Vector2.Zero, Vector2.One, color);

    public static void Add(DrawList list, Camera camera, in FrameView view, Matrix4x4 localToWorld, Vector2 size,
        Vector2 uvTopLeft, Vector2 uvBottomRight, Color32 color)
    {
        var half = size * 0.5f;
        var topLeft = Corner(camera, view, localToWorld, -half.X, half.Y);
        var topRight = Corner(camera, view, localToWorld, half.X, half.Y);
        var bottomRight = Corner(camera, view, localToWorld, half.X, -half.Y);
        var bottomLeft = Corner(camera, view, localToWorld, -half.X, -half.Y);
        list.AddQuad(topLeft, topRight, bottomRight, bottomLeft, uvTopLeft, uvBottomRight, color);
    }

    private static Vector2 Corner(Camera camera, in FrameView view, Matrix4x4 localToWorld, float x, float y) =>
        camera.WorldToViewport(Vector3.Transform(new Vector3(x, y, 0f), localToWorld), view);
}
