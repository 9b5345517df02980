namespace Heartline.Tools.Graph;

/// <summary>A node with its box and its text already cut into the lines that fit the box.</summary>
public sealed record PlacedNode(GraphNode Node, Box Box, IReadOnlyList<string> Lines, IReadOnlyList<string> Extra);
