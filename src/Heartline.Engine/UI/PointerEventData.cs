using System.Numerics;
using Heartline.Engine.Core;

namespace Heartline.Engine.UI;

/// <summary>The pointer as the event system sees it during one press: positions in screen pixels from the bottom-left.
/// One instance is reused for every press.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the press (its down handler, or the click handler when none).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The topmost graphic's object under the pointer at the last raycast.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object receiving drag events, once the press became a drag.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once the press became a drag (or was cancelled): releasing then clicks nothing.</summary>
    public bool EligibleForClick { get; internal set; }
}
