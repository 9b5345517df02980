using System.Collections;
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Menu;

/// <summary>
/// Common base of the menu's views (scenario list, playlists, options). Opening a view fades the other entries of
/// the main list away, slides the view's own entry button up into a header and fades the view in beneath it;
/// closing runs the same three steps in reverse.
/// </summary>
public class MenuListButtonBase : Component
{
    public const float FADE_TIME = 0.1f;
    public const float INTERVAL_TIME = 0.05f;
    public const float MOVE_TIME = 0.1f;

    /// <summary>Anchored y of an entry button while it is a view's header.</summary>
    public const float HEADER_POSITION_Y = 870f;

    public int m_index;
    public CanvasGroup m_group = null!;
    public RectTransform m_moveTarget = null!;
    public CanvasGroup m_moveButtonBack = null!;
    public Image m_moveButtonIcon = null!;
    public Text m_moveButtonText = null!;
    public float m_alpha;
    public Vector2 m_firstPosition;

    /// <summary>Prepares the view's content; runs as the view opens.</summary>
    public virtual void Initialization()
    {
    }

    /// <summary>The view is fully shown.</summary>
    public virtual void FadeInEnd()
    {
    }

    /// <summary>The view is being closed.</summary>
    public virtual void BackEnd()
    {
    }

    public void StartView()
    {
        GameObject.SetActive(true);
        StartTask(FadeIn());
    }

    public void OnTapBack()
    {
        BackEnd();
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Cancel, true);
        SceneManager.Instance?.StartNoiceTransition(false);
        StartTask(FadeOut());
    }

    public IEnumerator FadeIn()
    {
        MenuManager.Instance?.m_menuList.SetButtonEnable(false);
        Initialization();
        m_firstPosition = m_moveTarget.AnchoredPosition;
        yield return StartTask(UpdateMenuListView(UtilityFade.FadeType.FADE_OUT));
        yield return Wait.Seconds(INTERVAL_TIME);
        yield return StartTask(UpdateMenuButtonPosition(UtilityFade.FadeType.FADE_OUT));
        yield return Wait.Seconds(INTERVAL_TIME);
        yield return StartTask(UpdateNextView(UtilityFade.FadeType.FADE_IN));
        FadeInEnd();
        yield return Wait.Frame;
    }

    public IEnumerator FadeOut()
    {
        if (Fotter.Instance is { } fotter)
        {
            fotter.SetImage(0, Fotter.EnumUIType.Back);
            fotter.SetImage(1, Fotter.EnumUIType.Rewind);
            fotter.SetImage(2, Fotter.EnumUIType.Skip);
            fotter.SetImage(3, Fotter.EnumUIType.BookmarkOff);
            fotter.SetEvent(MenuScene.OnTapReturnTitleFromView, null, null, null);
        }
        yield return StartTask(UpdateNextView(UtilityFade.FadeType.FADE_OUT));
        yield return Wait.Seconds(INTERVAL_TIME);
        yield return StartTask(UpdateMenuButtonPosition(UtilityFade.FadeType.FADE_IN));
        yield return Wait.Seconds(INTERVAL_TIME);
        yield return StartTask(UpdateMenuListView(UtilityFade.FadeType.FADE_IN));
        MenuManager.Instance?.m_menuList.SetButtonEnable(true);
        GameObject.SetActive(false);
        yield return Wait.Frame;
    }

    /// <summary>Every other entry of the main list takes the step's alpha; at the end they take taps again
    /// (fade-in) or stop taking them (fade-out).</summary>
    public IEnumerator UpdateMenuListView(UtilityFade.FadeType type)
    {
        return RunStep(type, FADE_TIME, ApplyMenuListView, () =>
        {
            if (MenuManager.Instance?.m_menuList is not { } list)
            {
                return;
            }
            for (var i = 0; i < list.m_listGroup.Count; i++)
            {
                if (i != m_index)
                {
                    list.m_listGroup[i].BlocksRaycasts = type == UtilityFade.FadeType.FADE_IN;
                }
            }
        });
    }

    /// <summary>The entry button moves between where it was and the header position, its plate fading in and its
    /// icon and label turning black as it rises.</summary>
    public IEnumerator UpdateMenuButtonPosition(UtilityFade.FadeType type) => RunStep(type, MOVE_TIME, ApplyMenuButtonPosition, null);

    /// <summary>The view's own content takes the step's alpha.</summary>
    public IEnumerator UpdateNextView(UtilityFade.FadeType type) => RunStep(type, FADE_TIME, ApplyNextView, null);

    private IEnumerator RunStep(UtilityFade.FadeType type, float time, Action apply, Action? atEnd)
    {
        var fadeIn = type == UtilityFade.FadeType.FADE_IN;
        m_alpha = fadeIn ? UtilityFade.ALPHA_MIN : UtilityFade.ALPHA_MAX;
        while (!UtilityFade.UpdateAlpha(type, time, ref m_alpha, UtilityFade.ALPHA_MAX, UtilityFade.ALPHA_MIN))
        {
            apply();
            yield return Wait.Frame;
        }
        m_alpha = fadeIn ? UtilityFade.ALPHA_MAX : UtilityFade.ALPHA_MIN;
        apply();
        atEnd?.Invoke();
    }

    private void ApplyMenuListView()
    {
        if (MenuManager.Instance?.m_menuList is not { } list)
        {
            return;
        }
        for (var i = 0; i < list.m_listGroup.Count; i++)
        {
            if (i != m_index)
            {
                list.m_listGroup[i].Alpha = m_alpha;
            }
        }
    }

    private void ApplyMenuButtonPosition()
    {
        var p = Math.Clamp(1f - m_alpha, 0f, 1f);
        m_moveButtonBack.Alpha = p;
        var tint = new ColorF(m_alpha, m_alpha, m_alpha, 1f);
        m_moveButtonIcon.Color = tint;
        m_moveButtonText.Color = tint;
        var position = m_moveTarget.AnchoredPosition;
        m_moveTarget.AnchoredPosition = new Vector2(position.X, m_firstPosition.Y + (HEADER_POSITION_Y - m_firstPosition.Y) * p);
    }

    private void ApplyNextView() => m_group.Alpha = m_alpha;
}
