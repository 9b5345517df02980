/*
 * Shows a modal text box and reports through m_isClose when it is finished. Create fills in the
 * texts, activates the object and starts FadeIn, which enables the buttons once the box is fully
 * visible. OnButtonTap starts FadeOut, which for one special label also runs UpdateError before it
 * deactivates the object and sets m_isClose. The box fade and the error fade share m_alpha, so
 * they must run one after the other, as FadeOut does by waiting for each.
 */
using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Actions;

/// <summary>A message box that looks like a system alert: a text chosen by label and two buttons that both
/// acknowledge. The label "SCENARIO_POPUP_KILL" is followed by the curse error: an error panel blinks, fills with
/// "execute", fades, and the heart stops.</summary>
public sealed class ScenarioActionPopup : Component
{
    public const string CURSE_ERROR_LABEL = "SCENARIO_POPUP_KILL";
    public const string BUTTON_LABEL_LEFT = "SCENARIO_POPUP_OK1";
    public const string BUTTON_LABEL_RIGHT = "SCENARIO_POPUP_OK2";
    public const string ERROR_LINE =
        "\n   execute execute execute execute execute execute execute execute\nexecute execute execute execute execute execute execute execute";
    /// <summary>
    /// Each pass adds two rows, because ERROR_LINE holds two line breaks, so 25 passes give 50 rows
    /// in about 0.75 seconds.
    /// </summary>
    public const int ERROR_LINE_COUNT = 25;
    public const float ERROR_FADE_TIME = 0.3f;

    /// <summary>
    /// Waits of the curse error, in seconds and in order of use. With its six fades of 0.3 seconds,
    /// the whole sequence takes a little over 11 seconds.
    /// </summary>
    private static readonly WaitSeconds s_errorBlinkWait = Wait.Seconds(0.3f);
    private static readonly WaitSeconds s_errorLineWait = Wait.Seconds(0.03f);
    private static readonly WaitSeconds s_errorHoldWait = Wait.Seconds(4.5f);
    private static readonly WaitSeconds s_errorAfterFadeWait = Wait.Seconds(0.5f);
    private static readonly WaitSeconds s_deadWait = Wait.Seconds(3.5f);

    public MasterDataLocalizeText m_masterData = null!;
    public Image m_imageFadeBG = null!;
    public CanvasGroup m_groupPopup = null!;
    public Text m_text = null!;
    public Text m_textButtonLabelL = null!;
    public Text m_textButtonLabelR = null!;
    public CommonAudioSource m_audio = null!;
    public List<Button> m_listButton = new();
    public float m_fadeTime = 1.0f;
    private bool m_isCloseValue;
    public CanvasGroup m_groupError = null!;
    public Text m_textError = null!;
    /// <summary>
    /// Current alpha of whichever group is fading, m_groupPopup or m_groupError.
    /// </summary>
    private float m_alpha;
    private bool m_isCurseError;
    private bool m_isButtonTapped;

    /// <summary>
    /// Turns true at the very end of FadeOut, so a caller waiting on it also waits for the whole
    /// curse error when there is one.
    /// </summary>
    public bool m_isClose => m_isCloseValue;

    /// <summary>Builds the pop-up for the text of <paramref name="labelID"/> in the current language and opens it.</summary>
    public static ScenarioActionPopup Create(string labelID)
    {
        var language = LocalSaveData.GetNowLanguage();
        var canvas = GameObject.Find("Canvas");
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.ScenarioPopup), canvas?.Transform)!;
        // Searches inactive objects too, because the object is activated only further down, after
        // the texts are set.
        var popup = obj.GetComponentInChildren<ScenarioActionPopup>(includeInactive: true)!;
        // Decided once, from the label; FadeOut reads it later to choose whether the error
        // follows.
        popup.m_isCurseError = labelID == CURSE_ERROR_LABEL;
        popup.SetText(popup.m_text, labelID, language);
        popup.SetText(popup.m_textButtonLabelL, BUTTON_LABEL_LEFT, language);
        popup.SetText(popup.m_textButtonLabelR, BUTTON_LABEL_RIGHT, language);
        obj.SetActive(true);
        popup.FadeInStart();
        return popup;
    }

    /// <summary>
    /// Sets the same hidden, not yet closed state that FadeIn sets for itself.
    /// </summary>
    protected override void Start()
    {
        m_alpha = 0f;
        m_groupPopup.Alpha = 0f;
        m_isCloseValue = false;
    }

    /// <summary>The click action of both buttons: the tap sound, then the fade-out. The buttons stay enabled while
    /// the dialog fades out; a second tap then is ignored, or it would fade out (and run the curse error) twice.</summary>
    public void OnButtonTap()
    {
        if (m_isButtonTapped)
        {
            return;
        }
        // Not reset anywhere in this class, so one instance accepts one tap in its lifetime.
        m_isButtonTapped = true;
        m_audio.Stop();
        // Replaces the clip that FadeIn played as the opening sound; both use the same source.
        m_audio.SetClip(DefineSeName.SeID.Decision);
        m_audio.Play();
        StartTask(FadeOut());
    }

    public void FadeInStart() => StartTask(FadeIn());

    public IEnumerator FadeIn()
    {
        m_alpha = 0f;
        m_isCloseValue = false;
        m_groupPopup.Alpha = 0f;
        m_audio.Play();
        yield return StartTask(FadeUpdate(UtilityFade.FadeType.FADE_IN));
        // Enabled only after the fade-in has ended, so that a fade-out does not start while FadeIn
        // is still changing m_alpha.
        foreach (var button in m_listButton)
        {
            button.Interactable = true;
        }
    }

    public IEnumerator FadeOut()
    {
        yield return StartTask(FadeUpdate(UtilityFade.FadeType.FADE_OUT));
        // Lets the tap sound play out before the error sound starts or the object is deactivated.
        while (m_audio.IsPlaying)
        {
            yield return Wait.Frame;
        }
        if (m_isCurseError)
        {
            SoundManager.Instance?.PlaySe(DefineSeName.SeID.CurseError, true);
            // The panel starts transparent, since UpdateError opens with a fade-in.
            m_alpha = 0f;
            m_groupError.Alpha = 0f;
            yield return StartTask(UpdateError());
        }
        GameObject.SetActive(false);
        // Set in the same step as the deactivation, with no yield between them, so the flag does
        // not depend on this task being resumed on an inactive object.
        m_isCloseValue = true;
    }

    public IEnumerator FadeUpdate(UtilityFade.FadeType fadeType)
    {
        while (true)
        {
            if (UtilityFade.UpdateAlpha(fadeType, m_fadeTime, ref m_alpha, 1f, 0f))
            {
                // Lands on the exact end value, whatever the last step left. FadeOut relies on
                // this, as it starts from the stored alpha and does not reset it.
                m_alpha = fadeType == UtilityFade.FadeType.FADE_IN ? 1f : 0f;
                m_groupPopup.Alpha = m_alpha;
                yield break;
            }
            m_groupPopup.Alpha = m_alpha;
            yield return Wait.Frame;
        }
    }

    /// <summary>The curse error: the panel blinks, fills with lines of "execute", fades away, and the heart stops.</summary>
    public IEnumerator UpdateError()
    {
        // Three fade-ins and two fade-outs, 1.5 seconds in all. The odd number leaves the panel
        // visible for the lines that follow.
        yield return StartTask(UpdateErrorFade(UtilityFade.FadeType.FADE_IN));
        yield return StartTask(UpdateErrorFade(UtilityFade.FadeType.FADE_OUT));
        yield return StartTask(UpdateErrorFade(UtilityFade.FadeType.FADE_IN));
        yield return StartTask(UpdateErrorFade(UtilityFade.FadeType.FADE_OUT));
        yield return StartTask(UpdateErrorFade(UtilityFade.FadeType.FADE_IN));
        yield return s_errorBlinkWait;
        for (var i = 0; i < ERROR_LINE_COUNT; i++)
        {
            // Appends to the text already there, so the rows pile up from top to bottom.
            m_textError.text += ERROR_LINE;
            yield return s_errorLineWait;
        }
        yield return s_errorHoldWait;
        yield return StartTask(UpdateErrorFade(UtilityFade.FadeType.FADE_OUT));
        yield return s_errorAfterFadeWait;
        // Called after the panel has faded away; the wait after it delays the closing, and so
        // m_isClose, by another 3.5 seconds.
        EffectHeartbeatManager.Instance?.Dead();
        yield return s_deadWait;
    }

    public IEnumerator UpdateErrorFade(UtilityFade.FadeType type)
    {
        // Each fade starts from its own end of the range, unlike FadeUpdate, so the blinks can be
        // chained without a reset between them.
        m_alpha = type == UtilityFade.FadeType.FADE_OUT ? 1f : 0f;
        m_groupError.Alpha = m_alpha;
        while (true)
        {
            if (UtilityFade.UpdateAlpha(type, ERROR_FADE_TIME, ref m_alpha, 1f, 0f))
            {
                m_alpha = type == UtilityFade.FadeType.FADE_OUT ? 0f : 1f;
                m_groupError.Alpha = m_alpha;
                yield break;
            }
            m_groupError.Alpha = m_alpha;
            yield return Wait.Frame;
        }
    }

    private void SetText(Text text, string label, LanguageType language)
    {
        // The font is chosen by the same language as the text, so the two must change together.
        text.Font = UtilityLanguageFont.FontOf(language);
        text.text = m_masterData.GetLungaugeText(label, language);
    }
}
