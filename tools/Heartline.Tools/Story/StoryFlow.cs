using Heartline.Game.Scenario;

namespace Heartline.Tools.Story;

/// <summary>
/// Where the player can go from each command: on to the next line, to a jump's label line, both ways for
/// branches, nowhere after a route exit. Labels are reached at their own line (the jump lands there).
/// </summary>
public static class StoryFlow
{
    public static IEnumerable<int> Successors(StoryScript script, StoryCommand command)
    {
        var next = command.Index + 1;
        switch (StoryScript.BareName(command))
        {
            case "RouteExit":
                yield break;
            case "GoToLabel":
                if (LabelLine(script, JumpTarget(command.Text)) is { } target)
                {
                    yield return target;
                }
                yield break;
            case "BranchLabel":
                foreach (var label in BranchTargets(command.Text))
                {
                    if (LabelLine(script, label) is { } line)
                    {
                        yield return line;
                    }
                }
                yield break;
            case "BranchRoot":
                if (LabelLine(script, BranchRootTarget(command.Text)) is { } root)
                {
                    yield return root;
                }
                yield return next;
                yield break;
            case "StartMultipleTapChangeRouteD":
                // Repeated double taps can switch the story to route D from here on.
                if (LabelLine(script, "ROUTE_D") is { } routeD)
                {
                    yield return routeD;
                }
                yield return next;
                yield break;
            default:
                yield return next;
                yield break;
        }
    }

    /// <summary>Every command index reachable from the given starts; an index equal to the command count means "ran off the end".</summary>
    public static HashSet<int> Reachable(StoryScript script, IEnumerable<int> starts)
    {
        var seen = new HashSet<int>();
        var stack = new Stack<int>(starts);
        while (stack.Count > 0)
        {
            var index = stack.Pop();
            if (!seen.Add(index) || index >= script.Commands.Count)
            {
                continue;
            }
            foreach (var next in Successors(script, script.Commands[index]))
            {
                stack.Push(next);
            }
        }
        return seen;
    }

    public static string JumpTarget(string line)
    {
        var pieces = ScenarioLineRules.Cut(line, ">>GoToLabel(", ")");
        return pieces.Length > 1 ? pieces[1] : string.Empty;
    }

    public static string[] BranchTargets(string line)
    {
        var pieces = ScenarioLineRules.Cut(ScenarioLineRules.RemoveSpaces(line), ">>BranchLabel(", "){", "}");
        return pieces.Length > 2 ? pieces[2].Split(',') : [];
    }

    public static string BranchCondition(string line)
    {
        var pieces = ScenarioLineRules.Cut(ScenarioLineRules.RemoveSpaces(line), ">>BranchLabel(", "){", "}");
        return pieces.Length > 1 ? pieces[1] : string.Empty;
    }

    public static string BranchRootTarget(string line)
    {
        var pieces = ScenarioLineRules.CutArguments(ScenarioLineRules.RemoveSpaces(line), ">>BranchRoot(");
        return pieces.Length > 3 ? pieces[3] : string.Empty;
    }

    /// <summary>The command index of a label's own line, where a jump lands.</summary>
    public static int? LabelLine(StoryScript script, string label) =>
        script.Labels.TryGetValue(label, out var value) ? value - 1 : null;
}
