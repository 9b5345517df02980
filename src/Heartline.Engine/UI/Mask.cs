using Heartline.Engine.Core;

namespace Heartline.Engine.UI;

/// <summary>Clips its subtree to its rectangle (drawing and pointer hits). The graphic on the same object is drawn
/// unless <see cref="ShowMaskGraphic"/> is off.</summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;
}
