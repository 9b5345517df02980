namespace Heartline.Tools.Graph;

/// <summary>The answers written at the top of a fork's lane.</summary>
public sealed record LaneTag(double X, double Y, string Text);
