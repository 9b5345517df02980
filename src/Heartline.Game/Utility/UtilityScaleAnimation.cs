/*
 * Pops an element by lending ScalePop.Run access to the phase in m_scaleAlpha and to SetScale,
 * which adds the phase's growth to the scale captured in Awake.
 */
using System.Collections;
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.UI;

namespace Heartline.Game.Utility;

/// <summary>Gives a UI element a short pop with a light haptic tap (list cells).</summary>
public sealed class UtilityScaleAnimation : Component
{
    public const float SCALE_TIME = 0.05f;
    public const float SCALE_VALUE = 0.3f;

    public RectTransform m_rectTrans = null!;
    public Vector3 m_firstScale;
    public float m_scaleAlpha;

    protected override void Awake()
    {
        m_rectTrans = (RectTransform)Transform;
        // Each step is computed from this base, not from the current scale, so repeated pops do
        // not add up: from 1, phase 0.5 gives 1.15.
        m_firstScale = m_rectTrans.LocalScale;
    }

    public void PlayScaleAnimation()
    {
        UtilityVibrate.Vibrate(HapticKind.LightImpact);
        StartTask(UpdateScale());
    }

    internal void SetScale(float alpha) => m_rectTrans.LocalScale = ScalePop.ScaleAt(m_firstScale, alpha);

    private IEnumerator UpdateScale() => ScalePop.Run(() => m_scaleAlpha, a => m_scaleAlpha = a, SetScale);
}
