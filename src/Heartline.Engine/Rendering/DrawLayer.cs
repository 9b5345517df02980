namespace Heartline.Engine.Rendering;

/// <summary>The coarse drawing order of the frame: every renderer and canvas has a layer (settable), and the frame
/// draws layer by layer, by sorting order within one.</summary>
public enum DrawLayer
{
    /// <summary>Default of world renderers (rings, trails, sprites): under every canvas of the overlay.</summary>
    World = 0,

    /// <summary>Default of canvases; world renderers placed here sort among them by sorting order.</summary>
    Overlay = 1,

    /// <summary>Drawn over every canvas (touch feedback, which must show on any screen).</summary>
    Top = 2,
}
