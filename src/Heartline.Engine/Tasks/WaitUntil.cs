namespace Heartline.Engine.Tasks;

/// <summary>Yield from a frame task to resume on the first later frame where the condition holds
/// (checked once per frame, in the task phase). Immutable: make one per condition (a field of the component)
/// and yield it each time, so waiting allocates nothing.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
