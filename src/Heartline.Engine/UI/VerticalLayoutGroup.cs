/*
 * Lays children out in a column and reports the space that column needs. The two preferred-size
 * methods answer for the group itself, while SizeChildren and PlaceChildren write to the children.
 * SizeChildren settles widths and parks the children at 0, 0, so their positions mean nothing
 * until PlaceChildren has run. PlaceChildren works the widths out again through ChildWidth, so
 * both passes agree as long as the rectangle's width stays the same.
 */
namespace Heartline.Engine.UI;

/// <summary>Stacks the active children from the top, <see cref="Spacing"/> apart, inside <see cref="LayoutGroup.Padding"/>.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Sets each child's width (to the inner width when <see cref="ChildForceExpandWidth"/>, else its preferred width).</summary>
    public bool ChildControlWidth { get; set; } = true;

    /// <summary>Sets each child's height to its preferred height.</summary>
    public bool ChildControlHeight { get; set; } = true;

    public bool ChildForceExpandWidth { get; set; } = true;

    public override float GetPreferredWidth(RectTransform rect)
    {
        var widest = 0f;
        foreach (var child in CollectChildren(rect))
        {
            widest = MathF.Max(widest, LayoutUtility.GetPreferredWidth(child));
        }
        return Padding.Horizontal + widest;
    }

    public override float GetPreferredHeight(RectTransform rect)
    {
        var children = CollectChildren(rect);
        // Gaps lie between children, so three children add two spacings; the Max keeps an empty
        // group from subtracting one.
        var total = Padding.Vertical + Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
        {
            total += ChildControlHeight ? LayoutUtility.GetPreferredHeight(child) : child.Size.Y;
        }
        return total;
    }

    internal override void SizeChildren(RectTransform rect, List<RectTransform> children)
    {
        var innerWidth = rect.Size.X - Padding.Horizontal;
        foreach (var child in children)
        {
            var size = child.Size;
            var width = ChildWidth(child, innerWidth);
            SetChildRect(child, 0f, 0f, width, size.Y);
        }
    }

    internal override void PlaceChildren(RectTransform rect, List<RectTransform> children)
    {
        var size = rect.Size;
        var innerWidth = size.X - Padding.Horizontal;
        var total = Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
        {
            total += ChildControlHeight ? LayoutUtility.GetPreferredHeight(child) : child.Size.Y;
        }
        // The free height is shared out by the alignment factor. With height 200, padding 10 above
        // and below, a total of 100 and a factor of 0.5, y starts at 10 + 80 * 0.5 = 50. An
        // overfull stack makes the free height negative, so any factor above 0 pushes its start
        // above the top padding.
        var y = Padding.Top + (size.Y - Padding.Vertical - total) * ChildAlignment.Vertical();
        foreach (var child in children)
        {
            var width = ChildWidth(child, innerWidth);
            var height = ChildControlHeight ? LayoutUtility.GetPreferredHeight(child) : child.Size.Y;
            var x = Padding.Left + (innerWidth - width) * ChildAlignment.Horizontal();
            SetChildRect(child, x, y, width, height);
            y += height + Spacing;
        }
    }

    private float ChildWidth(RectTransform child, float innerWidth)
    {
        if (!ChildControlWidth)
        {
            return child.Size.X;
        }
        // A preferred width of 420 in an inner width of 300 is cut to 300; one of 120 stays,
        // leaving 180 for the horizontal alignment.
        return ChildForceExpandWidth ? innerWidth : MathF.Min(innerWidth, LayoutUtility.GetPreferredWidth(child));
    }
}
