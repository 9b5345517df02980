/*
 * Turns a story graph and its finished layout into SVG text. Write is the entry point: it draws
 * the title and legend from the graph, then column headers, wires, lane tags, nodes and arrows at
 * the positions the layout gives. That order matters, because SVG paints later shapes over earlier
 * ones. The SvgDocument handed from method to method is the only thing that changes; the class
 * itself keeps no state. Text arrives already cut into lines, so the fixed offsets used here have
 * to agree with the box sizes in the layout.
 */
using static Heartline.Tools.Graph.GraphStyle;

namespace Heartline.Tools.Graph;

/// <summary>Draws a laid-out story graph as SVG in the game's colours: near-black blue, monitor green, white text.</summary>
public static class StorySvgWriter
{
    /// <summary>
    /// Opacity of unreachable headers, nodes and wires. Lane tags and arrows are drawn at full
    /// strength.
    /// </summary>
    private const double DIMMED = 0.4;

    public static string Write(StoryGraph graph, GraphLayout layout)
    {
        var svg = new SvgDocument(layout.Width, layout.Height, BACKGROUND);
        Title(svg, graph);
        foreach (var column in layout.Columns)
        {
            Header(svg, column);
        }
        // Wires come before the nodes, so the filled boxes cover wire ends that run under them.
        foreach (var wire in layout.Wires)
        {
            svg.Polyline(wire.Points, GREEN_DIM, 1.6, opacity: wire.Reachable ? 1 : DIMMED);
        }
        foreach (var tag in layout.Tags)
        {
            svg.Text(tag.X, tag.Y, tag.Text, SMALL_SIZE, GREY, italic: true);
        }
        foreach (var node in layout.Nodes)
        {
            Node(svg, node);
        }
        // Arrows come last, so their heads and caption plates stay visible where they meet a box.
        foreach (var link in layout.Links)
        {
            Link(svg, link);
        }
        return svg.ToString();
    }

    /// <summary>
    /// Counts endings over AllNodes, which also walks the lanes of forks, so an ending inside a
    /// choice is included. The legend below is built from the same node list.
    /// </summary>
    private static void Title(SvgDocument svg, StoryGraph graph)
    {
        var nodes = graph.AllNodes().ToList();
        var voices = graph.Columns.Sum(c => c.VoiceLines);
        var endings = nodes.OfType<EndingNode>().Count();
        svg.Text(MARGIN, 38, "Heartline · story graph", 22, WHITE, bold: true);
        svg.Text(MARGIN, 60, $"{graph.Columns.Count} routes · {voices} voice lines · {graph.Forks().Count()} choices · {endings} endings"
            + " · each column is a route, read from top to bottom", 12, GREY);
        // Running left edge of the legend. Each entry moves it on by a fixed allowance plus the
        // estimated text width: "jump" at size 10.5 is about 24 wide, so a link entry for it takes
        // 48 + 24 = 72. The row does not wrap.
        var x = MARGIN;
        const double y = 80;
        // The legend names only what the picture shows.
        foreach (var kind in Enum.GetValues<BadgeNode.BadgeKind>().Where(k => nodes.OfType<BadgeNode>().Any(b => b.Kind == k)))
        {
            BadgeIcon(svg, kind, x + 7, y - 4, 1);
            // The last arm stands for MultiTap. A new BadgeKind would also get this text, and
            // BadgeIcon would draw nothing for it until it has a case there.
            var text = kind switch
            {
                BadgeNode.BadgeKind.TapWait => "tap wait",
                BadgeNode.BadgeKind.Popup => "pop-up",
                BadgeNode.BadgeKind.MiniGame => "mini-game",
                BadgeNode.BadgeKind.CrackScreen => "crack screen",
                _ => "double-tap switch armed",
            };
            svg.Text(x + 18, y, text, SMALL_SIZE, WHITE);
            x += 30 + TextFit.Width(text, SMALL_SIZE);
        }
        if (nodes.OfType<ChoiceNode>().Any(c => c.SunMoon))
        {
            // The icon reaches about 22 to the right of x, so the text starts at 26. BACKGROUND is
            // passed because the legend lies directly on the page.
            SunMoon(svg, x + 4, y - 4, 1, BACKGROUND);
            svg.Text(x + 26, y, "sun and moon marks", SMALL_SIZE, WHITE);
            x += 38 + TextFit.Width("sun and moon marks", SMALL_SIZE);
        }
        x += 16;
        // Goes by Kind alone: an arrow to a missing label still counts under its own kind here,
        // although Link draws it in red.
        foreach (var kind in Enum.GetValues<GraphLink.LinkKind>().Where(k => graph.Links.Any(l => l.Kind == k)))
        {
            var (color, dash) = LinkStyle(kind);
            svg.Polyline([new(x, y - 4), new(x + 26, y - 4)], color, 2, dash);
            var text = kind switch
            {
                GraphLink.LinkKind.Branch => "flag branch",
                GraphLink.LinkKind.Root => "route branch",
                GraphLink.LinkKind.Jump => "jump",
                GraphLink.LinkKind.MultiTap => "double-tap switch",
                _ => "runs on into the next route",
            };
            svg.Text(x + 32, y, text, SMALL_SIZE, color);
            x += 48 + TextFit.Width(text, SMALL_SIZE);
        }
    }

    /// <summary>
    /// An unreachable route shows in three ways: a dashed border, lower opacity and a red note
    /// after the counts.
    /// </summary>
    private static void Header(SvgDocument svg, PlacedColumn column)
    {
        var box = column.Header;
        var route = column.Column;
        var opacity = route.Reachable ? 1 : DIMMED;
        svg.Rect(box.X, box.Y, box.W, box.H, 6, PANEL_LIGHT, GREEN, 2, route.Reachable ? null : "6 4", opacity);
        // The part number appears only for a split route, as in "ROUTE A · 2/3".
        var title = column.Parts > 1 ? $"ROUTE {route.RouteId} · {column.Part}/{column.Parts}" : "ROUTE " + route.RouteId;
        svg.Text(box.X + 12, box.Y + 24, title, 17, GREEN, bold: true, opacity: opacity);
        var stats = $"{route.VoiceLines} voice lines · {route.Choices} choice" + (route.Choices == 1 ? string.Empty : "s");
        svg.Text(box.X + 12, box.Y + 43, route.Reachable ? stats : stats + " · unreachable", SMALL_SIZE, route.Reachable ? GREY : RED, opacity: opacity);
    }

    /// <summary>
    /// Draws one box according to its node type; a type without a case here leaves no mark. The y
    /// given to a text is its baseline, so each offset includes the height of the letters.
    /// </summary>
    private static void Node(SvgDocument svg, PlacedNode placed)
    {
        var box = placed.Box;
        var opacity = placed.Node.Reachable ? 1 : DIMMED;
        switch (placed.Node)
        {
            case VoiceRunNode run:
                svg.Rect(box.X, box.Y, box.W, box.H, 5, PANEL, GREEN_DIM, 1.2, opacity: opacity);
                // The heading's baseline is at 8 + 10 = 18 and the caption starts at 8 + 14 + 9 =
                // 31, one SMALL_STEP lower.
                svg.Text(box.X + PAD, box.Y + PAD + 10, run.Count == 1 ? "1 voice line" : $"{run.Count} voice lines", TEXT_SIZE, GREEN, bold: true, opacity: opacity);
                Lines(svg, placed.Lines, box.X + PAD, box.Y + PAD + LINE_STEP + 9, SMALL_STEP, SMALL_SIZE, WHITE, true, opacity);
                break;
            case ChoiceNode choice:
                svg.Rect(box.X, box.Y, box.W, box.H, 8, PANEL_LIGHT, GREEN, 1.8, opacity: opacity);
                // With an empty Key only "yes / no" is left, without a leading separator.
                var key = (choice.Key.Length > 0 ? choice.Key + " · " : string.Empty) + "yes / no";
                svg.Text(box.X + PAD, box.Y + PAD + 9, key, SMALL_SIZE, GREEN, bold: true, opacity: opacity);
                if (choice.SunMoon)
                {
                    // Placed after the estimated end of the key text: the sun's centre is 14
                    // further on and its radius is 4, which leaves a gap of 10. The last argument
                    // must be this box's own fill, or the moon's cut-out would show.
                    SunMoon(svg, box.X + PAD + TextFit.Width(key, SMALL_SIZE) + 14, box.Y + PAD + 5, opacity, PANEL_LIGHT);
                }
                Lines(svg, placed.Lines, box.X + PAD, box.Y + PAD + SMALL_STEP + 10, LINE_STEP, TEXT_SIZE, WHITE, false, opacity);
                break;
            case DecisionNode:
                // A hexagon whose left and right points reach 8 beyond its flat edges, hence the
                // extra 6 of text indent below.
                svg.Polygon([new(box.X + 8, box.Y), new(box.Right - 8, box.Y), new(box.Right, box.CenterY), new(box.Right - 8, box.Bottom),
                    new(box.X + 8, box.Bottom), new(box.X, box.CenterY)], PANEL, CYAN, 1.4, opacity);
                Lines(svg, placed.Lines, box.X + PAD + 6, box.Y + PAD + 10, LINE_STEP, TEXT_SIZE, CYAN, false, opacity, bold: true);
                // Extra starts at a fixed 31, which leaves room for a single line of Lines at 18
                // above it.
                Lines(svg, placed.Extra, box.X + PAD + 6, box.Y + PAD + LINE_STEP + 9, SMALL_STEP, SMALL_SIZE, GREY, false, opacity);
                break;
            case FlagNode:
                svg.Rect(box.X, box.Y, box.W, box.H, 3, BACKGROUND, "#3a4a66", 1, "3 2", opacity);
                Lines(svg, placed.Lines, box.CenterX, box.Y + 13, SMALL_STEP, SMALL_SIZE, AMBER, false, opacity, anchor: "middle");
                break;
            case BadgeNode badge:
                // A radius of half the height rounds the ends into a pill.
                svg.Rect(box.X, box.Y, box.W, box.H, box.H / 2, "#0f2a1e", badge.Kind == BadgeNode.BadgeKind.MultiTap ? AMBER : GREEN, 1.4, opacity: opacity);
                BadgeIcon(svg, badge.Kind, box.X + 15, box.CenterY, opacity);
                // Badge, label and jump boxes show Lines[0] only, so the layout must supply at
                // least one line; an empty list would throw.
                svg.Text(box.X + 26, box.CenterY + 4, placed.Lines[0], SMALL_SIZE, WHITE, opacity: opacity);
                break;
            case LabelNode:
                // A tag with its point at the left edge. The slanted part is 9 wide, and the text
                // starts at 15 to clear it.
                svg.Polygon([new(box.X, box.CenterY), new(box.X + 9, box.Y), new(box.Right, box.Y), new(box.Right, box.Bottom), new(box.X + 9, box.Bottom)],
                    BACKGROUND, GREY, 1.2, opacity);
                svg.Text(box.X + 15, box.CenterY + 4, placed.Lines[0], SMALL_SIZE, GREY, opacity: opacity);
                break;
            case JumpNode:
                svg.Rect(box.X, box.Y, box.W, box.H, box.H / 2, BACKGROUND, GREY, 1.2, "4 3", opacity);
                svg.Text(box.CenterX, box.CenterY + 4, placed.Lines[0], SMALL_SIZE, GREY, anchor: "middle", opacity: opacity);
                break;
            case EndingNode ending:
                var color = ending.HeartStopped ? RED : GREEN;
                svg.Rect(box.X, box.Y, box.W, box.H, 8, ending.HeartStopped ? "#2a0d14" : "#0c2419", color, 2.2, opacity: opacity);
                svg.Text(box.X + PAD + 2, box.Y + 21, "ENDING " + ending.Route, 14, WHITE, bold: true, opacity: opacity);
                svg.Text(box.X + PAD + 2, box.Y + 39, ending.HeartStopped ? "heart stopped" : "heart beating", SMALL_SIZE, color, opacity: opacity);
                // The trace is 72 wide, so starting 84 from the right edge leaves a margin of 12.
                Trace(svg, box.Right - 84, box.CenterY, ending.HeartStopped, color, opacity);
                break;
        }
    }

    /// <summary>
    /// Here y is the baseline of the first line and line i sits at y + i * step: with y 31 and step
    /// 13, the lines fall at 31, 44 and 57. An empty list draws nothing.
    /// </summary>
    private static void Lines(SvgDocument svg, IReadOnlyList<string> lines, double x, double y, double step, double size, string fill,
        bool italic, double opacity, bool bold = false, string anchor = "start")
    {
        for (var i = 0; i < lines.Count; i++)
        {
            svg.Text(x, y + i * step, lines[i], size, fill, bold, anchor, italic, opacity);
        }
    }

    /// <summary>The monitor line: a beat, or flat when the heart has stopped.</summary>
    private static void Trace(SvgDocument svg, double x, double y, bool flat, string color, double opacity)
    {
        // Both shapes span the same 72 units. SVG's y axis points down, so y - 15 is the tall
        // spike and y + 11 the dip after it.
        GraphPoint[] points = flat
            ? [new(x, y), new(x + 72, y)]
            : [new(x, y), new(x + 22, y), new(x + 27, y - 4), new(x + 31, y), new(x + 35, y), new(x + 39, y - 15), new(x + 44, y + 11),
                new(x + 48, y), new(x + 56, y), new(x + 60, y - 5), new(x + 65, y), new(x + 72, y)];
        svg.Polyline(points, color, 2, opacity: opacity);
    }

    /// <summary>A sun and a crescent moon; the crescent is a white disc with a disc of the background over it.</summary>
    private static void SunMoon(SvgDocument svg, double x, double y, double opacity, string background)
    {
        svg.Circle(x, y, 4, AMBER, null, opacity: opacity);
        svg.Circle(x + 14, y, 4.5, WHITE, null, opacity: opacity);
        // Must be drawn after the white disc. Its centre lies 2.5 right and 1.5 up from the
        // moon's, which leaves the crescent at the lower left.
        svg.Circle(x + 16.5, y - 1.5, 4, background, null, opacity: opacity);
    }

    /// <summary>
    /// Here x and y are the anchor the shapes are built around. The widest icon, MiniGame, runs
    /// from x - 10 to x + 8, and callers place their text beyond that.
    /// </summary>
    private static void BadgeIcon(SvgDocument svg, BadgeNode.BadgeKind kind, double x, double y, double opacity)
    {
        switch (kind)
        {
            case BadgeNode.BadgeKind.TapWait:
                svg.Circle(x, y, 6, "none", GREEN, 1.4, opacity);
                svg.Circle(x, y, 2.5, GREEN, null, opacity: opacity);
                break;
            case BadgeNode.BadgeKind.Popup:
                svg.Rect(x - 7, y - 5, 14, 10, 2, "none", GREEN, 1.4, opacity: opacity);
                svg.Polyline([new(x - 7, y - 2), new(x + 7, y - 2)], GREEN, 1.4, opacity: opacity);
                break;
            case BadgeNode.BadgeKind.MiniGame:
                svg.Polyline([new(x, y - 7), new(x, y + 7)], GREEN_DIM, 1.4, opacity: opacity);
                svg.Polygon([new(x - 6, y - 4), new(x - 2, y), new(x - 6, y + 4), new(x - 10, y)], GREEN, opacity: opacity);
                svg.Polygon([new(x + 4, y - 4), new(x + 8, y), new(x + 4, y + 4), new(x, y)], GREEN, opacity: opacity);
                break;
            case BadgeNode.BadgeKind.CrackScreen:
                svg.Polyline([new(x - 7, y - 6), new(x - 2, y - 1), new(x - 4, y + 2), new(x + 2, y + 6), new(x + 1, y + 1), new(x + 7, y - 5)],
                    WHITE, 1.4, opacity: opacity);
                break;
            case BadgeNode.BadgeKind.MultiTap:
                svg.Circle(x - 3.5, y, 3, AMBER, null, opacity: opacity);
                svg.Circle(x + 4, y, 3, AMBER, null, opacity: opacity);
                break;
        }
    }

    /// <summary>
    /// Used by both the legend and the arrows, so their colours and dashes agree. The last arm
    /// stands for FallThrough.
    /// </summary>
    private static (string Color, string? Dash) LinkStyle(GraphLink.LinkKind kind) => kind switch
    {
        GraphLink.LinkKind.Branch => (GREEN, null),
        GraphLink.LinkKind.Root => (CYAN, null),
        GraphLink.LinkKind.Jump => (GREY, null),
        GraphLink.LinkKind.MultiTap => (AMBER, "7 4"),
        _ => (RED, "4 3"),
    };

    private static void Link(SvgDocument svg, PlacedLink placed)
    {
        var link = placed.Link;
        // A missing target overrides the kind's own style, and the result looks the same as a
        // fall-through arrow.
        var (color, dash) = link.ToRoute is null ? (RED, "4 3") : LinkStyle(link.Kind);
        var points = placed.Points;
        svg.Polyline(points, color, 1.8, dash);
        // The head takes its direction from the last segment, so it needs two points; with fewer,
        // points[^2] would throw.
        if (points.Count >= 2)
        {
            ArrowHead(svg, points[^2], points[^1], color);
        }
        // Without a caption position no text is drawn, and that includes the note about a missing
        // label.
        if (placed.CaptionAt is not { } at)
        {
            return;
        }
        if (link.ToRoute is null)
        {
            svg.Text(at.X, at.Y + 10, "missing " + link.ToLabel, SMALL_SIZE, RED);
            return;
        }
        var caption = link.Caption;
        var width = TextFit.Width(caption, SMALL_SIZE) + 10;
        // The plate goes under the text and hides the arrow's line behind it. It is 5 wider than
        // the estimated text on each side and reaches from 11 above the baseline to 3 below.
        svg.Rect(at.X - width / 2, at.Y - 11, width, 14, 3, BACKGROUND, null);
        svg.Text(at.X, at.Y, caption, SMALL_SIZE, color, bold: true, anchor: "middle");
    }

    /// <summary>
    /// Builds a triangle with its tip at the arrow's end, 8 long and 8 wide at the base. From (0,0)
    /// to (10,0) the direction is (1,0) and the corners are (10,0), (2,4) and (2,-4).
    /// </summary>
    private static void ArrowHead(SvgDocument svg, GraphPoint from, GraphPoint to, string color)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var length = Math.Sqrt(dx * dx + dy * dy);
        // Two points in the same place give no direction, and dividing by their distance would put
        // NaN into the coordinates.
        if (length < 0.001)
        {
            return;
        }
        var (ux, uy) = (dx / length, dy / length);
        const double size = 8;
        svg.Polygon([to, new(to.X - ux * size - uy * size / 2, to.Y - uy * size + ux * size / 2),
            new(to.X - ux * size + uy * size / 2, to.Y - uy * size - ux * size / 2)], color);
    }
}
