/*
 * Checks a scroll list that keeps row objects only for the part in view and reuses them as it
 * scrolls. Create joins a scroll view, a Rows source and a row template that counts what it
 * builds, then steps once so the first rows exist. The tests move the content or change the row
 * count, step the host so the list catches up, and compare the live rows with the expected indexes
 * and positions. Rows are 100 high with 10 between them, so row i starts at 110 x i.
 */
using System.Numerics;
using Heartline.Engine.Content;
using Heartline.Engine.Core;
using Heartline.Engine.UI;

namespace Heartline.Engine.Tests.UI;

public sealed class RecyclingScrollListTests
{
    /// <summary>
    /// Supplies equal-height rows and records what the list does with them: Built counts new row
    /// objects, Shown the index last filled into each.
    /// </summary>
    private sealed class Rows(int count, float height) : IRecyclingListSource
    {
        public int Built { get; set; }

        public Dictionary<GameObject, int> Shown { get; } = new();

        public int RowCount { get; set; } = count;

        public float GetRowHeight(int index) => height;

        /// <summary>
        /// A reused object overwrites its own entry, so Shown holds one index per row object.
        /// </summary>
        public void FillRow(int index, GameObject row) => Shown[row] = index;
    }

    private static (RecyclingScrollList List, ScrollRect Scroll, Rows Rows) Create(UiFixture ui, int count)
    {
        // The content starts with no height; the list has to set it from the rows and spacing.
        var scroll = ScrollViewFixture.Create(ui.NewCanvas().Transform, viewHeight: 500f, contentHeight: 0f);
        var rows = new Rows(count, 100f);
        var list = scroll.GameObject.AddComponent<RecyclingScrollList>();
        list.Source = rows;
        list.Spacing = 10f;
        list.RowTemplate = new ObjectTemplate("Rows/Row", parent =>
        {
            rows.Built++;
            var row = new GameObject("Row", typeof(RectTransform), parent);
            UiFixture.AddImage((RectTransform)row.Transform);
            return row;
        });
        ui.Host.Step();
        return (list, scroll, rows);
    }

    [Fact]
    public void OnlyRowsInViewExistAndTheyAreReusedWhileScrolling()
    {
        using var ui = new UiFixture();
        var (list, scroll, rows) = Create(ui, 300);
        var builtAtStart = rows.Built;

        for (var step = 1; step <= 20; step++)
        {
            // Each step moves the content by about 1625 units, more than the view and its margins,
            // so the rows have to be replaced on every frame.
            scroll.VerticalNormalizedPosition = 1f - step / 20f;
            ui.Host.Step();
        }

        // 500 units of view plus 100 of margin each side over rows 110 apart.
        Assert.InRange(builtAtStart, 6, 8);
        Assert.Equal(builtAtStart, list.ActiveRowCount);
        // Two extra objects are allowed because the window can touch one row more in mid-list than
        // at either end.
        Assert.InRange(rows.Built, builtAtStart, builtAtStart + 2);
        Assert.Equal(300 * 110f - 10f, scroll.Content!.Size.Y, 2);
        Assert.NotNull(list.GetRowView(299));
        Assert.Null(list.GetRowView(0));
    }

    /// <summary>
    /// With the margin of 100, offset 0 covers up to 600 and so includes row 5 at 550. Offset 1100
    /// covers 1000..1700, from row 9, which ends at 1090, to row 15, which starts at 1650.
    /// </summary>
    public static TheoryData<float, int, int> VisibleCases => new()
    {
        // content offset -> first and last row built
        { 0f, 0, 5 },
        { 1100f, 9, 15 },
        { 1105f, 9, 15 },
    };

    [Theory]
    [MemberData(nameof(VisibleCases))]
    public void RowsAreBuiltForTheViewAndPlacedByTheirHeights(float offset, int first, int last)
    {
        using var ui = new UiFixture();
        var (list, scroll, rows) = Create(ui, 300);

        scroll.Content!.AnchoredPosition = new Vector2(0f, offset);
        ui.Host.Step();

        // Inactive rows still have an entry with their old index, so they are filtered out first.
        var built = rows.Shown.Where(p => p.Key.ActiveSelf).Select(p => p.Value).OrderBy(i => i).ToArray();
        Assert.Equal(Enumerable.Range(first, last - first + 1), built);
        foreach (var index in built)
        {
            var rect = (RectTransform)list.GetRowView(index)!.Transform;
            Assert.Equal(-index * 110f, rect.AnchoredPosition.Y, 3);
            Assert.Equal(100f, rect.Size.Y, 3);
        }
    }

    [Fact]
    public void RefreshFollowsAChangedRowCount()
    {
        using var ui = new UiFixture();
        var (list, scroll, rows) = Create(ui, 300);
        scroll.VerticalNormalizedPosition = 0f;
        ui.Host.Step();

        rows.RowCount = 2;
        list.Refresh();
        // Two rows are shorter than the view, so the content must return from far down to offset
        // 0; the many frames give it time to settle.
        ui.Host.StepFrames(60);

        Assert.Equal(2, list.ActiveRowCount);
        Assert.Equal(210f, scroll.Content!.Size.Y, 3);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void RefreshCanKeepTheNormalisedPositionOfAShorterList()
    {
        using var ui = new UiFixture();
        var (list, scroll, rows) = Create(ui, 300);
        scroll.VerticalNormalizedPosition = 0.5f;
        ui.Host.Step();

        rows.RowCount = 100;
        // The position is read before Refresh changes the content height, so it is still the 0.5
        // of the long list.
        list.Refresh(scroll.VerticalNormalizedPosition);
        ui.Host.Step();

        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal((100 * 110f - 10f - 500f) / 2f, scroll.Content!.AnchoredPosition.Y, 2);
        // The offset is (10990 - 500) / 2 = 5245, so the view ends at 5745 and row 50, starting at
        // 5500, lies inside it.
        Assert.NotNull(list.GetRowView(50));
    }
}
