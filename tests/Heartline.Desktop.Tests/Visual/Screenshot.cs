using Heartline.Engine.Raylib.Windowing;
using Heartline.Engine.Rendering;
using StbImageSharp;

namespace Heartline.Desktop.Tests.Visual;

/// <summary>A saved window picture and where the letterboxed viewport lies in it; positions are given in
/// reference-canvas pixels (1080 x 1920 from the top-left) and read from the matching window pixel.</summary>
public sealed class Screenshot
{
    private readonly ImageResult m_image;

    public Screenshot(string path)
    {
        using var stream = File.OpenRead(path);
        m_image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        Viewport = Letterbox.Fit(m_image.Width, m_image.Height);
    }

    public int Width => m_image.Width;

    public int Height => m_image.Height;

    public RectInt Viewport { get; }

    public Color32 Window(int x, int y)
    {
        var i = (y * m_image.Width + x) * 4;
        return new Color32(m_image.Data[i], m_image.Data[i + 1], m_image.Data[i + 2], m_image.Data[i + 3]);
    }

    /// <summary>The pixel under a reference-canvas position.</summary>
    public Color32 At(float x, float y)
    {
        var (wx, wy) = ToWindow(x, y);
        return Window(wx, wy);
    }

    /// <summary>The pixel at fractions (fx, fy) across a reference-canvas rectangle.</summary>
    public Color32 In(RectInt rect, float fx, float fy) => At(rect.X + rect.Width * fx, rect.Y + rect.Height * fy);

    public (int X, int Y) ToWindow(float x, float y) => (
        Math.Clamp((int)(Viewport.X + x * Viewport.Width / 1080f), 0, m_image.Width - 1),
        Math.Clamp((int)(Viewport.Y + y * Viewport.Height / 1920f), 0, m_image.Height - 1));

    /// <summary>Window pixels of a reference-canvas rectangle.</summary>
    public RectInt ToWindow(RectInt rect)
    {
        var (x0, y0) = ToWindow(rect.X, rect.Y);
        var (x1, y1) = ToWindow(rect.X + rect.Width, rect.Y + rect.Height);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }
}
