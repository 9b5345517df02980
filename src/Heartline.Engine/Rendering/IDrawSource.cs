namespace Heartline.Engine.Rendering;

/// <summary>
/// A component that puts triangles on screen. <see cref="FrameComposer"/> asks every active one, world layer
/// first (camera space: rings, trails, sprites), then overlay canvases, each ordered by
/// <see cref="SortingOrder"/> and then by hierarchy order.
/// </summary>
public interface IDrawSource
{
    DrawLayer Layer { get; }

    int SortingOrder { get; }

    void Draw(DrawList list, in FrameView view);
}
