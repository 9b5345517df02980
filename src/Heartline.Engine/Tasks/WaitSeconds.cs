namespace Heartline.Engine.Tasks;

/// <summary>Yield from a frame task to resume once this many seconds of frame time have passed.
/// Immutable: cache one per duration instead of allocating one per wait.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
