using System.Numerics;

namespace Heartline.Engine.UI;

/// <summary>Draws a sprite (or a plain colour when there is none) over its rectangle: stretched, nine-sliced by the
/// sprite's border, or filled from the left up to <see cref="FillAmount"/>.</summary>
public class Image : Graphic
{
    private float m_fillAmount = 1f;

    public enum ImageType
    {
        Simple,
        Sliced,
        Filled,
    }

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Shown fraction (0 to 1) of a filled image, from the left.</summary>
    public float FillAmount
    {
        get => m_fillAmount;
        set => m_fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Resizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite)
        {
            RectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, sprite.Width);
            RectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, sprite.Height);
        }
    }

    protected internal override void Populate(CanvasRenderContext context)
    {
        var rect = context.Rect;
        var color = context.Tint(EffectiveColor);
        var sprite = Sprite;
        BeginBatch(context, sprite?.Texture);
        var uv0 = sprite?.UvTopLeft ?? Vector2.Zero;
        var uv1 = sprite?.UvBottomRight ?? Vector2.One;
        switch (Type)
        {
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                // A material's shader may draw where the sprite is transparent: only plain images skip a clear middle.
                DrawSliced(context, rect, sprite, color, sprite.ClearCentre && Material is null);
                break;
            case ImageType.Filled:
                rect = Fit(rect, sprite);
                var width = rect.Width * m_fillAmount;
                if (width > 0f)
                {
                    var u1 = uv0.X + (uv1.X - uv0.X) * m_fillAmount;
                    context.Quad(rect.Min, new Vector2(rect.XMin + width, rect.YMax), uv0, new Vector2(u1, uv1.Y), color);
                }
                break;
            default:
                rect = Fit(rect, sprite);
                context.Quad(rect.Min, rect.Max, uv0, uv1, color);
                break;
        }
    }

    private Rect Fit(Rect rect, Sprite? sprite)
    {
        if (!PreserveAspect || sprite is null || sprite.Width <= 0 || sprite.Height <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }
        var aspect = sprite.Width / sprite.Height;
        var size = rect.Width / rect.Height > aspect
            ? new Vector2(rect.Height * aspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / aspect);
        var pivot = RectTransform.Pivot;
        var min = rect.Min + (rect.Size - size) * pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private static void DrawSliced(CanvasRenderContext context, Rect rect, Sprite sprite, Rendering.Color32 color, bool skipCentre)
    {
        // Border widths are in sprite pixels, one canvas unit each; a rectangle narrower than its borders shrinks them evenly.
        var border = sprite.Border;
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        if (left + right > rect.Width && left + right > 0f)
        {
            var k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (top + bottom > rect.Height && top + bottom > 0f)
        {
            var k = rect.Height / (top + bottom);
            top *= k;
            bottom *= k;
        }
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var uv0 = sprite.UvTopLeft;
        var uv1 = sprite.UvBottomRight;
        Span<float> xs = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax];
        Span<float> us = [uv0.X, uv0.X + border.X / tw, uv1.X - border.Z / tw, uv1.X];
        // v grows downwards: the rectangle's bottom edge samples the region's bottom row.
        Span<float> vs = [uv1.Y, uv1.Y - border.Y / th, uv0.Y + border.W / th, uv0.Y];
        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row])
            {
                continue;
            }
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col] || (skipCentre && row == 1 && col == 1))
                {
                    continue;
                }
                context.Quad(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row + 1]), new Vector2(us[col + 1], vs[row]), color);
            }
        }
    }
}
