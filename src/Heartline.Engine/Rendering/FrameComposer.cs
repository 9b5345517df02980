using Heartline.Engine.Core;

namespace Heartline.Engine.Rendering;

/// <summary>
/// Builds one frame's <see cref="DrawList"/> from the world: every active, enabled <see cref="IDrawSource"/>,
/// by layer (world, overlay, top), then by sorting order, then in hierarchy order (depth first, parents before
/// children). Runs after the frame's updates and before end-of-frame tasks.
/// </summary>
public sealed class FrameComposer
{
    private readonly List<(IDrawSource Source, int Sequence)> m_sources = new();
    private static readonly Comparison<(IDrawSource Source, int Sequence)> s_order = Compare;

    public DrawList List { get; } = new();

    public DrawList Compose(World world, int viewportWidth, int viewportHeight)
    {
        List.Reset(viewportWidth, viewportHeight);
        m_sources.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }
        m_sources.Sort(s_order);
        var view = new FrameView(viewportWidth, viewportHeight, world.TimeSinceStart);
        foreach (var (source, _) in m_sources)
        {
            List.CurrentLayer = source.Layer;
            List.CurrentSortingOrder = source.SortingOrder;
            source.Draw(List, view);
        }
        return List;
    }

    private void Collect(GameObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        // Indexed loops: enumerating the read-only list views would box an enumerator per object per frame.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawSource source && components[i].Enabled)
            {
                m_sources.Add((source, m_sources.Count));
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].GameObject);
        }
    }

    private static int Compare((IDrawSource Source, int Sequence) a, (IDrawSource Source, int Sequence) b)
    {
        // As ints: Enum.CompareTo takes an object and would box both layers on every comparison.
        var c = ((int)a.Source.Layer).CompareTo((int)b.Source.Layer);
        if (c != 0)
        {
            return c;
        }
        c = a.Source.SortingOrder.CompareTo(b.Source.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
