using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Framework;

namespace Heartline.Game.Actions;

/// <summary>A full-screen picture of cracked glass: it fades in with a crash, stays a moment and fades away.</summary>
public sealed class ScenarioActionCrackScreen : Component
{
    public RawImage m_image = null!;
    public CommonAudioSource m_audio = null!;
    public float m_fadeTime;
    public float m_viewTime;
    private bool m_isViewEndValue;

    public bool m_isViewEnd => m_isViewEndValue;

    public static ScenarioActionCrackScreen Create()
    {
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.ScenarioCrackScreen))!;
        obj.SetActive(true);
        return obj.GetComponent<ScenarioActionCrackScreen>()!;
    }

    public void StartView()
    {
        m_isViewEndValue = true;
    }
}
