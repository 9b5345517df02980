/*
 * Collects SVG markup in one StringBuilder. The constructor writes the XML header, the opening svg
 * tag and a background rectangle; each drawing call then appends one complete element, and
 * ToString supplies the closing tag. Elements paint in the order they were added. Numbers pass
 * through N and text content through Escape, but colours, dashes and anchors are inserted as given
 * and must already be valid attribute values.
 */
using System.Globalization;
using System.Text;

namespace Heartline.Tools.Graph;

/// <summary>
/// Writes the few SVG elements the graph needs as text, with presentation attributes only (no style sheet), so
/// simple renderers draw it the same as browsers. Numbers are written with "." and at most two decimals, so the
/// same graph always gives the same bytes. Texts say stroke="none" because some renderers outline text otherwise.
/// </summary>
public sealed class SvgDocument
{
    /// <summary>
    /// Never holds the closing svg tag, so elements can be appended at any time.
    /// </summary>
    private readonly StringBuilder m_text = new();

    public SvgDocument(double width, double height, string background)
    {
        m_text.Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n");
        // The viewBox equals the size, so one drawing unit is one pixel at natural scale.
        m_text.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(width)}\" height=\"{N(height)}\" viewBox=\"0 0 {N(width)} {N(height)}\">\n");
        // Has to be the first element, or it would cover the drawing.
        Rect(0, 0, width, height, 0, background, null);
    }

    /// <summary>
    /// With a null stroke, strokeWidth has no effect and the shape has no outline.
    /// </summary>
    public void Rect(double x, double y, double w, double h, double radius, string fill, string? stroke, double strokeWidth = 1,
        string? dash = null, double opacity = 1)
    {
        m_text.Append($"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\"");
        if (radius > 0)
        {
            m_text.Append($" rx=\"{N(radius)}\" ry=\"{N(radius)}\"");
        }
        m_text.Append($" fill=\"{fill}\"");
        Stroke(stroke, strokeWidth, dash, opacity);
        m_text.Append("/>\n");
    }

    public void Circle(double cx, double cy, double r, string fill, string? stroke, double strokeWidth = 1, double opacity = 1)
    {
        m_text.Append($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"{fill}\"");
        Stroke(stroke, strokeWidth, null, opacity);
        m_text.Append("/>\n");
    }

    public void Polyline(IEnumerable<GraphPoint> points, string stroke, double strokeWidth, string? dash = null, double opacity = 1)
    {
        // SVG fills an open polyline with black by default, so fill="none" is needed to leave just
        // the line.
        m_text.Append($"<polyline points=\"{Points(points)}\" fill=\"none\"");
        Stroke(stroke, strokeWidth, dash, opacity);
        m_text.Append(" stroke-linejoin=\"round\" stroke-linecap=\"round\"/>\n");
    }

    /// <summary>
    /// SVG closes a polygon itself, so callers don't repeat the first point.
    /// </summary>
    public void Polygon(IEnumerable<GraphPoint> points, string fill, string? stroke = null, double strokeWidth = 1, double opacity = 1)
    {
        m_text.Append($"<polygon points=\"{Points(points)}\" fill=\"{fill}\"");
        Stroke(stroke, strokeWidth, null, opacity);
        m_text.Append("/>\n");
    }

    /// <summary>
    /// y is the baseline. x is the left end of left-to-right text by default, or its centre when
    /// anchor is "middle".
    /// </summary>
    public void Text(double x, double y, string text, double size, string fill, bool bold = false, string anchor = "start",
        bool italic = false, double opacity = 1)
    {
        m_text.Append($"<text x=\"{N(x)}\" y=\"{N(y)}\" font-family=\"{GraphStyle.FONT}\" font-size=\"{N(size)}\" fill=\"{fill}\" stroke=\"none\"");
        if (bold)
        {
            m_text.Append(" font-weight=\"bold\"");
        }
        if (italic)
        {
            m_text.Append(" font-style=\"italic\"");
        }
        if (anchor != "start")
        {
            m_text.Append($" text-anchor=\"{anchor}\"");
        }
        if (opacity < 1)
        {
            m_text.Append($" opacity=\"{N(opacity)}\"");
        }
        m_text.Append('>').Append(Escape(text)).Append("</text>\n");
    }

    /// <summary>
    /// The closing tag goes into the result and not the buffer, so this can be called repeatedly
    /// and between drawing calls.
    /// </summary>
    public override string ToString() => m_text + "</svg>\n";

    /// <summary>Escapes text for XML and drops the characters XML cannot hold at all.</summary>
    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '&': escaped.Append("&amp;"); break;
                case '<': escaped.Append("&lt;"); break;
                case '>': escaped.Append("&gt;"); break;
                case '"': escaped.Append("&quot;"); break;
                case '\'': escaped.Append("&apos;"); break;
                default:
                    // A valid surrogate pair is copied whole, and ++i steps over its second half.
                    // A lone half fails both tests and is dropped, as are control characters other
                    // than tab: "a", newline, "b" becomes "ab".
                    if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    {
                        escaped.Append(c).Append(text[++i]);
                    }
                    else if (!char.IsSurrogate(c) && (c >= 0x20 || c == '\t') && c != '\uFFFE' && c != '\uFFFF')
                    {
                        escaped.Append(c);
                    }
                    break;
            }
        }
        return escaped.ToString();
    }

    /// <summary>
    /// Adds attributes to a tag that is still open, so callers must close it afterwards.
    /// </summary>
    private void Stroke(string? stroke, double width, string? dash, double opacity)
    {
        if (stroke is not null)
        {
            m_text.Append($" stroke=\"{stroke}\" stroke-width=\"{N(width)}\"");
        }
        if (dash is not null)
        {
            m_text.Append($" stroke-dasharray=\"{dash}\"");
        }
        // Written even without a stroke, because this opacity fades the fill as well.
        if (opacity < 1)
        {
            m_text.Append($" opacity=\"{N(opacity)}\"");
        }
    }

    /// <summary>
    /// Two points give, for example, "0,5 72,5".
    /// </summary>
    private static string Points(IEnumerable<GraphPoint> points) => string.Join(" ", points.Select(p => $"{N(p.X)},{N(p.Y)}"));

    /// <summary>
    /// 40.0 becomes "40" and 7.126 becomes "7.13". The invariant culture matters because a decimal
    /// comma would be read as a separator in point lists.
    /// </summary>
    private static string N(double value) => Math.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture);
}
