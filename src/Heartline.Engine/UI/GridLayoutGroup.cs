/*
 * Computes a grid from the rectangle's width and the number of laid-out children, so no child's
 * own preferred size is read. The two preferred-size methods report the space the grid wants,
 * while SizeChildren does the whole layout in one pass. Both the height and the layout take their
 * column count from Columns, which keeps the reported height in step with the rows placed.
 */
using System.Numerics;

namespace Heartline.Engine.UI;

/// <summary>Places the active children in cells of <see cref="CellSize"/>, row by row from the upper-left.
/// The column count is fixed by <see cref="ConstraintCount"/> or, when flexible, as many as fit the width.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum ConstraintType
    {
        Flexible,
        FixedColumnCount,
    }

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public ConstraintType Constraint { get; set; } = ConstraintType.Flexible;

    public int ConstraintCount { get; set; } = 2;

    public override float GetPreferredWidth(RectTransform rect)
    {
        // A flexible grid asks for all its children in one row: three 100-wide cells with spacing
        // 10 and no padding give 320. The current width is not consulted.
        var columns = Constraint == ConstraintType.FixedColumnCount
            ? Math.Max(1, ConstraintCount)
            : Math.Max(1, CollectChildren(rect).Count);
        return Padding.Horizontal + columns * CellSize.X + (columns - 1) * Spacing.X;
    }

    public override float GetPreferredHeight(RectTransform rect)
    {
        var count = CollectChildren(rect).Count;
        var columns = Columns(rect.Size.X);
        // Integer division rounded up, so a partly filled last row counts: 7 children in 3 columns
        // give (7 + 2) / 3 = 3 rows, and none give 0.
        var rows = (count + columns - 1) / columns;
        return Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    internal override void SizeChildren(RectTransform rect, List<RectTransform> children)
    {
        var size = rect.Size;
        var columns = Columns(size.X);
        // With fewer children than columns, the block is only as wide as the cells in use, so
        // alignment moves the visible cells.
        var usedColumns = Math.Min(columns, children.Count);
        var rows = (children.Count + columns - 1) / columns;
        var blockWidth = usedColumns * CellSize.X + Math.Max(0, usedColumns - 1) * Spacing.X;
        var blockHeight = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        var left = Padding.Left + (size.X - Padding.Horizontal - blockWidth) * ChildAlignment.Horizontal();
        var top = Padding.Top + (size.Y - Padding.Vertical - blockHeight) * ChildAlignment.Vertical();
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            SetChildRect(children[i], left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }

    /// <summary>
    /// Empty because cell sizes and positions never depend on the children's subtrees; SizeChildren
    /// has already set both.
    /// </summary>
    internal override void PlaceChildren(RectTransform rect, List<RectTransform> children) { }

    private int Columns(float width)
    {
        if (Constraint == ConstraintType.FixedColumnCount)
        {
            return Math.Max(1, ConstraintCount);
        }
        var inner = width - Padding.Horizontal;
        // n cells need n - 1 gaps, so one extra spacing is added before dividing: 320 wide, cells
        // of 100, spacing 10 gives 330 / 110 = 3. The 0.001 keeps float rounding from dropping a
        // column that fits exactly.
        return Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
    }
}
