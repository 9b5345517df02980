using System.Numerics;
using Heartline.Engine.Rendering;

namespace Heartline.Engine.Text;

/// <summary>A glyph placed in its text's rectangle (canvas units, y up): corners, atlas page and texture
/// coordinates, the size scale (font size over baked size) and the tag colour when it has one.</summary>
public readonly record struct GlyphQuad(Vector2 Min, Vector2 Max, Texture2D Page, Vector2 UvTopLeft, Vector2 UvBottomRight,
    float Scale, ColorF Color, bool HasColor, int CharIndex);
