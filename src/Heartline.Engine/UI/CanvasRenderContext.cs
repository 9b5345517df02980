using System.Numerics;
using Heartline.Engine.Rendering;

namespace Heartline.Engine.UI;

/// <summary>What a graphic needs while its canvas draws it: the draw list, the mapping from its own space to
/// viewport pixels, the alpha of its canvas groups and the clip of its masks. One instance per canvas, reused.</summary>
public sealed class CanvasRenderContext
{
    internal CanvasRenderContext() { }

    public DrawList List { get; private set; } = null!;

    /// <summary>Viewport pixels per canvas unit.</summary>
    public float Scale { get; private set; }

    public int ViewportHeight { get; private set; }

    /// <summary>From the graphic's own space to canvas space.</summary>
    public Matrix4x4 World { get; internal set; }

    /// <summary>The graphic's rectangle in its own space (its rect transform's <see cref="RectTransform.Rect"/>).</summary>
    public Rect Rect { get; internal set; }

    /// <summary>Product of the canvas groups above the graphic.</summary>
    public float Alpha { get; internal set; }

    public RectInt? Clip { get; internal set; }

    internal void Reset(DrawList list, float scale, int viewportHeight)
    {
        List = list;
        Scale = scale;
        ViewportHeight = viewportHeight;
        World = Matrix4x4.Identity;
        Alpha = 1f;
        Clip = null;
    }

    /// <summary>A point of the graphic's own space in viewport pixels (origin top-left, y down).</summary>
    public Vector2 ToPixels(Vector2 local)
    {
        var p = Vector2.Transform(local, World);
        return new Vector2(p.X * Scale, ViewportHeight - p.Y * Scale);
    }

    /// <summary>How many viewport pixels one unit of the graphic's own space covers (along x).</summary>
    public float PixelsPerUnit
    {
        get
        {
            var m = World;
            return MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) * Scale;
        }
    }

    public void Begin(DrawKind kind, Texture2D? texture, Material? material = null, float sdfSmoothing = 0f) =>
        List.Begin(kind, texture, material, Clip, sdfSmoothing);

    /// <summary>An upright quad of the graphic's own space from <paramref name="min"/> (lower-left) to
    /// <paramref name="max"/> (upper-right); <paramref name="uvTopLeft"/> and <paramref name="uvBottomRight"/> are
    /// texture coordinates with v down from the top row.</summary>
    public void Quad(Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight, Color32 color)
    {
        List.AddQuad(
            ToPixels(new Vector2(min.X, max.Y)),
            ToPixels(max),
            ToPixels(new Vector2(max.X, min.Y)),
            ToPixels(min),
            uvTopLeft, uvBottomRight, color);
    }

    /// <summary>The vertex colour of <paramref name="color"/> under the current group alpha.</summary>
    public Color32 Tint(ColorF color) => Color32.FromFloats(color.R, color.G, color.B, color.A * Alpha);

    /// <summary>Viewport-pixel bounds of a rectangle of the graphic's own space under the current matrix.</summary>
    internal RectInt PixelBounds(Rect rect)
    {
        var a = ToPixels(rect.Min);
        var b = ToPixels(rect.Max);
        var c = ToPixels(new Vector2(rect.XMin, rect.YMax));
        var d = ToPixels(new Vector2(rect.XMax, rect.YMin));
        var minX = MathF.Floor(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)));
        var minY = MathF.Floor(MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)));
        var maxX = MathF.Ceiling(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)));
        var maxY = MathF.Ceiling(MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        return new RectInt((int)minX, (int)minY, (int)(maxX - minX), (int)(maxY - minY));
    }

    internal static RectInt Intersect(RectInt? outer, RectInt inner)
    {
        if (outer is not { } o)
        {
            return inner;
        }
        var x0 = Math.Max(o.X, inner.X);
        var y0 = Math.Max(o.Y, inner.Y);
        var x1 = Math.Min(o.X + o.Width, inner.X + inner.Width);
        var y1 = Math.Min(o.Y + o.Height, inner.Y + inner.Height);
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
