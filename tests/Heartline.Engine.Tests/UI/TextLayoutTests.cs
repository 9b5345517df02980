/*
 * Pins down line breaking, measuring, alignment and colouring of text, using the round metrics of
 * the font that UiFixture generates. The wrapping test feeds parsed characters straight to a
 * TextGenerator; the others set up a Text component and either ask for its preferred size or step
 * a frame and inspect the vertices, six per drawn glyph. All sizes scale from the baked size 10,
 * so at size 20 a Latin character advances 10 and a line is 24 tall.
 */
using System.Numerics;
using Heartline.Engine.Rendering;
using Heartline.Engine.Text;
using Heartline.Engine.UI;
using UIText = Heartline.Engine.UI.Text;

namespace Heartline.Engine.Tests.UI;

/// <summary>With the fixture font at size 10: Latin characters advance 5, CJK characters 10, lines are 12 tall.</summary>
public sealed class TextLayoutTests
{
    /// <summary>
    /// A line may fill the width exactly: four letters take 20, and "text here" takes 45. A word
    /// too long for a line is split. "。" may not start a line, so it takes "い" down with it
    /// although "あい" would fit; "「" may not end one, so it moves down although "あい「" is exactly 30.
    /// Spaces at a break do not open the next line, "\r" must not count towards the width (10 of 12
    /// is used), a final newline adds an empty line, and empty text has no lines.
    /// </summary>
    public static TheoryData<string, float, string[]> WrapCases => new()
    {
        { "aaa bbb ccc", 40f, ["aaa bbb", "ccc"] },
        { "aaa bbb ccc", 1000f, ["aaa bbb ccc"] },
        { "abcdefghij", 20f, ["abcd", "efgh", "ij"] },
        { "あいうえお", 25f, ["あい", "うえ", "お"] },
        { "あい。うえ", 20f, ["あ", "い。", "うえ"] },
        { "あい「うえ", 30f, ["あい", "「うえ"] },
        { "日本語 text here", 45f, ["日本語", "text here"] },
        { "ab\ncd", 1000f, ["ab", "cd"] },
        { "ab\n", 1000f, ["ab", ""] },
        { "ab\r\ncd", 12f, ["ab", "cd"] },
        { "a\n\nb", 1000f, ["a", "", "b"] },
        { "aaaa   bbbb", 20f, ["aaaa", "bbbb"] },
        { "", 100f, [] },
    };

    [Theory]
    [MemberData(nameof(WrapCases))]
    public void LinesBreakAtSpacesBetweenCjkCharactersAndAtNewlines(string input, float width, string[] expected)
    {
        using var ui = new UiFixture();
        var font = Font.Default!;
        var chars = new List<StyledChar>();
        RichTextParser.Parse(input, true, 10f, chars);
        var generator = new TextGenerator();

        generator.BreakLines(font, chars, 10f, width, 1f);

        // Lines hold index ranges into chars, with End exclusive. A range may include the spaces
        // or newline at which it broke, so these are trimmed before comparing.
        var lines = generator.Lines.Select(l => string.Concat(chars.Skip(l.Start).Take(l.End - l.Start)
            .Select(c => char.ConvertFromUtf32(c.Codepoint))).TrimEnd(' ', '\n', '\r'));
        Assert.Equal(expected, lines);
    }

    /// <summary>
    /// Two lines of 12 give 24, and spacing 1.5 makes each 18, hence 36. In the mixed row the
    /// largest character sets its line's height: 24 for the first line plus 12 for the second.
    /// </summary>
    public static TheoryData<string, int, float, float, float> HeightCases => new()
    {
        // text, font size, line spacing, width -> preferred height
        { "aaa bbb ccc", 10, 1f, 40f, 24f },
        { "aaa bbb ccc", 20, 1f, 80f, 48f },
        { "aaa bbb ccc", 10, 1.5f, 40f, 36f },
        { "a<size=20>b</size>\nc", 10, 1f, 1000f, 36f },
        { "", 10, 1f, 100f, 0f },
    };

    [Theory]
    [MemberData(nameof(HeightCases))]
    public void PreferredHeightCountsTheWrappedLines(string input, int fontSize, float lineSpacing, float width, float expected)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var text = UiFixture.Place("Text", canvas.Transform, 0f, 0f, width, 10f).GameObject.AddComponent<UIText>();
        text.FontSize = fontSize;
        text.LineSpacing = lineSpacing;
        text.text = input;

        Assert.Equal(expected, text.GetPreferredHeight(width), 3);
        // The property measures at the rectangle's own width, which was set to the same value, so
        // both must agree. The rectangle's height of 10 plays no part.
        Assert.Equal(expected, text.PreferredHeight, 3);
    }

    [Fact]
    public void PreferredWidthIsTheWidestUnwrappedLine()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var text = UiFixture.Place("Text", canvas.Transform, 0f, 0f, 10f, 10f).GameObject.AddComponent<UIText>();
        text.FontSize = 10;
        // Three CJK characters make 30. The two trailing spaces would add 10 but are not counted,
        // and the rectangle's width of 10 does not wrap the text.
        text.text = "ab\nあいう  ";

        Assert.Equal(30f, text.PreferredWidth, 3);
    }

    /// <summary>
    /// MiddleCenter, for example: left is 100 + (400 - 20) / 2 = 290; the line's top is 250 + 12 =
    /// 262, and the glyph starts 2 lower, at 260.
    /// </summary>
    public static TheoryData<TextAnchor, float, float> AlignmentCases => new()
    {
        // alignment -> left edge and top edge of the first glyph in canvas units
        // (text rect 400 x 100 at (100, 200); "ab" at size 20 is 20 wide and 24 tall; glyph cells start 2 below the line top)
        { TextAnchor.UpperLeft, 100f, 298f },
        { TextAnchor.MiddleCenter, 290f, 260f },
        { TextAnchor.LowerRight, 480f, 222f },
    };

    [Theory]
    [MemberData(nameof(AlignmentCases))]
    public void GlyphQuadsSitWhereTheAlignmentPutsThem(TextAnchor alignment, float left, float top)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var text = UiFixture.Place("Text", canvas.Transform, 100f, 200f, 400f, 100f).GameObject.AddComponent<UIText>();
        text.FontSize = 20;
        text.Alignment = alignment;
        text.text = "ab";

        ui.Host.Step();

        var frame = ui.Host.Frame;
        Assert.Single(frame.Batches);
        Assert.Equal(DrawKind.SdfText, frame.Batches[0].Kind);
        Assert.Equal(0.25f, frame.Batches[0].SdfSmoothing, 4);
        var first = frame.Vertices[..6].ToArray();
        Assert.Equal(left, first.Min(v => v.Position.X), 3);
        // Frame y runs downwards from the top of the 1920-pixel screen, so canvas heights are
        // flipped. The glyph cell, 6 tall at size 10, is 12 here.
        Assert.Equal(1920f - top, first.Min(v => v.Position.Y), 3);
        Assert.Equal(1920f - top + 12f, first.Max(v => v.Position.Y), 3);
        // The second glyph starts one advance further on, 5 x 2 = 10.
        Assert.Equal(left + 10f, frame.Vertices[6..12].ToArray().Min(v => v.Position.X), 3);
    }

    [Fact]
    public void TagColoursReplaceTheTextColourAndKeepItsAlpha()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var text = UiFixture.Place("Text", canvas.Transform, 0f, 0f, 400f, 100f).GameObject.AddComponent<UIText>();
        text.Color = new ColorF(1f, 1f, 1f, 0.5f);
        text.text = "a<color=#ff0000>b</color>";

        ui.Host.Step();

        var vertices = ui.Host.Frame.Vertices;
        // Alpha 0.5 becomes 128 of 255. Vertex 6 is the first of the second glyph, which takes red
        // from the tag but must not take the tag's full alpha.
        Assert.Equal(new Color32(255, 255, 255, 128), vertices[0].Color);
        Assert.Equal(new Color32(255, 0, 0, 128), vertices[6].Color);
    }

    [Fact]
    public void TruncatedTextDropsLinesBelowTheRectangle()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var text = UiFixture.Place("Text", canvas.Transform, 0f, 0f, 400f, 30f).GameObject.AddComponent<UIText>();
        text.FontSize = 10;
        text.VerticalOverflow = VerticalWrapMode.Truncate;
        // Lines end at 12, 24 and 36; the third would pass the rectangle's height of 30, leaving
        // two glyphs.
        text.text = "a\nb\nc";

        ui.Host.Step();

        Assert.Equal(2 * 6, ui.Host.Frame.VertexCount);
    }

    [Fact]
    public void ChangingTheColourKeepsTheCachedLayout()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var text = UiFixture.Place("Text", canvas.Transform, 0f, 0f, 400f, 100f).GameObject.AddComponent<UIText>();
        text.text = "abc";
        ui.Host.Step();
        var before = text.GetLayout().Quads[0];

        text.Color = ColorF.Black;
        ui.Host.Step();
        // Evaluated before the text changes, because GetLayout answers for the current text.
        var sameLayout = ReferenceEquals(before.Page, text.GetLayout().Quads[0].Page) && before == text.GetLayout().Quads[0];
        text.text = "xbc";
        ui.Host.Step();

        Assert.True(sameLayout);
        // The new colour has to reach the vertices even though the layout was kept.
        Assert.Equal(0, ui.Host.Frame.Vertices[0].Color.R);
        // "x" occupies another atlas cell than "a", so a changed UV proves that new text does
        // rebuild the layout.
        Assert.NotEqual(before.UvTopLeft, text.GetLayout().Quads[0].UvTopLeft);
    }

    [Fact]
    public void TextsWithoutAFaceFollowTheWorldsDefaultScript()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var text = UiFixture.Place("Text", canvas.Transform, 0f, 0f, 400f, 100f).GameObject.AddComponent<UIText>();
        text.text = "日本";
        ui.Host.Step();
        var japanese = ui.Host.Frame.Batches[0].Texture;

        // The text itself is not touched; the next frame must pick up the new face on its own.
        // Both fixture fonts look alike, so only the identity of the atlas objects tells them
        // apart.
        Font.DefaultScript = Font.Script.TraditionalChinese;
        ui.Host.Step();

        Assert.Same(Font.Load(Font.Script.Japanese)!.Atlas, japanese);
        Assert.Same(Font.Load(Font.Script.TraditionalChinese)!.Atlas, ui.Host.Frame.Batches[0].Texture);
        Assert.NotSame(japanese, ui.Host.Frame.Batches[0].Texture);
    }

    /// <summary>
    /// Needs no host, since only the mapping from language to script to path is checked. English
    /// shares the Japanese face, and plain Chinese takes the simplified one.
    /// </summary>
    [Theory]
    [InlineData(Heartline.Engine.Platform.SystemLanguage.Japanese, "Fonts/SDF_JP")]
    [InlineData(Heartline.Engine.Platform.SystemLanguage.English, "Fonts/SDF_JP")]
    [InlineData(Heartline.Engine.Platform.SystemLanguage.ChineseTraditional, "Fonts/SDF_TC")]
    [InlineData(Heartline.Engine.Platform.SystemLanguage.ChineseSimplified, "Fonts/SDF_SC")]
    [InlineData(Heartline.Engine.Platform.SystemLanguage.Chinese, "Fonts/SDF_SC")]
    public void EachLanguageHasItsFace(Heartline.Engine.Platform.SystemLanguage language, string path)
    {
        Assert.Equal(path, Font.PathOf(Font.ScriptFor(language)));
    }
}
