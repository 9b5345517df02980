using System.Numerics;
using Heartline.Engine.Core;

namespace Heartline.Engine.Rendering;

/// <summary>
/// A quad in world space shaded by its own <see cref="Material"/> (the answer and tap rings). The quad's uv runs
/// 0 to 1 across it, so a ring shader finds the radius from the distance of uv to (0.5, 0.5). Each renderer
/// should get its own material: parameters set on a shared one would change every ring using it.
/// </summary>
public sealed class RingRenderer : Component, IDrawSource
{
    public Material? Material { get; set; }

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Vertex colour handed to the shader.</summary>
    public ColorF Color { get; set; } = ColorF.White;

    public int SortingOrder { get; set; }

    /// <summary>World by default; <see cref="DrawLayer.Top"/> draws the ring over the canvases.</summary>
    public DrawLayer Layer { get; set; } = DrawLayer.World;

    public void Draw(DrawList list, in FrameView view)
    {
        var camera = Camera.Main;
        if (camera is null || Material is null)
        {
            return;
        }
        list.Begin(DrawKind.Material, null, Material);
        WorldQuad.Add(list, camera, view, Transform.LocalToWorld, Size, Color.ToColor32());
    }
}
