using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.Inputs;
using Heartline.Engine.Platform;
using Heartline.Engine.Tasks;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;

namespace Heartline.Game.Actions;

/// <summary>Holds the story until the screen has been tapped a given number of times; each tap stops the pulsing
/// ring and, after a short pause, plays one reaction clip picked at random.</summary>
public sealed class ScenarioActionTapWait : Component
{
    public const string SE_MARK = "SE_";

    public CommonAudioSource m_audio = null!;
    public float m_endTapWait = 1.0f;
    public float m_playTapWait = 0.8f;
    private bool m_isActionEndValue;
    private readonly List<AudioClip> m_randomVoiceClipList = new();
    private float m_tapSeAfterFrame;
    private int m_needTapCount;
    private int m_nowTapCount;
    private bool m_isNowTap;

    public bool m_isActionEnd => m_isActionEndValue;

    /// <summary>Taps counted so far.</summary>
    public int NowTapCount => m_nowTapCount;

    /// <summary>Makes the tap wait from its template at the scene root and activates it.</summary>
    public static ScenarioActionTapWait Create()
    {
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.ScenarioTapWait))!;
        obj.SetActive(true);
        return obj.GetComponentInChildren<ScenarioActionTapWait>(includeInactive: true)!;
    }

    /// <summary>Waits for <paramref name="tapCount"/> taps (at least one), each answered by one of the named clips
    /// ("SE_…" names are sound effects, others voice lines).</summary>
    public void StartUpdate(int tapCount, List<string> listClip)
    {
        m_isActionEndValue = false;
        m_needTapCount = tapCount;
        m_nowTapCount = 0;
        foreach (var name in listClip)
        {
            if (string.IsNullOrEmpty(name))
            {
                continue;
            }
            var path = (name.Contains(SE_MARK, StringComparison.Ordinal) ? "Sounds/SE/" : "Sounds/Voice/") + name;
            var clip = Resources.Load<AudioClip>(path);
            if (clip is null)
            {
                // The tap still counts; it is answered by one of the clips that loaded, or by silence.
                Log.Error("スクリプトエラー：タップ反応の音声が見つかりません：" + path);
                continue;
            }
            m_randomVoiceClipList.Add(clip);
        }
        ScenarioActionManager.Instance?.m_effectCircleManager?.Play(EffectCircle.Type.Normal);
        StartTask(UpdateTapWait());
    }

    private IEnumerator UpdateTapWait()
    {
        while (!m_isActionEndValue)
        {
            UpdateMobile();
            if (m_isNowTap)
            {
                ScenarioActionManager.Instance?.m_effectCircleManager?.Stop();
                yield return StartTask(TapScreen());
                m_isNowTap = false;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>A touch that begins this frame is a tap; a held finger is not tapped again.</summary>
    private void UpdateMobile()
    {
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
        {
            m_isNowTap = true;
        }
    }

    private IEnumerator TapScreen()
    {
        m_tapSeAfterFrame = 0f;
        while (m_tapSeAfterFrame <= m_playTapWait)
        {
            m_tapSeAfterFrame += Time.DeltaTime;
            yield return Wait.Frame;
        }
        if (m_randomVoiceClipList.Count > 0)
        {
            var clip = m_randomVoiceClipList[Rng.Range(0, m_randomVoiceClipList.Count)];
            m_audio.Stop();
            m_audio.ChangeType(clip.Name.Contains(SE_MARK, StringComparison.Ordinal)
                ? CommonAudioSource.EnumSoundType.Other
                : CommonAudioSource.EnumSoundType.Voice);
            m_audio.SetClip(clip);
            m_audio.Play();
            m_tapSeAfterFrame = 0f;
            while (m_audio.IsPlaying)
            {
                yield return Wait.Frame;
            }
        }
        m_nowTapCount++;
        if (m_nowTapCount < m_needTapCount)
        {
            ScenarioActionManager.Instance?.m_effectCircleManager?.Play(EffectCircle.Type.Normal);
        }
        else
        {
            m_isActionEndValue = true;
        }
        yield return Wait.Frame;
    }
}
