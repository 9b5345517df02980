using Heartline.Engine.Core;
using Heartline.Engine.Rendering;

namespace Heartline.Game.Actions;

/// <summary>One pen of the heart monitor: the trail it leaves and the glow at its tip, shown while it draws.</summary>
public sealed class EffectHeartbeat : Component
{
    public TrailRenderer m_trailRenderer = null!;
    public SpriteRenderer m_penGlow = null!;

    /// <summary>Shows the glow on the pen that draws now; the resting pen only leaves its fading trace.</summary>
    public void SetPenVisible(bool isVisible) => m_penGlow.Enabled = isVisible;
}
