using System.Numerics;
using Heartline.Engine.Animation;
using Heartline.Engine.Core;

namespace Heartline.Engine.Rendering;

/// <summary>
/// A ribbon left behind by its moving object. After the frame's updates a point is recorded wherever the object
/// has moved at least <see cref="MinVertexDistance"/> from the last one; each point lives <see cref="Time"/>
/// seconds of frame time. The ribbon runs from the object (age 0: <see cref="StartWidth"/>,
/// <see cref="StartColor"/>) to the oldest point (<see cref="EndWidth"/>, <see cref="EndColor"/>), or takes its
/// colour from <see cref="ColorGradient"/> over the same 0 to 1 of age. Points are kept in a ring buffer that
/// only grows, so a trail in steady motion does not allocate.
/// </summary>
public sealed class TrailRenderer : Component, IDrawSource
{
    private const int INITIAL_CAPACITY = 64;

    private Vector3[] m_points = new Vector3[INITIAL_CAPACITY];
    private double[] m_birth = new double[INITIAL_CAPACITY];
    private int m_first;
    private int m_count;
    private float m_time = 5f;

    /// <summary>Seconds a point stays; 0 or less shows nothing and drops the points at the next step.</summary>
    public float Time
    {
        get => m_time;
        set => m_time = value;
    }

    /// <summary>Width in world units at the object.</summary>
    public float StartWidth { get; set; } = 1f;

    /// <summary>Width in world units at the oldest point.</summary>
    public float EndWidth { get; set; }

    public ColorF StartColor { get; set; } = ColorF.White;

    /// <summary>Transparent by default, so the ribbon fades out along its age.</summary>
    public ColorF EndColor { get; set; } = ColorF.White.WithAlpha(0f);

    /// <summary>When set, colours the ribbon instead of <see cref="StartColor"/> and <see cref="EndColor"/>.</summary>
    public Gradient? ColorGradient { get; set; }

    /// <summary>World distance the object must move before a new point is recorded.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>False stops recording points (the existing ones still age out).</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Draws the ribbon with this material (uv.x runs 0 at the object to 1 at the tail, uv.y across).</summary>
    public Material? Material { get; set; }

    /// <summary>Texture of a sprite-drawn ribbon (white when null); unused with a <see cref="Material"/>.</summary>
    public Texture2D? Texture { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>World by default; <see cref="DrawLayer.Overlay"/> with a sorting order draws the ribbon among the
    /// canvases (above a full-screen background canvas of a lower order).</summary>
    public DrawLayer Layer { get; set; } = DrawLayer.World;

    /// <summary>Recorded points, oldest first (the object's own position is not among them).</summary>
    public int PositionCount => m_count;

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)m_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }
        return m_points[(m_first + index) % m_points.Length];
    }

    /// <summary>Removes every point; the ribbon starts again from where the object is.</summary>
    public void Clear()
    {
        m_first = 0;
        m_count = 0;
    }

    protected internal override void OnEnable() => Clear();

    protected internal override void LateUpdate()
    {
        var now = World.TimeSinceStart;
        DropExpired(now);
        if (!Emitting || m_time <= 0f)
        {
            return;
        }
        var position = Transform.Position;
        if (m_count == 0 || Vector3.Distance(position, Newest) >= MinVertexDistance)
        {
            Append(position, now);
        }
    }

    public void Draw(DrawList list, in FrameView view)
    {
        var camera = Camera.Main;
        if (camera is null || m_time <= 0f)
        {
            return;
        }
        var head = Transform.Position;
        var withHead = Emitting && (m_count == 0 || Vector3.DistanceSquared(head, Newest) > 1e-12f);
        var total = m_count + (withHead ? 1 : 0);
        if (total < 2)
        {
            return;
        }
        if (Material is not null)
        {
            list.Begin(DrawKind.Material, null, Material);
        }
        else
        {
            list.Begin(DrawKind.Sprite, Texture, null);
        }
        var pixelsPerUnit = 1f / camera.UnitsPerPixel(view.ViewportHeight);
        var now = World.TimeSinceStart;
        // Walk from the object back to the oldest point, one segment per pair of neighbours.
        var previousNormal = Vector2.UnitY;
        Vertex left = default, right = default;
        for (var k = 0; k < total; k++)
        {
            var (world, age) = PointFromHead(k, withHead, head, now);
            var here = camera.WorldToViewport(world, view);
            var before = camera.WorldToViewport(PointFromHead(Math.Max(0, k - 1), withHead, head, now).World, view);
            var after = camera.WorldToViewport(PointFromHead(Math.Min(total - 1, k + 1), withHead, head, now).World, view);
            var direction = after - before;
            var normal = direction.LengthSquared() > 1e-8f
                ? Vector2.Normalize(new Vector2(-direction.Y, direction.X))
                : previousNormal;
            previousNormal = normal;
            var t = Math.Clamp((float)(age / m_time), 0f, 1f);
            var halfWidth = (StartWidth + (EndWidth - StartWidth) * t) * 0.5f * pixelsPerUnit;
            var color = (ColorGradient?.Evaluate(t) ?? ColorF.Lerp(StartColor, EndColor, t)).ToColor32();
            var nextLeft = new Vertex(here + normal * halfWidth, new Vector2(t, 0f), color);
            var nextRight = new Vertex(here - normal * halfWidth, new Vector2(t, 1f), color);
            if (k > 0)
            {
                list.AddTriangle(left, nextLeft, nextRight);
                list.AddTriangle(left, nextRight, right);
            }
            left = nextLeft;
            right = nextRight;
        }
    }

    private Vector3 Newest => m_points[(m_first + m_count - 1) % m_points.Length];

    /// <summary>The k-th position counted from the object (k = 0) towards the oldest point, with its age.</summary>
    private (Vector3 World, double Age) PointFromHead(int k, bool withHead, Vector3 head, double now)
    {
        if (withHead)
        {
            if (k == 0)
            {
                return (head, 0d);
            }
            k--;
        }
        var index = (m_first + m_count - 1 - k) % m_points.Length;
        return (m_points[index], now - m_birth[index]);
    }

    private void DropExpired(double now)
    {
        while (m_count > 0 && now - m_birth[m_first] >= m_time)
        {
            m_first = (m_first + 1) % m_points.Length;
            m_count--;
        }
    }

    private void Append(Vector3 position, double now)
    {
        if (m_count == m_points.Length)
        {
            Grow();
        }
        var index = (m_first + m_count) % m_points.Length;
        m_points[index] = position;
        m_birth[index] = now;
        m_count++;
    }

    private void Grow()
    {
        var points = new Vector3[m_points.Length * 2];
        var birth = new double[m_points.Length * 2];
        for (var i = 0; i < m_count; i++)
        {
            var from = (m_first + i) % m_points.Length;
            points[i] = m_points[from];
            birth[i] = m_birth[from];
        }
        m_points = points;
        m_birth = birth;
        m_first = 0;
    }
}
