using Raylib_cs;

namespace Heartline.Engine.Raylib.Fonts;

/// <summary>Draws characters that a baked atlas lacks: rasterises them from an installed full font with Raylib
/// and turns them into distance-field cells in the atlas's own units, so the text shader treats them alike.
/// Without an installed font every request misses.</summary>
public sealed class SdfGlyphFallback
{
    /// <summary>Where Debian's fonts-noto-cjk installs the collection that the atlases are cut from.</summary>
    public const string NOTO_CJK_PATH = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    /// <summary>Fine pixels per cell pixel along each axis when rasterising: coarser than the baker, as a miss is
    /// rasterised in the middle of a frame.</summary>
    private const int OVERSAMPLE = 4;

    private readonly string m_familyName;
    private readonly string m_fontPath;
    private readonly int m_size;
    private readonly int m_padding;
    private readonly Dictionary<int, SdfGlyphCell?> m_cache = new();
    private FontCollectionFace? m_face;
    private bool m_isLoaded;

    /// <param name="familyName">Face to use, e.g. "Noto Sans CJK JP".</param>
    /// <param name="size">The atlas's baked size in pixels per em.</param>
    /// <param name="padding">The atlas's distance padding in pixels.</param>
    /// <param name="fontPath">Font file or collection; the Noto CJK collection by default.</param>
    public SdfGlyphFallback(string familyName, int size, int padding, string fontPath = NOTO_CJK_PATH)
    {
        m_familyName = familyName;
        m_size = size;
        m_padding = padding;
        m_fontPath = fontPath;
    }

    /// <summary>Ascent in pixels at the baked size, rounded as the atlases round it; 0 without a font.</summary>
    public int Ascent => Face is { } face ? (int)MathF.Round(face.Ascender * (float)m_size / face.UnitsPerEm) : 0;

    private FontCollectionFace? Face
    {
        get
        {
            if (!m_isLoaded)
            {
                m_isLoaded = true;
                m_face = File.Exists(m_fontPath) ? LoadFace() : null;
            }
            return m_face;
        }
    }

    private FontCollectionFace? LoadFace()
    {
        try
        {
            return FontCollectionFace.Load(File.ReadAllBytes(m_fontPath), m_familyName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable font is the same as none: the text falls back to nothing.
            return null;
        }
    }

    /// <summary>The cell of <paramref name="codepoint"/>, or null when no installed font has it (Raylib reports
    /// inkless characters other than the space as missing too). Results are kept, so asking again costs nothing.</summary>
    public SdfGlyphCell? Rasterize(int codepoint)
    {
        if (!m_cache.TryGetValue(codepoint, out var cell))
        {
            cell = Face is { } face ? Build(face, codepoint) : null;
            m_cache[codepoint] = cell;
        }
        return cell;
    }

    private unsafe SdfGlyphCell? Build(FontCollectionFace face, int codepoint)
    {
        // Raylib sizes a font by its ascent-to-descent height; ask for the height that makes one em
        // OVERSAMPLE times the baked size (rounded up: Raylib truncates advances).
        var emPixels = m_size * OVERSAMPLE;
        var fontSize = (int)MathF.Ceiling(emPixels * (float)(face.Ascender - face.Descender) / face.UnitsPerEm);
        var fineAscent = (int)(face.Ascender * (float)fontSize / (face.Ascender - face.Descender));
        GlyphInfo* glyphs;
        fixed (byte* data = face.Data)
        {
            glyphs = Raylib_cs.Raylib.LoadFontData(data, face.Data.Length, fontSize, &codepoint, 1, FontType.Default);
        }
        if (glyphs == null)
        {
            return null;
        }
        try
        {
            var glyph = glyphs[0];
            var image = glyph.Image;
            if (glyph.Value != codepoint || (image.Data == null && glyph.AdvanceX == 0))
            {
                return null;
            }
            var width = image.Data == null ? 0 : image.Width;
            var height = image.Data == null ? 0 : image.Height;
            var pixels = new ReadOnlySpan<byte>(image.Data, width * height);
            if (!pixels.ContainsAnyInRange((byte)128, (byte)255))
            {
                // Raylib hands the space back as a blank box; an inkless glyph is an empty cell on the baseline.
                width = 0;
                height = 0;
                pixels = default;
            }
            var left = width == 0 ? 0 : glyph.OffsetX;
            var top = width == 0 ? 0 : glyph.OffsetY - fineAscent;
            return ToCell(codepoint, pixels, width, height, left, top, glyph.AdvanceX, Ascent);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, 1);
        }
    }

    /// <summary>Places a fine glyph bitmap (its top-left at <paramref name="left"/>, <paramref name="top"/> fine pixels
    /// from the pen on the baseline) into a padded cell and computes its distance field.</summary>
    private SdfGlyphCell ToCell(int codepoint, ReadOnlySpan<byte> pixels, int width, int height, int left, int top, int advance, int ascent)
    {
        var cellLeft = FloorDiv(left, OVERSAMPLE);
        var cellTop = FloorDiv(top, OVERSAMPLE);
        var cellRight = width == 0 ? cellLeft : -FloorDiv(-(left + width), OVERSAMPLE);
        var cellBottom = height == 0 ? cellTop : -FloorDiv(-(top + height), OVERSAMPLE);
        var cellWidth = cellRight - cellLeft + 2 * m_padding;
        var cellHeight = cellBottom - cellTop + 2 * m_padding;
        var fineWidth = cellWidth * OVERSAMPLE;
        var coverage = new byte[fineWidth * cellHeight * OVERSAMPLE];
        var originX = left - cellLeft * OVERSAMPLE + m_padding * OVERSAMPLE;
        var originY = top - cellTop * OVERSAMPLE + m_padding * OVERSAMPLE;
        for (var y = 0; y < height; y++)
        {
            pixels.Slice(y * width, width).CopyTo(coverage.AsSpan((originY + y) * fineWidth + originX, width));
        }
        var alpha = SignedDistanceField.FromCoverage(coverage, cellWidth, cellHeight, OVERSAMPLE, m_padding);
        return new SdfGlyphCell(codepoint, cellWidth, cellHeight, cellLeft - m_padding, ascent + cellTop - m_padding,
            (float)advance / OVERSAMPLE, alpha);
    }

    private static int FloorDiv(int value, int divisor) => (int)Math.Floor((double)value / divisor);
}
