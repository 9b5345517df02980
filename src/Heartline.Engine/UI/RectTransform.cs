using System.Numerics;
using Heartline.Engine.Core;

namespace Heartline.Engine.UI;

/// <summary>
/// A transform laid out as a rectangle inside its parent's rectangle, in canvas units with y up. The anchors are
/// fractions of the parent rectangle; the pivot is a fraction of this rectangle; <see cref="AnchoredPosition"/> is
/// the pivot's offset from the anchor reference point and <see cref="SizeDelta"/> the size beyond the anchors' span.
/// A parent that is not a rect transform counts as a rectangle of size zero at its origin.
/// </summary>
public class RectTransform : Transform
{
    private float m_localZ;

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - Pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta += offset;
            AnchoredPosition += offset * Pivot;
        }
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            return parent.Size * (AnchorMax - AnchorMin) + SizeDelta;
        }
    }

    /// <summary>The pivot's position in the parent's space, from the anchors; setting it moves <see cref="AnchoredPosition"/>.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            var parent = ParentRect;
            var anchorMin = parent.Min + parent.Size * AnchorMin;
            var anchorMax = parent.Min + parent.Size * AnchorMax;
            var pivot = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
            return new Vector3(pivot, m_localZ);
        }
        set
        {
            var current = LocalPosition;
            AnchoredPosition += new Vector2(value.X - current.X, value.Y - current.Y);
            m_localZ = value.Z;
        }
    }

    /// <summary>Scale, then the turn about Z, then the pivot's position: built directly, as UI objects only turn in the plane.</summary>
    public override Matrix4x4 LocalMatrix => MatrixAt(LocalPosition);

    /// <summary>The local matrix and rectangle given the parent's rectangle, which a canvas walking down its tree
    /// already knows (saves climbing to the root for every object).</summary>
    internal Matrix4x4 Layout(Rect parent, out Rect rect)
    {
        var anchorMin = parent.Min + parent.Size * AnchorMin;
        var anchorMax = parent.Min + parent.Size * AnchorMax;
        var size = anchorMax - anchorMin + SizeDelta;
        rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var pivot = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        return MatrixAt(new Vector3(pivot, m_localZ));
    }

    private Matrix4x4 MatrixAt(Vector3 position)
    {
        var euler = LocalEulerAngles;
        var scale = LocalScale;
        if (euler.X != 0f || euler.Y != 0f)
        {
            return Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateRotationX(euler.X * (MathF.PI / 180f))
                * Matrix4x4.CreateRotationY(euler.Y * (MathF.PI / 180f))
                * Matrix4x4.CreateRotationZ(euler.Z * (MathF.PI / 180f))
                * Matrix4x4.CreateTranslation(position);
        }
        var (sin, cos) = euler.Z == 0f ? (0f, 1f) : MathF.SinCos(euler.Z * (MathF.PI / 180f));
        return new Matrix4x4(
            scale.X * cos, scale.X * sin, 0f, 0f,
            -scale.Y * sin, scale.Y * cos, 0f, 0f,
            0f, 0f, scale.Z, 0f,
            position.X, position.Y, position.Z, 1f);
    }

    /// <summary>Sets the size along one axis, keeping the anchors (and the pivot's place).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect.Size;
        var delta = SizeDelta;
        if (axis == Axis.Horizontal)
        {
            delta.X = size - parentSize.X * (AnchorMax.X - AnchorMin.X);
        }
        else
        {
            delta.Y = size - parentSize.Y * (AnchorMax.Y - AnchorMin.Y);
        }
        SizeDelta = delta;
    }

    /// <summary>Corners in canvas space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("four corners are needed", nameof(corners));
        }
        var rect = Rect;
        var matrix = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.XMin, rect.YMax, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.YMin, 0f), matrix);
    }

    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>True when a point in screen pixels from the bottom-left lies inside the rectangle as drawn.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        var canvas = Canvas.FindRootCanvas(this);
        var point = canvas is null ? screenPoint : canvas.ScreenToCanvas(screenPoint);
        return ContainsCanvasPoint(point);
    }

    /// <summary>The same test for a point already in canvas space.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!Matrix4x4.Invert(LocalToWorld, out var inverse))
        {
            return false;
        }
        var local = Vector3.Transform(new Vector3(canvasPoint, 0f), inverse);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Converts a canvas-space point to this rectangle's own space (origin at the pivot).</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        var local = Vector3.Transform(new Vector3(canvasPoint, 0f), inverse);
        return new Vector2(local.X, local.Y);
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;
}
