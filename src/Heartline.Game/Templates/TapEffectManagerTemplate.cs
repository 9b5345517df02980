using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Game.Actions;

namespace Heartline.Game.Templates;

/// <summary>The touch rings: a fixed pool drawn above the UI so they show on every screen.</summary>
internal static class TapEffectManagerTemplate
{
    public const int POOL_SIZE = 24;

    /// <summary>Soft monitor green of the rings.</summary>
    public static readonly ColorF RING_COLOR = new(0.55f, 1f, 0.8f, 0.9f);

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("TapEffectManager", typeof(Transform), parent);
        root.SetActive(false);
        var manager = root.AddComponent<TapEffectManager>();
        // World units are reference-canvas pixels (the main camera's half height is 960).
        manager.m_maxRadiusSize = 90f;
        manager.m_stopRadiusSize = 150f;
        manager.m_effectSpeed = 0.6f;
        manager.m_stopEffectSpeed = 0.9f;
        manager.m_intervalTime = 0.06f;
        manager.m_stopIntervalTime = 0.45f;
        manager.m_effectMoveTime = 0.1f;
        manager.m_moveCheckDistance = 5f;
        for (var i = 0; i < POOL_SIZE; i++)
        {
            var ring = new GameObject("TapEffect", typeof(Transform), root.Transform);
            var renderer = ring.AddComponent<RingRenderer>();
            renderer.Color = RING_COLOR;
            renderer.Layer = DrawLayer.Top;
            manager.m_listCircleEffect.Add(ring.AddComponent<TapEffect>());
        }
        root.SetActive(true);
        return root;
    }
}
