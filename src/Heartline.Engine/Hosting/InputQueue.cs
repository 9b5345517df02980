using System.Numerics;
using Heartline.Engine.Inputs;

namespace Heartline.Engine.Hosting;

/// <summary>Scripted input, one raw reading per frame: touches, moves, releases, swipes and the back key are queued
/// and taken one frame at a time, so a test's or a replay file's gestures reach the game through the same
/// path as real input. When the queue is empty the pointer stays as the last reading left it.</summary>
public sealed class InputQueue
{
    private readonly Queue<RawInput> m_frames = new();
    private bool m_down;
    private Vector2 m_position;

    public int Pending => m_frames.Count;

    /// <summary>The reading for the next frame.</summary>
    public RawInput Next()
    {
        if (m_frames.Count > 0)
        {
            var next = m_frames.Dequeue();
            m_down = next.PointerDown;
            m_position = next.PointerPosition;
            return next;
        }
        return new RawInput(m_down, m_position, false);
    }

    /// <summary>Finger down at <paramref name="position"/> (screen pixels from the bottom-left) and held.</summary>
    public void Down(Vector2 position) => m_frames.Enqueue(new RawInput(true, position, false));

    public void Move(Vector2 position) => m_frames.Enqueue(new RawInput(true, position, false));

    public void Up() => m_frames.Enqueue(new RawInput(false, LastQueuedPosition(), false));

    /// <summary>Down for one frame, then up.</summary>
    public void Tap(Vector2 position)
    {
        Down(position);
        m_frames.Enqueue(new RawInput(false, position, false));
    }

    /// <summary>Down at <paramref name="from"/>, moved in <paramref name="frames"/> even steps to <paramref name="to"/>, then up.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 6)
    {
        frames = Math.Max(1, frames);
        Down(from);
        for (var i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)frames));
        }
        m_frames.Enqueue(new RawInput(false, to, false));
    }

    /// <summary>Holds the pointer as it is for <paramref name="frames"/> frames.</summary>
    public void Hold(int frames)
    {
        var last = LastQueued();
        for (var i = 0; i < frames; i++)
        {
            m_frames.Enqueue(last with { BackPressed = false });
        }
    }

    public void Back()
    {
        var last = LastQueued();
        m_frames.Enqueue(last with { BackPressed = true });
    }

    private RawInput LastQueued()
    {
        RawInput last = new(m_down, m_position, false);
        foreach (var frame in m_frames)
        {
            last = frame;
        }
        return last;
    }

    private Vector2 LastQueuedPosition() => LastQueued().PointerPosition;
}
