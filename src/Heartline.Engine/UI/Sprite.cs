using Heartline.Engine.Rendering;

namespace Heartline.Engine.UI;

/// <summary>A region of a texture to draw, with the border widths that stay unscaled when sliced.
/// <see cref="Rect"/> is in texture pixels from the top-left; <see cref="Border"/> is (left, bottom, right, top) in pixels.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectInt rect, System.Numerics.Vector4 border, string name, bool clearCentre = false)
    {
        Texture = texture;
        Rect = rect;
        Border = border;
        Name = name;
        ClearCentre = clearCentre;
    }

    public Texture2D Texture { get; }

    public RectInt Rect { get; }

    public System.Numerics.Vector4 Border { get; }

    public string Name { get; }

    /// <summary>The middle of a sliced sprite is fully transparent (an outline), so a sliced image need not draw it:
    /// on a software rasteriser every covered pixel costs, drawn or not.</summary>
    public bool ClearCentre { get; }

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    /// <summary>A sprite showing the whole texture.</summary>
    public static Sprite Create(Texture2D texture, string? name = null) =>
        new(texture, new RectInt(0, 0, texture.Width, texture.Height), default, name ?? texture.Name);

    public static Sprite Create(Texture2D texture, RectInt rect, System.Numerics.Vector4 border, string? name = null) =>
        new(texture, rect, border, name ?? texture.Name);

    /// <summary>Texture coordinate of the top-left corner of the region.</summary>
    public System.Numerics.Vector2 UvTopLeft => new(Rect.X / (float)Texture.Width, Rect.Y / (float)Texture.Height);

    /// <summary>Texture coordinate of the bottom-right corner of the region.</summary>
    public System.Numerics.Vector2 UvBottomRight =>
        new((Rect.X + Rect.Width) / (float)Texture.Width, (Rect.Y + Rect.Height) / (float)Texture.Height);

    public override string ToString() => Name;
}
