namespace Heartline.Tools.Graph;

/// <summary>Voice lines that follow one another with no choice or action between them; the caption is the first line's English text.</summary>
public sealed record VoiceRunNode(int Index, bool Reachable, int Count, string Caption) : GraphNode(Index, Reachable);
