using Heartline.Engine.Rendering;

namespace Heartline.Engine.Text;

/// <summary>Textures that collect run-time glyphs, packed in shelves; a full page is followed by a new one.</summary>
internal sealed class FallbackPages
{
    private const int PAGE_SIZE = 512;

    private readonly string m_name;
    private readonly List<Texture2D> m_pages = new();
    private int m_shelfX;
    private int m_shelfY;
    private int m_shelfHeight;

    public FallbackPages(string name)
    {
        m_name = name;
    }

    /// <summary>Copies the cell into a page; returns the page and the cell's place, or null when it cannot fit any page.</summary>
    public (Texture2D Page, int X, int Y)? Add(GlyphBitmap bitmap)
    {
        if (bitmap.Width > PAGE_SIZE || bitmap.Height > PAGE_SIZE)
        {
            return null;
        }
        if (m_pages.Count == 0)
        {
            NewPage();
        }
        if (m_shelfX + bitmap.Width > PAGE_SIZE)
        {
            m_shelfY += m_shelfHeight + 1;
            m_shelfX = 0;
            m_shelfHeight = 0;
        }
        if (m_shelfY + bitmap.Height > PAGE_SIZE)
        {
            NewPage();
        }
        var page = m_pages[^1];
        var x = m_shelfX;
        var y = m_shelfY;
        for (var row = 0; row < bitmap.Height; row++)
        {
            bitmap.Distance.AsSpan(row * bitmap.Width, bitmap.Width).CopyTo(page.Pixels.AsSpan((y + row) * PAGE_SIZE + x));
        }
        page.Apply();
        m_shelfX += bitmap.Width + 1;
        m_shelfHeight = Math.Max(m_shelfHeight, bitmap.Height);
        return (page, x, y);
    }

    private void NewPage()
    {
        m_pages.Add(new Texture2D(PAGE_SIZE, PAGE_SIZE, Texture2D.PixelFormat.Alpha8, null, $"{m_name} fallback {m_pages.Count + 1}"));
        m_shelfX = 0;
        m_shelfY = 0;
        m_shelfHeight = 0;
    }
}
