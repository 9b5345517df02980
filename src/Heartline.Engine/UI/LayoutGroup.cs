using System.Numerics;
using Heartline.Engine.Core;

namespace Heartline.Engine.UI;

/// <summary>Places the active children of its rect transform. Layout runs before a canvas draws (or on
/// <see cref="Canvas.ForceUpdateCanvases"/>): first the children's sizes are set, then their own subtrees are laid
/// out, then they are placed.</summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> m_children = new();

    public RectOffset Padding { get; set; } = new();

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public abstract float GetPreferredWidth(RectTransform rect);

    public abstract float GetPreferredHeight(RectTransform rect);

    /// <summary>Sets what the children's own layout depends on (their widths), before their subtrees are laid out.</summary>
    internal abstract void SizeChildren(RectTransform rect, List<RectTransform> children);

    /// <summary>Sets the remaining sizes and the positions, after the children's subtrees are laid out.</summary>
    internal abstract void PlaceChildren(RectTransform rect, List<RectTransform> children);

    internal List<RectTransform> CollectChildren(RectTransform rect)
    {
        m_children.Clear();
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child && LayoutUtility.IsLaidOut(child))
            {
                m_children.Add(child);
            }
        }
        return m_children;
    }

    /// <summary>Anchors a child to the parent's upper-left corner at a size, keeping the pivot.</summary>
    protected static void SetChildRect(RectTransform child, float x, float y, float width, float height)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(x + width * child.Pivot.X, -(y + height * (1f - child.Pivot.Y)));
    }
}
