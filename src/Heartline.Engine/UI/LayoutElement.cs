using Heartline.Engine.Core;

namespace Heartline.Engine.UI;

/// <summary>Overrides the preferred size a layout group or size fitter reads for this object, or keeps it out
/// of its parent's layout. Negative values mean "not set".</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public bool IgnoreLayout { get; set; }
}
