namespace Heartline.Tools.Autoplay;

/// <summary>What one autoplay run plays: the route, the answers to its choices in order (true = yes; a choice past
/// the list is answered yes, the first branch), how many double taps for groans to make, and the world's settings.</summary>
public sealed record AutoplayOptions(
    string Route,
    IReadOnlyList<bool> Answers,
    int Groans,
    string ContentRoot,
    int Seed,
    string Language)
{
    /// <summary>Frame time of the simulation, as the headless host steps by default.</summary>
    public float FixedDeltaTime { get; init; } = 1f / 60f;

    /// <summary>Whether the tap mini-game is won or lost.</summary>
    public AutoplayMiniGame MiniGame { get; init; } = AutoplayMiniGame.Win;

    /// <summary>Game time without a command after which the story counts as stalled.</summary>
    public float StallSeconds { get; init; } = 600f;
}
