/*
 * Splits the script into route spans in the constructor, then reads each span into nodes with
 * Sequence, which hands questions to Choice and flag tests to Branch and Root. Choice calls
 * Sequence again for the lanes of a fork, so forks nest. While nodes are read, arrows are only
 * noted in m_pending by label name, and m_landing collects which node stands for each label. Once
 * the last span is read, Resolve turns the notes into links. An instance serves one Build, since
 * these collections are filled as it runs.
 */
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Tools.Story;

namespace Heartline.Tools.Graph;

/// <summary>
/// Reads the story graph out of the script: each route label opens a column that runs to the next route label;
/// a yes/no question followed by a branch into two lanes that meet again becomes a fork; voice lines in a row
/// become one run; jumps become arrows.
/// </summary>
public sealed class StoryGraphBuilder
{
    private static readonly string[] s_operators = ["==", "!=", ">", "<"];

    private readonly StoryScript m_script;
    private readonly HashSet<int> m_reachable;
    /// <summary>
    /// One entry for each route label: its command index, the index of the next route label
    /// (exclusive; the command count for the last route) and the route id. Commands before the
    /// first route label lie in no span and get no column.
    /// </summary>
    private readonly List<(int Start, int End, string Route)> m_spans = new();

    // Label line → the node a jump to it lands at.
    private readonly Dictionary<int, int> m_landing = new();
    /// <summary>
    /// The target stays a label name here, since a jump may point forward to a label that has not
    /// been read yet.
    /// </summary>
    private readonly List<(int From, string Route, string Label, string Caption, GraphLink.LinkKind Kind)> m_pending = new();
    /// <summary>
    /// The route being read, set by Build before each top-level Sequence so that noted arrows know
    /// their source column.
    /// </summary>
    private string m_route = string.Empty;

    private StoryGraphBuilder(StoryScript script)
    {
        m_script = script;
        foreach (var command in script.Commands)
        {
            if (command.IsLabel && ScenarioLineRules.IsRouteLabel(command.Text))
            {
                if (m_spans.Count > 0)
                {
                    m_spans[^1] = m_spans[^1] with { End = command.Index };
                }
                m_spans.Add((command.Index, script.Commands.Count, ScenarioLineRules.GetRouteId(command.Text)));
            }
        }
        // Every route can be started from the menu, so each route start is a way in.
        m_reachable = StoryFlow.Reachable(script, m_spans.Select(s => s.Start + 1));
    }

    public static StoryGraph Build(StoryScript script) => new StoryGraphBuilder(script).Build();

    private StoryGraph Build()
    {
        var columns = new List<RouteColumn>();
        foreach (var (start, end, route) in m_spans)
        {
            m_route = route;
            var nodes = Sequence(start + 1, end);
            // The last route has no successor to run into. An empty route uses its label line as
            // the source, which the layout draws from the header.
            if (end < m_script.Commands.Count && (nodes.Count == 0 || nodes[^1].FallsThrough))
            {
                // Nothing stops the route, so the player walks on into the next one.
                m_pending.Add((nodes.Count > 0 ? nodes[^1].Index : start, route,
                    ScenarioLineRules.GetLabelName(m_script.Commands[end].Text), "runs on", GraphLink.LinkKind.FallThrough));
            }
            // Counts run over the raw commands of the span, so lines inside fork lanes are
            // included. A question counts both as a voice line and as a choice.
            var lines = Enumerable.Range(start, end - start).Select(i => StoryScript.BareName(m_script.Commands[i])).ToList();
            columns.Add(new RouteColumn(route, start, m_reachable.Contains(start) || m_reachable.Contains(start + 1), lines.Count(n => n is "PlayVoice" or "PlayActionYesNo"),
                lines.Count(n => n == "PlayActionYesNo"), nodes));
        }
        var order = StoryScript.ROUTE_IDS.ToList();
        // Routes listed in ROUTE_IDS keep that order. Unlisted ones share the key order.Count, so
        // they come last, in script order.
        var sorted = columns
            .OrderBy(c => order.IndexOf(c.RouteId) is var at && at >= 0 ? at : order.Count)
            .ThenBy(c => c.LabelIndex)
            .ToList();
        // Resolving has to wait until here, because m_landing is complete only after every span
        // has been read.
        return new StoryGraph(sorted, m_pending.Select(Resolve).ToList());
    }

    private GraphLink Resolve((int From, string Route, string Label, string Caption, GraphLink.LinkKind Kind) pending)
    {
        var line = StoryFlow.LabelLine(m_script, pending.Label);
        // A label that is missing, or that stands before the first route, gives a link without a
        // target route.
        if (line is not { } target || RouteOf(target) is not { } span)
        {
            return new GraphLink(pending.From, pending.Route, pending.Label, null, null, pending.Caption, pending.Kind);
        }
        // A jump to the route label itself has no node to land at, and null means the top of the
        // column.
        int? node = target == span.Start ? null : m_landing.TryGetValue(target, out var landing) ? landing : null;
        return new GraphLink(pending.From, pending.Route, pending.Label, span.Route, node, pending.Caption, pending.Kind);
    }

    private (int Start, int End, string Route)? RouteOf(int index)
    {
        foreach (var span in m_spans)
        {
            if (index >= span.Start && index < span.End)
            {
                return span;
            }
        }
        return null;
    }

    private bool Reached(int index) => m_reachable.Contains(index);

    /// <summary>
    /// Reads the commands from start up to, but not including, end. Neighbouring voice lines and
    /// neighbouring flag changes are gathered in two buffers, which are flushed into a node when
    /// something else that is drawn comes up.
    /// </summary>
    private List<GraphNode> Sequence(int start, int end)
    {
        var nodes = new List<GraphNode>();
        var runStart = -1;
        var runCount = 0;
        var caption = string.Empty;
        var flagStart = -1;
        var flags = new List<string>();

        void FlushRun()
        {
            if (runCount > 0)
            {
                nodes.Add(new VoiceRunNode(runStart, Reached(runStart), runCount, caption));
                runCount = 0;
            }
        }

        void FlushFlags()
        {
            if (flags.Count > 0)
            {
                nodes.Add(new FlagNode(flagStart, Reached(flagStart), string.Join(" · ", flags)));
                flags.Clear();
            }
        }

        void Flush()
        {
            // At most one buffer is filled at a time, because a voice line flushes the flags and a
            // flag change flushes the run. The order of the two calls therefore cannot swap nodes.
            FlushRun();
            FlushFlags();
        }

        var i = start;
        while (i < end)
        {
            var command = m_script.Commands[i];
            if (command.IsLabel)
            {
                Flush();
                nodes.Add(new LabelNode(i, Reached(i), ScenarioLineRules.GetLabelName(command.Text)));
                m_landing[i] = i;
                i++;
                continue;
            }
            switch (StoryScript.BareName(command))
            {
                case "PlayVoice":
                    FlushFlags();
                    // The run takes its index and caption from its first voice line; later ones
                    // only raise the count. Commands without a case do not flush, so voice, wait,
                    // voice is one run of 2.
                    if (runCount++ == 0)
                    {
                        runStart = i;
                        caption = English(command);
                    }
                    break;
                case "SetFlag":
                case "AddFlag":
                    FlushRun();
                    if (flags.Count == 0)
                    {
                        flagStart = i;
                    }
                    flags.Add(FlagText(command));
                    break;
                case "PlayActionYesNo":
                    Flush();
                    // Choice returns the index to go on at, which may lie far below the question,
                    // so the continue skips the i++ at the end of the loop.
                    i = Choice(i, end, nodes);
                    continue;
                case "BranchLabel":
                    Flush();
                    nodes.Add(Branch(command));
                    break;
                case "BranchRoot":
                    Flush();
                    nodes.Add(Root(command));
                    break;
                case "GoToLabel":
                    Flush();
                    var target = StoryFlow.JumpTarget(command.Text);
                    // The jump to the join that closes a fork lane does not arrive here, because
                    // Choice leaves it out of the range it passes on.
                    nodes.Add(new JumpNode(i, Reached(i), target));
                    m_pending.Add((i, m_route, target, "jump", GraphLink.LinkKind.Jump));
                    break;
                case "PlayActionTapWait":
                    Flush();
                    var count = ScenarioLineRules.Cut(command.Text, ">>PlayActionTapWait(", "){", "}");
                    // Shows the first argument, up to its comma, or "?" when the command does not
                    // have the expected form.
                    nodes.Add(Badge(i, BadgeNode.BadgeKind.TapWait, "tap ×" + (count.Length > 1 ? count[1].Split(',')[0].Trim() : "?")));
                    break;
                case "PlayActionPopup":
                    Flush();
                    var popup = ScenarioLineRules.Cut(command.Text, ">>PlayActionPopup(", ")");
                    var id = popup.Length > 1 ? popup[1] : string.Empty;
                    nodes.Add(Badge(i, BadgeNode.BadgeKind.Popup, "pop-up " + id.Replace("SCENARIO_POPUP_", string.Empty, StringComparison.Ordinal)));
                    break;
                case "PlayActionMiniGame":
                    Flush();
                    var game = ScenarioLineRules.CutArguments(command.Text, ">>PlayActionMiniGame(");
                    nodes.Add(Badge(i, BadgeNode.BadgeKind.MiniGame, "mini-game → " + (game.Length > 1 ? game[1] : "?")));
                    break;
                case "PlayActionCrackScreen":
                    Flush();
                    nodes.Add(Badge(i, BadgeNode.BadgeKind.CrackScreen, "crack screen"));
                    break;
                case "StartMultipleTapChangeRouteD":
                    Flush();
                    nodes.Add(Badge(i, BadgeNode.BadgeKind.MultiTap, "double taps armed"));
                    // Noted as an arrow from the place where the taps are armed, though the story
                    // also goes on to the next node.
                    m_pending.Add((i, m_route, "ROUTE_D", "5 double taps from here on", GraphLink.LinkKind.MultiTap));
                    break;
                case "RouteExit":
                    Flush();
                    var exit = ScenarioLineRules.CutArguments(ScenarioLineRules.RemoveSpaces(command.Text), ">>RouteExit(");
                    // A missing or unreadable life leaves the heart beating; a life of 0 or -1
                    // stops it, and 1 does not.
                    var stopped = exit.Length > 2 && ScenarioLineRules.TryParseInt(exit[2], out var life) && life <= 0;
                    nodes.Add(new EndingNode(i, Reached(i), exit.Length > 1 ? exit[1] : "?", stopped));
                    break;
            }
            // Sound effects and waits sit inside runs; SetSunMoonFlag is read by its question; unknown lines are the linter's.
            i++;
        }
        Flush();
        return nodes;
    }

    private BadgeNode Badge(int index, BadgeNode.BadgeKind kind, string text) => new(index, Reached(index), kind, text);

    /// <summary>Adds the question at <paramref name="index"/> (with its lanes when it forks) and returns the index to go on at.</summary>
    private int Choice(int index, int end, List<GraphNode> nodes)
    {
        var command = m_script.Commands[index];
        var question = English(command);
        // The sun/moon setting belongs to the question only when it stands on the line directly
        // before it.
        var sunMoon = index > 0 && StoryScript.BareName(m_script.Commands[index - 1]) == "SetSunMoonFlag";
        var branch = index + 1 < end ? m_script.Commands[index + 1] : null;
        // Without a fork only the question is consumed. A branch on the next line is then read by
        // Sequence as a decision of its own.
        if (branch is null || StoryScript.BareName(branch) != "BranchLabel" || !TryFork(branch, end, out var fork))
        {
            nodes.Add(new ChoiceNode(index, Reached(index), string.Empty, question, sunMoon, string.Empty, null, string.Empty, null));
            return index + 1;
        }
        var arguments = ScenarioLineRules.Cut(ScenarioLineRules.CutQuotedTexts(command.Text)[0], ">>PlayActionYesNo(", ",");
        // Arguments 4, 5 and 6 are the flag the question sets and its values for yes and no. With
        // fewer arguments the first lane is taken as yes.
        var (firstAnswers, secondAnswers) = arguments.Length > 6
            ? Answers(StoryFlow.BranchCondition(branch.Text), arguments[4], arguments[5], arguments[6])
            : ("yes", "no");
        // The key is the first lane's label without its answer suffix, so "CALL_YES" gives "CALL".
        var key = ScenarioLineRules.GetLabelName(m_script.Commands[fork.Yes].Text)
            .Replace("_YES", string.Empty, StringComparison.Ordinal).Replace("_NO", string.Empty, StringComparison.Ordinal);
        // The ranges leave out the lane labels and the jumps to the join, since the fork's own
        // wires show those. Passing the lane's end also keeps a nested fork inside its lane.
        var first = Sequence(fork.Yes + 1, fork.No - 1);
        var second = Sequence(fork.No + 1, fork.NoEnd);
        foreach (var label in new[] { fork.Yes, fork.No, fork.Join })
        {
            // These three labels get no box, so a jump to any of them lands at the question.
            m_landing[label] = index;
        }
        nodes.Add(new ChoiceNode(index, Reached(index), key, question, sunMoon, firstAnswers, first, secondAnswers, second));
        return fork.Join + 1;
    }

    /// <summary>
    /// A branch forks when its first label follows it directly, the first lane ends in a jump to a join label,
    /// the second label stands right after that jump and the join label comes after the second lane.
    /// </summary>
    private bool TryFork(StoryCommand branch, int end, out (int Yes, int No, int Join, int NoEnd) fork)
    {
        fork = default;
        var targets = StoryFlow.BranchTargets(branch.Text);
        // Both labels, and the join below, must lie before end, so a fork never reaches into the
        // next route or out of the lane around it.
        if (targets.Length != 2 || StoryFlow.LabelLine(m_script, targets[0]) != branch.Index + 1
            || StoryFlow.LabelLine(m_script, targets[1]) is not { } no || no <= branch.Index + 1 || no >= end)
        {
            return false;
        }
        var last = m_script.Commands[no - 1];
        if (StoryScript.BareName(last) != "GoToLabel")
        {
            return false;
        }
        var joinLabel = StoryFlow.JumpTarget(last.Text);
        if (StoryFlow.LabelLine(m_script, joinLabel) is not { } join || join <= no || join >= end)
        {
            return false;
        }
        var before = m_script.Commands[join - 1];
        // The second lane may close with its own jump to the join, which is then left out; any
        // other last line stays in the lane.
        var closes = StoryScript.BareName(before) == "GoToLabel" && StoryFlow.JumpTarget(before.Text) == joinLabel && join - 1 > no;
        // With the branch at 10, a jump at 13, the second label at 14, a closing jump at 16 and
        // the join at 17, this is (11, 14, 17, 16). The lanes are then read as 12 to 12 and 15 to
        // 15.
        fork = (branch.Index + 1, no, join, closes ? join - 1 : join);
        return true;
    }

    private DecisionNode Branch(StoryCommand command)
    {
        var condition = StoryFlow.BranchCondition(command.Text);
        var targets = StoryFlow.BranchTargets(command.Text);
        var shown = PrettyCondition(condition);
        var outcome = targets.Length == 2 ? $"yes {Describe(targets[0], command.Index)} · no {Describe(targets[1], command.Index)}" : "no targets";
        var goesOn = false;
        // The first target is taken when the condition holds and the second when it does not, so
        // the second arrow carries the negated condition.
        for (var k = 0; k < targets.Length && k < 2; k++)
        {
            // A target on the next line is drawn as the way on, unless that line already opens another route.
            if (StoryFlow.LabelLine(m_script, targets[k]) == command.Index + 1 && !OpensRoute(command.Index + 1))
            {
                goesOn = true;
                continue;
            }
            m_pending.Add((command.Index, m_route, targets[k], k == 0 ? shown : Negate(shown), GraphLink.LinkKind.Branch));
        }
        return new DecisionNode(command.Index, Reached(command.Index), shown + " ?", outcome, goesOn);
    }

    private DecisionNode Root(StoryCommand command)
    {
        var arguments = ScenarioLineRules.CutArguments(ScenarioLineRules.RemoveSpaces(command.Text), ">>BranchRoot(");
        var flag = arguments.Length > 1 ? arguments[1] : "?";
        var value = arguments.Length > 2 ? arguments[2] : "?";
        var label = arguments.Length > 3 ? arguments[3] : string.Empty;
        var shown = $"{flag} = {value}";
        m_pending.Add((command.Index, m_route, label, shown, GraphLink.LinkKind.Root));
        // The story goes on to the next line when the flag does not match, so the node always
        // falls through and only the match gets an arrow.
        return new DecisionNode(command.Index, Reached(command.Index), shown + " ?", $"yes {Describe(label, command.Index)} · no ↓", true);
    }

    private string Describe(string label, int from)
    {
        if (StoryFlow.LabelLine(m_script, label) is not { } line)
        {
            return $"→ {label} (missing)";
        }
        // Tested before the next-line case, so a route that opens on the very next line is named
        // instead of shown as "↓".
        if (OpensRoute(line))
        {
            return "→ route " + ScenarioLineRules.GetRouteId(m_script.Commands[line].Text);
        }
        return line == from + 1 ? "↓" : "→ " + label;
    }

    /// <summary>
    /// The bounds check matters because callers also ask about the line after the last command.
    /// </summary>
    private bool OpensRoute(int index) =>
        index < m_script.Commands.Count && m_script.Commands[index].IsLabel && ScenarioLineRules.IsRouteLabel(m_script.Commands[index].Text);

    private static string English(StoryCommand command) =>
        ScenarioLineRules.GetWrittenTexts(command.Text)?[LanguageType.English] ?? string.Empty;

    private static string FlagText(StoryCommand command)
    {
        var name = StoryScript.BareName(command)!;
        var arguments = ScenarioLineRules.CutArguments(command.Text, $">>{name}(");
        var flag = arguments.Length > 1 ? arguments[1] : "?";
        var value = arguments.Length > 2 ? arguments[2] : "?";
        if (name == "SetFlag")
        {
            return $"{flag} = {value}";
        }
        // A negative value brings its own sign: AddFlag with -1 reads "TRUST -1", with 2 "TRUST
        // +2".
        return value.StartsWith('-') ? $"{flag} {value}" : $"{flag} +{value}";
    }

    /// <summary>Which answers of the question lead into the first lane and which into the second.</summary>
    private static (string First, string Second) Answers(string condition, string questionFlag, string yesText, string noText)
    {
        // When the branch tests another flag than the question sets, or a value is no number, the
        // answers say nothing about the lanes, so the condition and its negation are shown
        // instead.
        if (!TrySplitCondition(condition, out var flag, out var op, out var value) || flag != questionFlag
            || !ScenarioLineRules.TryParseInt(yesText, out var yes) || !ScenarioLineRules.TryParseInt(noText, out var no))
        {
            var shown = PrettyCondition(condition);
            return (shown, Negate(shown));
        }
        // Tries both answers against the condition. For "TRUST==1" with yes = 1 and no = 0 the
        // lanes read "yes" and "no"; for "TRUST>0" with 2 and 1 they read "yes / no" and "never".
        var yesHolds = Holds(op, yes, value);
        var noHolds = Holds(op, no, value);
        return (AnswerList(yesHolds, noHolds), AnswerList(!yesHolds, !noHolds));
    }

    private static string AnswerList(bool yes, bool no) => (yes, no) switch
    {
        (true, true) => "yes / no",
        (true, false) => "yes",
        (false, true) => "no",
        _ => "never",
    };

    private static bool Holds(string op, int flag, int value) => op switch
    {
        "==" => flag == value,
        "!=" => flag != value,
        ">" => flag > value,
        "<" => flag < value,
        _ => true,
    };

    /// <summary>
    /// Succeeds only for one flag, one operator and one whole number; on false, callers do not use
    /// the parts.
    /// </summary>
    private static bool TrySplitCondition(string condition, out string flag, out string op, out int value)
    {
        var parts = condition.Split(s_operators, StringSplitOptions.None);
        flag = parts[0];
        op = string.Empty;
        value = 0;
        if (parts.Length != 2 || !ScenarioLineRules.TryParseInt(parts[1], out value))
        {
            return false;
        }
        // Split drops the operator, so it is cut back out by length: "TRUST==1" has 8 characters,
        // less 5 and 1, which leaves the 2 of "==".
        op = condition.Substring(flag.Length, condition.Length - flag.Length - parts[1].Length);
        return true;
    }

    private static string PrettyCondition(string condition)
    {
        if (!TrySplitCondition(condition, out var flag, out var op, out var value))
        {
            return condition;
        }
        var shown = op switch { "==" => "=", "!=" => "≠", _ => op };
        return $"{flag} {shown} {value}";
    }

    private static string Negate(string shown)
    {
        // Relies on the spaced form from PrettyCondition: "TRUST > 1" becomes "TRUST ≤ 1". A text
        // without exactly three pieces, or with another operator, gives "else".
        var pieces = shown.Split(' ');
        if (pieces.Length != 3)
        {
            return "else";
        }
        var negated = pieces[1] switch { "=" => "≠", "≠" => "=", ">" => "≤", "<" => "≥", _ => null };
        return negated is null ? "else" : $"{pieces[0]} {negated} {pieces[2]}";
    }
}
