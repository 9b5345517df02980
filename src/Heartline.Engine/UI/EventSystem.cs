/*
 * Each frame EarlyUpdate reads the first touch and steers it through Press, Move and Release,
 * which share one reused event object and the click target remembered from the press. Press and
 * the final click test call Raycast, which gathers and sorts the canvases and then searches each
 * tree from the top down. FindHandler climbs from the hit object to the nearest one with a
 * suitable enabled component, and Execute delivers the event there. Move and Release run only
 * between a Press and its matching Release, because they rely on the state Press stores.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Inputs;

namespace Heartline.Engine.UI;

/// <summary>
/// Turns the first touch into pointer events on the canvases, early in every frame. A press goes to the topmost
/// raycast target under it (canvases topmost first, children before parents, skipping what canvas groups let through
/// or masks clip) and to the nearest object at or above it that handles the event. Releasing over the same click
/// handler clicks it; moving beyond <see cref="DragThreshold"/> on something draggable (a scroll view) becomes a drag
/// and cancels the click.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    /// <summary>
    /// One instance serves all presses and callbacks, so a handler that keeps the reference will
    /// see its values change later.
    /// </summary>
    private readonly PointerEventData m_data = new();
    private readonly List<Canvas> m_canvases = new();
    /// <summary>
    /// Kept apart from PointerPress, because the nearest down handler and the nearest click handler
    /// can be different objects.
    /// </summary>
    private GameObject? m_clickTarget;
    private bool m_pressed;

    /// <summary>How far (in canvas units) a press moves before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 20f;

    /// <summary>The event system of the current world, or null.</summary>
    public static EventSystem? Current => World.Current?.GetSystem<EventSystem>();

    /// <summary>The press in progress, or null.</summary>
    public PointerEventData? CurrentPointer => m_pressed ? m_data : null;

    void IFrameSystem.EarlyUpdate(World world)
    {
        var input = world.Input;
        if (input.TouchCount == 0)
        {
            // The touch vanished without an Ended or Canceled phase, so the press is closed at its
            // last known position and cannot click.
            if (m_pressed)
            {
                Release(m_data.Position, false);
            }
            return;
        }
        var touch = input.FirstTouch;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // A new touch arriving during a press first closes the old one, so its target
                // still gets its up and end-drag events before Press overwrites the state.
                if (m_pressed)
                {
                    Release(m_data.Position, false);
                }
                Press(touch.Position);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (m_pressed)
                {
                    Move(world, touch.Position);
                }
                break;
            case TouchPhase.Ended:
                if (m_pressed)
                {
                    // The last step is applied before releasing, so a jump past the threshold in
                    // this very frame still becomes a drag and cancels the click.
                    Move(world, touch.Position);
                    Release(touch.Position, true);
                }
                break;
            case TouchPhase.Canceled:
                if (m_pressed)
                {
                    Release(touch.Position, false);
                }
                break;
        }
    }

    /// <summary>The object of the topmost raycast target at a point in screen pixels from the bottom-left, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        var world = World.Current;
        if (world is null)
        {
            return null;
        }
        CollectCanvases(world);
        // The list is sorted bottom to top, so walking it backwards lets the topmost canvas answer
        // first.
        for (var i = m_canvases.Count - 1; i >= 0; i--)
        {
            var canvas = m_canvases[i];
            var hit = RaycastNode(canvas.Transform, canvas.ScreenToCanvas(screenPoint), true);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>True when a raycast target of some canvas lies under the point.</summary>
    public bool IsPointerOverUI(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    private void Press(Vector2 position)
    {
        m_pressed = true;
        m_data.Position = position;
        m_data.PressPosition = position;
        m_data.Delta = Vector2.Zero;
        m_data.Dragging = false;
        m_data.EligibleForClick = true;
        var hit = Raycast(position);
        m_data.PointerCurrentRaycast = hit;
        var down = FindHandler<IPointerDownHandler>(hit);
        m_clickTarget = FindHandler<IPointerClickHandler>(hit);
        // Without a down handler the click handler's object takes this role, so it still receives
        // the pointer-up event.
        m_data.PointerPress = down ?? m_clickTarget;
        m_data.PointerDrag = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
        if (m_data.PointerDrag is { } drag)
        {
            // Runs before the down event and before any threshold test, so a draggable parent
            // hears of the press even when a child handles it.
            Execute<IInitializePotentialDragHandler>(drag, static (h, e) => h.OnInitializePotentialDrag(e));
        }
        if (down is not null)
        {
            Execute<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
        }
    }

    private void Move(World world, Vector2 position)
    {
        m_data.Delta = position - m_data.Position;
        m_data.Position = position;
        if (!m_data.Dragging && m_data.PointerDrag is { } drag)
        {
            // Positions are in screen pixels but the threshold is in canvas units. On a screen
            // twice the reference width the scale is 2, so the default 20 units become 40 pixels.
            var scale = world.Services.Device.ScreenWidth / Canvas.REFERENCE_RESOLUTION.X;
            if (Vector2.Distance(position, m_data.PressPosition) > DragThreshold * scale)
            {
                m_data.Dragging = true;
                m_data.EligibleForClick = false;
                Execute<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
            }
        }
        // The frame that starts a drag also sends its first OnDrag, carrying only that frame's
        // delta and not the whole distance from the press. A stationary touch has zero delta and
        // sends nothing.
        if (m_data.Dragging && m_data.Delta != Vector2.Zero && m_data.PointerDrag is { } target)
        {
            Execute<IDragHandler>(target, static (h, e) => h.OnDrag(e));
        }
    }

    /// <summary>
    /// Handlers hear up, then click, then end drag. The press state is cleared only afterwards, so
    /// CurrentPointer is still set during these callbacks.
    /// </summary>
    private void Release(Vector2 position, bool mayClick)
    {
        m_data.Position = position;
        if (m_data.PointerPress is { } press)
        {
            Execute<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
        }
        if (mayClick && m_data.EligibleForClick && m_clickTarget is not null)
        {
            var hit = Raycast(position);
            m_data.PointerCurrentRaycast = hit;
            // Compares click handlers rather than hit objects, so pressing a button's label and
            // releasing on its icon still clicks the button.
            if (FindHandler<IPointerClickHandler>(hit) == m_clickTarget)
            {
                Execute<IPointerClickHandler>(m_clickTarget, static (h, e) => h.OnPointerClick(e));
            }
        }
        if (m_data.Dragging && m_data.PointerDrag is { } drag)
        {
            Execute<IEndDragHandler>(drag, static (h, e) => h.OnEndDrag(e));
        }
        m_pressed = false;
        m_data.Dragging = false;
        m_data.PointerPress = null;
        m_data.PointerDrag = null;
        m_clickTarget = null;
    }

    private void Execute<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        if (!EngineObject.IsAlive(target) || !target.ActiveInHierarchy)
        {
            return;
        }
        var components = target.Components;
        var count = components.Count;
        // The count is taken before the first call, so components a handler appends are not called
        // for this event; the second test keeps the index in range if a handler removes some.
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                // A throwing handler is logged, and the remaining handlers and the caller's state
                // changes still go ahead.
                try
                {
                    call(handler, m_data);
                }
                catch (Exception e)
                {
                    Platform.Log.Error($"{typeof(T).Name} on '{target.Name}' failed: {e}");
                }
            }
        }
    }

    /// <summary>
    /// The search includes the start object itself, and a null start gives null. Disabled handlers
    /// are passed over, so an enabled one higher up can take the event.
    /// </summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }
        return null;
    }

    private void CollectCanvases(World world)
    {
        m_canvases.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectCanvases(roots[i].Transform);
        }
        // Stable by layer and sorting order, like the frame composer: equal orders keep hierarchy order.
        for (var i = 1; i < m_canvases.Count; i++)
        {
            var canvas = m_canvases[i];
            var j = i - 1;
            // Shifts only canvases strictly above this one. Within one layer, orders 2, 0, 2
            // become 0, 2, 2 with the earlier 2 still first, so the later one is hit first.
            while (j >= 0 && DrawsAbove(m_canvases[j], canvas))
            {
                m_canvases[j + 1] = m_canvases[j];
                j--;
            }
            m_canvases[j + 1] = canvas;
        }
    }

    /// <summary>
    /// The layer decides first: layer 1 with order 0 lies above layer 0 with order 50.
    /// </summary>
    private static bool DrawsAbove(Canvas a, Canvas b) =>
        a.Layer != b.Layer ? a.Layer > b.Layer : a.SortingOrder > b.SortingOrder;

    private void CollectCanvases(Transform transform)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        if (obj.GetComponent<Canvas>() is { Enabled: true } canvas)
        {
            canvas.RefreshScreen();
            m_canvases.Add(canvas);
            // The descent stops at an enabled canvas; canvases nested below it are not listed
            // separately, and RaycastNode reaches their objects through the outer one.
            return;
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            CollectCanvases(transform.GetChild(i));
        }
    }

    /// <summary>
    /// Searches depth first, last child first, and tests the object itself only after its children.
    /// The blocks flag is passed by value, so a group affects its own subtree and not its siblings.
    /// </summary>
    private static GameObject? RaycastNode(Transform transform, Vector2 point, bool blocks)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return null;
        }
        var rect = transform as RectTransform;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    // With blocking already off above, a group that ignores its parents and blocks
                    // raycasts turns it on again; an ordinary group can only turn it off.
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case Mask { Enabled: true } or RectMask2D { Enabled: true } when rect is not null && !rect.ContainsCanvasPoint(point):
                    // A point outside the mask rejects the whole subtree, including children that
                    // extend beyond it.
                    return null;
            }
        }
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var hit = RaycastNode(transform.GetChild(i), point, blocks);
            if (hit is not null)
            {
                return hit;
            }
        }
        // Checked only after the children, since a group further down may have switched blocking
        // back on for its own part.
        if (!blocks || rect is null)
        {
            return null;
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } && rect.ContainsCanvasPoint(point))
            {
                return obj;
            }
        }
        return null;
    }
}
