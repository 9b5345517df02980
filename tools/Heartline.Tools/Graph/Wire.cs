namespace Heartline.Tools.Graph;

/// <summary>A plain connector inside a column: from one node to the next, or the split and join of a fork.</summary>
public sealed record Wire(IReadOnlyList<GraphPoint> Points, bool Reachable);
