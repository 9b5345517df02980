using System.Numerics;
using Heartline.Engine.Inputs;

namespace Heartline.Engine;

/// <summary>Input of the current frame: the first touch (the left mouse button counts as one), the mouse and the back key.</summary>
public static class Input
{
    public static int TouchCount => Time.Current.Input.TouchCount;

    public static Touch GetTouch(int index) =>
        index == 0 && TouchCount > 0 ? Time.Current.Input.FirstTouch : throw new ArgumentOutOfRangeException(nameof(index));

    public static Vector2 MousePosition => Time.Current.Input.MousePosition;

    public static bool GetMouseButton(int button) => button == 0 && Time.Current.Input.MouseHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && Time.Current.Input.MouseDown;

    public static bool GetMouseButtonUp(int button) => button == 0 && Time.Current.Input.MouseUp;

    /// <summary>The platform back key (Escape) went down this frame.</summary>
    public static bool BackPressed => Time.Current.Input.BackPressed;
}
