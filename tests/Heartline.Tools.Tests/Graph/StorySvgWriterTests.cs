/*
 * Checks the story picture at three levels: the finished SVG text, the layout it is drawn from,
 * and the escaping and wrapping of single captions. The graph comes from GraphFixture,
 * GraphLayout.Compute places its nodes in columns, and StorySvgWriter.Write turns graph and layout
 * into SVG. The layout tests stop before the writing step and look at the boxes directly.
 */
using System.Xml;
using Heartline.Tools.Graph;

namespace Heartline.Tools.Tests.Graph;

public sealed class StorySvgWriterTests
{
    private static string Svg(StoryGraph graph) => StorySvgWriter.Write(graph, GraphLayout.Compute(graph));

    [Fact]
    public void ThePictureIsWellFormedSvgWithTheTextsEscaped()
    {
        var document = new XmlDocument();
        // LoadXml throws on malformed XML, so this call is itself the test of well-formedness.
        // InnerText below gives the texts back unescaped.
        document.LoadXml(Svg(GraphFixture.Graph()));

        Assert.Equal("svg", document.DocumentElement!.LocalName);
        Assert.Equal(GraphStyle.WIDTH.ToString(System.Globalization.CultureInfo.InvariantCulture), document.DocumentElement.GetAttribute("width"));
        var texts = document.GetElementsByTagName("text").Cast<XmlElement>().Select(t => t.InnerText).ToList();
        Assert.Contains(texts, t => t.Contains("Tom & <Jerry>", StringComparison.Ordinal));
        Assert.Contains("ROUTE D", texts);
        Assert.Contains("heart stopped", texts);
    }

    /// <summary>
    /// The heart is a surrogate pair and must come through whole, unlike the lone half in the next
    /// test.
    /// </summary>
    [Theory]
    [InlineData("Tom & Jerry", "Tom &amp; Jerry")]
    [InlineData("<b>\"x\"</b>", "&lt;b&gt;&quot;x&quot;&lt;/b&gt;")]
    [InlineData("ドクン 🫀", "ドクン 🫀")]
    public void TextIsEscapedForXml(string text, string expected) => Assert.Equal(expected, SvgDocument.Escape(text));

    [Fact]
    public void CharactersXmlCannotHoldAreDropped()
    {
        // Dropping leaves no replacement mark: the spaces on both sides of the lone surrogate
        // remain, hence the two spaces in the expected text.
        Assert.Equal("bell and  lone half", SvgDocument.Escape("bell\u0007 and \uD800 lone half"));
    }

    [Fact]
    public void NodesOfAColumnNeitherOverlapNorLeaveIt()
    {
        var graph = GraphFixture.Graph();
        var layout = GraphLayout.Compute(graph);

        var boxes = layout.Nodes.Select(n => n.Box).ToList();
        foreach (var column in layout.Columns)
        {
            // Picks the boxes that lie within the column's sides and below its header; 0.01 allows
            // for floating-point rounding.
            var inside = boxes.Where(b => b.X >= column.X - 0.01 && b.Right <= column.X + column.W + 0.01 && b.Y > column.Header.Bottom).ToList();
            for (var i = 0; i < inside.Count; i++)
            {
                for (var j = i + 1; j < inside.Count; j++)
                {
                    var (a, b) = (inside[i], inside[j]);
                    // Two boxes overlap only if they do so both across and down. The comparisons
                    // are strict, so boxes that merely touch, one ending at 100 where the next
                    // begins, pass.
                    Assert.False(a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom, $"{a} overlaps {b}");
                }
            }
        }
        // A box that sticks out of its column is counted in none and lowers the sum, so it no
        // longer equals the number of boxes.
        Assert.Equal(boxes.Count, layout.Columns.Sum(c => boxes.Count(b => b.X >= c.X - 0.01 && b.Right <= c.X + c.W + 0.01)));
        Assert.True(boxes.Max(b => b.Bottom) < layout.Height);
    }

    [Fact]
    public void ALongRouteIsSplitIntoPartsSideBySideSoTheColumnsBalance()
    {
        var graph = GraphFixture.Graph();
        var layout = GraphLayout.Compute(graph);

        // Splitting long routes must add exactly EXTRA_COLUMNS columns to the one that each route
        // has anyway.
        Assert.Equal(graph.Columns.Count + GraphStyle.EXTRA_COLUMNS, layout.Columns.Count);
        Assert.All(graph.Columns, route => Assert.Contains(layout.Columns, c => c.Column == route));
        foreach (var parts in layout.Columns.GroupBy(c => c.Column.RouteId))
        {
            // The parts of a route are numbered from 1 in layout order, and each also carries the
            // total: a route in two parts gives 1 and 2, both with Parts at 2.
            Assert.Equal(Enumerable.Range(1, parts.Count()), parts.Select(p => p.Part));
            Assert.All(parts, p => Assert.Equal(parts.Count(), p.Parts));
        }
        // AllNodes can yield null entries, which get no box and so are left out of the count.
        Assert.Equal(graph.AllNodes().Count(n => n is not null), layout.Nodes.Count);
    }

    /// <summary>
    /// The long word has no space to break at, so it is split inside: at width 50 three lines are
    /// too few and the last ends in an ellipsis, while eight lines hold it all.
    /// </summary>
    [Theory]
    [InlineData("Short.", 200, 2, false)]
    [InlineData("one two three four five six seven eight nine ten", 60, 2, true)]
    [InlineData("Supercalifragilisticexpialidocious", 50, 3, true)]
    [InlineData("Supercalifragilisticexpialidocious", 50, 8, false)]
    public void CaptionsWrapWithinTheirWidthAndEndInAnEllipsisWhenCut(string text, double width, int maxLines, bool cut)
    {
        var lines = TextFit.Wrap(text, width, 11, maxLines);

        Assert.InRange(lines.Count, 1, maxLines);
        Assert.All(lines, l => Assert.True(TextFit.Width(l, 11) <= width, l));
        Assert.Equal(cut, lines[^1].EndsWith('…'));
        // Wrapping loses the spaces at line breaks, so spaces are removed from both sides before
        // comparing. What remains must be the beginning of the text, with nothing lost or
        // reordered.
        var shown = string.Concat(lines).TrimEnd('…').Replace(" ", string.Empty, StringComparison.Ordinal);
        Assert.StartsWith(shown, text.Replace(" ", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
    }
}
