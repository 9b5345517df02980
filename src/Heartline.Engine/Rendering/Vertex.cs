using System.Numerics;

namespace Heartline.Engine.Rendering;

/// <summary>One corner of a drawn triangle: position in viewport pixels (origin top-left, y down), texture coordinate, colour.</summary>
public struct Vertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color32 Color;

    public Vertex(Vector2 position, Vector2 uv, Color32 color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
