using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.UI;

namespace Heartline.Engine.Rendering;

/// <summary>A sprite on a quad in world space, centred on its object and seen through the main camera.
/// Without a sprite it draws a plain rectangle of <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Component, IDrawSource
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the texture, alpha included.</summary>
    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public int SortingOrder { get; set; }

    /// <summary>World by default; <see cref="DrawLayer.Overlay"/> with a sorting order draws the sprite among the canvases.</summary>
    public DrawLayer Layer { get; set; } = DrawLayer.World;

    public void Draw(DrawList list, in FrameView view)
    {
        var camera = Camera.Main;
        if (camera is null || Color.A <= 0f)
        {
            return;
        }
        list.Begin(DrawKind.Sprite, Sprite?.Texture, null);
        var uvTopLeft = Sprite?.UvTopLeft ?? Vector2.Zero;
        var uvBottomRight = Sprite?.UvBottomRight ?? Vector2.One;
        WorldQuad.Add(list, camera, view, Transform.LocalToWorld, Size, uvTopLeft, uvBottomRight, Color.ToColor32());
    }
}
