using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;

namespace Heartline.Checks;

/// <summary>Moves its object from <see cref="From"/> to <see cref="To"/> over <see cref="Seconds"/> of frame time,
/// then holds it there.</summary>
public sealed class TrailSweep : Component
{
    private float m_elapsed;

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Seconds { get; set; } = 1f;

    protected override void Start() => Transform.LocalPosition = From;

    protected override void Update()
    {
        m_elapsed += Time.DeltaTime;
        Transform.LocalPosition = Vector3.Lerp(From, To, Math.Clamp(m_elapsed / Seconds, 0f, 1f));
    }
}
