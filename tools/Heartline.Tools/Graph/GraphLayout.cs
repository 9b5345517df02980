/*
 * Computes every position in the story picture and leaves the drawing to the reader of its lists.
 * Compute starts Place, which first measures the routes in SplitRoutes, then stacks each column's
 * nodes with Sequence and PlaceNode, and last routes the arrows in PlaceLinks, which needs all
 * boxes to be known. Choice calls Sequence again for each lane, so forks nest to any depth. Boxes
 * go through Add, which records them by node index for the arrows to find. Coordinates are picture
 * pixels with y growing downward.
 */
using static Heartline.Tools.Graph.GraphStyle;

namespace Heartline.Tools.Graph;

/// <summary>
/// Places the story graph: routes side by side, each column read top to bottom, the lanes of a fork side by side
/// inside it. A long route is split into parts standing side by side, so that the columns come out about as tall
/// as each other and the picture uses its width. Arrows between routes climb the gutter right of their column
/// into a channel above the headers and drop onto their target; arrows inside a route run down the gutter left of it.
/// </summary>
public sealed class GraphLayout
{
    /// <summary>
    /// A column's place in this list is its column number, the one that m_columnOfNode stores and
    /// PlaceLinks indexes with.
    /// </summary>
    private readonly List<PlacedColumn> m_columns = new();
    private readonly List<PlacedNode> m_nodes = new();
    /// <summary>
    /// Holds the nodes inside fork lanes too, so an arrow can start or end within a lane.
    /// </summary>
    private readonly Dictionary<int, PlacedNode> m_byIndex = new();
    private readonly List<Wire> m_wires = new();
    private readonly List<LaneTag> m_tags = new();
    private readonly List<PlacedLink> m_links = new();
    private readonly Dictionary<int, int> m_columnOfNode = new();

    private GraphLayout()
    {
    }

    public double Width { get; private set; }

    public double Height { get; private set; }

    public IReadOnlyList<PlacedColumn> Columns => m_columns;

    public IReadOnlyList<PlacedNode> Nodes => m_nodes;

    public IReadOnlyList<Wire> Wires => m_wires;

    public IReadOnlyList<LaneTag> Tags => m_tags;

    public IReadOnlyList<PlacedLink> Links => m_links;

    public static GraphLayout Compute(StoryGraph graph)
    {
        var layout = new GraphLayout { Width = WIDTH };
        layout.Place(graph);
        return layout;
    }

    private void Place(StoryGraph graph)
    {
        var count = Math.Max(1, graph.Columns.Count);
        var slots = Math.Max(count, count + EXTRA_COLUMNS);
        // What the margins and the gutters between slots leave over is shared out evenly: five
        // slots have four gutters between them.
        var width = (WIDTH - 2 * MARGIN - (slots - 1) * GUTTER) / slots;
        var crossing = graph.Links.Where(l => l.CrossesRoutes).ToList();
        var parts = SplitRoutes(graph, width, slots);
        var firstColumn = new Dictionary<string, int>();
        for (var c = 0; c < parts.Count; c++)
        {
            // TryAdd keeps the first part of a split route, so an arrow to a route as a whole
            // lands on the header where the route begins.
            firstColumn.TryAdd(parts[c].Route.RouteId, c);
        }
        int ColumnOf(string? route) => route is not null && firstColumn.TryGetValue(route, out var c) ? c : -1;

        // The longest arrows take the highest channel lanes, so shorter ones never cross their drops.
        var lanes = crossing
            .OrderByDescending(l => Math.Abs(ColumnOf(l.ToRoute) - ColumnOf(l.FromRoute)))
            .ThenBy(l => l.FromNode)
            .ToList();
        // The channel grows by one step per crossing arrow, so the lowest lane stays CHANNEL_STEP
        // + 12 above the headers however many there are. Without crossing arrows no room is taken.
        var headerTop = TITLE_HEIGHT + (lanes.Count > 0 ? lanes.Count * CHANNEL_STEP + 16 : 0);
        var bottom = headerTop + HEADER_HEIGHT;
        for (var c = 0; c < parts.Count; c++)
        {
            var (route, nodes, part, partCount) = parts[c];
            var x = MARGIN + c * (width + GUTTER);
            var header = new Box(x, headerTop, width, HEADER_HEIGHT);
            m_columns.Add(new PlacedColumn(route, header, x, width, part, partCount));
            var placedBefore = m_nodes.Count;
            var (end, goesOn) = Sequence(nodes, x, width, header.Bottom + 22);
            // Sequence appends the nodes of nested lanes as well, so walking everything added
            // since placedBefore assigns those to this column too.
            for (var k = placedBefore; k < m_nodes.Count; k++)
            {
                m_columnOfNode[m_nodes[k].Node.Index] = c;
            }
            if (nodes.Count > 0)
            {
                m_wires.Add(new Wire([new(header.CenterX, header.Bottom), new(header.CenterX, header.Bottom + 22)], route.Reachable));
            }
            // A part that is not the route's last gets a short stub and a note, unless its last
            // node ends the flow there. The extra 20 makes room for both in the picture's height.
            if (part < partCount && goesOn)
            {
                m_wires.Add(new Wire([new(x + width / 2, end), new(x + width / 2, end + 14)], route.Reachable));
                m_tags.Add(new LaneTag(x + width / 2 + 5, end + 14, "continues in the next column"));
                end += 20;
            }
            bottom = Math.Max(bottom, end);
        }
        Height = Math.Ceiling(bottom + 48);
        PlaceLinks(graph, lanes, ColumnOf);
    }

    /// <summary>Gives each route as many columns as balances the heights (one more at a time to the route that
    /// is then tallest per column), and cuts its nodes into that many parts of about equal height.</summary>
    private static List<(RouteColumn Route, IReadOnlyList<GraphNode> Nodes, int Part, int Parts)> SplitRoutes(StoryGraph graph, double width, int slots)
    {
        var tops = new List<double[]>();
        var heights = new List<double>();
        foreach (var route in graph.Columns)
        {
            // A throwaway layout of the route at its real column width gives true heights; its
            // wires and tags are dropped with it.
            var probe = new GraphLayout();
            var (end, _) = probe.Sequence(route.Nodes, 0, width, 0);
            var y = 0.0;
            // A node that PlaceNode gives no box takes the top of the one before it, which keeps
            // the tops in ascending order for the search below.
            tops.Add([.. route.Nodes.Select(n => y = probe.m_byIndex.TryGetValue(n.Index, out var placed) ? placed.Box.Y : y)]);
            heights.Add(end);
        }
        var shares = graph.Columns.Select(_ => 1).ToArray();
        for (var extra = graph.Columns.Count; extra < slots; extra++)
        {
            // With heights 900 and 400, the first extra column goes to the 900 route; that then
            // counts 450 per column, still more than 400, so it gets the next one as well.
            var tallest = Enumerable.Range(0, shares.Length).MaxBy(r => heights[r] / shares[r]);
            shares[tallest]++;
        }
        var parts = new List<(RouteColumn, IReadOnlyList<GraphNode>, int, int)>();
        for (var r = 0; r < graph.Columns.Count; r++)
        {
            var route = graph.Columns[r];
            var start = 0;
            for (var part = 1; part <= shares[r]; part++)
            {
                // A part ends before the first node whose top reaches its share of the height:
                // tops 0, 200, 450 and 700 in a height of 900 cut in two give nodes 0 and 1, then
                // 2 and 3. Only top-level nodes are searched, so a fork is never cut apart. The
                // last part takes all that is left.
                var stop = part == shares[r] ? route.Nodes.Count
                    : Math.Max(start + 1, Array.FindIndex(tops[r], start, t => t >= heights[r] * part / shares[r]));
                // Once the nodes are used up, start + 1 lies past the end; the clamp turns such a
                // part into an empty one.
                stop = stop < 0 ? route.Nodes.Count : Math.Min(stop, route.Nodes.Count);
                parts.Add((route, route.Nodes.Skip(start).Take(stop - start).ToList(), part, shares[r]));
                start = stop;
            }
        }
        return parts;
    }

    private void PlaceLinks(StoryGraph graph, List<GraphLink> lanes, Func<string?, int> columnOf)
    {
        var rises = new Dictionary<int, int>();
        var leftGutter = new Dictionary<int, int>();
        // Returns how many arrows have already used this gutter and counts one more, so that
        // successive arrows get different offsets.
        int Next(Dictionary<int, int> counters, int column)
        {
            counters.TryGetValue(column, out var k);
            counters[column] = k + 1;
            return k;
        }
        // Arrows to a route's header are ordered by source column, so their landing points run
        // from left to right as their sources do.
        var headerDrops = lanes.Where(l => l.ToNode is null)
            .GroupBy(l => l.ToRoute!)
            .ToDictionary(g => g.Key, g => g.OrderBy(l => columnOf(l.FromRoute)).ThenBy(l => l.FromNode).ToList());
        for (var k = 0; k < lanes.Count; k++)
        {
            var link = lanes[k];
            var from = columnOf(link.FromRoute);
            var to = columnOf(link.ToRoute);
            // columnOf knows only a route's first part; the node's own entry gives the part that
            // it really stands in.
            from = m_columnOfNode.GetValueOrDefault(link.FromNode, from);
            var source = SourceBox(link, from);
            var laneY = TITLE_HEIGHT + 4 + k * CHANNEL_STEP;
            // Rises stand 8, 15, 22, 29 and 36 pixels right of the column; the sixth arrow starts
            // over at 8, which keeps the offsets within the gutter's first 36 pixels.
            var riseX = m_columns[from].Header.Right + 8 + Next(rises, from) % 5 * 7;
            var points = new List<GraphPoint> { new(source.Right, source.CenterY), new(riseX, source.CenterY), new(riseX, laneY) };
            double dropX;
            if (link.ToNode is { } node && m_byIndex.TryGetValue(node, out var target))
            {
                to = m_columnOfNode.GetValueOrDefault(node, to);
                dropX = m_columns[to].X - 8 - Next(leftGutter, to) % 5 * 6;
                points.AddRange([new(dropX, laneY), new(dropX, target.Box.CenterY), new(target.Box.X, target.Box.CenterY)]);
            }
            else
            {
                var header = m_columns[to].Header;
                var landing = headerDrops[link.ToRoute!];
                // Landings divide the header evenly: three arrows onto a header 200 wide drop at
                // 50, 100 and 150.
                dropX = header.X + header.W * (landing.IndexOf(link) + 1) / (landing.Count + 1);
                points.AddRange([new(dropX, laneY), new(dropX, header.Y)]);
            }
            m_links.Add(new PlacedLink(link, points, new GraphPoint((riseX + dropX) / 2, laneY - 4)));
        }
        foreach (var link in graph.Links.Where(l => !l.CrossesRoutes))
        {
            var from = m_columnOfNode.GetValueOrDefault(link.FromNode, columnOf(link.FromRoute));
            var source = SourceBox(link, from);
            // An arrow without a target route becomes a 22 pixel stub to the right of its source,
            // with the label point just past its tip.
            if (link.ToRoute is null)
            {
                m_links.Add(new PlacedLink(link, [new(source.Right, source.CenterY), new(source.Right + 22, source.CenterY)],
                    new GraphPoint(source.Right + 24, source.CenterY - 6)));
                continue;
            }
            var target = link.ToNode is { } node && m_byIndex.TryGetValue(node, out var placed) ? placed.Box : m_columns[columnOf(link.FromRoute)].Header;
            var to = link.ToNode is { } toNode ? m_columnOfNode.GetValueOrDefault(toNode, from) : columnOf(link.FromRoute);
            var gutterX = m_columns[from].X - 8 - Next(leftGutter, from) % 5 * 6;
            if (to == from)
            {
                m_links.Add(new PlacedLink(link,
                    [new(source.X, source.CenterY), new(gutterX, source.CenterY), new(gutterX, target.CenterY), new(target.X, target.CenterY)], null));
                continue;
            }
            // Into another part of the same route: up this part's left gutter, along under the headers, down the other's.
            var targetGutterX = m_columns[to].X - 8 - Next(leftGutter, to) % 5 * 6;
            // The line runs 6, 10 or 14 pixels below the header, inside the 22 pixels left free
            // above the first node. The key -1 - from is negative for each column, so this count
            // never mixes with that of the rises.
            var alongY = m_columns[from].Header.Bottom + 6 + Next(rises, -1 - from) % 3 * 4;
            m_links.Add(new PlacedLink(link,
                [new(source.X, source.CenterY), new(gutterX, source.CenterY), new(gutterX, alongY), new(targetGutterX, alongY),
                    new(targetGutterX, target.CenterY), new(target.X, target.CenterY)], null));
        }
    }

    /// <summary>
    /// A source node without a box is replaced by its column's header, so column must then be a
    /// valid column number.
    /// </summary>
    private Box SourceBox(GraphLink link, int column) =>
        m_byIndex.TryGetValue(link.FromNode, out var placed) ? placed.Box : m_columns[column].Header;

    /// <summary>Places nodes one under another from <paramref name="top"/>; returns the last bottom and whether the story goes on below it.</summary>
    private (double Bottom, bool GoesOn) Sequence(IReadOnlyList<GraphNode> nodes, double x, double w, double top)
    {
        var y = top;
        GraphNode? previous = null;
        foreach (var node in nodes)
        {
            if (previous is not null)
            {
                // The node above decides whether a wire leads down; after an ending or a jump
                // there is only a space, so nothing suggests that the story goes on.
                var wired = previous.FallsThrough;
                var next = y + (wired ? GAP : GAP_UNWIRED);
                if (wired)
                {
                    m_wires.Add(new Wire([new(x + w / 2, y), new(x + w / 2, next)], node.Reachable));
                }
                y = next;
            }
            y = PlaceNode(node, x, w, y);
            previous = node;
        }
        // An empty list returns the top it was given and goes on, which lets an empty fork lane
        // run straight to the join.
        return (y, previous?.FallsThrough ?? true);
    }

    private double PlaceNode(GraphNode node, double x, double w, double y)
    {
        var inner = w - 2 * PAD;
        switch (node)
        {
            case VoiceRunNode run:
            {
                // Narrow boxes, as in fork lanes, get a third line, because the same caption wraps
                // sooner there.
                var lines = TextFit.Wrap(run.Caption, inner, SMALL_SIZE, w < 150 ? 3 : 2);
                return Add(node, new Box(x, y, w, PAD + LINE_STEP + lines.Count * SMALL_STEP + PAD - 2), lines, []);
            }
            case ChoiceNode choice:
                return Choice(choice, x, w, y);
            case DecisionNode decision:
            {
                var extra = TextFit.Wrap(decision.Outcome, inner - 12, SMALL_SIZE, 2);
                return Add(node, new Box(x, y, w, PAD + LINE_STEP + extra.Count * SMALL_STEP + PAD - 2),
                    TextFit.Wrap(decision.Condition, inner - 12, TEXT_SIZE, 1), extra);
            }
            case FlagNode flag:
            {
                var lines = FlagLines(flag.Text, inner);
                // The box shrinks to its widest line plus 16 and is centred, never wider than the
                // column. Max needs at least one line, which FlagLines always gives.
                var width = Math.Min(w, lines.Max(l => TextFit.Width(l, SMALL_SIZE)) + 16);
                return Add(node, new Box(x + (w - width) / 2, y, width, lines.Count * SMALL_STEP + 6), lines, []);
            }
            case BadgeNode badge:
                return Pill(node, TextFit.Line(badge.Text, inner - 22, SMALL_SIZE), 34, BADGE_HEIGHT, x, w, y);
            case LabelNode label:
                return Pill(node, TextFit.Line(label.Name, inner - 14, SMALL_SIZE), 26, LABEL_HEIGHT, x, w, y);
            case JumpNode jump:
                return Pill(node, TextFit.Line("jump → " + jump.Target, inner - 14, SMALL_SIZE), 20, LABEL_HEIGHT, x, w, y);
            case EndingNode:
                return Add(node, new Box(x, y, w, ENDING_HEIGHT), [], []);
            default:
                // A node of another kind takes no height and gets no box; lookups in m_byIndex
                // must therefore allow for a miss.
                return y;
        }
    }

    private double Pill(GraphNode node, string text, double padding, double height, double x, double w, double y)
    {
        // The padding is split between both ends of the pill, and a text too long for it is held
        // to the full width w.
        var width = Math.Min(w, TextFit.Width(text, SMALL_SIZE) + padding);
        return Add(node, new Box(x + (w - width) / 2, y, width, height), [text], []);
    }

    private double Choice(ChoiceNode choice, double x, double w, double y)
    {
        var question = TextFit.Wrap(choice.Question, w - 2 * PAD, TEXT_SIZE, 3);
        // The question is added before its lanes, so m_nodes lists a fork ahead of the nodes
        // inside it.
        var boxBottom = Add(choice, new Box(x, y, w, PAD + SMALL_STEP + question.Count * LINE_STEP + PAD - 2), question, []);
        if (!choice.IsFork)
        {
            return boxBottom;
        }
        var center = x + w / 2;
        // Each nested fork halves its lane again, so texts deeper down wrap or shorten at ever
        // smaller widths.
        var laneW = (w - LANE_GAP) / 2;
        var splitY = boxBottom + 8;
        var laneTop = splitY + SMALL_STEP + 10;
        var lanes = new[] { (Nodes: choice.First!, Answers: choice.FirstAnswers), (Nodes: choice.Second!, Answers: choice.SecondAnswers) };
        var ends = new List<(double X, double Bottom, bool GoesOn)>();
        for (var k = 0; k < 2; k++)
        {
            var laneX = x + k * (laneW + LANE_GAP);
            var laneCenter = laneX + laneW / 2;
            m_wires.Add(new Wire([new(center, boxBottom), new(center, splitY), new(laneCenter, splitY), new(laneCenter, laneTop)], choice.Reachable));
            m_tags.Add(new LaneTag(laneCenter + 5, splitY + SMALL_STEP - 1, lanes[k].Answers));
            var (bottom, goesOn) = Sequence(lanes[k].Nodes, laneX, laneW, laneTop);
            ends.Add((laneCenter, bottom, goesOn));
        }
        // The join lies 16 below the deeper lane: with lane ends at 340 and 400 it is at 416, and
        // the shorter lane's wire spans 76.
        var joinY = ends.Max(e => e.Bottom) + 16;
        // A lane that ends inside itself gets no wire to the join. If neither goes on, the
        // choice's FallsThrough is false and Sequence draws no wire below it either.
        foreach (var end in ends.Where(e => e.GoesOn))
        {
            m_wires.Add(new Wire([new(end.X, end.Bottom), new(end.X, joinY), new(center, joinY)], choice.Reachable));
        }
        return joinY;
    }

    private static List<string> FlagLines(string text, double width)
    {
        var lines = new List<string>();
        foreach (var part in text.Split(" · "))
        {
            // Fills lines greedily: "TRUST +1 · PROMISE = 1" stays on one line if it fits the
            // width, otherwise the second change starts a new one. A single change is never broken
            // across lines.
            if (lines.Count > 0 && TextFit.Width(lines[^1] + " · " + part, SMALL_SIZE) <= width)
            {
                lines[^1] += " · " + part;
            }
            else
            {
                lines.Add(TextFit.Line(part, width, SMALL_SIZE));
            }
        }
        return lines;
    }

    private double Add(GraphNode node, Box box, IReadOnlyList<string> lines, IReadOnlyList<string> extra)
    {
        var placed = new PlacedNode(node, box, lines, extra);
        m_nodes.Add(placed);
        // A node index must be unique within the graph: a second node with the same index would
        // replace the first as the arrows' end point.
        m_byIndex[node.Index] = placed;
        // The bottom edge is handed back up to Sequence, which starts the next node from it.
        return box.Bottom;
    }
}
