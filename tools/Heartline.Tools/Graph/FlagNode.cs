namespace Heartline.Tools.Graph;

/// <summary>Flag changes in a row (SetFlag, AddFlag), written as "TRUST +1 · PROMISE = 1".</summary>
public sealed record FlagNode(int Index, bool Reachable, string Text) : GraphNode(Index, Reachable);
