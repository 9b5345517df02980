namespace Heartline.Engine.Rendering;

/// <summary>
/// A component that puts triangles on screen. <see cref="FrameComposer"/> asks every active one by
/// <see cref="Layer"/> (world, overlay, top; renderers and canvases may each take any layer), then by
/// <see cref="SortingOrder"/>, then by hierarchy order.
/// </summary>
public interface IDrawSource
{
    DrawLayer Layer { get; }

    int SortingOrder { get; }

    void Draw(DrawList list, in FrameView view);
}
