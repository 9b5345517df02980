using System.Collections;
using Heartline.Engine.Animation;
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Utility;

namespace Heartline.Game.Scenario;

/// <summary>The heart picture of the game scene: swells and shrinks with the heartbeat's phase and fades in and
/// out when the heartbeat starts and stops.</summary>
public sealed class ScenarioHeartView : Component
{
    public const float FADE_ALPHA_MAX = 0.6f;

    public CanvasGroup m_canvasGroup = null!;
    public AnimationCurve m_curve = AnimationCurve.Constant(0f, 1f, 1f);
    public float m_alpha;

    public float GetAlpha => m_alpha;

    public void HeartViewFadeStart(UtilityFade.FadeType fadeType)
    {
    }

    public IEnumerator HeartViewFadeUpdate(UtilityFade.FadeType fadeType)
    {
        yield break;
    }
}
