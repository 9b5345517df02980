namespace Heartline.Tools.Graph;

/// <summary>A plain label inside a route, drawn so that the jumps to it have somewhere to land.</summary>
public sealed record LabelNode(int Index, bool Reachable, string Name) : GraphNode(Index, Reachable);
