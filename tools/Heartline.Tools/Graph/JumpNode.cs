namespace Heartline.Tools.Graph;

/// <summary>A GoToLabel that is not the end of a choice lane.</summary>
public sealed record JumpNode(int Index, bool Reachable, string Target) : GraphNode(Index, Reachable)
{
    public override bool FallsThrough => false;
}
