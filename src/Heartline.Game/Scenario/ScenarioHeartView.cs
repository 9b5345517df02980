using System.Collections;
using System.Numerics;
using Heartline.Engine.Animation;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Actions;
using Heartline.Game.Utility;

namespace Heartline.Game.Scenario;

/// <summary>The heart picture of the game scene: swells and shrinks with the heartbeat's phase and fades in and
/// out when the heartbeat starts and stops.</summary>
public sealed class ScenarioHeartView : Component
{
    public const float FADE_ALPHA_MAX = 0.6f;

    /// <summary>Seconds of a fade in or out.</summary>
    private const float FADE_TIME = 1f;

    public CanvasGroup m_canvasGroup = null!;
    public AnimationCurve m_curve = AnimationCurve.Constant(0f, 1f, 1f);
    public float m_alpha;

    public float GetAlpha => m_alpha;

    /// <summary>Fades the heart in to <see cref="FADE_ALPHA_MAX"/> or out to 0 over one second, from the fade's
    /// own start value.</summary>
    public void HeartViewFadeStart(UtilityFade.FadeType fadeType) => StartTask(HeartViewFadeUpdate(fadeType));

    protected override void Update()
    {
        if (EffectHeartbeatManager.Instance is not { IsDestroyed: false } heartbeat)
        {
            return;
        }
        // The phase runs 0 to 2 over a sweep, a beat in each half: the curve is run through once per half.
        var frame = heartbeat.m_frame;
        var scale = m_curve.Evaluate(frame > 1f ? frame - 1f : frame);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    public IEnumerator HeartViewFadeUpdate(UtilityFade.FadeType fadeType)
    {
        var fadeOut = fadeType == UtilityFade.FadeType.FADE_OUT;
        m_alpha = fadeOut ? FADE_ALPHA_MAX : 0f;
        while (true)
        {
            if (UtilityFade.UpdateAlpha(fadeType, FADE_TIME, ref m_alpha, FADE_ALPHA_MAX, 0f))
            {
                m_alpha = fadeOut ? 0f : FADE_ALPHA_MAX;
                m_canvasGroup.Alpha = m_alpha;
                yield break;
            }
            m_canvasGroup.Alpha = m_alpha;
            yield return Wait.Frame;
        }
    }
}
