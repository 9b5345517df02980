namespace Heartline.Engine.Tasks;

/// <summary>Yield from a frame task to resume after the current frame has been drawn. Use <see cref="Wait.EndOfFrame"/>.</summary>
public sealed class WaitEndOfFrame
{
    internal WaitEndOfFrame() { }
}
