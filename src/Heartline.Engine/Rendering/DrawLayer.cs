namespace Heartline.Engine.Rendering;

public enum DrawLayer
{
    World = 0,
    Overlay = 1,

    /// <summary>World objects drawn over every canvas (touch feedback, which must show on any screen).</summary>
    Top = 2,
}
