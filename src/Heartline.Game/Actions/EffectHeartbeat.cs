using Heartline.Engine.Core;
using Heartline.Engine.Rendering;

namespace Heartline.Game.Actions;

/// <summary>One pen of the heart monitor: the trail it leaves and the glow at its tip.</summary>
public sealed class EffectHeartbeat : Component
{
    public TrailRenderer m_trailRenderer = null!;
    public SpriteRenderer m_penGlow = null!;
}
