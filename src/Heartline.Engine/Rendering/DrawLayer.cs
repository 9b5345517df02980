namespace Heartline.Engine.Rendering;

public enum DrawLayer
{
    World = 0,
    Overlay = 1,
}
