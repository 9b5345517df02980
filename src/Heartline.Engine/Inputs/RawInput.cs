using System.Numerics;

namespace Heartline.Engine.Inputs;

/// <summary>What the host read from the devices for one frame: whether the pointer (first finger or left mouse
/// button) is down and where, in screen pixels from the bottom-left corner, and the back key.</summary>
public readonly record struct RawInput(bool PointerDown, Vector2 PointerPosition, bool BackPressed, bool PointerCanceled = false)
{
    public static readonly RawInput None = new(false, Vector2.Zero, false);
}
