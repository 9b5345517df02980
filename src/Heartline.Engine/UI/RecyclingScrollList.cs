using System.Numerics;
using Heartline.Engine.Content;
using Heartline.Engine.Core;

namespace Heartline.Engine.UI;

/// <summary>
/// A long list in a <see cref="UI.ScrollRect"/> where only the rows in view (plus a margin) exist. Row views are
/// built from <see cref="RowTemplate"/> under the scroll view's content, filled by <see cref="Source"/>, and reused
/// for other rows as they scroll out of view. Call <see cref="Refresh"/> when the rows change.
/// </summary>
public sealed class RecyclingScrollList : Component
{
    private readonly List<(int Index, GameObject View)> m_active = new();
    private readonly Stack<GameObject> m_pool = new();
    private readonly Stack<GameObject> m_released = new();
    private float[] m_tops = new float[1];
    private int m_rowCount;
    private float m_lastScroll = float.NaN;
    private float m_lastViewHeight = float.NaN;
    private ScrollRect? m_subscribed;
    private Action<Vector2>? m_onScroll;

    public ScrollRect? ScrollRect { get; set; }

    public ObjectTemplate? RowTemplate { get; set; }

    public IRecyclingListSource? Source { get; set; }

    /// <summary>Gap between rows.</summary>
    public float Spacing { get; set; }

    /// <summary>Space above the first row, below the last, and beside the rows.</summary>
    public RectOffset Padding { get; set; } = new();

    /// <summary>Extra canvas units kept built above and below the view, so rows never pop in at the edges.</summary>
    public float Margin { get; set; } = 100f;

    /// <summary>Rows currently built and showing.</summary>
    public int ActiveRowCount => m_active.Count;

    /// <summary>Row views ever built (showing or waiting for reuse).</summary>
    public int CreatedRowCount => m_active.Count + m_pool.Count + m_released.Count;

    public int RowCount => m_rowCount;

    /// <summary>The view showing row <paramref name="index"/>, or null when it is not built.</summary>
    public GameObject? GetRowView(int index)
    {
        foreach (var (i, view) in m_active)
        {
            if (i == index)
            {
                return view;
            }
        }
        return null;
    }

    /// <summary>Top of row <paramref name="index"/>, measured down from the content's top.</summary>
    public float GetRowTop(int index) => m_tops[Math.Clamp(index, 0, m_rowCount)];

    /// <summary>Re-reads the row count and heights, resizes the content and refills every visible row. The content
    /// keeps its scroll offset, or moves to <paramref name="verticalNormalizedPosition"/> (1 the top, 0 the bottom) when given.</summary>
    public void Refresh(float? verticalNormalizedPosition = null)
    {
        var scroll = ResolveScrollRect();
        var content = scroll?.Content;
        m_rowCount = Math.Max(0, Source?.RowCount ?? 0);
        if (m_tops.Length < m_rowCount + 1)
        {
            m_tops = new float[Math.Max(m_rowCount + 1, m_tops.Length * 2)];
        }
        var y = (float)Padding.Top;
        for (var i = 0; i < m_rowCount; i++)
        {
            m_tops[i] = y;
            y += MathF.Max(0f, Source!.GetRowHeight(i)) + (i < m_rowCount - 1 ? Spacing : 0f);
        }
        m_tops[m_rowCount] = y;
        if (content is not null)
        {
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(1f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0f, y + Padding.Bottom);
        }
        for (var i = m_active.Count - 1; i >= 0; i--)
        {
            Release(i);
        }
        if (verticalNormalizedPosition is { } position && scroll is not null)
        {
            scroll.VerticalNormalizedPosition = position;
        }
        UpdateRows();
        DeactivateReleased();
    }

    /// <summary>Scrolls so that row <paramref name="index"/> is at the top of the view (as far as the content allows).</summary>
    public void ScrollToRow(int index)
    {
        var scroll = ResolveScrollRect();
        if (scroll?.Content is not { } content || m_rowCount == 0)
        {
            return;
        }
        var viewHeight = (scroll.Viewport ?? (RectTransform)scroll.Transform).Size.Y;
        var max = MathF.Max(0f, content.Size.Y - viewHeight);
        scroll.StopMovement();
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Clamp(GetRowTop(index), 0f, max));
        UpdateRows();
    }

    protected internal override void Start() => Refresh();

    protected internal override void LateUpdate()
    {
        var scroll = ResolveScrollRect();
        if (scroll?.Content is not { } content)
        {
            return;
        }
        var viewHeight = (scroll.Viewport ?? (RectTransform)scroll.Transform).Size.Y;
        if (content.AnchoredPosition.Y != m_lastScroll || viewHeight != m_lastViewHeight)
        {
            UpdateRows();
        }
    }

    protected internal override void OnDestroy()
    {
        if (m_subscribed is not null && m_onScroll is not null)
        {
            m_subscribed.OnValueChanged.RemoveListener(m_onScroll);
        }
    }

    private ScrollRect? ResolveScrollRect()
    {
        var scroll = ScrollRect ?? GameObject.GetComponent<ScrollRect>();
        if (scroll != m_subscribed)
        {
            m_onScroll ??= _ => UpdateRows();
            m_subscribed?.OnValueChanged.RemoveListener(m_onScroll);
            scroll?.OnValueChanged.AddListener(m_onScroll);
            m_subscribed = scroll;
        }
        return scroll;
    }

    private void UpdateRows()
    {
        var scroll = m_subscribed;
        if (scroll?.Content is not { } content || Source is null || RowTemplate is null)
        {
            return;
        }
        var viewHeight = (scroll.Viewport ?? (RectTransform)scroll.Transform).Size.Y;
        var scrollTop = content.AnchoredPosition.Y;
        m_lastScroll = scrollTop;
        m_lastViewHeight = viewHeight;
        var first = FirstRowEndingAfter(scrollTop - Margin);
        var last = FirstRowEndingAfter(scrollTop + viewHeight + Margin);
        last = Math.Min(last, m_rowCount - 1);
        for (var i = m_active.Count - 1; i >= 0; i--)
        {
            var index = m_active[i].Index;
            if (index < first || index > last)
            {
                Release(i);
            }
        }
        for (var index = first; index <= last; index++)
        {
            if (GetRowView(index) is null)
            {
                Show(index, content);
            }
        }
        DeactivateReleased();
    }

    /// <summary>The first row whose bottom lies below <paramref name="y"/> (row count when none).</summary>
    private int FirstRowEndingAfter(float y)
    {
        int lo = 0, hi = m_rowCount;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            var bottom = m_tops[mid + 1] - (mid < m_rowCount - 1 ? Spacing : 0f);
            if (bottom > y)
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }
        return lo;
    }

    private void Show(int index, RectTransform content)
    {
        // A view released in this same pass is still active: taking it first spares a deactivate and reactivate.
        var view = TakeLive(m_released) ?? TakeLive(m_pool) ?? RowTemplate!.Instantiate(content);
        if (view.Transform is not RectTransform rect)
        {
            throw new InvalidOperationException($"row template '{RowTemplate!.Path}' must build a RectTransform object");
        }
        if (rect.Parent != content)
        {
            rect.SetParent(content);
        }
        var height = m_tops[index + 1] - m_tops[index] - (index < m_rowCount - 1 ? Spacing : 0f);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-Padding.Horizontal, height);
        rect.AnchoredPosition = new Vector2((Padding.Left - Padding.Right) * 0.5f, -m_tops[index]);
        view.SetActive(true);
        m_active.Add((index, view));
        Source!.FillRow(index, view);
    }

    private static GameObject? TakeLive(Stack<GameObject> views)
    {
        while (views.Count > 0)
        {
            var view = views.Pop();
            if (EngineObject.IsAlive(view) && !view.IsDestroying)
            {
                return view;
            }
        }
        return null;
    }

    private void Release(int activeIndex)
    {
        var view = m_active[activeIndex].View;
        m_active.RemoveAt(activeIndex);
        m_released.Push(view);
    }

    private void DeactivateReleased()
    {
        while (TakeLive(m_released) is { } view)
        {
            view.SetActive(false);
            m_pool.Push(view);
        }
    }
}
