/*
 * Checks how canvas graphics turn into the vertices and batches of a frame: group and material
 * alpha, scaling to the viewport, mask clipping and a graphic that throws. Each test builds a
 * UiFixture, places rects under a new canvas, steps the host and reads Host.Frame, which holds
 * nothing of the scene until that step. A plain image gives one quad of six vertices, so quad
 * counts are vertex counts divided by six.
 */
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;

namespace Heartline.Engine.Tests.UI;

public sealed class CanvasGroupTests
{
    /// <summary>
    /// Group alphas multiply with each other and with the image alpha, and the product is rounded
    /// to a byte: 0.5 x 0.5 x 255 = 63.75 gives 64, and 0.2 x 0.5 x 255 = 25.5 gives 26. A group
    /// that ignores its parents drops the outer factor, so 0.5 x 255 = 127.5 gives 128.
    /// </summary>
    public static TheoryData<float, float, bool, float, byte> Cases => new()
    {
        // outer alpha, inner alpha, inner ignores parents, image alpha -> vertex alpha
        { 1f, 1f, false, 1f, 255 },
        { 0.5f, 0.5f, false, 1f, 64 },
        { 0.5f, 0.5f, true, 1f, 128 },
        { 0.5f, 1f, false, 0.5f, 64 },
        { 0.2f, 0.5f, false, 1f, 26 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void NestedGroupAlphaReachesTheVertexColours(float outerAlpha, float innerAlpha, bool ignoreParents, float imageAlpha, byte expected)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var outer = UiFixture.Place("Outer", canvas.Transform, 0f, 0f, 1080f, 1920f);
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = outerAlpha;
        var inner = UiFixture.Place("Inner", outer, 0f, 0f, 500f, 500f);
        var group = inner.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = innerAlpha;
        group.IgnoreParentGroups = ignoreParents;
        UiFixture.AddImage(UiFixture.Place("Image", inner, 10f, 10f, 100f, 100f), new ColorF(1f, 0.5f, 0f, imageAlpha));

        ui.Host.Step();

        var vertices = ui.Host.Frame.Vertices;
        Assert.Equal(6, vertices.Length);
        foreach (var vertex in vertices)
        {
            Assert.Equal(expected, vertex.Color.A);
            // Green stays at 0.5 x 255, rounded to 128, in all cases: group alpha scales the alpha
            // channel only and is not multiplied into the colour.
            Assert.Equal(128, vertex.Color.G);
        }
    }

    [Fact]
    public void AFullyTransparentGroupDrawsNothingButItsOwnChildrenThatIgnoreIt()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var hidden = UiFixture.Place("Hidden", canvas.Transform, 0f, 0f, 1080f, 1920f);
        hidden.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        UiFixture.AddImage(hidden);
        var shown = UiFixture.Place("Shown", hidden, 0f, 0f, 100f, 100f);
        // The group's own alpha is left at its default, so the 255 expected below comes from
        // dropping the parent's zero.
        shown.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        UiFixture.AddImage(shown);

        ui.Host.Step();

        Assert.Equal([255], ui.QuadAlphas());
    }

    /// <summary>
    /// Either alpha at exactly zero removes the quad, while a small one does not: 0.01 still draws.
    /// </summary>
    public static TheoryData<float, float?, int> InvisibleCases => new()
    {
        // image alpha, material "_Alpha" (null: no material) -> quads drawn
        { 0f, null, 0 },
        { 0.01f, null, 1 },
        { 1f, 0f, 0 },
        { 1f, 0.3f, 1 },
        { 0f, 0.3f, 0 },
    };

    [Theory]
    [MemberData(nameof(InvisibleCases))]
    public void GraphicsAtAlphaZeroAreNotDrawn(float imageAlpha, float? materialAlpha, int quads)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var image = UiFixture.AddImage(UiFixture.Place("Overlay", canvas.Transform, 0f, 0f, 1080f, 1920f), ColorF.White.WithAlpha(imageAlpha));
        if (materialAlpha is { } alpha)
        {
            image.Material = new Material("Shaders/Overlay");
            image.Material.SetFloat("_Alpha", alpha);
        }
        // The marker is drawn in all cases, which accounts for the one added to the expected count
        // and shows that the frame was rendered even when the overlay is left out.
        UiFixture.AddImage(UiFixture.Place("Marker", canvas.Transform, 0f, 0f, 10f, 10f), ColorF.White);

        ui.Host.Step();

        Assert.Equal(quads + 1, ui.QuadAlphas().Length);
    }

    [Fact]
    public void ImagesLandInViewportPixelsScaledFromTheReferenceCanvas()
    {
        using var ui = new UiFixture(540, 960);
        var canvas = ui.NewCanvas();
        UiFixture.AddImage(UiFixture.Place("Box", canvas.Transform, 100f, 200f, 300f, 400f));

        ui.Host.Step();

        var xs = new List<float>();
        var ys = new List<float>();
        foreach (var vertex in ui.Host.Frame.Vertices)
        {
            xs.Add(vertex.Position.X);
            ys.Add(vertex.Position.Y);
        }
        // A 540-pixel viewport is half the 1080-unit reference width, so the box from x 100 to 400
        // lands on pixels 50 to 200.
        Assert.Equal(0.5f, canvas.ScaleFactor);
        Assert.Equal(50f, xs.Min());
        Assert.Equal(200f, xs.Max());
        // y down from the top of a 960-pixel viewport: canvas 200..600 up becomes 660..860 down.
        Assert.Equal(660f, ys.Min());
        Assert.Equal(860f, ys.Max());
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void AMaskDrawsItsOwnGraphicOnlyWhenAskedTo(bool showGraphic, int quads)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var view = UiFixture.Place("View", canvas.Transform, 0f, 0f, 100f, 100f);
        UiFixture.AddImage(view);
        view.GameObject.AddComponent<Mask>().ShowMaskGraphic = showGraphic;
        // This image sticks out of the view by 50 units on two sides but still gives a full quad;
        // the batch's clip rectangle does the cutting.
        UiFixture.AddImage(UiFixture.Place("Inside", view, 50f, 50f, 100f, 100f));

        ui.Host.Step();

        Assert.Equal(quads * 6, ui.Host.Frame.VertexCount);
        // The clip is counted down from the top, so a view 100 high at the bottom of a 1920-pixel
        // viewport starts at 1920 - 100 = 1820. It applies whether or not the mask's own graphic
        // is drawn.
        Assert.All(ui.Host.Frame.Batches, b => Assert.Equal(new Heartline.Engine.Rendering.RectInt(0, 1820, 100, 100), b.Clip));
    }

    private sealed class FailingGraphic : Graphic
    {
        protected internal override void Populate(CanvasRenderContext context) => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void AGraphicThatFailsIsLoggedOnceAndTheRestStillDraws()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        UiFixture.Place("Broken", canvas.Transform, 0f, 0f, 10f, 10f).GameObject.AddComponent<FailingGraphic>();
        UiFixture.AddImage(UiFixture.Place("Fine", canvas.Transform, 0f, 0f, 10f, 10f));

        // Several frames give the failure a chance to be logged again, so the single log line
        // below shows that repeats are held back.
        ui.Host.StepFrames(3);

        Assert.Equal(6, ui.Host.Frame.VertexCount);
        Assert.Single(ui.Log.Lines, l => l.Message.Contains("FailingGraphic"));
    }
}
