using System.Numerics;
using Heartline.Engine.UI;

namespace Heartline.Engine.Text;

/// <summary>
/// Lays out styled characters with a font: breaks lines (explicit "\n", Latin words at spaces, CJK between
/// characters with the usual start and end rules, an over-long word between characters), measures them and places
/// the glyph quads in a rectangle. Lists are reused, so laying out again allocates nothing once they have grown.
/// </summary>
public sealed class TextGenerator
{
    // Room for a short text from the start: a text first laid out in a later frame (a character revealed mid-line)
    // then allocates nothing.
    internal const int INITIAL_CAPACITY = 8;

    private readonly List<TextLine> m_lines = new(INITIAL_CAPACITY);
    private readonly List<GlyphQuad> m_quads = new(INITIAL_CAPACITY);
    private float[] m_advances = new float[64];

    public IReadOnlyList<TextLine> Lines => m_lines;

    public IReadOnlyList<GlyphQuad> Quads => m_quads;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Sum of the line heights.</summary>
    public float Height { get; private set; }

    /// <summary>Breaks <paramref name="chars"/> into lines no wider than <paramref name="wrapWidth"/> (infinity: only at "\n").</summary>
    public void BreakLines(Font font, List<StyledChar> chars, float baseSize, float wrapWidth, float lineSpacing)
    {
        m_lines.Clear();
        Width = 0f;
        Height = 0f;
        var count = chars.Count;
        if (count == 0)
        {
            return;
        }
        if (m_advances.Length < count)
        {
            m_advances = new float[Math.Max(count, m_advances.Length * 2)];
        }
        for (var i = 0; i < count; i++)
        {
            var c = chars[i];
            m_advances[i] = Advance(font, c);
        }
        var lineStart = 0;
        var pen = 0f;
        var lastBreak = -1;
        var index = 0;
        while (index < count)
        {
            var codepoint = chars[index].Codepoint;
            if (codepoint == '\n')
            {
                AddLine(font, chars, lineStart, index, baseSize, lineSpacing);
                lineStart = index + 1;
                pen = 0f;
                lastBreak = -1;
                index++;
                if (lineStart == count)
                {
                    AddLine(font, chars, lineStart, lineStart, baseSize, lineSpacing);
                }
                continue;
            }
            if (index > lineStart && LineBreaking.CanBreakBetween(chars[index - 1].Codepoint, codepoint))
            {
                lastBreak = index;
            }
            var advance = m_advances[index];
            if (pen + advance > wrapWidth + 0.01f && index > lineStart && !LineBreaking.IsSpace(codepoint))
            {
                var breakAt = lastBreak > lineStart ? lastBreak : index;
                // A forced break still keeps closing punctuation off the start of the next line when it can.
                if (breakAt == index && LineBreaking.CannotStartLine(codepoint) && index - 1 > lineStart)
                {
                    breakAt = index - 1;
                }
                AddLine(font, chars, lineStart, breakAt, baseSize, lineSpacing);
                lineStart = breakAt;
                while (lineStart < count && LineBreaking.IsSpace(chars[lineStart].Codepoint))
                {
                    lineStart++;
                }
                pen = 0f;
                lastBreak = -1;
                index = lineStart;
                continue;
            }
            pen += advance;
            index++;
        }
        if (lineStart < count)
        {
            AddLine(font, chars, lineStart, count, baseSize, lineSpacing);
        }
    }

    /// <summary>Places glyph quads for the lines in <paramref name="rect"/>; lines past its bottom are dropped when truncating.</summary>
    public void Place(Font font, List<StyledChar> chars, Rect rect, TextAnchor alignment, VerticalWrapMode verticalOverflow)
    {
        m_quads.Clear();
        var shown = m_lines.Count;
        var shownHeight = Height;
        if (verticalOverflow == VerticalWrapMode.Truncate)
        {
            shown = 0;
            shownHeight = 0f;
            foreach (var line in m_lines)
            {
                if (line.Top + line.GlyphHeight > rect.Height + 0.01f)
                {
                    break;
                }
                shown++;
                shownHeight = line.Top + line.Height;
            }
        }
        var top = rect.YMax - (rect.Height - shownHeight) * alignment.Vertical();
        for (var l = 0; l < shown; l++)
        {
            var line = m_lines[l];
            var x = rect.XMin + (rect.Width - line.Width) * alignment.Horizontal();
            var baseline = top - line.Top - line.Ascent;
            for (var i = line.Start; i < line.End; i++)
            {
                var c = chars[i];
                var k = c.Size / font.Size;
                // Spaces carry an empty padded cell in the atlas: nothing to draw.
                if (c.Codepoint >= 0x20 && !LineBreaking.IsSpace(c.Codepoint) && font.GetGlyph(c.Codepoint) is { HasCell: true } glyph)
                {
                    var left = x + glyph.OffsetX * k;
                    var cellTop = baseline + font.Ascent * k - glyph.OffsetY * k;
                    m_quads.Add(new GlyphQuad(
                        new Vector2(left, cellTop - glyph.Height * k),
                        new Vector2(left + glyph.Width * k, cellTop),
                        glyph.Page!, glyph.UvTopLeft, glyph.UvBottomRight, k, c.Color, c.HasColor, i));
                }
                x += m_advances[i];
            }
        }
    }

    /// <summary>Pen advance of a character: control characters take no room (a carriage return before a line feed,
    /// say) except a tab, which takes four spaces.</summary>
    private static float Advance(Font font, StyledChar c)
    {
        var k = c.Size / font.Size;
        return c.Codepoint switch
        {
            '\t' => font.GetGlyph(' ').Advance * 4f * k,
            < 0x20 or 0x7F => 0f,
            _ => font.GetGlyph(c.Codepoint).Advance * k,
        };
    }

    private void AddLine(Font font, List<StyledChar> chars, int start, int end, float baseSize, float lineSpacing)
    {
        var width = 0f;
        var trimmedEnd = end;
        while (trimmedEnd > start && LineBreaking.IsSpace(chars[trimmedEnd - 1].Codepoint))
        {
            trimmedEnd--;
        }
        var largest = 0f;
        for (var i = start; i < end; i++)
        {
            largest = MathF.Max(largest, chars[i].Size);
            if (i < trimmedEnd)
            {
                width += m_advances[i];
            }
        }
        if (largest <= 0f)
        {
            largest = baseSize;
        }
        var k = largest / font.Size;
        var height = font.LineHeight * k * lineSpacing;
        m_lines.Add(new TextLine(start, end, width, height, font.LineHeight * k, font.Ascent * k, Height));
        Width = MathF.Max(Width, width);
        Height += height;
    }
}
