namespace Heartline.Tools.Graph;

/// <summary>One box of the story graph, named by the command index of the line it starts at.</summary>
public abstract record GraphNode(int Index, bool Reachable)
{
    /// <summary>Whether the story goes on to the node drawn below this one.</summary>
    public virtual bool FallsThrough => true;
}
