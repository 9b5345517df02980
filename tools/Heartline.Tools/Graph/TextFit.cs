namespace Heartline.Tools.Graph;

/// <summary>
/// Estimates text widths for the graph's sans-serif font and cuts captions into lines that fit a box. The
/// estimate is per character class, so the same text always gives the same lines.
/// </summary>
public static class TextFit
{
    private const string NARROW = "iljtfr.,;:'!|()[] ";
    private const string WIDE = "mwMW@%";

    public static double Width(string text, double fontSize)
    {
        var units = 0.0;
        foreach (var c in text)
        {
            units += NARROW.Contains(c) ? 0.32
                : WIDE.Contains(c) ? 0.86
                : char.IsUpper(c) ? 0.68
                : char.IsDigit(c) ? 0.64
                : c > 0x2000 ? 0.8
                : 0.56;
        }
        return units * fontSize;
    }

    /// <summary>Word-wraps <paramref name="text"/> into at most <paramref name="maxLines"/> lines; the last line ends in "…" when text is left over.</summary>
    public static List<string> Wrap(string text, double maxWidth, double fontSize, int maxLines)
    {
        var lines = new List<string>();
        var words = new Queue<string>(text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        while (words.Count > 0 && lines.Count < maxLines)
        {
            var line = words.Dequeue();
            while (Width(line, fontSize) > maxWidth && line.Length > 1)
            {
                // A single word wider than the box is cut where it stops fitting.
                var cut = line.Length - 1;
                while (cut > 1 && Width(line[..cut], fontSize) > maxWidth)
                {
                    cut--;
                }
                lines.Add(line[..cut]);
                line = line[cut..];
                if (lines.Count == maxLines)
                {
                    break;
                }
            }
            if (lines.Count == maxLines)
            {
                words = new Queue<string>(words.Prepend(line));
                break;
            }
            while (words.Count > 0 && Width(line + " " + words.Peek(), fontSize) <= maxWidth)
            {
                line += " " + words.Dequeue();
            }
            lines.Add(line);
        }
        if (words.Count > 0 && lines.Count > 0)
        {
            lines[^1] = Ellipsize(lines[^1], maxWidth, fontSize);
        }
        return lines;
    }

    /// <summary>The text on one line, shortened with "…" when it does not fit; empty for an empty text.</summary>
    public static string Line(string text, double maxWidth, double fontSize) =>
        Wrap(text, maxWidth, fontSize, 1) is [var line, ..] ? line : string.Empty;

    private static string Ellipsize(string line, double maxWidth, double fontSize)
    {
        var shortened = line.TrimEnd('.', ',', ' ');
        while (shortened.Length > 1 && Width(shortened + "…", fontSize) > maxWidth)
        {
            shortened = shortened[..^1].TrimEnd();
        }
        return shortened + "…";
    }
}
