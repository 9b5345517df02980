/*
 * Turns a string into one StyledChar per codepoint in a single left-to-right pass. At each '<'
 * Parse asks TryTag for a tag; an accepted one changes the size or colour stack and is skipped, a
 * refused one falls through and its '<' is output like any other character. The tops of the two
 * stacks style the characters that follow.
 */
using System.Globalization;
using Heartline.Engine.Rendering;

namespace Heartline.Engine.Text;

/// <summary>
/// Reads the rich-text tags of a text into styled characters: <c>&lt;size=N&gt;</c> and <c>&lt;color=#rrggbb&gt;</c>
/// or <c>#rrggbbaa</c>, nested, each closed by <c>&lt;/size&gt;</c> or <c>&lt;/color&gt;</c>. Anything else between
/// angle brackets, and a closing tag with nothing open, is shown as written.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Reused by later calls on the same thread. Created inside Parse because a ThreadStatic
    /// initializer would run for one thread only.
    /// </summary>
    [ThreadStatic] private static Stack<float>? s_sizes;
    [ThreadStatic] private static Stack<ColorF>? s_colors;

    public static void Parse(string text, bool richText, float baseSize, List<StyledChar> output)
    {
        output.Clear();
        var sizes = s_sizes ??= new Stack<float>();
        var colors = s_colors ??= new Stack<ColorF>();
        // Tags left open by the previous text would otherwise style this one.
        sizes.Clear();
        colors.Clear();
        var i = 0;
        while (i < text.Length)
        {
            if (richText && text[i] == '<' && TryTag(text, i, sizes, colors, out var next))
            {
                i = next;
                continue;
            }
            int codepoint;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i += 2;
            }
            else
            {
                // A surrogate without its partner becomes U+FFFD, the replacement character.
                codepoint = text[i] is >= '\uD800' and <= '\uDFFF' ? 0xFFFD : text[i];
                i++;
            }
            var size = sizes.Count > 0 ? sizes.Peek() : baseSize;
            output.Add(colors.Count > 0
                ? new StyledChar(codepoint, size, colors.Peek(), true)
                : new StyledChar(codepoint, size, ColorF.White, false));
        }
    }

    /// <summary>
    /// On false both stacks are untouched and next equals start. Sizes and colours have separate
    /// stacks, so their tags may overlap without being properly nested.
    /// </summary>
    private static bool TryTag(string text, int start, Stack<float> sizes, Stack<ColorF> colors, out int next)
    {
        next = start;
        var end = text.IndexOf('>', start + 1);
        if (end < 0)
        {
            return false;
        }
        var inner = text.AsSpan(start + 1, end - start - 1);
        // In "a < b <size=20>" the first '<' is refused here and shown, and the real tag is read
        // when Parse reaches its own '<'.
        if (inner.Contains('<'))
        {
            return false;
        }
        if (inner.SequenceEqual("/size"))
        {
            if (sizes.Count == 0)
            {
                return false;
            }
            sizes.Pop();
        }
        else if (inner.SequenceEqual("/color"))
        {
            if (colors.Count == 0)
            {
                return false;
            }
            colors.Pop();
        }
        else if (inner.StartsWith("size="))
        {
            var value = Unquote(inner[5..]);
            // Written as !(size > 0f) so that NaN is refused as well.
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !(size > 0f) || size > 1000f)
            {
                return false;
            }
            sizes.Push(size);
        }
        else if (inner.StartsWith("color="))
        {
            if (!TryParseHex(Unquote(inner[6..]), out var color))
            {
                return false;
            }
            colors.Push(color);
        }
        else
        {
            return false;
        }
        next = end + 1;
        return true;
    }

    /// <summary>
    /// Strips one matching pair of quotes, so size="20" reads as 20; mismatched quotes stay and
    /// make the value fail to parse.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' && value[^1] == '"' || value[0] == '\'' && value[^1] == '\'') ? value[1..^1] : value;

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> value, out ColorF color)
    {
        color = ColorF.White;
        if (value.Length is not (7 or 9) || value[0] != '#'
            || !uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }
        if (value.Length == 7)
        {
            // Six digits gain an opaque alpha: #ff8000 becomes 0xFF8000FF, giving red 1, green
            // 128/255, blue 0 and alpha 1.
            bits = bits << 8 | 0xFF;
        }
        color = new ColorF((bits >> 24 & 0xFF) / 255f, (bits >> 16 & 0xFF) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }
}
