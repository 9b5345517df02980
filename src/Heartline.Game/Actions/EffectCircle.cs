using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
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

    public const string SHADER_COLOR = "_Color";
    public const string SHADER_RADIUS_INNER = "_RadiusSizeInner";
    public const string SHADER_RADIUS_OUTER = "_RadiusSizeOuter";
    public const string SHADER_BLUR_RANGE = "_BlurRange";

    public ColorF m_color = ColorF.White;
    public float m_size;
    public float m_alpha;
    public float m_range;
    public string m_sheader = "Shaders/EffectCircle";
    public Image m_image = null!;
    private Type m_typeValue;
    private Direction m_directionValue;
    private Animation? m_animation;
    private Material m_material = null!;
    public bool m_isPlaying;

    public Type m_type => m_typeValue;

    public Direction m_direction => m_directionValue;

    /// <summary>Whether the ring's clip is still playing.</summary>
    public bool IsAnimationPlaying => m_animation is not null && m_animation.IsClipPlaying(ANIMATION_NAME);

    /// <summary>Makes a ring from its template under <paramref name="parent"/>; it stays hidden until played.</summary>
    public static EffectCircle Create(Transform parent)
    {
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.EffectCircle), parent)!;
        return obj.GetComponentInChildren<EffectCircle>(includeInactive: true)!;
    }

    protected override void Awake()
    {
        // Each ring has its own material, so rings at different points of their clip do not share parameters.
        m_material = new Material(m_sheader);
        m_image.Material = m_material;
        m_animation = GetComponent<Animation>()!;
        SetShaderParameter();
    }

    public void Play(Direction direction, Type type, bool isResult)
    {
        GameObject.SetActive(true);
        m_typeValue = type;
        m_directionValue = direction;
        var animation = m_animation!;
        var state = animation[ANIMATION_NAME];
        switch (direction)
        {
            case Direction.Normal:
                Transform.LocalScale = Vector3.One;
                SetSpeed(state, 1f);
                break;
            case Direction.Vertical:
                Transform.LocalScale = isResult ? new Vector3(1.5f, 2.5f, 1f) : new Vector3(0.8f, 1.8f, 1f);
                SetSpeed(state, isResult ? 0.8f : 1.5f);
                break;
            case Direction.Landscape:
                Transform.LocalScale = isResult ? new Vector3(2.2f, 1.2f, 1f) : new Vector3(1.3f, 0.3f, 1f);
                SetSpeed(state, isResult ? 0.8f : 1.5f);
                break;
        }
        m_isPlaying = true;
        if (state is not null)
        {
            state.NormalizedTime = 0f;
        }
        animation.Play(ANIMATION_NAME);
        // The clip writes its values after this frame's updates; show its first values from this frame on.
        animation.Sample();
        SetShaderParameter();
    }

    public void Stop()
    {
        GameObject.SetActive(false);
        m_isPlaying = false;
        m_animation?.Stop();
    }

    /// <summary>Each frame of a play: hand the animated values to the shader, and switch off once the clip has ended
    /// faded out. Run as the ring's update rather than a task started per play, so a pulsing ring allocates nothing.</summary>
    protected override void Update()
    {
        if (!m_isPlaying)
        {
            return;
        }
        SetShaderParameter();
        if (!IsAnimationPlaying && m_alpha <= 0f)
        {
            Stop();
        }
    }

    private void SetShaderParameter()
    {
        m_material.SetColor(SHADER_COLOR, new ColorF(m_color.R, m_color.G, m_color.B, m_alpha));
        m_material.SetFloat(SHADER_RADIUS_INNER, m_size);
        m_material.SetFloat(SHADER_RADIUS_OUTER, m_size);
        m_material.SetFloat(SHADER_BLUR_RANGE, m_range);
    }

    private static void SetSpeed(Engine.Animation.AnimationState? state, float speed)
    {
        if (state is not null)
        {
            state.Speed = speed;
        }
    }
}
