using Heartline.Engine.Core;
using Heartline.Engine.Rendering;

namespace Heartline.Engine.UI;

/// <summary>Something a canvas draws inside a rect transform. Its canvas draws it in hierarchy order, tinted by
/// <see cref="Color"/>, faded by the canvas groups above it and clipped by the masks above it.</summary>
public abstract class Graphic : Component
{
    internal Button? m_tintSource;
    internal bool m_drawFailed;

    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>Whether pointer events can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A shader to draw with instead of plain texture times colour.</summary>
    public Material? Material { get; set; }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{GameObject.Name}' needs a RectTransform to show a {GetType().Name}");

    /// <summary><see cref="Color"/> times the tint of a button that targets this graphic.</summary>
    protected ColorF EffectiveColor
    {
        get
        {
            var color = Color;
            if (m_tintSource is { } button && EngineObject.IsAlive(button))
            {
                var tint = button.CurrentTint;
                color = new ColorF(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A);
            }
            return color;
        }
    }

    /// <summary>Adds this graphic's triangles; the context maps its own space to the viewport.</summary>
    protected internal abstract void Populate(CanvasRenderContext context);

    /// <summary>The batch state of a plain textured graphic, or of its material.</summary>
    protected void BeginBatch(CanvasRenderContext context, Texture2D? texture)
    {
        if (Material is { } material)
        {
            context.Begin(DrawKind.Material, texture, material);
        }
        else
        {
            context.Begin(DrawKind.Sprite, texture);
        }
    }
}
