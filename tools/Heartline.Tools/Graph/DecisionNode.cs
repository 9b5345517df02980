namespace Heartline.Tools.Graph;

/// <summary>A flag test that jumps (BranchLabel, BranchRoot); <see cref="Outcome"/> says where each result goes.</summary>
public sealed record DecisionNode(int Index, bool Reachable, string Condition, string Outcome, bool GoesOn)
    : GraphNode(Index, Reachable)
{
    public override bool FallsThrough => GoesOn;
}
