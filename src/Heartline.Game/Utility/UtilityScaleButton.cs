using System.Collections;
using System.Numerics;
using Heartline.Engine.Platform;
using Heartline.Engine.UI;
using Heartline.Game.Framework;

namespace Heartline.Game.Utility;

/// <summary>A button that pops on every click and, with a <see cref="PlaySe"/> beside it, plays its sound.</summary>
public class UtilityScaleButton : Button
{
    public RectTransform m_rectTrans = null!;
    public Vector3 m_firstScale;
    public float m_scaleAlpha;

    protected override void Awake()
    {
        base.Awake();
        onClick.AddListener(PlayScaleAnimation);
        if (GetComponent<PlaySe>() is { } playSe)
        {
            onClick.AddListener(playSe.OnTapButtonSePlay);
        }
        m_rectTrans = (RectTransform)Transform;
        m_firstScale = m_rectTrans.LocalScale;
    }

    public void PlayScaleAnimation()
    {
        UtilityVibrate.Vibrate(HapticKind.LightImpact);
        StartTask(UpdateScale());
    }

    /// <summary>Leaves the pop and the given action as the only click listeners.</summary>
    public void ResetTapEvent(Action tapEvent)
    {
        onClick.RemoveAllListeners();
        onClick.AddListener(PlayScaleAnimation);
        onClick.AddListener(tapEvent);
    }

    private void SetScale(float alpha) => m_rectTrans.LocalScale = ScalePop.ScaleAt(m_firstScale, alpha);

    private IEnumerator UpdateScale() => ScalePop.Run(() => m_scaleAlpha, a => m_scaleAlpha = a, SetScale);
}
