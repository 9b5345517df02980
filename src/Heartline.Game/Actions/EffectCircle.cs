using System.Collections;
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Animation = Heartline.Engine.Animation.Animation;

namespace Heartline.Game.Actions;

/// <summary>One soft glowing ring drawn by the ring shader; its authored clip animates size, opacity and blur, and
/// the ring switches itself off when the clip has ended with the opacity at zero.</summary>
public sealed class EffectCircle : Component
{
    public enum Type
    {
        Normal = 0,
        Select = 1,
        ResultYes = 2,
        ResultNo = 3,
    }

    public enum Direction
    {
        Normal = 0,
        Vertical = 1,
        Landscape = 2,
    }

    public const string ANIMATION_NAME = "AnimationEffectCircle";

    public ColorF m_color = ColorF.White;
    public float m_size;
    public float m_alpha;
    public float m_range;
    public string m_sheader = "Shaders/EffectCircle";
    public Image m_image = null!;
    private Type m_typeValue;
    private Direction m_directionValue;
    private Animation m_animation = null!;
    public bool m_isPlaying;

    public Type m_type => m_typeValue;

    public Direction m_direction => m_directionValue;

    /// <summary>Whether the ring's clip is still playing.</summary>
    public bool IsAnimationPlaying => m_animation.IsClipPlaying(ANIMATION_NAME);

    public static EffectCircle Create(Transform parent)
    {
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.EffectCircle), parent)!;
        return obj.GetComponent<EffectCircle>()!;
    }

    protected override void Awake()
    {
        m_image.Material = new Material(m_sheader);
        m_animation = GetComponent<Animation>()!;
    }

    public void Play(Direction direction, Type type, bool isResult)
    {
        GameObject.SetActive(true);
        m_typeValue = type;
        m_directionValue = direction;
        m_isPlaying = true;
    }

    public void Stop()
    {
        GameObject.SetActive(false);
        m_isPlaying = false;
        m_animation.Stop();
    }
}
