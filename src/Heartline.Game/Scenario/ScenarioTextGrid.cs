using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Animation;
using Heartline.Engine.Core;
using Heartline.Engine.Inputs;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Scenario;

/// <summary>Shows the current voice line one character per cell, revealed in step with the voice, brought up by
/// touch and switched to another language by a touch on the band along the top edge.</summary>
public sealed class ScenarioTextGrid : Component
{
    public const float DEFAULT_SIDE_SPACE = 25f;

    // One-character strings of the cells, shared (worlds may run on several threads) so that laying out a line
    // makes no garbage once its characters have been seen.
    private static readonly ConcurrentDictionary<char, string> s_characters = new();

    // Rows from the largest limit down; a text takes the last row whose limit exceeds its length.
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
    public LanguageType m_mainLangauge = LanguageType.Japanese;
    public LanguageType m_beforeLangauge = LanguageType.Japanese;
    public LanguageType m_nowLangauge = LanguageType.Japanese;
    public List<LanguageType> listChangeLangauge = new();
    public float m_voicePlayTime;
    public float m_voicePlayFrame;
    public int m_voiceTextCount;
    public int m_voiceTextViewCount;

    /// <summary>The cells made so far, in grid order (surplus ones inactive).</summary>
    public IReadOnlyList<ScenarioText> TextObjects => m_listTextObject;

    /// <summary>Insets the grid by <paramref name="space"/> on the left and on the right.</summary>
    public void SetGridSideSpace(float space)
    {
        m_gridRect.OffsetMin = new Vector2(space, m_gridRect.OffsetMin.Y);
        m_gridRect.OffsetMax = new Vector2(-space, m_gridRect.OffsetMax.Y);
    }

    /// <summary>Reveals the characters over the voice's length <paramref name="time"/> less
    /// <see cref="m_textFadeParamater"/>, or over the whole length when it is not longer than that.</summary>
    public void SetTextVoiceTime(float time)
    {
        m_voicePlayTime = m_textFadeParamater < time ? time - m_textFadeParamater : time;
    }

    /// <summary>The story has ended: the grid stops and fades out.</summary>
    public void TextViewEnd()
    {
        m_isTapNow = false;
        // Called every frame once the story has ended; a fade started on an invisible grid would end at once.
        if (m_isTextViewEnd && m_canvasGroup.Alpha <= 0f)
        {
            return;
        }
        m_isTextViewEnd = true;
        StartTask(TextViewFadeEnd());
    }

    protected override void Start()
    {
        m_isTapNow = false;
        m_textTapAlpha = 0f;
        m_textChangeAlpha = 1f;
        m_isTextViewEnd = false;
        m_isNextText = false;
        var layout = m_gridLayoutGroup.Transform;
        for (var i = 0; i < layout.ChildCount; i++)
        {
            if (layout.GetChild(i).GameObject.GetComponent<ScenarioText>() is { } cell)
            {
                cell.GameObject.SetActive(false);
                m_listTextObject.Add(cell);
            }
        }
        m_nowLangauge = LocalSaveData.GetNowLanguage();
        listChangeLangauge.Clear();
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            if (language != m_nowLangauge)
            {
                listChangeLangauge.Add(language);
            }
        }
        m_mainLangauge = m_nowLangauge;
        m_beforeLangauge = m_nowLangauge;
        SetGridSideSpace(DEFAULT_SIDE_SPACE);
        StartTask(UpdateTextView());
    }

    public IEnumerator UpdateTextView()
    {
        while (true)
        {
            if (m_isTextViewEnd)
            {
                yield return Wait.Frame;
                yield break;
            }
            var dt = Time.DeltaTime;
            ReadTouch();
            var index = ScenarioIndex();
            if (m_nowTextId != index)
            {
                m_isNextText = true;
                m_voicePlayFrame = 0f;
                m_voiceTextViewCount = 0;
                m_nowTextId = index;
            }
            if (m_isTapNow)
            {
                ChangeLanguage();
                m_textTapAlpha = Math.Clamp(m_textTapAlpha + dt / m_fadeTime, 0f, 1f);
            }
            else
            {
                m_textTapAlpha = Math.Clamp(m_textTapAlpha - dt / m_fadeOutTapEndTime, 0f, 1f);
                m_textFadeOutAlpha = m_fadeOutCurve.Evaluate(1f - m_textTapAlpha);
            }
            if (m_isNextText)
            {
                m_textChangeAlpha = Math.Clamp(m_textChangeAlpha - dt / m_fadeTime, 0f, 1f);
                if (m_textChangeAlpha <= 0f)
                {
                    m_isNextText = false;
                }
            }
            else
            {
                if (m_canvasGroup.Alpha <= 0f)
                {
                    if (HasText(ScenarioIndex()))
                    {
                        SetRandomView();
                    }
                    else
                    {
                        // No text for this line (not a voice or a question): stay hidden until there is one.
                        while (!HasText(ScenarioIndex()) && !m_isTextViewEnd)
                        {
                            m_isTapNow = false;
                            yield return Wait.Frame;
                        }
                    }
                }
                m_textChangeAlpha = Math.Clamp(m_textChangeAlpha + Time.DeltaTime / m_fadeTime, 0f, 1f);
            }
            m_canvasGroup.Alpha = (m_isTapNow ? m_textTapAlpha : m_textFadeOutAlpha) * m_textChangeAlpha;
            m_voiceTextViewCount = RevealedCount();
            var shown = Math.Min(m_voiceTextViewCount, m_listTextObject.Count);
            for (var i = 0; i < shown; i++)
            {
                m_listTextObject[i].FadeIn();
            }
            m_voicePlayFrame += Time.DeltaTime;
            yield return Wait.Frame;
        }
    }

    /// <summary>Fades the whole grid out from where its alpha stands; several run side by side on that alpha.</summary>
    public IEnumerator TextViewFadeEnd()
    {
        while (true)
        {
            var alpha = m_canvasGroup.Alpha;
            var done = UtilityFade.UpdateAlpha(UtilityFade.FadeType.FADE_OUT, m_fadeTime, ref alpha, 1f, 0f);
            m_canvasGroup.Alpha = alpha;
            if (done)
            {
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Lays the current line out in the language shown: size row, cells, characters, random poses.</summary>
    private void SetRandomView()
    {
        var text = CurrentText();
        var length = text.Length;
        var row = default(TextData);
        foreach (var (limit, data) in m_dictionaryGridInfo)
        {
            if (limit > length)
            {
                row = data;
            }
        }
        m_voiceTextCount = length;
        m_voiceTextViewCount = RevealedCount();
        while (m_listTextObject.Count < length)
        {
            m_listTextObject.Add(ScenarioText.CreateInstance(m_gridLayoutGroup.Transform));
        }
        m_gridLayoutGroup.CellSize = new Vector2(row.m_cellSizeX, row.m_cellSizeY);
        var font = UtilityLanguageFont.FontOf(m_nowLangauge);
        for (var i = 0; i < m_listTextObject.Count; i++)
        {
            var cell = m_listTextObject[i];
            if (i < length)
            {
                cell.m_textMain.Font = font;
                cell.m_textShadow.Font = font;
                cell.SetText(CharacterText(text[i]), row.m_fontSize);
                cell.Setting();
                cell.GameObject.SetActive(true);
            }
            else
            {
                cell.GameObject.SetActive(false);
            }
        }
        foreach (var cell in m_listTextObject)
        {
            cell.ResetAlpha();
        }
    }

    /// <summary>Characters due by now: one every voice time ÷ length seconds since the line changed. A voice
    /// without length (missing or empty clip) shows the whole text at once.</summary>
    private int RevealedCount()
    {
        if (m_voiceTextCount <= 0)
        {
            return 0;
        }
        if (!(m_voicePlayTime > 0f))
        {
            return m_voiceTextCount;
        }
        var due = MathF.Floor(m_voicePlayFrame / (m_voicePlayTime / m_voiceTextCount));
        return due >= m_voiceTextCount ? m_voiceTextCount : (int)due;
    }

    private void ReadTouch()
    {
        if (Input.TouchCount <= 0)
        {
            return;
        }
        switch (Input.GetTouch(0).Phase)
        {
            case TouchPhase.Began:
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                m_isTapNow = true;
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                m_isTapNow = false;
                break;
        }
    }

    /// <summary>While touching: the chosen language, or another one while the touch is on the top band, picked by
    /// the third of the width it is in.</summary>
    private void ChangeLanguage()
    {
        var position = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Vector2.Zero;
        m_beforeLangauge = m_nowLangauge;
        m_nowLangauge = m_mainLangauge;
        var width = Device.ScreenWidth;
        if (position.Y >= Device.ScreenHeight - m_localizeSpaceHeight && listChangeLangauge.Count >= 3)
        {
            var third = width / 3;
            if (position.X >= 0f && position.X <= third)
            {
                m_nowLangauge = listChangeLangauge[0];
            }
            else if (position.X >= third && position.X <= 2 * third)
            {
                m_nowLangauge = listChangeLangauge[1];
            }
            else if (position.X >= 2 * third && position.X <= width)
            {
                m_nowLangauge = listChangeLangauge[2];
            }
        }
        if (m_nowLangauge != m_beforeLangauge)
        {
            m_isNextText = true;
        }
    }

    private int ScenarioIndex() => Player?.m_scenarioIndex ?? -1;

    private bool HasText(int index) => Player?.m_dictionaryText.ContainsKey(index) ?? false;

    private string CurrentText()
    {
        var player = Player;
        if (player is not null && player.m_dictionaryText.TryGetValue(player.m_scenarioIndex, out var texts)
            && texts.TryGetValue(m_nowLangauge, out var text))
        {
            return text ?? string.Empty;
        }
        return string.Empty;
    }

    private static ScenarioManager? Player => ScenarioManager.Instance is { IsDestroyed: false } player ? player : null;

    private static string CharacterText(char character) => s_characters.GetOrAdd(character, static c => c.ToString());
}
