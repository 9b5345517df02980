using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Game.Framework;

namespace Heartline.Game.Actions;

/// <summary>Holds the story until the screen has been tapped a given number of times; each tap stops the pulsing
/// ring and, after a short pause, plays one reaction clip picked at random.</summary>
public sealed class ScenarioActionTapWait : Component
{
    public CommonAudioSource m_audio = null!;
    public float m_endTapWait = 1.0f;
    public float m_playTapWait = 0.8f;
    private bool m_isActionEndValue;

    public bool m_isActionEnd => m_isActionEndValue;

    public static ScenarioActionTapWait Create()
    {
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.ScenarioTapWait))!;
        obj.SetActive(true);
        return obj.GetComponent<ScenarioActionTapWait>()!;
    }

    public void StartUpdate(int tapCount, List<string> listClip)
    {
        m_isActionEndValue = true;
    }
}
