namespace Heartline.Engine.Text;

/// <summary>Draws glyphs missing from a font atlas (the host supplies one through <see cref="Font.GlyphFallback"/>).</summary>
public interface IGlyphFallback
{
    /// <summary>The glyph of <paramref name="codepoint"/> for <paramref name="font"/> at its baked size and padding,
    /// or null when there is none.</summary>
    GlyphBitmap? Render(int codepoint, Font font);
}
