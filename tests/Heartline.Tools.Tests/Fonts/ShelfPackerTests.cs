/*
 * Feeds 300 computed cell sizes through ShelfPacker and checks bounds, gap and fill, then checks
 * that a cell wider than the strip throws.
 */
using Heartline.Tools.Fonts;

namespace Heartline.Tools.Tests.Fonts;

public class ShelfPackerTests
{
    [Fact]
    public void CellsNeverOverlapAndKeepTheGap()
    {
        var sizes = Enumerable.Range(0, 300).Select(i => (Width: 16 + i * 37 % 50, Height: 16 + i * 53 % 48)).ToList();
        var width = ShelfPacker.WidthFor(sizes, 1);
        var packer = new ShelfPacker(width, 1);
        // Place runs as ToList pulls the sorted items, so cells go in tallest first, and
        // packer.Height is read only after the last one is placed.
        var placed = sizes.OrderByDescending(s => s.Height)
            .Select(s => { var (x, y) = packer.Place(s.Width, s.Height); return (x, y, s.Width, s.Height); })
            .ToList();

        foreach (var a in placed)
        {
            Assert.InRange(a.x + a.Width, 1, width);
            Assert.InRange(a.y + a.Height, 1, packer.Height);
        }
        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // One free unit on either axis, in either direction, is enough: a cell at x 0 with
                // width 16 lets a neighbour start at x 17.
                var apart = a.x + a.Width + 1 <= b.x || b.x + b.Width + 1 <= a.x || a.y + a.Height + 1 <= b.y || b.y + b.Height + 1 <= a.y;
                Assert.True(apart, $"{a} and {b} touch");
            }
        }
        // Tallest-first shelves fill a near-square strip well.
        var used = placed.Sum(p => (long)(p.Width + 1) * (p.Height + 1));
        Assert.True(used >= 0.8 * width * packer.Height, $"packing density {used / (double)(width * packer.Height):F2}");
    }

    [Fact]
    public void CellWiderThanTheStripIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ShelfPacker(64, 1).Place(65, 10));
}
