/*
 * Checks that the drawing layer is compared first and the sorting order second, both for what is
 * drawn and for which canvas gets a touch. The first test builds a canvas background, a moving
 * trail and a sprite, runs some frames and compares the positions of their batches in the finished
 * frame. The second lays two full-screen buttons over each other and taps once. Batches are told
 * apart only by layer and order, so each drawn thing in a test needs its own pair.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.Tests.Support;
using Heartline.Engine.UI;

namespace Heartline.Engine.Tests.Rendering;

/// <summary>A game screen with a full-screen canvas background, a monitor trace and a sprite: what draws over what.</summary>
public sealed class DrawLayerTests
{
    private sealed class Mover : Component
    {
        /// <summary>
        /// Moves the pen a little each frame so that the trail behind it has a length to draw.
        /// </summary>
        protected internal override void Update() => Transform.LocalPosition += new Vector3(5f, 0f, 0f);
    }

    [Theory]
    // Defaults: world renderers first, so a full-screen canvas covers them.
    [InlineData(DrawLayer.World, 0, DrawLayer.Overlay, 0, false)]
    // The trace among the canvases, above the background's order.
    [InlineData(DrawLayer.Overlay, 10, DrawLayer.Overlay, 0, true)]
    [InlineData(DrawLayer.Overlay, -10, DrawLayer.Overlay, 0, false)]
    // The background moved under the world instead.
    [InlineData(DrawLayer.World, 0, DrawLayer.World, -100, true)]
    public void RenderersAndCanvasesDrawInLayerThenSortingOrder(DrawLayer traceLayer, int traceOrder,
        DrawLayer backgroundLayer, int backgroundOrder, bool traceOnTop)
    {
        using var host = HeadlessWorld.Create();
        var canvas = new GameObject("Background", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.Layer = backgroundLayer;
        canvas.SortingOrder = backgroundOrder;
        var fill = new GameObject("Fill", typeof(RectTransform), canvas.Transform);
        var rect = (RectTransform)fill.Transform;
        // Anchors at opposite corners with no extra size stretch the rectangle over its whole
        // canvas.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        fill.AddComponent<Image>().Color = ColorF.Black;
        var pen = new GameObject("Pen");
        pen.AddComponent<Mover>();
        var trail = pen.AddComponent<TrailRenderer>();
        trail.Time = 1f;
        trail.StartWidth = 8f;
        trail.Layer = traceLayer;
        trail.SortingOrder = traceOrder;
        var glow = new GameObject("Glow", typeof(Transform), pen.Transform).AddComponent<SpriteRenderer>();
        glow.Size = new Vector2(20f, 20f);
        glow.Layer = traceLayer;
        // One above the trail, which gives the sprite a batch of its own that must follow the
        // trail's in each case.
        glow.SortingOrder = traceOrder + 1;

        host.StepFrames(10);

        var batches = host.Frame.Batches;
        var background = IndexOf(batches, backgroundLayer, backgroundOrder);
        var trace = IndexOf(batches, traceLayer, traceOrder);
        var sprite = IndexOf(batches, traceLayer, traceOrder + 1);
        // Finding the batches comes first: a missing background would give -1, and any trace index
        // would then seem to lie above it.
        Assert.True(background >= 0 && trace >= 0 && sprite > trace);
        Assert.Equal(traceOnTop, trace > background);
    }

    [Fact]
    public void TouchesReachTheCanvasThatDrawsOnTop()
    {
        using var host = HeadlessWorld.Create();
        var hits = new List<string>();
        // The lower button has the higher order, 50 against 0, so the tap reaches the other one
        // only if the layer outranks the order.
        var under = Button("Under", DrawLayer.Overlay, 50, hits);
        var over = Button("Over", DrawLayer.Top, 0, hits);

        // The middle of the 1080 × 1920 screen, which both buttons cover.
        host.Tap(540f, 960f);
        host.StepFrames(3);

        Assert.Equal(["Over"], hits);
        Assert.NotNull(under);
        Assert.NotNull(over);
    }

    /// <summary>
    /// Builds a button that fills its own canvas and adds its name to the shared list when clicked.
    /// </summary>
    private static Button Button(string name, DrawLayer layer, int order, List<string> hits)
    {
        var canvas = new GameObject(name, typeof(RectTransform)).AddComponent<Canvas>();
        canvas.Layer = layer;
        canvas.SortingOrder = order;
        var obj = new GameObject(name + "Button", typeof(RectTransform), canvas.Transform);
        var rect = (RectTransform)obj.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.onClick.AddListener(() => hits.Add(name));
        return button;
    }

    /// <summary>
    /// Batches are listed in drawing order, so a higher index is drawn later and lies on top. Empty
    /// batches are passed over, and -1 means that nothing was drawn with this layer and order.
    /// </summary>
    private static int IndexOf(IReadOnlyList<DrawBatch> batches, DrawLayer layer, int order)
    {
        for (var i = 0; i < batches.Count; i++)
        {
            if (batches[i].Layer == layer && batches[i].SortingOrder == order && batches[i].VertexCount > 0)
            {
                return i;
            }
        }
        return -1;
    }
}
