using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Game.Framework;

namespace Heartline.Game.Actions;

/// <summary>The game scene's answer rings: a pool of <see cref="EffectCircle"/> that grows on demand, with the
/// looping kinds played again each time they end (the question ring turning upright and flat in turn).</summary>
public sealed class EffectCircleManager : Component
{
    public List<EffectCircle> m_listEffect = new();
    public EffectCircle.Type m_type;
    public bool m_isPlaying;

    /// <summary>Makes the manager from its template under the scene's "Canvas" and activates it.</summary>
    public static EffectCircleManager Create()
    {
        var canvas = GameObject.Find("Canvas");
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.EffectCircleManager), canvas?.Transform)!;
        obj.SetActive(true);
        return obj.GetComponentInChildren<EffectCircleManager>(includeInactive: true)!;
    }

    /// <summary>Plays one ring of the kind, on the first idle ring of the pool or on a new one.</summary>
    public void Play(EffectCircle.Type type)
    {
        m_type = type;
        m_isPlaying = true;
        EffectCircle? ring = null;
        foreach (var effect in m_listEffect)
        {
            if (!effect.IsAnimationPlaying)
            {
                ring = effect;
                break;
            }
        }
        if (ring is null)
        {
            ring = EffectCircle.Create(Transform);
            m_listEffect.Add(ring);
        }
        switch (type)
        {
            case EffectCircle.Type.Normal:
                ring.Play(EffectCircle.Direction.Normal, type, false);
                break;
            case EffectCircle.Type.Select:
                ring.Play(EffectCircle.Direction.Vertical, type, false);
                break;
            case EffectCircle.Type.ResultYes:
                ring.Play(EffectCircle.Direction.Vertical, type, true);
                break;
            case EffectCircle.Type.ResultNo:
                ring.Play(EffectCircle.Direction.Landscape, type, true);
                break;
        }
        StartTask(UpdateEffect());
    }

    /// <summary>Stops the repeats; the manager's task carries it out at its next step.</summary>
    public void Stop() => m_isPlaying = false;

    private IEnumerator UpdateEffect()
    {
        while (m_isPlaying)
        {
            foreach (var effect in m_listEffect)
            {
                if (effect.IsAnimationPlaying)
                {
                    continue;
                }
                if (effect.m_type == EffectCircle.Type.Normal)
                {
                    effect.Play(EffectCircle.Direction.Normal, EffectCircle.Type.Normal, false);
                }
                else if (effect.m_type == EffectCircle.Type.Select)
                {
                    var turned = effect.m_direction == EffectCircle.Direction.Landscape
                        ? EffectCircle.Direction.Vertical
                        : EffectCircle.Direction.Landscape;
                    effect.Play(turned, EffectCircle.Type.Select, false);
                }
            }
            yield return Wait.Frame;
        }
        for (var i = m_listEffect.Count - 1; i >= 0; i--)
        {
            if (m_listEffect[i].m_type == EffectCircle.Type.Select)
            {
                GameObject.Destroy(m_listEffect[i].GameObject);
                m_listEffect.RemoveAt(i);
            }
        }
    }
}
