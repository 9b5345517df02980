/*
 * Turns a font file into the two halves of an atlas: a picture of distance bytes and the metrics
 * that locate each glyph in it. Bake reads the font's metrics and outlines one after another, has
 * Rasterize make the cells in parallel, places them with ShelfPacker and lets Compose copy them
 * into one array. Positions are looked up by code point, so the code points passed in must be
 * distinct.
 */
using Heartline.Engine.Raylib.Fonts;
using SkiaSharp;

namespace Heartline.Tools.Fonts;

/// <summary>Bakes a distance-field atlas from a font: every character's outline rasterised finely, turned into a
/// padded distance cell and shelf-packed with a 1 px gap into a picture of one distance byte a pixel.</summary>
public sealed class SdfAtlasBaker
{
    /// <summary>Fine pixels per atlas pixel along each axis while rasterising.</summary>
    public const int OVERSAMPLE = 8;

    /// <summary>Pixels between neighbouring cells.</summary>
    public const int GAP = 1;

    private readonly int m_size;
    private readonly int m_padding;

    public SdfAtlasBaker(int size, int padding)
    {
        m_size = size;
        m_padding = padding;
    }

    /// <summary>The atlas of <paramref name="codepoints"/> drawn from face <paramref name="familyName"/> of the font
    /// file; characters the font lacks are left out and listed in <paramref name="missing"/>.</summary>
    public (SdfAtlasInfo Info, byte[] Distances) Bake(string fontPath, string familyName, IReadOnlyCollection<int> codepoints, List<int> missing)
    {
        var bytes = File.ReadAllBytes(fontPath);
        // FontCollectionFace and Skia each open the font on their own; the index found by family
        // name makes both use the same face.
        var index = FontCollectionFace.IndexOf(bytes, familyName);
        var face = FontCollectionFace.Load(bytes, familyName) ?? throw new InvalidOperationException($"{fontPath} has no face {familyName}");
        using var typeface = SKTypeface.FromFile(fontPath, index);
        using var font = new SKFont(typeface, m_size) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
        // Font units become whole pixels: an ascender of 880 at 1000 units per em and size 48
        // gives 42.24, so 42. The descender is negative below the baseline, hence the sign change.
        var ascent = (int)MathF.Round(face.Ascender * (float)m_size / face.UnitsPerEm);
        var descent = (int)MathF.Round(-face.Descender * (float)m_size / face.UnitsPerEm);
        var lineGap = (int)MathF.Round(face.LineGap * (float)m_size / face.UnitsPerEm);

        var outlines = new List<(int Codepoint, SKPath Path, float Advance)>();
        foreach (var codepoint in codepoints)
        {
            var glyph = font.GetGlyph(codepoint);
            // Glyph 0 is the font's "not defined" glyph, so the character is reported instead of
            // baked as a placeholder box.
            if (glyph == 0)
            {
                missing.Add(codepoint);
                continue;
            }
            var advance = font.GetGlyphWidths([glyph])[0];
            // A glyph without an outline, such as a space, still gets an entry, because the text
            // layout needs its advance.
            outlines.Add((codepoint, font.GetGlyphPath(glyph) ?? new SKPath(), advance));
        }

        var cells = new SdfGlyphCell[outlines.Count];
        // Each iteration writes only its own slot, so the cells keep the order of the outlines
        // whatever the thread timing. The paths may be disposed only after this loop has ended.
        Parallel.For(0, outlines.Count, i => cells[i] = Rasterize(outlines[i].Codepoint, outlines[i].Path, outlines[i].Advance, ascent));
        foreach (var outline in outlines)
        {
            outline.Path.Dispose();
        }

        var width = ShelfPacker.WidthFor(cells.Select(c => (c.Width, c.Height)), GAP);
        var packer = new ShelfPacker(width, GAP);
        var placed = new Dictionary<int, (int X, int Y)>();
        // Tallest first keeps the shelves tight; width and code point settle ties, so the same
        // input always gives the same atlas.
        foreach (var cell in cells.OrderByDescending(c => c.Height).ThenByDescending(c => c.Width).ThenBy(c => c.Codepoint))
        {
            placed[cell.Codepoint] = packer.Place(cell.Width, cell.Height);
        }
        // With no cells the packer's height is 0; the minimum keeps the picture at 1 x 1.
        var height = Math.Max(1, packer.Height);
        var distances = Compose(cells, placed, width, height);
        var glyphs = cells.Select(c => new SdfAtlasGlyph(c.Codepoint, placed[c.Codepoint].X, placed[c.Codepoint].Y, c.Width, c.Height,
            c.OffsetX, c.OffsetY, MathF.Round(c.Advance, 3))).ToList();
        var info = new SdfAtlasInfo(familyName, m_size, m_padding, ascent + descent + lineGap, ascent, descent, width, height, glyphs);
        return (info, distances);
    }

    private SdfGlyphCell Rasterize(int codepoint, SKPath path, float advance, int ascent)
    {
        var bounds = path.TightBounds;
        // An empty outline collapses to a 0 x 0 box at the origin, leaving a cell of padding
        // alone: 16 x 16 with a padding of 8.
        var isEmpty = path.IsEmpty || bounds.Width <= 0 || bounds.Height <= 0;
        // Rounding outward keeps the whole outline inside: bounds from 2.3 to 40.6 become 2 to 41,
        // which with a padding of 8 makes a cell 55 pixels wide.
        var left = isEmpty ? 0 : (int)MathF.Floor(bounds.Left);
        var top = isEmpty ? 0 : (int)MathF.Floor(bounds.Top);
        var right = isEmpty ? 0 : (int)MathF.Ceiling(bounds.Right);
        var bottom = isEmpty ? 0 : (int)MathF.Ceiling(bounds.Bottom);
        var cellWidth = right - left + 2 * m_padding;
        var cellHeight = bottom - top + 2 * m_padding;
        var info = new SKImageInfo(cellWidth * OVERSAMPLE, cellHeight * OVERSAMPLE, SKColorType.Alpha8, SKAlphaType.Premul);
        // A row stride equal to the width leaves no filler bytes, so the pixel span read below is
        // one unbroken run of coverage.
        using var bitmap = new SKBitmap(info, info.Width);
        bitmap.Erase(SKColors.Transparent);
        if (!isEmpty)
        {
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
            canvas.Scale(OVERSAMPLE);
            // Set after the scale, this shift counts in atlas pixels: with left 2 and padding 8, x
            // 2.3 moves to 8.3 and lands on fine pixel 66.4.
            canvas.Translate(m_padding - left, m_padding - top);
            canvas.DrawPath(path, paint);
        }
        var alpha = SignedDistanceField.FromCoverage(bitmap.GetPixelSpan(), cellWidth, cellHeight, OVERSAMPLE, m_padding);
        // Skia's y is 0 on the baseline and negative above it, so adding the ascent measures from
        // the line top: ascent 42, top -37 and padding 8 give -3.
        return new SdfGlyphCell(codepoint, cellWidth, cellHeight, left - m_padding, ascent + top - m_padding, advance, alpha);
    }

    private static byte[] Compose(SdfGlyphCell[] cells, Dictionary<int, (int X, int Y)> placed, int width, int height)
    {
        var distances = new byte[width * height];
        foreach (var cell in cells)
        {
            var (x0, y0) = placed[cell.Codepoint];
            for (var y = 0; y < cell.Height; y++)
            {
                // Rows are copied one by one because the atlas is wider than the cell; the gaps
                // between cells keep the value 0.
                cell.Alpha.AsSpan(y * cell.Width, cell.Width).CopyTo(distances.AsSpan((y0 + y) * width + x0));
            }
        }
        return distances;
    }
}
