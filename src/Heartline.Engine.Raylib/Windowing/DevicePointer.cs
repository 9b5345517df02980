using Heartline.Engine.Inputs;
using Heartline.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Heartline.Engine.Raylib.Windowing;

/// <summary>Reads the first touch (a real touch point, else the left mouse button) and the back key (Escape)
/// for one frame, in viewport pixels from the bottom-left.</summary>
internal sealed class DevicePointer
{
    private bool m_held;

    public RawInput Read(RectInt viewport)
    {
        var down = RL.IsMouseButtonDown(MouseButton.Left);
        var position = RL.GetMousePosition();
        if (RL.GetTouchPointCount() > 0)
        {
            down = true;
            position = RL.GetTouchPosition(0);
        }
        // A press that starts on a letterbox bar is not a touch on the game; one that starts inside and
        // wanders out stays held at the viewport's edge.
        if (down && !m_held && !Letterbox.Contains(viewport, position))
        {
            down = false;
        }
        m_held = down;
        return new RawInput(down, Letterbox.WindowToViewport(position, viewport), BackPressed());
    }

    public static bool BackPressed() => RL.IsKeyPressed(KeyboardKey.Escape);
}
