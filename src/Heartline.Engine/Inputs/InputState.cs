using System.Numerics;

namespace Heartline.Engine.Inputs;

/// <summary>Input of the current frame, derived from the host's raw reading: the touch phase follows from
/// the pointer's state in this frame and the one before (down: began; held and moved: moved; held: stationary;
/// released: ended, reported for one frame).</summary>
public sealed class InputState
{
    private bool m_wasDown;
    private Vector2 m_lastPosition;

    public int TouchCount { get; private set; }

    public Touch FirstTouch { get; private set; }

    public Vector2 MousePosition { get; private set; }

    /// <summary>Left button held (button 0), as the first touch.</summary>
    public bool MouseHeld { get; private set; }

    public bool MouseDown { get; private set; }

    public bool MouseUp { get; private set; }

    /// <summary>The back key (Escape on the desktop) was pressed this frame.</summary>
    public bool BackPressed { get; private set; }

    internal void BeginFrame(RawInput raw)
    {
        var position = raw.PointerDown ? raw.PointerPosition : (m_wasDown ? m_lastPosition : raw.PointerPosition);
        MousePosition = raw.PointerPosition;
        BackPressed = raw.BackPressed;
        if (raw.PointerDown)
        {
            var phase = !m_wasDown ? TouchPhase.Began : (position != m_lastPosition ? TouchPhase.Moved : TouchPhase.Stationary);
            FirstTouch = new Touch(position, m_wasDown ? position - m_lastPosition : Vector2.Zero, phase);
            TouchCount = 1;
        }
        else if (m_wasDown)
        {
            FirstTouch = new Touch(m_lastPosition, Vector2.Zero, raw.PointerCanceled ? TouchPhase.Canceled : TouchPhase.Ended);
            TouchCount = 1;
        }
        else
        {
            TouchCount = 0;
        }
        MouseDown = raw.PointerDown && !m_wasDown;
        MouseUp = !raw.PointerDown && m_wasDown;
        MouseHeld = raw.PointerDown;
        m_wasDown = raw.PointerDown;
        if (raw.PointerDown)
        {
            m_lastPosition = position;
        }
    }
}
