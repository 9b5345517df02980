/*
 * Runs a per-frame alpha fade on a graphic, using UtilityFade.UpdateAlpha for the arithmetic and
 * Apply to copy the result to the target. Start (when m_isStartTween is set) or StartTween
 * launches TweenUpdate, which picks a one-way fade or the loop from m_tweenType. The loop runs for
 * as long as m_isTweenNow stays true, and EndTween clears it.
 */
using System.Collections;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;

namespace Heartline.Game.Utility;

/// <summary>Fades one graphic's alpha in, out, or back and forth until told to stop.</summary>
public sealed class UtilityTweenAlpha : Component
{
    public enum TweenAlphaType
    {
        TweenFadeIn = 0,
        TweenFadeOut = 1,
        TweenFadeLoop = 2,
    }

    public Graphic? m_tweenTarget;
    public TweenAlphaType m_tweenType = TweenAlphaType.TweenFadeIn;
    /// <summary>
    /// Seconds to cover 0 to m_alphaMax, not the distance between the bounds: with bounds 0.5 and
    /// 1, a fade takes half this time.
    /// </summary>
    public float m_tweenTime;
    public float m_alpha;
    public float m_alphaMax = 1.0f;
    public float m_alphaMin;
    public bool m_isStartTween;
    private bool m_isTweenNow;
    private UtilityFade.FadeType m_fadeType = UtilityFade.FadeType.FADE_IN;

    protected override void Start()
    {
        if (m_isStartTween)
        {
            // Set before the task starts, because the loop mode tests the flag ahead of its first
            // step.
            m_isTweenNow = true;
            StartTask(TweenUpdate());
        }
    }

    public void StartTween()
    {
        m_isTweenNow = true;
        StartTask(TweenUpdate());
    }

    /// <summary>Stops the loop mode (the one-way fades end by themselves).</summary>
    public void EndTween() => m_isTweenNow = false;

    private void Apply()
    {
        if (m_tweenTarget is not null)
        {
            m_tweenTarget.Color = m_tweenTarget.Color.WithAlpha(m_alpha);
        }
    }

    private IEnumerator TweenUpdate()
    {
        switch (m_tweenType)
        {
            case TweenAlphaType.TweenFadeIn:
            case TweenAlphaType.TweenFadeOut:
                var type = m_tweenType == TweenAlphaType.TweenFadeIn ? UtilityFade.FadeType.FADE_IN : UtilityFade.FadeType.FADE_OUT;
                // A one-way fade starts from the bound opposite its goal, whatever alpha an
                // earlier tween left.
                m_alpha = type == UtilityFade.FadeType.FADE_IN ? m_alphaMin : m_alphaMax;
                while (!UtilityFade.UpdateAlpha(type, m_tweenTime, ref m_alpha, m_alphaMax, m_alphaMin))
                {
                    Apply();
                    yield return Wait.Frame;
                }
                yield return Wait.Frame;
                break;
            case TweenAlphaType.TweenFadeLoop:
                // Unlike the one-way fades, the loop rises from the current m_alpha.
                m_fadeType = UtilityFade.FadeType.FADE_IN;
                while (m_isTweenNow)
                {
                    if (UtilityFade.UpdateAlpha(m_fadeType, m_tweenTime, ref m_alpha, m_alphaMax, m_alphaMin))
                    {
                        // UpdateAlpha has clamped the alpha to the bound, so the next frame moves
                        // back from exactly there.
                        m_fadeType = m_fadeType == UtilityFade.FadeType.FADE_IN ? UtilityFade.FadeType.FADE_OUT : UtilityFade.FadeType.FADE_IN;
                    }
                    Apply();
                    yield return Wait.Frame;
                }
                yield return Wait.Frame;
                break;
            default:
                yield return Wait.Frame;
                break;
        }
    }
}
