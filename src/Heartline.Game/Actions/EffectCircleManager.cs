using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Game.Framework;

namespace Heartline.Game.Actions;

/// <summary>The game scene's answer rings: a pool of <see cref="EffectCircle"/> that grows on demand, with the
/// looping kinds played again each time they end.</summary>
public sealed class EffectCircleManager : Component
{
    public List<EffectCircle> m_listEffect = new();
    public EffectCircle.Type m_type;
    public bool m_isPlaying;

    public static EffectCircleManager Create()
    {
        var canvas = GameObject.Find("Canvas");
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.EffectCircleManager), canvas?.Transform)!;
        obj.SetActive(true);
        return obj.GetComponent<EffectCircleManager>()!;
    }

    public void Play(EffectCircle.Type type)
    {
        m_type = type;
        m_isPlaying = true;
    }

    public void Stop() => m_isPlaying = false;
}
