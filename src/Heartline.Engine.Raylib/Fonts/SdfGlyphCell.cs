namespace Heartline.Engine.Raylib.Fonts;

/// <summary>One glyph as a distance-field cell, in pixels at the atlas's baked size: the cell's top-left is drawn at
/// (pen x + <see cref="OffsetX"/>, line top + <see cref="OffsetY"/>), and the pen then moves on by <see cref="Advance"/>.</summary>
/// <param name="Codepoint">The character.</param>
/// <param name="Width">Cell width, padding included.</param>
/// <param name="Height">Cell height, padding included.</param>
/// <param name="OffsetX">Cell left relative to the pen.</param>
/// <param name="OffsetY">Cell top relative to the top of the line (baseline minus ascent).</param>
/// <param name="Advance">Horizontal advance.</param>
/// <param name="Alpha">Distance alpha per pixel, row-major, <see cref="Width"/> by <see cref="Height"/>.</param>
public sealed record SdfGlyphCell(int Codepoint, int Width, int Height, int OffsetX, int OffsetY, float Advance, byte[] Alpha);
