namespace Heartline.Tools.Fonts;

/// <summary>Packs rectangles row by row ("shelves") into a strip of fixed width, with a gap between neighbours.
/// Feed the rectangles tallest first for a tight pack.</summary>
public sealed class ShelfPacker
{
    private readonly int m_width;
    private readonly int m_gap;
    private int m_shelfTop;
    private int m_shelfHeight;
    private int m_cursorX;

    public ShelfPacker(int width, int gap)
    {
        m_width = width;
        m_gap = gap;
    }

    /// <summary>Height used so far.</summary>
    public int Height => m_shelfTop + m_shelfHeight;

    /// <summary>Top-left position for a rectangle of the given size.</summary>
    public (int X, int Y) Place(int width, int height)
    {
        if (width > m_width)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width} px does not fit a strip of {m_width} px");
        }
        if (m_cursorX > 0 && m_cursorX + width > m_width)
        {
            m_shelfTop += m_shelfHeight + m_gap;
            m_shelfHeight = 0;
            m_cursorX = 0;
        }
        var position = (m_cursorX, m_shelfTop);
        m_cursorX += width + m_gap;
        m_shelfHeight = Math.Max(m_shelfHeight, height);
        return position;
    }

    /// <summary>A strip width that gives a roughly square atlas for cells of the given sizes.</summary>
    public static int WidthFor(IEnumerable<(int Width, int Height)> cells, int gap)
    {
        long area = 0;
        var widest = 1;
        foreach (var (width, height) in cells)
        {
            area += (long)(width + gap) * (height + gap);
            widest = Math.Max(widest, width);
        }
        var side = (int)Math.Ceiling(Math.Sqrt(area * 1.04));
        return Math.Max(widest, (side + 3) / 4 * 4);
    }
}
