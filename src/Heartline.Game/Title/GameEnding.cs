/*
 * Plays a route's ending as one chain of engine tasks. StartUpdate saves the reached route,
 * prepares the localized texts and starts UpdateEnding, which waits for each stage in turn: footer
 * fade, quotation, route-end line, staff roll, logo and the change to the title. UpdateCheckSkip
 * starts beside the staff roll and is not waited for, so from then on two tasks can ask for the
 * title. They agree through m_isSkip: once it is set, the main chain leaves the music and the
 * scene change to the skip. The group fades share m_fadeAlpha and so must run one at a time.
 */
using System.Collections;
using System.Text;
using Heartline.Engine;
using Heartline.Engine.Content;
using Heartline.Engine.Core;
using Heartline.Engine.Inputs;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Utility;

namespace Heartline.Game.Title;

/// <summary>The ending of a route: quotation, route-end line, staff roll and maker logo over the ending music,
/// then the title. It records the reached route and can be skipped with a double tap from the staff roll on.</summary>
public sealed class GameEnding : BaseSingleton<GameEnding>
{
    public const string FORMAT_LOCALIZE_TEXT_LABEL = "ENDING_ROUTE_{0}_SERIF";
    public const string FORMAT_LOCALIZE_NAME_LABEL = "ENDING_ROUTE_{0}_NAME";
    public const string FORMAT_ROUTE_END_TEXT = "Route {0} end...";
    public const string ENDING_BGM = "BGM_001";
    public const int ENDING_BGM_CHANNEL = 1;
    public const float FOOTER_FADE_TIME = 1f;
    public const float SKIP_BGM_FADE_TIME = 0.5f;

    /// <summary>The route letters that have a flag in the route record (route A has none).</summary>
    private const string RECORDED_ROUTES = "BCDEF";

    public TextAsset? m_staffRollTextFile;
    public MasterDataLocalizeText m_localizeData = null!;
    public CanvasGroup m_groupQuotation = null!;
    public Text m_textQuotation = null!;
    public float m_QuotationViewStartTime = 1.0f;
    /// <summary>
    /// Despite the name this is a duration in seconds: it goes to FadeGroup as the fade time, so a
    /// larger value fades more slowly. The same holds for m_routeEndFadeSpeed.
    /// </summary>
    public float m_QuotationViewSpeed = 0.3f;
    public float m_QuotationViewTime = 3.0f;
    public float m_QuotationViewEndWaitTime = 1.0f;
    public CanvasGroup m_groupRouteEnd = null!;
    public Text m_textRouteEnd = null!;
    public float m_routeEndFadeSpeed = 1.0f;
    public float m_routeEndViewTime = 1.0f;
    public Text m_textStaffRoll = null!;
    public RectTransform m_rectTransformStaffRoll = null!;
    /// <summary>
    /// A real speed, in local position units per second, unlike the two fade fields with a similar
    /// name.
    /// </summary>
    public float m_staffRollViewSpeed = 0.1f;
    public float m_staffRollEndTime = 3.0f;
    /// <summary>
    /// The height at which the staff roll stops, taken from the roll's own start position by
    /// UpdateStaffRoll.
    /// </summary>
    private float m_positionY;
    public CanvasGroup m_groupOstrelLogo = null!;
    public float m_OstrelLogoFadeInTime = 0.3f;
    public float m_OstrelLogoViewTime = 3.0f;
    public float m_OstrelLogoFadeOutTime = 1.5f;
    public float m_OstrelLogoFadeOutAfterTime = 3.0f;
    public float m_skipWaitTime = 0.5f;
    public float m_skipMultiTapTime = 0.5f;
    private string m_stringQuotation = string.Empty;
    private string m_stringQuotationName = string.Empty;
    private float m_fadeAlpha = 1.0f;
    private bool m_isSkip;
    /// <summary>
    /// A count of touch beginnings, not a flag; it falls back to 0 when the double-tap window runs
    /// out.
    /// </summary>
    private int m_isSkipTapCount;
    /// <summary>
    /// Seconds, not frames, since the first tap of the current window was counted.
    /// </summary>
    private float m_skipFrame;

    /// <summary>The quotation as shown, after the backslash-n line breaks are made.</summary>
    public string QuotationText => m_stringQuotation;

    /// <summary>The attribution line as shown.</summary>
    public string QuotationNameText => m_stringQuotationName;

    /// <summary>True once a double tap has skipped the rest of the ending.</summary>
    public bool IsSkipped => m_isSkip;

    /// <summary>The staff roll file's lines joined by line feeds, without the empty lines before the first credit.</summary>
    public static string JoinStaffRoll(string text)
    {
        var builder = new StringBuilder();
        foreach (var piece in text.Split('\n'))
        {
            // The separator goes in only once something has been written, which is what drops
            // leading empty lines; later empty lines stay as gaps between credits. For example
            // "\n\nA\n\nB" becomes "A\n\nB".
            if (builder.Length > 0)
            {
                builder.Append('\n');
            }
            builder.Append(piece);
        }
        return builder.ToString();
    }

    /// <summary>
    /// A missing file gives an empty roll. StartUpdate does not fill this text, so this has to be
    /// called separately before the roll is shown.
    /// </summary>
    public void LoadStaffRollText() => m_textStaffRoll.text = JoinStaffRoll(m_staffRollTextFile?.Text ?? string.Empty);

    /// <summary>Records the route, then plays the ending for it.</summary>
    public void StartUpdate(string routeLabel)
    {
        m_isSkipTapCount = 0;
        m_skipFrame = 0f;
        m_isSkip = false;
        SoundManager.Instance?.StopVoice();
        // Recorded and saved before the first stage plays, so the route counts even if the player
        // quits during the ending.
        RecordRoute(routeLabel);
        LocalSaveData.Save();
        if (EffectHeartbeatManager.Instance is { } heartbeat && EngineObject.IsAlive(heartbeat))
        {
            heartbeat.m_isSeAndVibrationPlay = false;
        }
        var language = LocalSaveData.GetNowLanguage();
        m_stringQuotation = Localize(FORMAT_LOCALIZE_TEXT_LABEL, routeLabel, language);
        m_stringQuotationName = Localize(FORMAT_LOCALIZE_NAME_LABEL, routeLabel, language);
        m_textQuotation.Font = UtilityLanguageFont.FontOf(language);
        m_textQuotation.text = "<size=65><color=#ffffff>" + m_stringQuotation + "\n\n</color></size>"
            + "<size=55><color=#ffffff>" + m_stringQuotationName + "</color></size>";
        m_textRouteEnd.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_ROUTE_END_TEXT, routeLabel);
        StartTask(UpdateEnding());
    }

    /// <summary>Sets the route record's flag of every route letter the label contains.</summary>
    public static void RecordRoute(string routeLabel)
    {
        // Flags are only switched on, so routes reached earlier stay recorded. The match is
        // case-sensitive and by letter: "BC" sets both B and C, while "A" sets nothing.
        var record = LocalSaveData.m_data.m_RouteInfo;
        foreach (var letter in RECORDED_ROUTES)
        {
            if (!routeLabel.Contains(letter, StringComparison.Ordinal))
            {
                continue;
            }
            switch (letter)
            {
                case 'B':
                    record.m_isRouteB = true;
                    break;
                case 'C':
                    record.m_isRouteC = true;
                    break;
                case 'D':
                    record.m_isRouteD = true;
                    break;
                case 'E':
                    record.m_isRouteE = true;
                    break;
                case 'F':
                    record.m_isRouteF = true;
                    break;
            }
        }
    }

    /// <summary>
    /// Builds the key from the route, for example "ENDING_ROUTE_B_SERIF" for route B, and turns
    /// each typed backslash followed by n in the table text into a real line feed.
    /// </summary>
    private string Localize(string format, string routeLabel, LanguageType language)
    {
        var label = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, routeLabel);
        return m_localizeData.GetLungaugeText(label, language).Replace("\\n", "\n", StringComparison.Ordinal);
    }

    private IEnumerator UpdateEnding()
    {
        if (Fotter.Instance is { } fotter && EngineObject.IsAlive(fotter))
        {
            yield return StartTask(fotter.Fade(UtilityFade.FadeType.FADE_OUT, FOOTER_FADE_TIME));
        }
        SoundManager.Instance?.PlayBgm(ENDING_BGM, false, ENDING_BGM_CHANNEL);
        yield return StartTask(UpdateQuotation());
        yield return StartTask(UpdateRouteEnd());
        // Started without a yield so that it watches for taps while the roll and logo play.
        // Waiting for it would hold the ending here, since its loop ends only on a skip.
        StartTask(UpdateCheckSkip());
        yield return StartTask(UpdateStaffRoll());
        yield return StartTask(UpdateOstrelLogoView());
        yield return StartTask(ChangeSceneTitle());
        yield return Wait.Frame;
    }

    private IEnumerator UpdateQuotation()
    {
        yield return Wait.Seconds(m_QuotationViewStartTime);
        yield return StartTask(FadeGroup(m_groupQuotation, UtilityFade.FadeType.FADE_IN, m_QuotationViewSpeed));
        yield return Wait.Seconds(m_QuotationViewTime);
        yield return StartTask(FadeGroup(m_groupQuotation, UtilityFade.FadeType.FADE_OUT, m_QuotationViewSpeed));
        yield return Wait.Seconds(m_QuotationViewEndWaitTime);
        yield return Wait.Frame;
    }

    private IEnumerator UpdateRouteEnd()
    {
        yield return StartTask(FadeGroup(m_groupRouteEnd, UtilityFade.FadeType.FADE_IN, m_routeEndFadeSpeed));
        yield return Wait.Seconds(m_routeEndViewTime);
        yield return StartTask(FadeGroup(m_groupRouteEnd, UtilityFade.FadeType.FADE_OUT, m_routeEndFadeSpeed));
        yield return Wait.Frame;
    }

    private IEnumerator UpdateStaffRoll()
    {
        // The roll is expected to start below zero and stops at the mirrored height. Starting at
        // -1200 it ends at 1200, so at 100 units per second it takes 24 seconds. A start at or
        // above zero already meets the target, so the roll ends on its first step.
        m_positionY = MathF.Abs(m_rectTransformStaffRoll.LocalPosition.Y);
        while (true)
        {
            var position = m_rectTransformStaffRoll.LocalPosition;
            position.Y += Time.DeltaTime * m_staffRollViewSpeed;
            m_rectTransformStaffRoll.LocalPosition = position;
            if (position.Y >= m_positionY)
            {
                yield return Wait.Seconds(m_staffRollEndTime);
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    private IEnumerator UpdateOstrelLogoView()
    {
        yield return StartTask(FadeGroup(m_groupOstrelLogo, UtilityFade.FadeType.FADE_IN, m_OstrelLogoFadeInTime));
        yield return Wait.Seconds(m_OstrelLogoViewTime);
        yield return StartTask(FadeGroup(m_groupOstrelLogo, UtilityFade.FadeType.FADE_OUT, m_OstrelLogoFadeOutTime));
        yield return Wait.Frame;
    }

    /// <summary>After the logo: the title. A skip that comes during the last wait has asked for the title itself and
    /// is fading the music out; cutting the music here would end that fade, so the request is left to the skip (the
    /// scene manager would ignore a second one anyway).</summary>
    private IEnumerator ChangeSceneTitle()
    {
        // A skip does not stop the roll or logo tasks, so the chain can still arrive here
        // afterwards. Nothing clears the flag during this ending, so the task idles here while the
        // skip changes the scene.
        while (m_isSkip)
        {
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(m_OstrelLogoFadeOutAfterTime);
        // Checked again because the double tap may have come during the wait above.
        if (!m_isSkip)
        {
            SoundManager.Instance?.StopBgm(0);
            SoundManager.Instance?.StopBgm(ENDING_BGM_CHANNEL);
            SceneManager.Instance?.SceneEnd(DefineSceneName.SCENE_TITLE);
        }
        yield return Wait.Frame;
    }

    /// <summary>Two touch beginnings less than <see cref="m_skipMultiTapTime"/> apart skip to the title.</summary>
    private IEnumerator UpdateCheckSkip()
    {
        m_isSkip = false;
        while (true)
        {
            // Only the first touch is read and only on the frame it begins, so holding a finger
            // down counts as one tap and a frame adds at most one.
            if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
            {
                m_isSkipTapCount++;
            }
            if (m_isSkipTapCount > 0)
            {
                m_skipFrame += Time.DeltaTime;
                // The tap is counted before the time is tested, so a second tap on the very frame
                // the window closes still skips. With a window of 0.5 seconds, taps at 0 and 0.4
                // skip; with taps at 0 and 0.6 the first has expired and the second opens a new
                // window.
                if (m_skipFrame >= m_skipMultiTapTime && m_isSkipTapCount < 2)
                {
                    m_isSkipTapCount = 0;
                    m_skipFrame = 0f;
                }
                else if (m_isSkipTapCount >= 2)
                {
                    // Set before the wait, so that ChangeSceneTitle already holds back during it
                    // and does not cut the music or ask for the title first.
                    m_isSkip = true;
                    yield return Wait.Seconds(m_skipWaitTime);
                    StartTask(UpdateSkipBgmFadeOut());
                    SceneManager.Instance?.SceneEnd(DefineSceneName.SCENE_TITLE);
                    yield break;
                }
            }
            yield return Wait.Frame;
        }
    }

    private IEnumerator UpdateSkipBgmFadeOut()
    {
        // Kept in a local instead of m_fadeAlpha because the logo fade may be running at the same
        // time, and each would otherwise move the other's value.
        var volume = 1f;
        while (!UtilityFade.UpdateAlpha(UtilityFade.FadeType.FADE_OUT, SKIP_BGM_FADE_TIME, ref volume, 1f, 0f))
        {
            SoundManager.Instance?.SetBgmVolume(volume, 0);
            SoundManager.Instance?.SetBgmVolume(volume, ENDING_BGM_CHANNEL);
            yield return Wait.Frame;
        }
        SoundManager.Instance?.StopBgm(0);
        SoundManager.Instance?.StopBgm(ENDING_BGM_CHANNEL);
    }

    /// <summary>
    /// Sets the shared alpha to the start of the fade and moves it once per frame. A time of zero
    /// or less ends the fade at once.
    /// </summary>
    private IEnumerator FadeGroup(CanvasGroup group, UtilityFade.FadeType type, float time)
    {
        var fadeIn = type == UtilityFade.FadeType.FADE_IN;
        m_fadeAlpha = fadeIn ? 0f : 1f;
        while (!UtilityFade.UpdateAlpha(type, time, ref m_fadeAlpha, 1f, 0f))
        {
            group.Alpha = m_fadeAlpha;
            yield return Wait.Frame;
        }
        // The loop leaves on the finishing step without showing it, so the end value is written
        // here; otherwise the group would stay slightly short of fully shown or hidden.
        group.Alpha = fadeIn ? 1f : 0f;
    }
}
