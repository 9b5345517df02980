using System.Numerics;
using Heartline.Engine.Core;

namespace Heartline.Engine.UI;

/// <summary>
/// A vertical scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (give the viewport a
/// <see cref="RectMask2D"/> to clip it). Released, the content coasts and slows down (<see cref="Inertia"/>), and
/// content pulled past an end springs back (<see cref="MovementType"/> Elastic) or stops there (Clamped).
/// <see cref="VerticalNormalizedPosition"/> is 1 at the top and 0 at the bottom.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 m_pointerStart;
    private Vector2 m_contentStart;
    private Vector2 m_previousPosition;
    private bool m_dragging;
    private float m_velocity;

    public enum MovementKind
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; its own rect transform when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public MovementKind MovementType { get; set; } = MovementKind.Elastic;

    /// <summary>Seconds the spring takes to bring over-pulled content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the coasting speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Vertical speed of the content in canvas units per second.</summary>
    public float Velocity
    {
        get => m_velocity;
        set => m_velocity = value;
    }

    public bool IsDragging => m_dragging;

    /// <summary>Called with the normalised position whenever the content moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>1 shows the top of the content, 0 the bottom (content that fits the view reads 1). Setting it lays out the content first and stops any coasting.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!TryGetBounds(out var view, out var content))
            {
                return 0f;
            }
            var hidden = content.Height - view.Height;
            if (hidden <= 0.001f)
            {
                // Everything is in view: that counts as the top unless the content was pushed below the view's bottom.
                return content.YMin < view.YMin - 0.001f ? 0f : 1f;
            }
            return (view.YMin - content.YMin) / hidden;
        }
        set
        {
            if (Content is null)
            {
                return;
            }
            LayoutRebuilder.Rebuild(Content);
            if (!TryGetBounds(out var view, out var content))
            {
                return;
            }
            var hidden = content.Height - view.Height;
            var desiredMin = view.YMin - value * hidden;
            m_velocity = 0f;
            SetContentPosition(Content.AnchoredPosition + new Vector2(0f, desiredMin - content.YMin));
        }
    }

    public void StopMovement() => m_velocity = 0f;

    public void OnInitializePotentialDrag(PointerEventData eventData) => m_velocity = 0f;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }
        m_dragging = true;
        m_velocity = 0f;
        m_pointerStart = LocalPoint(eventData.Position);
        m_contentStart = Content.AnchoredPosition;
        m_previousPosition = m_contentStart;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!m_dragging || Content is null)
        {
            return;
        }
        var delta = LocalPoint(eventData.Position) - m_pointerStart;
        var position = new Vector2(Content.AnchoredPosition.X, m_contentStart.Y + delta.Y);
        var offset = OffsetAt(position.Y - Content.AnchoredPosition.Y);
        if (offset != 0f)
        {
            if (MovementType == MovementKind.Clamped)
            {
                position.Y += offset;
            }
            else if (MovementType == MovementKind.Elastic && TryGetBounds(out var view, out _))
            {
                position.Y = position.Y + offset - RubberDelta(offset, view.Height);
            }
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => m_dragging = false;

    protected internal override void OnDisable()
    {
        m_dragging = false;
        m_velocity = 0f;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        var position = Content.AnchoredPosition;
        if (m_dragging)
        {
            if (Inertia)
            {
                var current = (position.Y - m_previousPosition.Y) / dt;
                m_velocity += (current - m_velocity) * Math.Min(1f, dt * 10f);
            }
            m_previousPosition = position;
            return;
        }
        var offset = OffsetAt(0f);
        if (offset == 0f && m_velocity == 0f)
        {
            return;
        }
        if (MovementType == MovementKind.Elastic && offset != 0f)
        {
            var speed = m_velocity;
            position.Y = SmoothDamp(position.Y, position.Y + offset, ref speed, Elasticity, dt);
            m_velocity = MathF.Abs(speed) < 1f ? 0f : speed;
            if (MathF.Abs(OffsetAt(position.Y - Content.AnchoredPosition.Y)) < 0.01f)
            {
                position.Y += OffsetAt(position.Y - Content.AnchoredPosition.Y);
                m_velocity = 0f;
            }
        }
        else if (Inertia)
        {
            m_velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(m_velocity) < 1f)
            {
                m_velocity = 0f;
            }
            position.Y += m_velocity * dt;
        }
        else
        {
            m_velocity = 0f;
        }
        if (MovementType == MovementKind.Clamped)
        {
            var clamp = OffsetAt(position.Y - Content.AnchoredPosition.Y);
            if (clamp != 0f)
            {
                position.Y += clamp;
                m_velocity = 0f;
            }
        }
        SetContentPosition(position);
        m_previousPosition = position;
    }

    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null || Content.AnchoredPosition == position)
        {
            return;
        }
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(new Vector2(0f, VerticalNormalizedPosition));
    }

    /// <summary>How far the content, moved up by <paramref name="deltaY"/>, would have to move to fill the view again.</summary>
    private float OffsetAt(float deltaY)
    {
        if (MovementType == MovementKind.Unrestricted || !TryGetBounds(out var view, out var content))
        {
            return 0f;
        }
        var minOffset = view.YMin - (content.YMin + deltaY);
        var maxOffset = view.YMax - (content.YMax + deltaY);
        if (minOffset < -0.001f)
        {
            return minOffset;
        }
        if (maxOffset > 0.001f)
        {
            return maxOffset;
        }
        return 0f;
    }

    /// <summary>The view and the content in the view's space; content shorter than the view is padded to the view's
    /// height about its pivot (so top-pivoted content stays at the top).</summary>
    private bool TryGetBounds(out Rect view, out Rect content)
    {
        view = default;
        content = default;
        if (Content is null)
        {
            return false;
        }
        var viewRect = ViewRect;
        view = viewRect.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var a = viewRect.CanvasToLocal(new Vector2(corners[0].X, corners[0].Y));
        var b = viewRect.CanvasToLocal(new Vector2(corners[2].X, corners[2].Y));
        var yMin = MathF.Min(a.Y, b.Y);
        var yMax = MathF.Max(a.Y, b.Y);
        var excess = view.Height - (yMax - yMin);
        if (excess > 0f)
        {
            var pivot = Content.Pivot.Y;
            yMin -= excess * pivot;
            yMax += excess * (1f - pivot);
        }
        content = Rect.MinMax(MathF.Min(a.X, b.X), yMin, MathF.Max(a.X, b.X), yMax);
        return true;
    }

    private Vector2 LocalPoint(Vector2 screenPoint)
    {
        var view = ViewRect;
        var canvas = Canvas.FindRootCanvas(view);
        var canvasPoint = canvas is null ? screenPoint : canvas.ScreenToCanvas(screenPoint);
        return view.CanvasToLocal(canvasPoint);
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Critically damped spring towards <paramref name="target"/> (the usual game smoothing step).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }
}
