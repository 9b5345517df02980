using Heartline.Engine.Core;

namespace Heartline.Engine.Animation;

/// <summary>A named set of curves played together by an <see cref="Animation"/> player, authored in code.</summary>
public sealed class AnimationClip
{
    private readonly List<CurveBinding> m_bindings = new();
    private float? m_length;

    public AnimationClip(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Seconds the clip lasts: as set, or else the last key time over all its curves.</summary>
    public float Length
    {
        get
        {
            if (m_length is { } length)
            {
                return length;
            }
            var last = 0f;
            foreach (var binding in m_bindings)
            {
                last = MathF.Max(last, binding.Curve.Duration);
            }
            return last;
        }
        set => m_length = MathF.Max(0f, value);
    }

    /// <summary>Starts again from the beginning when the end is reached, instead of stopping there.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<CurveBinding> Bindings => m_bindings;

    public void SetCurve(string relativePath, Type componentType, string memberName, AnimationCurve curve)
    {
        if (!typeof(Component).IsAssignableFrom(componentType))
        {
            throw new ArgumentException($"{componentType.Name} is not a component", nameof(componentType));
        }
        m_bindings.RemoveAll(b => b.Path == relativePath && b.ComponentType == componentType && b.MemberName == memberName);
        m_bindings.Add(new CurveBinding(relativePath, componentType, memberName, curve));
    }

    public void SetCurve<T>(string relativePath, string memberName, AnimationCurve curve) where T : Component =>
        SetCurve(relativePath, typeof(T), memberName, curve);
}
