/*
 * Checks the JSON that SdfAtlasInfo writes, by parsing it again and comparing field names and
 * sample values.
 */
using System.Text.Json;
using Heartline.Tools.Fonts;

namespace Heartline.Tools.Tests.Fonts;

public class SdfAtlasInfoTests
{
    [Fact]
    public void JsonHasTheFieldsTheTextLayoutReads()
    {
        var info = new SdfAtlasInfo("Noto Sans CJK JP", 48, 8, 70, 56, 14, 100, 60,
            [new SdfAtlasGlyph(0x20, 0, 0, 16, 16, -8, 48, 10.752f), new SdfAtlasGlyph(0x3042, 17, 0, 60, 58, -6, 8, 48f)]);

        using var document = JsonDocument.Parse(info.ToJson());
        var root = document.RootElement;

        // Sequences are compared, so a renamed, added or reordered field fails here; a reader that
        // looks fields up by these names depends on them.
        Assert.Equal(["face", "size", "padding", "lineHeight", "ascent", "descent", "width", "height", "glyphs"],
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Noto Sans CJK JP", root.GetProperty("face").GetString());
        var glyph = root.GetProperty("glyphs")[1];
        Assert.Equal(["c", "x", "y", "w", "h", "ox", "oy", "adv"], glyph.EnumerateObject().Select(p => p.Name));
        // The character is written as a number, 12354 for 0x3042, not as a string.
        Assert.Equal(0x3042, glyph.GetProperty("c").GetInt32());
        Assert.Equal(-6, glyph.GetProperty("ox").GetInt32());
        // The advance keeps its fraction; three decimals allow for float conversion.
        Assert.Equal(10.752, root.GetProperty("glyphs")[0].GetProperty("adv").GetDouble(), 3);
    }
}
