using System.Collections;
using Heartline.Engine.Animation;
using Heartline.Engine.Core;
using Heartline.Engine.UI;

namespace Heartline.Game.Scenario;

/// <summary>Shows the current voice line one character per cell, revealed in step with the voice, brought up by
/// touch and switched to another language by a touch on the band along the top edge.</summary>
public sealed class ScenarioTextGrid : Component
{
    private readonly Dictionary<int, TextData> m_dictionaryGridInfo = new()
    {
        [150] = new TextData(80, 100, 80),
        [120] = new TextData(90, 110, 84),
        [100] = new TextData(90, 120, 88),
        [90] = new TextData(100, 140, 92),
        [80] = new TextData(100, 150, 96),
        [70] = new TextData(110, 160, 100),
        [60] = new TextData(110, 170, 100),
        [50] = new TextData(130, 190, 150),
        [40] = new TextData(150, 220, 160),
        [30] = new TextData(160, 230, 170),
    };

    public float m_textFadeParamater = 0.8f;
    public RectTransform m_gridRect = null!;
    public GridLayoutGroup m_gridLayoutGroup = null!;
    public CanvasGroup m_canvasGroup = null!;
    public float m_localizeSpaceHeight;
    public float m_fadeTime = 0.12f;
    public AnimationCurve m_fadeOutCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    public float m_fadeOutTapEndTime = 5f;
    private readonly List<ScenarioText> m_listTextObject = new();
    public int m_nowTextId = -1;
    public bool m_isTapNow;
    public float m_textTapAlpha;
    public float m_textChangeAlpha;
    public float m_textFadeOutAlpha;
    public bool m_isTextViewEnd;
    public bool m_isNextText;
    public ScenarioManager.LanguageType m_mainLangauge = ScenarioManager.LanguageType.Japanese;
    public ScenarioManager.LanguageType m_beforeLangauge = ScenarioManager.LanguageType.Japanese;
    public ScenarioManager.LanguageType m_nowLangauge = ScenarioManager.LanguageType.Japanese;
    public List<ScenarioManager.LanguageType> listChangeLangauge = new();
    public float m_voicePlayTime;
    public float m_voicePlayFrame;
    public int m_voiceTextCount;
    public int m_voiceTextViewCount;

    public void SetGridSideSpace(float space)
    {
        m_gridRect.OffsetMin = new System.Numerics.Vector2(space, m_gridRect.OffsetMin.Y);
        m_gridRect.OffsetMax = new System.Numerics.Vector2(-space, m_gridRect.OffsetMax.Y);
    }

    public void SetTextVoiceTime(float time)
    {
        m_voicePlayTime = m_textFadeParamater < time ? time - m_textFadeParamater : time;
    }

    public void TextViewEnd()
    {
        m_isTapNow = false;
        m_isTextViewEnd = true;
    }

    public IEnumerator UpdateTextView()
    {
        yield break;
    }

    public IEnumerator TextViewFadeEnd()
    {
        yield break;
    }
}
