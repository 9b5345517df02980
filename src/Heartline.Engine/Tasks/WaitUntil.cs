namespace Heartline.Engine.Tasks;

/// <summary>Yield from a frame task to resume on the first later frame where the condition holds
/// (checked once per frame, in the task phase).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
