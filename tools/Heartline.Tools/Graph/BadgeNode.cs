namespace Heartline.Tools.Graph;

/// <summary>An action the player takes part in, or the start of the double-tap switch.</summary>
public sealed record BadgeNode(int Index, bool Reachable, BadgeNode.BadgeKind Kind, string Text) : GraphNode(Index, Reachable)
{
    public enum BadgeKind
    {
        TapWait,
        Popup,
        MiniGame,
        CrackScreen,
        MultiTap,
    }
}
