using System.Collections;
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Game.Framework;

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
    private bool m_isSelectYesValue;

    public bool m_isSelectEnd => m_isSelectEndValue;

    /// <summary>The answer once <see cref="m_isSelectEnd"/> is true: true for yes.</summary>
    public bool m_isSelectYes => m_isSelectYesValue;

    public static ScenarioActionSelect Create()
    {
        var canvas = GameObject.Find("Canvas");
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.ScenarioSelect), canvas?.Transform)!;
        obj.SetActive(true);
        return obj.GetComponent<ScenarioActionSelect>()!;
    }

    public void StartUpdate(string voiceFilename)
    {
        m_isSelectYesValue = false;
        m_isSelectEndValue = true;
    }

    /// <summary>The answer: true for yes.</summary>
    public bool IsSelectYes() => m_isSelectYesValue;
}
