/*
 * Turns a font file and a list of code points into a distance-field atlas picture and the table
 * that locates each glyph in it. Bake collects the outlines one by one, then rasterises them in
 * parallel into cells. The cells are packed, and Compose copies them into one picture. Metrics
 * come from FontCollectionFace and outlines from Skia, both for the same face of the same file.
 * Cell positions are keyed by code point, so the code points passed in must be distinct.
 */
using Heartline.Engine.Raylib.Fonts;
using SkiaSharp;

namespace Heartline.Tools.Fonts;

/// <summary>Bakes a distance-field atlas from a font: every character's outline rasterised finely, turned into a
/// padded distance cell and shelf-packed with a 1 px gap into an RGBA picture (white, alpha = distance).</summary>
public sealed class SdfAtlasBaker
{
    /// <summary>Fine pixels per atlas pixel along each axis while rasterising.</summary>
    public const int OVERSAMPLE = 8;

    /// <summary>Pixels between neighbouring cells.</summary>
    public const int GAP = 1;

    /// <summary>
    /// Pixels per em in the atlas.
    /// </summary>
    private readonly int m_size;
    /// <summary>
    /// Atlas pixels added on each side of a glyph's bounds, giving the distance field room outside
    /// the outline.
    /// </summary>
    private readonly int m_padding;

    public SdfAtlasBaker(int size, int padding)
    {
        m_size = size;
        m_padding = padding;
    }

    /// <summary>The atlas of <paramref name="codepoints"/> drawn from face <paramref name="familyName"/> of the font
    /// file; characters the font lacks are left out and listed in <paramref name="missing"/>.</summary>
    public (SdfAtlasInfo Info, SKBitmap Picture) Bake(string fontPath, string familyName, IReadOnlyCollection<int> codepoints, List<int> missing)
    {
        var bytes = File.ReadAllBytes(fontPath);
        // Skia selects a face by number, so the family name is resolved to an index for it.
        var index = FontCollectionFace.IndexOf(bytes, familyName);
        var face = FontCollectionFace.Load(bytes, familyName) ?? throw new InvalidOperationException($"{fontPath} has no face {familyName}");
        using var typeface = SKTypeface.FromFile(fontPath, index);
        using var font = new SKFont(typeface, m_size) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
        // Font units are scaled to whole pixels: an ascender of 1160 in 1000 units per em at size
        // 48 is 55.68, rounded to 56.
        var ascent = (int)MathF.Round(face.Ascender * (float)m_size / face.UnitsPerEm);
        // The descender is negative below the baseline, so the sign is turned to make descent a
        // positive height that can be added to ascent.
        var descent = (int)MathF.Round(-face.Descender * (float)m_size / face.UnitsPerEm);

        var outlines = new List<(int Codepoint, SKPath Path, float Advance)>();
        foreach (var codepoint in codepoints)
        {
            var glyph = font.GetGlyph(codepoint);
            // Glyph 0 is the font's "not defined" glyph, so the character is reported as missing
            // instead of being baked as a placeholder box.
            if (glyph == 0)
            {
                missing.Add(codepoint);
                continue;
            }
            var advance = font.GetGlyphWidths([glyph])[0];
            outlines.Add((codepoint, font.GetGlyphPath(glyph) ?? new SKPath(), advance));
        }

        var cells = new SdfGlyphCell[outlines.Count];
        // Each iteration writes only its own slot, so cells keep the order of the outlines without
        // a lock. The paths are disposed after the loop because the workers read them.
        Parallel.For(0, outlines.Count, i => cells[i] = Rasterize(outlines[i].Codepoint, outlines[i].Path, outlines[i].Advance, ascent));
        foreach (var outline in outlines)
        {
            outline.Path.Dispose();
        }

        var packer = new ShelfPacker(ShelfPacker.WidthFor(cells.Select(c => (c.Width, c.Height)), GAP), GAP);
        var placed = new Dictionary<int, (int X, int Y)>();
        // Tall cells go first so that cells of similar height share a shelf. Width and then code
        // point break ties, which keeps the layout the same from run to run.
        foreach (var cell in cells.OrderByDescending(c => c.Height).ThenByDescending(c => c.Width).ThenBy(c => c.Codepoint))
        {
            placed[cell.Codepoint] = packer.Place(cell.Width, cell.Height);
        }
        // Computed from the same cell sizes and gap as the packer's width, because the placed
        // positions are only valid in a picture that wide.
        var width = ShelfPacker.WidthFor(cells.Select(c => (c.Width, c.Height)), GAP);
        // A font with none of the characters still yields a picture at least one pixel high.
        var height = Math.Max(1, packer.Height);
        var picture = Compose(cells, placed, width, height);
        var glyphs = cells.Select(c => new SdfAtlasGlyph(c.Codepoint, placed[c.Codepoint].X, placed[c.Codepoint].Y, c.Width, c.Height,
            c.OffsetX, c.OffsetY, MathF.Round(c.Advance, 3))).ToList();
        var info = new SdfAtlasInfo(familyName, m_size, m_padding, ascent + descent, ascent, descent, width, height, glyphs);
        return (info, picture);
    }

    private SdfGlyphCell Rasterize(int codepoint, SKPath path, float advance, int ascent)
    {
        var bounds = path.TightBounds;
        // A character without ink, such as a space, gets a blank cell of twice the padding on each
        // side and keeps its advance.
        var isEmpty = path.IsEmpty || bounds.Width <= 0 || bounds.Height <= 0;
        var left = isEmpty ? 0 : (int)MathF.Floor(bounds.Left);
        var top = isEmpty ? 0 : (int)MathF.Floor(bounds.Top);
        var right = isEmpty ? 0 : (int)MathF.Ceiling(bounds.Right);
        var bottom = isEmpty ? 0 : (int)MathF.Ceiling(bounds.Bottom);
        // Bounds are widened to whole pixels before padding: 2.3 to 25.6 becomes 2 to 26, and with
        // padding 8 the cell is 24 + 16 = 40 wide, or 320 fine pixels.
        var cellWidth = right - left + 2 * m_padding;
        var cellHeight = bottom - top + 2 * m_padding;
        var info = new SKImageInfo(cellWidth * OVERSAMPLE, cellHeight * OVERSAMPLE, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);
        if (!isEmpty)
        {
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
            canvas.Scale(OVERSAMPLE);
            // Applied after the scale, this shift is in atlas pixels: with left 2 and padding 8, x
            // = 2.3 lands at (2.3 + 6) * 8 = 66.4 fine pixels.
            canvas.Translate(m_padding - left, m_padding - top);
            canvas.DrawPath(path, paint);
        }
        var coverage = new byte[info.Width * info.Height];
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < info.Height; y++)
        {
            // Rows are copied one at a time because the bitmap's stride may exceed its width,
            // while the coverage array has no gaps.
            pixels.Slice(y * bitmap.RowBytes, info.Width).CopyTo(coverage.AsSpan(y * info.Width, info.Width));
        }
        var alpha = SignedDistanceField.FromCoverage(coverage, cellWidth, cellHeight, OVERSAMPLE, m_padding);
        // Offsets run from the pen position and the top of the line to the cell's corner. Top is
        // negative above the baseline, so ascent 56, top -35 and padding 8 give 56 - 35 - 8 = 13.
        return new SdfGlyphCell(codepoint, cellWidth, cellHeight, left - m_padding, ascent + top - m_padding, advance, alpha);
    }

    private static SKBitmap Compose(SdfGlyphCell[] cells, Dictionary<int, (int X, int Y)> placed, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // Colour is white everywhere, while alpha stays 0 in the gaps and unused space that no
            // cell covers.
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
        }
        foreach (var cell in cells)
        {
            var (x0, y0) = placed[cell.Codepoint];
            for (var y = 0; y < cell.Height; y++)
            {
                for (var x = 0; x < cell.Width; x++)
                {
                    // The 3 selects the alpha byte of a four-byte pixel.
                    rgba[((y0 + y) * width + x0 + x) * 4 + 3] = cell.Alpha[y * cell.Width + x];
                }
            }
        }
        // Unpremultiplied alpha lets the white stay at 255 where alpha is low. The caller owns the
        // returned bitmap and must dispose it.
        var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, picture.GetPixels(), rgba.Length);
        return picture;
    }
}
