/*
 * Checks where the grid and vertical layout groups put their children and how large they make
 * them. Each test builds a panel with children, calls Canvas.ForceUpdateCanvases to run layout
 * without stepping the host, and compares sizes and lower-left corners in canvas units. As y grows
 * upward, positions are worked out by subtracting from the panel's top edge.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using UIText = Heartline.Engine.UI.Text;

namespace Heartline.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Corner 0 is the lower-left one, and world units equal canvas units in these tests.
    /// </summary>
    private static Vector2 LowerLeft(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(corners[0].X, corners[0].Y);
    }

    /// <summary>
    /// From the upper left, x starts at 100 + 5 = 105 and moves on by 100 + 10; y starts at 500 - 5
    /// - 50 = 445 and drops by 50 + 20. Centred, three cells take 320 of the inner 390, so half of
    /// the spare 70 shifts the first to 140.
    /// </summary>
    public static TheoryData<int, TextAnchor, float[]> GridCases => new()
    {
        // column count, alignment -> x of cells 0..4 then y of cells 0 and 3 (grid 400 x 400 at (100, 100), cells 100 x 50, spacing 10 x 20, padding 5)
        { 3, TextAnchor.UpperLeft, [105f, 215f, 325f, 105f, 215f, 445f, 375f] },
        { 2, TextAnchor.UpperLeft, [105f, 215f, 105f, 215f, 105f, 445f, 375f] },
        { 3, TextAnchor.UpperCenter, [140f, 250f, 360f, 140f, 250f, 445f, 375f] },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void GridPlacesCellsRowByRowFromTheUpperLeft(int columns, TextAnchor alignment, float[] expected)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var grid = UiFixture.Place("Grid", canvas.Transform, 100f, 100f, 400f, 400f);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100f, 50f);
        layout.Spacing = new Vector2(10f, 20f);
        layout.Padding = new RectOffset(5, 5, 5, 5);
        layout.Constraint = GridLayoutGroup.ConstraintType.FixedColumnCount;
        layout.ConstraintCount = columns;
        layout.ChildAlignment = alignment;
        var cells = Enumerable.Range(0, 5).Select(i => (RectTransform)new GameObject($"Cell{i}", typeof(RectTransform), grid).Transform).ToArray();
        var hidden = (RectTransform)new GameObject("Hidden", typeof(RectTransform), grid).Transform;
        hidden.GameObject.SetActive(false);
        // The inactive child is moved in between the first two cells, so a layout that counted it
        // would leave a gap and shift the later cells.
        hidden.SetSiblingIndex(1);

        Canvas.ForceUpdateCanvases();

        Assert.Equal(expected[..5], cells.Select(c => LowerLeft(c).X));
        Assert.Equal(expected[5], LowerLeft(cells[0]).Y, 3);
        // The cell at index columns opens the second row, so this is cell 3 for three columns and
        // cell 2 for two.
        Assert.Equal(expected[6], LowerLeft(cells[columns]).Y, 3);
        Assert.All(cells, c => Assert.Equal(new Vector2(100f, 50f), c.Size));
    }

    [Fact]
    public void AVerticalStackOfTextsFitsItsContentHeight()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var panel = UiFixture.Place("Panel", canvas.Transform, 0f, 1000f, 40f, 10f);
        // With the pivot at the top left, the fitted height grows downward and the top edge stays
        // at 1000, which the position checks below depend on. The position is set again because it
        // is measured to the pivot.
        panel.Pivot = new Vector2(0f, 1f);
        panel.AnchoredPosition = new Vector2(0f, 1000f);
        var stack = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 4f;
        stack.Padding = new RectOffset(2, 2, 3, 5);
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The empty third text has no height, but the spacing before it still counts.
        var texts = new[] { "aaa bbb ccc", "x", "" }.Select((s, i) =>
        {
            var text = new GameObject($"Text{i}", typeof(RectTransform), panel).AddComponent<UIText>();
            text.FontSize = 10;
            text.text = s;
            return text;
        }).ToArray();

        Canvas.ForceUpdateCanvases();

        // Inner width 36: the first text wraps to two lines (24), the second takes one (12), the empty one none.
        Assert.Equal(3f + 24f + 4f + 12f + 4f + 0f + 5f, panel.Size.Y, 3);
        // The children are stretched to the inner width, 40 - 2 - 2 = 36, and take their preferred
        // height.
        Assert.Equal(new Vector2(36f, 24f), texts[0].RectTransform.Size);
        Assert.Equal(new Vector2(2f, 1000f - 3f - 24f), LowerLeft(texts[0].RectTransform));
        Assert.Equal(1000f - 3f - 24f - 4f - 12f, LowerLeft(texts[1].RectTransform).Y, 3);
    }

    [Fact]
    public void LayoutElementsOverrideAndIgnoredChildrenKeepTheirPlace()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var panel = UiFixture.Place("Panel", canvas.Transform, 0f, 0f, 200f, 500f);
        panel.GameObject.AddComponent<VerticalLayoutGroup>();
        var first = (RectTransform)new GameObject("First", typeof(RectTransform), panel).Transform;
        first.GameObject.AddComponent<LayoutElement>().PreferredHeight = 70f;
        // Free sits between the two stacked children in sibling order, so any space reserved for
        // it would push Second down.
        var free = UiFixture.Place("Free", panel, 150f, 150f, 10f, 10f);
        free.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var second = (RectTransform)new GameObject("Second", typeof(RectTransform), panel).Transform;
        // Second has no LayoutElement, so its own height of 30 is used.
        second.SizeDelta = new Vector2(10f, 30f);

        Canvas.ForceUpdateCanvases();

        // The preferred height of 70 comes from the LayoutElement, the width of 200 from the
        // panel.
        Assert.Equal(new Vector2(200f, 70f), first.Size);
        Assert.Equal(500f - 70f, LowerLeft(first).Y, 3);
        Assert.Equal(new Vector2(150f, 150f), LowerLeft(free));
        Assert.Equal(500f - 70f - 30f, LowerLeft(second).Y, 3);
    }
}
