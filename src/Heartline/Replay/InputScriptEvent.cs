using System.Numerics;

namespace Heartline.Replay;

/// <summary>One scripted gesture: when (seconds from the start) and where (reference-canvas pixels, 1080 x 1920,
/// from the top-left as a designer reads a screenshot).</summary>
public readonly record struct InputScriptEvent(double Time, InputScriptEvent.EventKind Kind, Vector2 From, Vector2 To, double Duration, int Line)
{
    public enum EventKind
    {
        Down,
        Move,
        Up,
        Tap,
        Swipe,
        Back,
    }
}
