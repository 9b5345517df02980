namespace Heartline.Tools.Graph;

/// <summary>
/// An arrow from a node to a label: <see cref="ToNode"/> is the node index it lands at, or null when it lands at
/// the top of <see cref="ToRoute"/>; <see cref="ToRoute"/> is null when the label does not exist.
/// </summary>
public sealed record GraphLink(int FromNode, string FromRoute, string ToLabel, string? ToRoute, int? ToNode, string Caption,
    GraphLink.LinkKind Kind)
{
    public enum LinkKind
    {
        Branch,
        Root,
        Jump,
        MultiTap,
        FallThrough,
    }

    public bool CrossesRoutes => ToRoute is not null && ToRoute != FromRoute;
}
