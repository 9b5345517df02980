using Heartline.Engine.Rendering;

namespace Heartline.Engine.Raylib.Drawing;

/// <summary>
/// Recognises a frame that starts with an opaque, untextured quad over the whole viewport (a scene's backdrop),
/// so the renderer can clear the viewport to its colour instead of shading and blending every pixel of it:
/// the same picture, at a fraction of the fill cost on a software rasteriser.
/// </summary>
internal static class OpaqueBackdrop
{
    /// <summary>Vertices of one quad as <see cref="DrawList.AddQuad"/> lays them out: (tl, bl, br), (tl, br, tr).</summary>
    public const int QUAD_VERTICES = 6;

    /// <summary>The colour of the quad the vertices start with, when that quad is axis-aligned, one opaque
    /// colour and covers the viewport (pixels from the top-left, as the draw list holds them).</summary>
    public static bool TryGetColor(ReadOnlySpan<Vertex> vertices, int viewportWidth, int viewportHeight, out Color32 color)
    {
        color = default;
        if (vertices.Length < QUAD_VERTICES)
        {
            return false;
        }
        var first = vertices[0].Color;
        if (first.A != 255)
        {
            return false;
        }
        for (var i = 1; i < QUAD_VERTICES; i++)
        {
            if (vertices[i].Color != first)
            {
                return false;
            }
        }
        var topLeft = vertices[0].Position;
        var bottomRight = vertices[2].Position;
        var isRectangle = vertices[3].Position == topLeft && vertices[4].Position == bottomRight
            && vertices[1].Position.X == topLeft.X && vertices[1].Position.Y == bottomRight.Y
            && vertices[5].Position.X == bottomRight.X && vertices[5].Position.Y == topLeft.Y;
        var minX = MathF.Min(topLeft.X, bottomRight.X);
        var maxX = MathF.Max(topLeft.X, bottomRight.X);
        var minY = MathF.Min(topLeft.Y, bottomRight.Y);
        var maxY = MathF.Max(topLeft.Y, bottomRight.Y);
        if (!isRectangle || minX > 0f || minY > 0f || maxX < viewportWidth || maxY < viewportHeight)
        {
            return false;
        }
        color = first;
        return true;
    }
}
