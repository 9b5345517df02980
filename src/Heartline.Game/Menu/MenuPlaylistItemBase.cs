using System.Collections;
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Inputs;
using Heartline.Engine.Rendering;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Menu;

/// <summary>What every playlist row shares: the selection look, the cut of its text, and the swipe to the right
/// that slides its content aside to reveal a delete button (a swipe back to the left hides it).</summary>
public class MenuPlaylistItemBase : Component, IPointerDownHandler, IPointerUpHandler
{
    public const int MAX_VIEW_TEXT_COUNT = 12;
    public const float DELETE_SWIP_RANGE = 150f;
    public const float DELETE_SWIP_MOVE_TIME = 0.1f;

    /// <summary>How far an open row's content stands aside.</summary>
    public const float DELETE_SWIP_MOVE_X = 200f;

    public UtilityScaleAnimation? m_scaleAnimation;
    public Button m_buttonDelete = null!;
    public RectTransform m_moveObject = null!;
    public Text m_serifText = null!;
    public Image m_imageSelectBG = null!;
    public MasterDataLocalizeText? m_masterDataLocalizeText;
    public Text m_textDeleteButton = null!;
    public Vector2 m_swipStartPosition;
    public Vector2 m_swipEndPosition;
    public Vector2 m_moveBeforePosition;
    public float m_moveAlpha = 1f;
    public bool m_isDeleteSwipNow;
    public bool m_isNowInput;

    private FrameTask? m_moveTask;

    /// <summary>Called before the row opens; a row closes the others here.</summary>
    public virtual void EndDeleteSwip()
    {
    }

    public void ChangeSelectView(bool isSelect)
    {
        m_imageSelectBG.GameObject.SetActive(isSelect);
        m_serifText.Color = isSelect ? new ColorF(0f, 0f, 0f, 1f) : ColorF.White;
    }

    /// <summary>A text of at most 12 characters whole; a longer one cut to 12 and "　...".</summary>
    public static string GetViewSerifText(string serif) =>
        serif.Length <= MAX_VIEW_TEXT_COUNT ? serif : string.Concat(serif.AsSpan(0, MAX_VIEW_TEXT_COUNT), "　...");

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Input.TouchCount > 0)
        {
            m_swipStartPosition = Input.GetTouch(0).Position;
            m_isNowInput = true;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }

    /// <summary>Slides the row's content: <see cref="UtilityFade.FadeType.FADE_OUT"/> opens it (200 units to the
    /// right, then the delete button shows), <see cref="UtilityFade.FadeType.FADE_IN"/> hides the button and closes it.</summary>
    public IEnumerator UpdateMoveView(UtilityFade.FadeType type)
    {
        var opening = type == UtilityFade.FadeType.FADE_OUT;
        if (!opening)
        {
            m_buttonDelete.GameObject.SetActive(false);
        }
        m_moveAlpha = opening ? 1f : 0f;
        while (!UtilityFade.UpdateAlpha(type, DELETE_SWIP_MOVE_TIME, ref m_moveAlpha, 1f, 0f))
        {
            ApplyMove();
            yield return Wait.Frame;
        }
        m_moveAlpha = opening ? 0f : 1f;
        ApplyMove();
        if (opening)
        {
            m_buttonDelete.GameObject.SetActive(true);
        }
        yield return Wait.Frame;
    }

    /// <summary>Starts a slide, ending one still running so two never fight over the row.</summary>
    protected void StartMove(UtilityFade.FadeType type)
    {
        StopTask(m_moveTask);
        m_moveTask = StartTask(UpdateMoveView(type));
    }

    protected override void Update()
    {
        if (!m_isNowInput)
        {
            return;
        }
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
        {
            return;
        }
        // A touch already gone ends where it began: an end point left over from an earlier swipe must not count.
        m_swipEndPosition = Input.TouchCount > 0 ? Input.GetTouch(0).Position : m_swipStartPosition;
        m_isNowInput = false;
        var start = m_swipStartPosition;
        var end = m_swipEndPosition;
        if (MathF.Abs(start.X - end.X) < DELETE_SWIP_RANGE)
        {
            return;
        }
        if (m_isDeleteSwipNow && start.X > end.X)
        {
            StartMove(UtilityFade.FadeType.FADE_IN);
            m_isDeleteSwipNow = false;
        }
        else if (!m_isDeleteSwipNow && start.X < end.X)
        {
            EndDeleteSwip();
            StartMove(UtilityFade.FadeType.FADE_OUT);
            m_isDeleteSwipNow = true;
        }
    }

    private void ApplyMove() =>
        m_moveObject.AnchoredPosition = new Vector2(
            m_moveBeforePosition.X + DELETE_SWIP_MOVE_X * Math.Clamp(1f - m_moveAlpha, 0f, 1f), m_moveBeforePosition.Y);
}
