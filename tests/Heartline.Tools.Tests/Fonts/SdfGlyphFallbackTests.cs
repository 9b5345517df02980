/*
 * Compares glyph cells rasterised at run time with the cells of the shipped atlas. The atlas's
 * JSON gives the face, size and padding for the fallback and the expected box of each glyph, and
 * MeanDifference then compares the pixels themselves. A second test covers a font file or face
 * that cannot be found.
 */
using System.Text.Json;
using Heartline.Engine.Raylib.Fonts;
using Heartline.Engine.Text;

namespace Heartline.Tools.Tests.Fonts;

/// <summary>The run-time fallback must hand out cells in the baked atlas's own units, or a missing character
/// would sit off the baseline or at another size. Checked against the shipped TC atlas, rasterising from the
/// shipped subset so that no installed font is needed.</summary>
public class SdfGlyphFallbackTests
{
    private static readonly string s_fonts = FindFonts();

    [Theory]
    [InlineData('A')]
    [InlineData('g')]
    [InlineData('、')]
    [InlineData('心')]
    [InlineData('弦')]
    public void FallbackCellMatchesTheBakedCell(char c)
    {
        // root and baked are views into this document, so it must stay undisposed until the last
        // comparison.
        using var atlasJson = JsonDocument.Parse(File.ReadAllText(Path.Combine(s_fonts, "SDF_TC.json")));
        var root = atlasJson.RootElement;
        // The JSON stores the character as its code number. Single fails the test if the atlas
        // lacks the glyph or lists it twice.
        var baked = root.GetProperty("glyphs").EnumerateArray().Single(g => g.GetProperty("c").GetInt32() == c);
        // The fallback must use the atlas's own size and padding, or the boxes and distances below
        // could not be compared.
        var fallback = new SdfGlyphFallback(root.GetProperty("face").GetString()!, root.GetProperty("size").GetInt32(),
            root.GetProperty("padding").GetInt32(), Path.Combine(s_fonts, "NotoSansCJK-TC-Subset.otf"));

        var cell = fallback.Rasterize(c);

        Assert.NotNull(cell);
        Assert.Equal(root.GetProperty("ascent").GetInt32(), fallback.Ascent);
        // Box sizes and offsets are whole pixels, so one pixel either way is allowed for rounding;
        // the advance is fractional and gets a tighter 0.3.
        Assert.InRange(cell.Width, baked.GetProperty("w").GetInt32() - 1, baked.GetProperty("w").GetInt32() + 1);
        Assert.InRange(cell.Height, baked.GetProperty("h").GetInt32() - 1, baked.GetProperty("h").GetInt32() + 1);
        Assert.InRange(cell.OffsetX, baked.GetProperty("ox").GetInt32() - 1, baked.GetProperty("ox").GetInt32() + 1);
        Assert.InRange(cell.OffsetY, baked.GetProperty("oy").GetInt32() - 1, baked.GetProperty("oy").GetInt32() + 1);
        Assert.InRange(cell.Advance, baked.GetProperty("adv").GetSingle() - 0.3f, baked.GetProperty("adv").GetSingle() + 0.3f);
        Assert.True(MeanDifference(cell, baked) < 6, "the fallback's distances differ from the atlas's");
    }

    [Fact]
    public void MissingFontOrFaceGivesNoCell()
    {
        Assert.Null(new SdfGlyphFallback("Noto Sans CJK TC", 48, 8, Path.Combine(s_fonts, "no-such-font.otf")).Rasterize('A'));
        // The file exists here but holds no such face. The result must be null, not a glyph from
        // whatever face the file does hold.
        Assert.Null(new SdfGlyphFallback("No Such Family", 48, 8, Path.Combine(s_fonts, "NotoSansCJK-TC-Subset.otf")).Rasterize('A'));
    }

    /// <summary>Mean alpha difference over the overlap of the two cells, aligned at their pen origins.</summary>
    private static double MeanDifference(SdfGlyphCell cell, JsonElement baked)
    {
        var (atlasWidth, _, atlas) = SdfAtlasFile.Read(Path.Combine(s_fonts, "SDF_TC" + SdfAtlasFile.EXTENSION));
        int x0 = baked.GetProperty("x").GetInt32(), y0 = baked.GetProperty("y").GetInt32();
        int w = baked.GetProperty("w").GetInt32(), h = baked.GetProperty("h").GetInt32();
        // Turns a cell position into a position in the baked box by way of the shared pen origin.
        // With a cell offset of 3 and a baked offset of 2, dx is 1, so column 0 of the cell lies
        // over column 1 of the baked glyph.
        int dx = cell.OffsetX - baked.GetProperty("ox").GetInt32(), dy = cell.OffsetY - baked.GetProperty("oy").GetInt32();
        double sum = 0;
        var count = 0;
        for (var y = 0; y < cell.Height; y++)
        {
            for (var x = 0; x < cell.Width; x++)
            {
                int bx = x + dx, by = y + dy;
                // The boxes may differ by a pixel, so pixels that only one of them has are
                // skipped. This also keeps the read from running into a neighbouring glyph in the
                // atlas.
                if (bx >= 0 && by >= 0 && bx < w && by < h)
                {
                    // Both images are stored row by row; x0 and y0 move from the glyph's own
                    // corner to its place in the atlas.
                    sum += Math.Abs(cell.Alpha[y * cell.Width + x] - atlas[(y0 + by) * atlasWidth + x0 + bx]);
                    count++;
                }
            }
        }
        // With no overlap this is 0.0 / 0, which is NaN, and NaN < 6 is false, so the calling test
        // fails instead of passing on nothing.
        return sum / count;
    }

    /// <summary>
    /// Climbs from the test binaries to the first folder whose content/Fonts holds the TC atlas's
    /// JSON.
    /// </summary>
    private static string FindFonts()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var fonts = Path.Combine(dir.FullName, "content", "Fonts");
            if (File.Exists(Path.Combine(fonts, "SDF_TC.json")))
            {
                return fonts;
            }
        }
        throw new DirectoryNotFoundException("content/Fonts not found above the test binaries");
    }
}
