namespace Heartline.Tools.Graph;

/// <summary>An arrow's path (the last point is its head) and where its caption stands, if it has one.</summary>
public sealed record PlacedLink(GraphLink Link, IReadOnlyList<GraphPoint> Points, GraphPoint? CaptionAt);
