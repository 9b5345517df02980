namespace Heartline.Tools.Graph;

/// <summary>A RouteExit: the ending of <see cref="Route"/>, with the heart stopped when its life is 0 or less.</summary>
public sealed record EndingNode(int Index, bool Reachable, string Route, bool HeartStopped) : GraphNode(Index, Reachable)
{
    public override bool FallsThrough => false;
}
