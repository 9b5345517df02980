using Heartline.Engine.Text;

namespace Heartline.Engine.Raylib.Fonts;

/// <summary>The desktop's answer to characters an atlas lacks: one <see cref="SdfGlyphFallback"/> per face, baked
/// size and padding, each reading the installed Noto CJK collection on its first miss.</summary>
public sealed class RaylibGlyphFallback : IGlyphFallback
{
    private readonly Dictionary<(string Face, int Size, int Padding), SdfGlyphFallback> m_faces = new();

    public GlyphBitmap? Render(int codepoint, Font font)
    {
        var key = (font.Face, (int)MathF.Round(font.Size), (int)MathF.Round(font.Padding));
        if (!m_faces.TryGetValue(key, out var face))
        {
            face = new SdfGlyphFallback(key.Face, key.Item2, key.Item3);
            m_faces[key] = face;
        }
        var cell = face.Rasterize(codepoint);
        return cell is null ? null : new GlyphBitmap(cell.Width, cell.Height, cell.Alpha, cell.OffsetX, cell.OffsetY, cell.Advance);
    }
}
