/*
 * Turns a button press into a flag that the title scene polls through m_isTouch. StartTouchScreen
 * shows the prompt and begins the blinking, OnTouchScreen ends it, and Update copies the tween's
 * alpha to the text.
 */
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Utility;

namespace Heartline.Game.Title;

/// <summary>The blinking "touch the screen" prompt and the full-screen button that takes the touch.</summary>
public sealed class TitleTouchScreen : Component
{
    public Text m_pleaseTouch = null!;
    public UtilityTweenAlpha m_tween = null!;
    public Button m_startButton = null!;

    private bool m_isTouchValue;

    public bool m_isTouch => m_isTouchValue;

    public void StartTouchScreen()
    {
        GameObject.SetActive(true);
        m_startButton.Enabled = true;
        m_tween.StartTween();
    }

    public void OnTouchScreen()
    {
        m_isTouchValue = true;
        // Disabled with the first touch so that the start is requested once; the flag itself is
        // cleared only in Awake.
        m_startButton.Enabled = false;
        m_tween.EndTween();
    }

    protected override void Awake()
    {
        m_isTouchValue = false;
        if (TitleManager.Instance is { } manager)
        {
            m_tween.m_tweenTime = manager.m_masterData.m_pleaseTouchTweenTime;
        }
    }

    protected override void Update() => m_pleaseTouch.Color = m_pleaseTouch.Color.WithAlpha(m_tween.m_alpha);
}
