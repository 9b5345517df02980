namespace Heartline.Tools.Graph;

/// <summary>The story as the graph draws it: the routes as columns and the arrows between nodes.</summary>
public sealed record StoryGraph(IReadOnlyList<RouteColumn> Columns, IReadOnlyList<GraphLink> Links)
{
    /// <summary>Every node of every column, lanes of choices included, in drawing order.</summary>
    public IEnumerable<GraphNode> AllNodes() => Columns.SelectMany(c => Flatten(c.Nodes));

    public IEnumerable<ChoiceNode> Forks() => AllNodes().OfType<ChoiceNode>().Where(c => c.IsFork);

    private static IEnumerable<GraphNode> Flatten(IEnumerable<GraphNode> nodes)
    {
        foreach (var node in nodes)
        {
            yield return node;
            if (node is ChoiceNode { IsFork: true } choice)
            {
                foreach (var inner in Flatten(choice.First!).Concat(Flatten(choice.Second!)))
                {
                    yield return inner;
                }
            }
        }
    }
}
