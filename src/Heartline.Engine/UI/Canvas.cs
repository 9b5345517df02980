using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Rendering;

namespace Heartline.Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the world. Its space is the reference resolution (1080 wide, y up from the
/// bottom-left) scaled to the viewport by <see cref="ScaleFactor"/>; its own rectangle covers the whole viewport.
/// Draws its subtree in hierarchy order (later children on top); canvases stack by <see cref="Layer"/>, then by
/// <see cref="SortingOrder"/>, among the world renderers of the same layer.
/// A canvas inside another canvas is drawn as part of the outer one.
/// </summary>
public sealed class Canvas : Component, IDrawSource
{
    public static readonly Vector2 REFERENCE_RESOLUTION = new(1080f, 1920f);

    /// <summary>The material float that, at 0, makes a shaded graphic invisible (the overlays' and rings' strength).</summary>
    private const string MATERIAL_ALPHA = "_Alpha";

    private readonly CanvasRenderContext m_context = new();

    /// <summary>Overlay by default; <see cref="DrawLayer.World"/> puts a canvas (a full-screen background) under every
    /// world renderer.</summary>
    public DrawLayer Layer { get; set; } = DrawLayer.Overlay;

    public int SortingOrder { get; set; }

    /// <summary>Viewport pixels per canvas unit: viewport width / 1080.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The viewport's size in canvas units (1080 wide).</summary>
    public Vector2 Size => RectTransform.SizeDelta;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"canvas '{GameObject.Name}' needs a RectTransform");

    /// <summary>False for a canvas nested in another: the outer one draws it.</summary>
    public bool IsRootCanvas => FindRootCanvas(Transform) == this;

    /// <summary>Canvas units (from the bottom-left) of a point in viewport pixels from the bottom-left.</summary>
    public Vector2 ScreenToCanvas(Vector2 bottomLeftPixels)
    {
        RefreshScreen();
        return bottomLeftPixels / ScaleFactor;
    }

    /// <summary>Viewport pixels from the bottom-left of a point in canvas units.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        RefreshScreen();
        return canvasPoint * ScaleFactor;
    }

    /// <summary>The outermost active canvas at or above <paramref name="transform"/>, or null.</summary>
    public static Canvas? FindRootCanvas(Transform transform)
    {
        Canvas? found = null;
        for (var t = transform; t is not null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas is not null && canvas.Enabled)
            {
                found = canvas;
            }
        }
        return found;
    }

    /// <summary>Runs the layout of every root canvas of the current world now (otherwise it runs before drawing).</summary>
    public static void ForceUpdateCanvases()
    {
        var world = World.Current;
        if (world is null)
        {
            return;
        }
        foreach (var root in world.Roots)
        {
            UpdateLayoutUnder(root.Transform);
        }
    }

    void IDrawSource.Draw(DrawList list, in FrameView view)
    {
        if (Transform is not Heartline.Engine.UI.RectTransform || !IsRootCanvas)
        {
            return;
        }
        SetViewport(view.ViewportWidth, view.ViewportHeight);
        LayoutRebuilder.Rebuild(RectTransform);
        m_context.Reset(list, ScaleFactor, view.ViewportHeight);
        var parent = Transform.Parent;
        DrawNode(Transform, parent?.LocalToWorld ?? Matrix4x4.Identity, parent is RectTransform parentRect ? parentRect.Rect : default, 1f, null);
    }

    protected internal override void Awake()
    {
        if (Transform is not Heartline.Engine.UI.RectTransform)
        {
            Log.Error($"canvas '{GameObject.Name}' has no RectTransform and draws nothing; create it with typeof(RectTransform)");
            return;
        }
        RefreshScreen();
    }

    /// <summary>Follows the device's viewport size (it changes when the window is resized).</summary>
    internal void RefreshScreen()
    {
        var device = GameObject.World.Services.Device;
        SetViewport(device.ScreenWidth, device.ScreenHeight);
    }

    private void SetViewport(int width, int height)
    {
        if (width <= 0 || height <= 0 || Transform is not Heartline.Engine.UI.RectTransform)
        {
            return;
        }
        ScaleFactor = width / REFERENCE_RESOLUTION.X;
        if (!IsRootCanvas)
        {
            return;
        }
        // The root canvas's rectangle is the viewport; it is set again every time in case anything moved it.
        var size = new Vector2(width, height) / ScaleFactor;
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = size * 0.5f;
    }

    private void DrawNode(Transform transform, Matrix4x4 parentWorld, Rect parentRect, float alpha, RectInt? clip)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        var rectTransform = transform as RectTransform;
        var rect = default(Rect);
        var world = (rectTransform is null ? transform.LocalMatrix : rectTransform.Layout(parentRect, out rect)) * parentWorld;
        var masks = false;
        var hideGraphic = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case Mask { Enabled: true } mask:
                    masks = true;
                    hideGraphic = !mask.ShowMaskGraphic;
                    break;
                case RectMask2D { Enabled: true }:
                    masks = true;
                    break;
            }
        }
        m_context.World = world;
        m_context.Rect = rect;
        m_context.Alpha = alpha;
        if (masks && rectTransform is not null)
        {
            clip = CanvasRenderContext.Intersect(clip, m_context.PixelBounds(rect));
        }
        m_context.Clip = clip;
        if (alpha > 0f && rectTransform is not null && !hideGraphic && clip is not { Width: 0 } and not { Height: 0 })
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic && !IsInvisible(graphic))
                {
                    Populate(graphic);
                }
            }
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            DrawNode(transform.GetChild(i), world, rect, alpha, clip);
        }
    }

    /// <summary>A graphic at alpha 0 would only cost fill (a full-screen fade image is one every frame): its colour's
    /// alpha, or its material's "_Alpha", is 0. Shaders fade with the vertex alpha, as the built-in ones do.</summary>
    private static bool IsInvisible(Graphic graphic) =>
        graphic.Color.A <= 0f || (graphic.Material is { } material && material.Floats.TryGetValue(MATERIAL_ALPHA, out var alpha) && alpha <= 0f);

    /// <summary>A graphic that throws while drawing is logged once and left out; the rest of the frame still draws.</summary>
    private void Populate(Graphic graphic)
    {
        try
        {
            graphic.Populate(m_context);
        }
        catch (Exception e)
        {
            if (!graphic.m_drawFailed)
            {
                graphic.m_drawFailed = true;
                Log.Error($"{graphic.GetType().Name} on '{graphic.GameObject.Name}' failed to draw: {e}");
            }
        }
    }

    private static void UpdateLayoutUnder(Transform transform)
    {
        if (!transform.GameObject.ActiveSelf)
        {
            return;
        }
        if (transform.GameObject.GetComponent<Canvas>() is { Enabled: true } canvas)
        {
            canvas.RefreshScreen();
            LayoutRebuilder.Rebuild(canvas.RectTransform);
            return;
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            UpdateLayoutUnder(transform.GetChild(i));
        }
    }
}
