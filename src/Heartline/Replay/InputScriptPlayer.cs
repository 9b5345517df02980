using System.Numerics;
using Heartline.Engine.Hosting;

namespace Heartline.Replay;

/// <summary>Feeds an input script's gestures into a host's input queue as their time comes: a gesture at time t
/// reaches the game in the first frame that starts at or after t. Positions are mapped from the reference canvas
/// (top-left origin) to the viewport's pixels from the bottom-left at the moment they are queued.</summary>
public sealed class InputScriptPlayer(InputScript script, InputQueue queue, float frameSeconds)
{
    private const double TIME_EPSILON = 1e-6;

    private int m_next;

    public bool Finished => m_next >= script.Events.Count;

    /// <summary>Queues every gesture due at <paramref name="frameStartTime"/> (seconds of frame time so far).</summary>
    public void Advance(double frameStartTime, int viewportWidth, int viewportHeight)
    {
        while (m_next < script.Events.Count && script.Events[m_next].Time <= frameStartTime + TIME_EPSILON)
        {
            Queue(script.Events[m_next++], viewportWidth, viewportHeight);
        }
    }

    /// <summary>A reference-canvas position as viewport pixels from the bottom-left.</summary>
    public static Vector2 ToViewport(Vector2 canvas, int viewportWidth, int viewportHeight) => new(
        canvas.X * viewportWidth / InputScript.CANVAS_WIDTH,
        viewportHeight - canvas.Y * viewportHeight / InputScript.CANVAS_HEIGHT);

    private void Queue(InputScriptEvent e, int width, int height)
    {
        var from = ToViewport(e.From, width, height);
        switch (e.Kind)
        {
            case InputScriptEvent.EventKind.Down:
                queue.Down(from);
                break;
            case InputScriptEvent.EventKind.Move:
                queue.Move(from);
                break;
            case InputScriptEvent.EventKind.Up:
                queue.Up();
                break;
            case InputScriptEvent.EventKind.Tap:
                queue.Tap(from);
                break;
            case InputScriptEvent.EventKind.Swipe:
                var frames = Math.Max(1, (int)Math.Round(e.Duration / frameSeconds));
                queue.Swipe(from, ToViewport(e.To, width, height), frames);
                break;
            case InputScriptEvent.EventKind.Back:
                queue.Back();
                break;
        }
    }
}
