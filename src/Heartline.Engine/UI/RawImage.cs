using System.Numerics;
using Heartline.Engine.Rendering;

namespace Heartline.Engine.UI;

/// <summary>Draws a texture (or a plain colour when there is none) over its rectangle. <see cref="UvRect"/> picks the
/// part of the texture shown, in texture fractions with y up from the bottom row.</summary>
public class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void Populate(CanvasRenderContext context)
    {
        var rect = context.Rect;
        var uv = UvRect;
        BeginBatch(context, Texture);
        context.Quad(rect.Min, rect.Max, new Vector2(uv.XMin, 1f - uv.YMax), new Vector2(uv.XMax, 1f - uv.YMin), context.Tint(EffectiveColor));
    }
}
