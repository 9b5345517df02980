namespace Heartline.Tools.Graph;

/// <summary>One route drawn as a column: the nodes from its label to the next route label, in file order.</summary>
public sealed record RouteColumn(string RouteId, int LabelIndex, bool Reachable, int VoiceLines, int Choices,
    IReadOnlyList<GraphNode> Nodes);
