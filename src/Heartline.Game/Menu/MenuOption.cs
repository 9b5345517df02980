/*
 * Turns taps on the options screen into changes of the shared save data and shows read-only text
 * pages over the buttons. Each setting handler takes the same path: change the field in
 * LocalSaveData.m_data, save, then rewrite the label from the stored value. A language tap goes
 * further and redraws the footer and every label here. The page handlers fill the two scroll texts
 * before OpenPage fades them in and points the footer's back slot at OnTapBackButton, which fades
 * the page out and hands the slot back to OnTapBack.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Heartline.Engine.Content;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Menu;

/// <summary>The options view: one button per setting (vibration, voice volume, other sounds, music, language),
/// each stepping its value on a tap and saving at once, and three buttons that open the help, licence and staff
/// pages over the buttons.</summary>
public sealed class MenuOption : MenuListButtonBase
{
    public const int MAX_VOLUME = 10;
    public const int MIN_VOLUME = 1;
    /// <summary>
    /// SetLabel puts the localized label in the first slot and the value in the second, so a label
    /// "Voice" at volume 7 reads "Voice [7]".
    /// </summary>
    public const string FORMAT_TEXT = "{0} [{1}]";
    public const float SCROLL_FADE_TIME = 0.3f;
    /// <summary>
    /// Taps cycle the stored type through 1 to 4, but SetBgmText shows a number only for 1 to 3;
    /// the fourth step shows BGM_NONE_TEXT.
    /// </summary>
    public const int BGM_TYPE_MAX = 4;

    /// <summary>Shown for a music choice that plays nothing.</summary>
    public const string BGM_NONE_TEXT = "-";

    public MasterDataLocalizeText m_masterDataLocalize = new();
    public List<UtilityLocalizeText> m_listLocalizeText = new();
    public Text m_optionVibrate = null!;
    public Text m_optionVoiceVolume = null!;
    public Text m_optionSoundVolume = null!;
    public Text m_optionBGM = null!;
    public ScrollRect m_scrollRect = null!;
    public CanvasGroup m_groupScrollText = null!;
    public Text m_textScroll = null!;
    public Text m_textScroll2 = null!;
    public CanvasGroup m_menuOptionButton = null!;
    /// <summary>
    /// Indexed by language as OnTapHelp maps it: 1 English, 2 Traditional, 3 Simplification, 0 for
    /// Japanese and any other value. A null entry or a short list gives an empty page.
    /// </summary>
    public List<TextAsset?> m_listTextAssetHelp = new();
    public TextAsset? m_textAssetLicence;
    public TextAsset? m_textAssetStaffAll;
    /// <summary>
    /// Progress of the page fade: 0 shows the buttons alone, 1 the page alone.
    /// </summary>
    public float m_fadeAlpha;

    /// <summary>The language that follows <paramref name="language"/> in the option's cycle; none for a value outside it.</summary>
    public static LanguageType? NextLanguage(LanguageType language) => language switch
    {
        LanguageType.Japanese => LanguageType.English,
        LanguageType.English => LanguageType.Traditional,
        LanguageType.Traditional => LanguageType.Simplification,
        LanguageType.Simplification => LanguageType.Japanese,
        _ => null,
    };

    /// <summary>Splits the licence text at line feeds (empty lines kept): the first n ÷ 2 lines, then the rest,
    /// each line followed by a line feed.</summary>
    public static (string First, string Second) SplitLicence(string text)
    {
        var lines = text.Split('\n');
        // Integer division leaves the odd line to the second part: lines a, b, c give a in the
        // first and b, c in the second. Empty text still splits into one empty line, so the first
        // part is empty and the second a lone line feed.
        var half = lines.Length / 2;
        var first = new StringBuilder();
        var second = new StringBuilder();
        for (var i = 0; i < lines.Length; i++)
        {
            (i < half ? first : second).Append(lines[i]).Append('\n');
        }
        return (first.ToString(), second.ToString());
    }

    /// <summary>
    /// FadeIn calls this before its first fade step, so the labels already hold the saved values
    /// when the view becomes visible.
    /// </summary>
    public override void Initialization() => UpdateLungaugeButtonText(LocalSaveData.GetNowLanguage());

    public override void FadeInEnd()
    {
    }

    public void OnTapVibrate()
    {
        LocalSaveData.m_data.m_isVibrationEnable = !LocalSaveData.m_data.m_isVibrationEnable;
        LocalSaveData.Save();
        SetVibrateText(LocalSaveData.GetNowLanguage());
    }

    public void OnTapVoiceVolume()
    {
        LocalSaveData.m_data.m_voiceVolume = NextVolume(LocalSaveData.m_data.m_voiceVolume);
        LocalSaveData.Save();
        SetVoiceVolumeText(LocalSaveData.GetNowLanguage());
    }

    public void OnTapSoundVolume()
    {
        LocalSaveData.m_data.m_soundVolume = NextVolume(LocalSaveData.m_data.m_soundVolume);
        LocalSaveData.Save();
        SetSoundVolumeText(LocalSaveData.GetNowLanguage());
    }

    public void OnTapBGM()
    {
        var next = LocalSaveData.m_data.m_bgmType + 1;
        LocalSaveData.m_data.m_bgmType = next > BGM_TYPE_MAX ? 1 : next;
        LocalSaveData.Save();
        // The call passes no type, so the new choice is written to the save data first.
        SoundManager.Instance?.PlayBgm();
        SetBgmText(LocalSaveData.GetNowLanguage());
    }

    public void OnTapLungauge()
    {
        var current = LocalSaveData.GetNowLanguage();
        // A language outside the cycle is kept as it is; the save and the redraw below still run
        // with it.
        if (NextLanguage(current) is { } next)
        {
            // Stored as the enum member's name, so renaming a LanguageType member changes what is
            // written to the save data.
            LocalSaveData.m_data.m_langauge = next.ToString();
            current = next;
        }
        LocalSaveData.Save();
        Fotter.Instance?.UpdateFotterTextLocalize(current);
        UpdateLungaugeButtonText(current);
    }

    public void OnTapHelp()
    {
        var index = LocalSaveData.GetNowLanguage() switch
        {
            LanguageType.English => 1,
            LanguageType.Traditional => 2,
            LanguageType.Simplification => 3,
            _ => 0,
        };
        var size = FontSizes().m_fontSizeHelp;
        var help = index < m_listTextAssetHelp.Count ? m_listTextAssetHelp[index]?.Text : null;
        SetScrollText(m_textScroll, help ?? string.Empty, size, TextAnchor.UpperLeft);
        // Both texts are shared by all three pages; without this, the second half of a licence
        // opened earlier would still stand below the help.
        SetScrollText(m_textScroll2, string.Empty, size, TextAnchor.UpperLeft);
        OpenPage();
    }

    public void OnTapLicence()
    {
        var (first, second) = SplitLicence(m_textAssetLicence?.Text ?? string.Empty);
        var size = FontSizes().m_fontSizeLicence;
        SetScrollText(m_textScroll, first, size, TextAnchor.UpperLeft);
        SetScrollText(m_textScroll2, second, size, TextAnchor.UpperLeft);
        OpenPage();
    }

    public void OnTapStaffRoll()
    {
        var size = FontSizes().m_fontSizeCredit;
        SetScrollText(m_textScroll, m_textAssetStaffAll?.Text ?? string.Empty, size, TextAnchor.UpperCenter);
        SetScrollText(m_textScroll2, string.Empty, size, TextAnchor.UpperCenter);
        OpenPage();
    }

    /// <summary>The footer's back slot while a page is shown: back to the buttons.</summary>
    public void OnTapBackButton()
    {
        SceneManager.Instance?.StartNoiceTransition(false);
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Cancel, true);
        StartTask(Fade(UtilityFade.FadeType.FADE_OUT));
        Fotter.Instance?.SetEvent(OnTapBack, null, null, null);
    }

    public void UpdateLungaugeButtonText(LanguageType language)
    {
        foreach (var text in m_listLocalizeText)
        {
            text.SetLungaugeText(language);
        }
        SetVibrateText(language);
        SetVoiceVolumeText(language);
        SetSoundVolumeText(language);
        SetBgmText(language);
    }

    /// <summary>Sets a page text's size, alignment and content, then fits its height to the content.</summary>
    public void SetScrollText(Text text, string content, int fontSize, TextAnchor alignment)
    {
        text.Font = UtilityLanguageFont.FontOf(LocalSaveData.GetNowLanguage());
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.text = content;
        var rect = text.RectTransform;
        // Measured last, because the preferred height depends on the font, size and content set
        // above; the width is kept.
        rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, text.PreferredHeight);
    }

    /// <summary>Fades between the buttons and the text page; the footer ignores taps meanwhile.</summary>
    public IEnumerator Fade(UtilityFade.FadeType type)
    {
        Fotter.Instance?.SetEnable(false);
        // The previous fade-out ended by deactivating the page, so it has to be active again
        // before its alpha can show.
        m_groupScrollText.GameObject.SetActive(true);
        var fadeIn = type == UtilityFade.FadeType.FADE_IN;
        if (fadeIn)
        {
            // 1 is the top of the scroll range. It is set only on opening, so a closing page
            // doesn't jump while it is still visible.
            m_scrollRect.VerticalNormalizedPosition = 1f;
        }
        m_fadeAlpha = fadeIn ? 0f : 1f;
        ApplyFade();
        while (!UtilityFade.UpdateAlpha(type, SCROLL_FADE_TIME, ref m_fadeAlpha, 1f, 0f))
        {
            ApplyFade();
            yield return Wait.Frame;
        }
        // The loop ends without applying its last step, so the exact end value is set and applied
        // here.
        m_fadeAlpha = fadeIn ? 1f : 0f;
        ApplyFade();
        if (!fadeIn)
        {
            m_groupScrollText.GameObject.SetActive(false);
        }
        Fotter.Instance?.SetEnable(true);
    }

    /// <summary>
    /// 9 goes to 10 and 10 wraps to 1, so the cycle from 1 to 10 has no step 0.
    /// </summary>
    private static int NextVolume(int volume) => volume + 1 > MAX_VOLUME ? MIN_VOLUME : volume + 1;

    /// <summary>
    /// Without a menu manager the page sizes come from a fresh MasterDataMenu's defaults.
    /// </summary>
    private static MasterDataMenu FontSizes() => MenuManager.Instance?.m_masterData ?? new MasterDataMenu();

    private void OpenPage()
    {
        SceneManager.Instance?.StartNoiceTransition(false);
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Decision, true);
        StartTask(Fade(UtilityFade.FadeType.FADE_IN));
        Fotter.Instance?.SetEvent(OnTapBackButton, null, null, null);
    }

    private void ApplyFade()
    {
        m_groupScrollText.Alpha = m_fadeAlpha;
        // The two alphas add up to 1, so the buttons fade out exactly as the page fades in: at
        // 0.25 the buttons are at 0.75.
        m_menuOptionButton.Alpha = 1f - m_fadeAlpha;
    }

    private void SetVibrateText(LanguageType language) =>
        SetLabel(m_optionVibrate, "OPTION_VIBRATE", LocalSaveData.m_data.m_isVibrationEnable ? "ON" : "OFF", language);

    private void SetVoiceVolumeText(LanguageType language) =>
        SetLabel(m_optionVoiceVolume, "OPTION_VOLUME_VOICE", LocalSaveData.m_data.m_voiceVolume.ToString(CultureInfo.InvariantCulture), language);

    private void SetSoundVolumeText(LanguageType language) =>
        SetLabel(m_optionSoundVolume, "OPTION_VOLUME_OTHER", LocalSaveData.m_data.m_soundVolume.ToString(CultureInfo.InvariantCulture), language);

    private void SetBgmText(LanguageType language)
    {
        var bgm = LocalSaveData.m_data.m_bgmType;
        SetLabel(m_optionBGM, "OPTION_BGM", bgm is >= 1 and <= 3 ? bgm.ToString(CultureInfo.InvariantCulture) : BGM_NONE_TEXT, language);
    }

    private void SetLabel(Text text, string labelId, string value, LanguageType language)
    {
        // The font follows the language passed in, so label text and font change together on a
        // language tap.
        text.Font = UtilityLanguageFont.FontOf(language);
        text.text = string.Format(CultureInfo.InvariantCulture, FORMAT_TEXT, m_masterDataLocalize.GetLungaugeText(labelId, language), value);
    }
}
