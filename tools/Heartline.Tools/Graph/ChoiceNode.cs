namespace Heartline.Tools.Graph;

/// <summary>
/// A yes/no question. When the branch after it opens two lanes that join again, the lanes are kept here
/// (<see cref="IsFork"/>), each with the answers that lead into it.
/// </summary>
public sealed record ChoiceNode(int Index, bool Reachable, string Key, string Question, bool SunMoon,
    string FirstAnswers, IReadOnlyList<GraphNode>? First, string SecondAnswers, IReadOnlyList<GraphNode>? Second)
    : GraphNode(Index, Reachable)
{
    public bool IsFork => First is not null && Second is not null;

    /// <summary>A fork goes on below its join unless both lanes end inside themselves (an ending, a jump away).</summary>
    public override bool FallsThrough => !IsFork || LaneGoesOn(First!) || LaneGoesOn(Second!);

    private static bool LaneGoesOn(IReadOnlyList<GraphNode> lane) => lane.Count == 0 || lane[^1].FallsThrough;
}
