using System.Collections;
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Inputs;
using Heartline.Engine.Tasks;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Utility;

namespace Heartline.Game.Actions;

/// <summary>The yes/no question, answered by a swipe: mainly vertical is yes, mainly horizontal is no. While it is
/// open the question ring pulses and the question voice comes back every few seconds.</summary>
public sealed class ScenarioActionSelect : Component
{
    public float m_voiceLoopTime = 10f;
    public float m_selectDistance = 200f;
    public float m_swipTime = 0.5f;
    public CommonAudioSource m_audio = null!;
    public float m_voicePlayFrame;
    public int m_resultEffectNum = 3;
    public float m_resultEffectInterval = 0.15f;
    public ScenarioActionSunMoonFlag m_sunMoonFlag = null!;
    private bool m_isSelectEndValue;
    private Vector2 m_startPosition;
    private Vector2 m_endPosition;
    private bool m_isSelectYesValue;
    private float m_inputFrame;
    private bool m_isTouchSeen;
    private string m_loopVoiceFilename = string.Empty;

    public bool m_isSelectEnd => m_isSelectEndValue;

    /// <summary>The answer once <see cref="m_isSelectEnd"/> is true: true for yes.</summary>
    public bool m_isSelectYes => m_isSelectYesValue;

    /// <summary>Makes the choice from its template under the scene's "Canvas" and activates it.</summary>
    public static ScenarioActionSelect Create()
    {
        var canvas = GameObject.Find("Canvas");
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.ScenarioSelect), canvas?.Transform)!;
        obj.SetActive(true);
        return obj.GetComponentInChildren<ScenarioActionSelect>(includeInactive: true)!;
    }

    protected override void Awake() => m_voicePlayFrame = 0f;

    /// <summary>Opens the question. The caller has just started the question voice <paramref name="voiceFilename"/>;
    /// the choice plays it again while no answer comes.</summary>
    public void StartUpdate(string voiceFilename)
    {
        m_loopVoiceFilename = voiceFilename;
        ScenarioActionManager.Instance?.m_effectCircleManager?.Play(EffectCircle.Type.Select);
        m_sunMoonFlag.StartView();
        m_isSelectEndValue = false;
        StartTask(UpdateInput());
    }

    /// <summary>The answer: true for yes.</summary>
    public bool IsSelectYes() => m_isSelectYesValue;

    private IEnumerator UpdateInput()
    {
        yield return StartTask(m_sunMoonFlag.UpdateFade(UtilityFade.FadeType.FADE_IN));
        while (!m_isSelectEndValue)
        {
            m_sunMoonFlag.UpdateView();
            UpdateMobile();
            m_voicePlayFrame += Time.DeltaTime;
            if (m_voiceLoopTime <= m_voicePlayFrame)
            {
                SoundManager.Instance?.PlayVoice(m_loopVoiceFilename);
                m_voicePlayFrame = 0f;
            }
            yield return Wait.Frame;
        }
        StartTask(SelectResultEffect());
        yield return StartTask(m_sunMoonFlag.UpdateFade(UtilityFade.FadeType.FADE_OUT));
        if (ScenarioManager.Instance is { } player)
        {
            player.m_selectIconViewFlag = ScenarioActionSunMoonFlag.EnumSouMoonFlag.None;
        }
        yield return Wait.Frame;
    }

    /// <summary>Reads the first touch: where it began, how long it lasted, and where it ended. The mouse reaches the
    /// game as the first touch, so there is no separate pointer reading.</summary>
    private void UpdateMobile()
    {
        if (Input.TouchCount == 0)
        {
            return;
        }
        var touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                m_inputFrame = 0f;
                m_startPosition = touch.Position;
                m_isTouchSeen = true;
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                // A finger put down before the question was reading touches (during the voice or the icon fade) is
                // no swipe: its start is not known, and measuring from an old one would answer by accident.
                if (m_isTouchSeen)
                {
                    m_isTouchSeen = false;
                    m_endPosition = touch.Position;
                    UpdateSelectResult();
                }
                break;
            default:
                m_inputFrame += Time.DeltaTime;
                break;
        }
    }

    /// <summary>A swipe answers when it is quick enough and longer than the distance: yes when mainly vertical.</summary>
    private void UpdateSelectResult()
    {
        if (m_inputFrame > m_swipTime)
        {
            return;
        }
        var distance = Vector2.Distance(m_startPosition, m_endPosition);
        m_isSelectEndValue = distance > m_selectDistance;
        if (!m_isSelectEndValue)
        {
            return;
        }
        ScenarioActionManager.Instance?.m_effectCircleManager?.Stop();
        var delta = m_endPosition - m_startPosition;
        m_isSelectYesValue = MathF.Abs(delta.Y) > MathF.Abs(delta.X);
        m_audio.SetClip(m_isSelectYesValue ? DefineSeName.SeID.SelectYes : DefineSeName.SeID.SelectNo);
        m_audio.Play();
    }

    private IEnumerator SelectResultEffect()
    {
        var type = m_isSelectYesValue ? EffectCircle.Type.ResultYes : EffectCircle.Type.ResultNo;
        var interval = Wait.Seconds(m_resultEffectInterval);
        for (var i = 0; i < m_resultEffectNum; i++)
        {
            ScenarioActionManager.Instance?.m_effectCircleManager?.Play(type);
            yield return interval;
        }
    }
}
