/*
 * Checks how RichTextParser.Parse turns marked-up text into a list of StyledChar, one entry per
 * shown codepoint. Each test fills a fresh list with a base size of 10, then reads codepoints,
 * sizes and colours back from it as comma-separated strings to compare with the table rows. No
 * host or font is involved.
 */
using Heartline.Engine.Rendering;
using Heartline.Engine.Text;

namespace Heartline.Engine.Tests.UI;

public sealed class RichTextParserTests
{
    /// <summary>
    /// A tag that cannot be read stays in the output character by character at the size then in
    /// force, so "&lt;size=-4&gt;x" yields ten entries of 10. In "&lt;&lt;size=20&gt;&gt;" the
    /// first "&lt;" is text, the tag is consumed, and the last "&gt;" already has size 20.
    /// </summary>
    public static TheoryData<string, string, string> SizeCases => new()
    {
        // input -> shown characters, size of each ("," separated)
        { "a<size=20>b</size>c", "abc", "10,20,10" },
        { "<size=20>a<size=30>b</size>c</size>d", "abcd", "20,30,20,10" },
        { "<size=\"15\">a", "a", "15" },
        { "<size=12.5>a", "a", "12.5" },
        { "<size=abc>x", "<size=abc>x", "10,10,10,10,10,10,10,10,10,10,10" },
        { "<size=-4>x", "<size=-4>x", "10,10,10,10,10,10,10,10,10,10" },
        { "</size>x", "</size>x", "10,10,10,10,10,10,10,10" },
        { "a<size=20", "a<size=20", "10,10,10,10,10,10,10,10,10" },
        { "<b>x", "<b>x", "10,10,10,10" },
        { "<<size=20>>", "<>", "10,20" },
    };

    [Theory]
    [MemberData(nameof(SizeCases))]
    public void SizeTagsNestAndMalformedTagsShowAsText(string input, string shown, string sizes)
    {
        var chars = new List<StyledChar>();
        RichTextParser.Parse(input, true, 10f, chars);

        Assert.Equal(shown, string.Concat(chars.Select(c => char.ConvertFromUtf32(c.Codepoint))));
        // The invariant culture keeps 12.5 as "12.5"; a decimal comma would clash with the
        // separator.
        Assert.Equal(sizes, string.Join(",", chars.Select(c => c.Size.ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    /// <summary>
    /// Colour and size close independently: in the last row &lt;/color&gt; ends the colour although
    /// the size tag inside it is still open, so "c" is back to "-". Six digits give alpha ff, eight
    /// carry their own, and five are rejected.
    /// </summary>
    public static TheoryData<string, string, string> ColorCases => new()
    {
        // input -> shown characters, colour of each as rrggbbaa or "-" for the text's own colour
        { "<color=#ff0000>r<color=#00ff0080>g</color>r</color>w", "rgrw", "ff0000ff,00ff0080,ff0000ff,-" },
        { "<color=#FFFFFF>a", "a", "ffffffff" },
        { "<color=#12345>a", "<color=#12345>a", "-,-,-,-,-,-,-,-,-,-,-,-,-,-,-" },
        { "<color=red>a", "<color=red>a", "-,-,-,-,-,-,-,-,-,-,-,-" },
        { "a</color>", "a</color>", "-,-,-,-,-,-,-,-,-" },
        { "<color=#0000ff><size=20>b</color>c", "bc", "0000ffff,-" },
    };

    [Theory]
    [MemberData(nameof(ColorCases))]
    public void ColourTagsNestAndMalformedTagsShowAsText(string input, string shown, string colors)
    {
        var chars = new List<StyledChar>();
        RichTextParser.Parse(input, true, 10f, chars);

        Assert.Equal(shown, string.Concat(chars.Select(c => char.ConvertFromUtf32(c.Codepoint))));
        Assert.Equal(colors, string.Join(",", chars.Select(c => c.HasColor ? Hex(c.Color) : "-")));
    }

    [Fact]
    public void WithoutRichTextTagsAreOrdinaryCharacters()
    {
        var chars = new List<StyledChar>();
        RichTextParser.Parse("<size=20>a", false, 10f, chars);

        Assert.Equal(10, chars.Count);
        Assert.All(chars, c => Assert.Equal(10f, c.Size));
    }

    [Fact]
    public void CharactersOutsideTheBasicPlaneAreOneCodepoint()
    {
        var chars = new List<StyledChar>();
        // The emoji is two UTF-16 units, so going char by char would give four entries instead of
        // three.
        RichTextParser.Parse("a\U0001F600b", true, 10f, chars);

        Assert.Equal([(int)'a', 0x1F600, (int)'b'], chars.Select(c => c.Codepoint));
    }

    private static string Hex(ColorF c) => $"{c.ToColor32().R:x2}{c.ToColor32().G:x2}{c.ToColor32().B:x2}{c.ToColor32().A:x2}";
}
