using System.Numerics;
using Heartline.Engine.Rendering;

namespace Heartline.Engine.Text;

/// <summary>Where one glyph lives in a font's atlas and how it sits on the line, in pixels at the baked size.
/// A glyph with no cell draws nothing but still advances the pen.</summary>
public readonly struct FontGlyph
{
    public FontGlyph(Texture2D? page, int x, int y, int width, int height, float offsetX, float offsetY, float advance)
    {
        Page = page;
        Width = width;
        Height = height;
        OffsetX = offsetX;
        OffsetY = offsetY;
        Advance = advance;
        if (page is not null)
        {
            UvTopLeft = new Vector2(x / (float)page.Width, y / (float)page.Height);
            UvBottomRight = new Vector2((x + width) / (float)page.Width, (y + height) / (float)page.Height);
        }
        else
        {
            UvTopLeft = default;
            UvBottomRight = default;
        }
    }

    public Texture2D? Page { get; }

    public int Width { get; }

    public int Height { get; }

    public float OffsetX { get; }

    public float OffsetY { get; }

    public float Advance { get; }

    public Vector2 UvTopLeft { get; }

    public Vector2 UvBottomRight { get; }

    public bool HasCell => Page is not null && Width > 0 && Height > 0;
}
