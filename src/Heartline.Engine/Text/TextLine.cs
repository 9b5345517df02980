namespace Heartline.Engine.Text;

/// <summary>One laid-out line: characters [Start, End), its width without trailing spaces, its height with line spacing
/// and without (the glyphs' own), the ascent of its largest character and its top measured down from the text's top.</summary>
public readonly record struct TextLine(int Start, int End, float Width, float Height, float GlyphHeight, float Ascent, float Top);
