/*
 * Checks the arithmetic that turns anchors, pivot, position and size into a rectangle, and the hit
 * test built on that rectangle. Most tests place a child in a 1000 x 500 parent whose lower-left
 * corner is the canvas origin, so expected corners can be worked out directly in parent units. The
 * results are read straight after the properties are set, without stepping the host. Comparisons
 * allow for small float errors through AssertClose.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.UI;

namespace Heartline.Engine.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>Parent 1000 x 500 with its lower-left corner at canvas (0, 0).</summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Cases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> lower-left corner, size
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10f, 20f), new(100f, 50f), new(460f, 245f), new(100f, 50f) },
        { new(0f, 1f), new(0f, 1f), new(0f, 1f), new(5f, -5f), new(100f, 50f), new(5f, 445f), new(100f, 50f) },
        { new(1f, 0f), new(1f, 0f), new(1f, 0f), Vector2.Zero, new(100f, 100f), new(900f, 0f), new(100f, 100f) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40f, -60f), new(20f, 30f), new(960f, 440f) },
        { new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, -10f), new(0f, 80f), new(0f, 410f), new(1000f, 80f) },
        { new(0.25f, 0f), new(0.75f, 0.5f), new(0f, 0f), new(1f, 2f), new(10f, 10f), new(251f, 2f), new(510f, 260f) },
    };

    /// <summary>
    /// In the first case the anchor point is (500, 250); adding (10, 20) puts the pivot at (510,
    /// 270), and half the size back from there is (460, 245). With split anchors sizeDelta is added
    /// to the anchored span: in the last case 500 x 250 becomes 510 x 260, starting at (250 + 1, 0
    /// + 2).
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsPivotAndPositionPlaceTheRectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchored, Vector2 sizeDelta, Vector2 lowerLeft, Vector2 size)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var parent = UiFixture.Place("Parent", canvas.Transform, 0f, 0f, 1000f, 500f);
        var rect = (RectTransform)new GameObject("Child", typeof(RectTransform), parent).Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchored;
        rect.SizeDelta = sizeDelta;

        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);

        AssertClose(lowerLeft, new Vector2(corners[0].X, corners[0].Y));
        // Corner 2 is the upper-right one, diagonally opposite corner 0.
        AssertClose(lowerLeft + size, new Vector2(corners[2].X, corners[2].Y));
        AssertClose(size, rect.Rect.Size);
        // Rect is local with the pivot as its origin, so its minimum is minus the pivot's share of
        // the size: (-50, -25) in the first case.
        AssertClose(-pivot * size, rect.Rect.Min);
    }

    [Fact]
    public void OffsetsAreTheCornersRelativeToTheAnchors()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Place("Parent", ui.NewCanvas().Transform, 0f, 0f, 1000f, 500f);
        var rect = (RectTransform)new GameObject("Child", typeof(RectTransform), parent).Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // An off-centre pivot is used because the offsets describe the corners alone and must come
        // out the same for any pivot.
        rect.Pivot = new Vector2(0.3f, 0.8f);
        rect.OffsetMin = new Vector2(10f, 20f);
        // Setting the upper corner must leave the lower one in place, which the OffsetMin check
        // below confirms. The upper-right corner becomes (1000 - 30, 500 - 40).
        rect.OffsetMax = new Vector2(-30f, -40f);

        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);

        AssertClose(new Vector2(10f, 20f), new Vector2(corners[0].X, corners[0].Y));
        AssertClose(new Vector2(970f, 460f), new Vector2(corners[2].X, corners[2].Y));
        AssertClose(new Vector2(10f, 20f), rect.OffsetMin);
        AssertClose(new Vector2(-30f, -40f), rect.OffsetMax);
    }

    [Fact]
    public void SettingTheLocalPositionMovesTheAnchoredPosition()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Place("Parent", ui.NewCanvas().Transform, 0f, 0f, 1000f, 500f);
        var rect = (RectTransform)new GameObject("Child", typeof(RectTransform), parent).Transform;

        rect.LocalPosition = new Vector3(600f, 300f, 0f);

        // A new RectTransform is anchored at the parent's centre, (500, 250), so the anchored
        // position is the local position less that point.
        AssertClose(new Vector2(100f, 50f), rect.AnchoredPosition);
        AssertClose(new Vector2(600f, 300f), new Vector2(rect.Position.X, rect.Position.Y));
    }

    /// <summary>
    /// At full scale the box covers x 440..640 and y 760..1160, so 1150 and 630 are just inside,
    /// 1170 and 650 just outside. At half scale, 570 maps to canvas y 1140 and 590 to 1180.
    /// </summary>
    public static TheoryData<float, float, float, bool> ContainsCases => new()
    {
        // A 200 x 100 rectangle centred at (540, 960), scaled 2x and turned 90 degrees: it spans 200 wide, 400 tall.
        { 540f, 960f, 1f, true },
        { 540f, 1150f, 1f, true },
        { 540f, 1170f, 1f, false },
        { 650f, 960f, 1f, false },
        { 630f, 960f, 1f, true },
        // The same on a viewport half the size: screen pixels are half the canvas units.
        { 270f, 570f, 0.5f, true },
        { 270f, 590f, 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(ContainsCases))]
    public void ContainsFollowsScaleRotationAndTheCanvasScale(float screenX, float screenY, float viewportScale, bool inside)
    {
        // Shrinking both sides equally keeps the aspect ratio, so the canvas keeps its reference
        // size and only its scale factor changes.
        using var ui = new UiFixture((int)(1080 * viewportScale), (int)(1920 * viewportScale));
        var canvas = ui.NewCanvas();
        var rect = (RectTransform)new GameObject("Box", typeof(RectTransform), canvas.Transform).Transform;
        rect.SizeDelta = new Vector2(200f, 100f);
        rect.LocalScale = new Vector3(2f, 2f, 1f);
        rect.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        Assert.Equal(inside, rect.Contains(new Vector2(screenX, screenY)));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        // The distance is compared with a tolerance, since rotation, scaling and fractional pivots
        // do not give exact floats.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
