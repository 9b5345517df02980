using Heartline.Engine.Core;

namespace Heartline.Engine.UI;

/// <summary>Clips its subtree to its rectangle (drawing and pointer hits), without needing a graphic.</summary>
public sealed class RectMask2D : Component
{
}
