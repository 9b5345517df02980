namespace Heartline.Engine.Text;

/// <summary>One glyph drawn at run time for a codepoint the atlas lacks, in the atlas's own terms: a cell of
/// <see cref="Width"/> x <see cref="Height"/> distance values (one byte each, rows from the top, 128 on the outline,
/// spread over the font's padding) and metrics in pixels at the font's baked size.</summary>
public sealed class GlyphBitmap
{
    public GlyphBitmap(int width, int height, byte[] distance, float offsetX, float offsetY, float advance)
    {
        if (width < 0 || height < 0 || distance.Length != width * height)
        {
            throw new ArgumentException("distance values do not match the cell size", nameof(distance));
        }
        Width = width;
        Height = height;
        Distance = distance;
        OffsetX = offsetX;
        OffsetY = offsetY;
        Advance = advance;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Distance { get; }

    /// <summary>From the pen position to the cell's left edge.</summary>
    public float OffsetX { get; }

    /// <summary>From the line top (baseline minus ascent) down to the cell's top edge.</summary>
    public float OffsetY { get; }

    public float Advance { get; }
}
