using Heartline.Engine.Core;
using Heartline.Engine.Platform;

namespace Heartline.Engine.Animation;

/// <summary>The playback of one clip in an <see cref="Animation"/> player: its time, speed and whether it plays.
/// Setting the time (or normalised time) makes the next sample show exactly that time.</summary>
public sealed class AnimationState
{
    // Frame times summed in single precision miss the end by a few ulps; a clip ends on the frame that reaches it.
    private const float END_TOLERANCE = 1e-4f;

    private Component[] m_targets = [];
    private Action<object, float>[] m_setters = [];
    private AnimationCurve[] m_curves = [];
    private bool m_resolved;
    private float m_time;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        Loop = clip.Loop;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Playback rate: 1 normal, 2 twice as fast, negative backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Starts from the clip's setting.</summary>
    public bool Loop { get; set; }

    public float Length => Clip.Length;

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => m_time;
        set
        {
            m_time = value;
            HoldThisFrame = true;
        }
    }

    /// <summary>Time as a fraction of the length (0 at the start, 1 at the end).</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? m_time / Length : 0f;
        set => Time = value * Length;
    }

    public bool IsPlaying { get; internal set; }

    /// <summary>The next step samples the current time without advancing (set by Play and by time writes).</summary>
    internal bool HoldThisFrame { get; set; }

    /// <summary>Moves the time on by <paramref name="deltaTime"/> × speed, then writes the curves; a clip that
    /// does not loop is written at its end and stops.</summary>
    internal void Step(GameObject owner, float deltaTime)
    {
        if (HoldThisFrame)
        {
            HoldThisFrame = false;
        }
        else
        {
            m_time += deltaTime * Speed;
        }
        var length = Length;
        var finished = false;
        if (Loop && length > 0f)
        {
            if (m_time >= length - END_TOLERANCE || m_time < 0f)
            {
                m_time -= MathF.Floor(m_time / length) * length;
                if (m_time >= length - END_TOLERANCE)
                {
                    m_time = 0f;
                }
            }
        }
        else if (m_time >= length - END_TOLERANCE || (Speed < 0f && m_time <= END_TOLERANCE))
        {
            m_time = Speed < 0f ? 0f : length;
            finished = true;
        }
        Sample(owner);
        if (finished)
        {
            IsPlaying = false;
            m_time = 0f;
        }
    }

    internal void Sample(GameObject owner)
    {
        if (!m_resolved)
        {
            Resolve(owner);
        }
        for (var i = 0; i < m_setters.Length; i++)
        {
            if (!m_targets[i].IsDestroyed)
            {
                m_setters[i](m_targets[i], m_curves[i].Evaluate(m_time));
            }
        }
    }

    internal void Rewind() => m_time = 0f;

    private void Resolve(GameObject owner)
    {
        m_resolved = true;
        var targets = new List<Component>();
        var setters = new List<Action<object, float>>();
        var curves = new List<AnimationCurve>();
        foreach (var binding in Clip.Bindings)
        {
            var obj = binding.Path.Length == 0 ? owner : owner.Transform.Find(binding.Path)?.GameObject;
            var component = obj is null ? null : FindComponent(obj, binding.ComponentType);
            var setter = MemberSetter.Get(binding.ComponentType, binding.MemberName);
            if (component is null || setter is null)
            {
                Log.Warning($"animation '{Clip.Name}' on '{owner.Name}': nothing to animate at '{binding.Path}' {binding.ComponentType.Name}.{binding.MemberName}");
                continue;
            }
            targets.Add(component);
            setters.Add(setter);
            curves.Add(binding.Curve);
        }
        m_targets = [.. targets];
        m_setters = [.. setters];
        m_curves = [.. curves];
    }

    private static Component? FindComponent(GameObject obj, Type type)
    {
        foreach (var component in obj.Components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
            {
                return component;
            }
        }
        return null;
    }
}
