using System.Text;
using System.Text.RegularExpressions;

namespace Heartline.Tools.Audio;

/// <summary>Turns a displayed English text into what the speech synthesiser should read: no rich-text tags,
/// dashes and ellipses as pauses, plain ASCII only (the synthesiser reads bytes, not Unicode).</summary>
public static partial class SpeechText
{
    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    public static string ForSpeech(string text)
    {
        var plain = Tag().Replace(text, " ");
        var builder = new StringBuilder(plain.Length);
        foreach (var c in plain)
        {
            switch (c)
            {
                case '\u2014' or '\u2013' or '\u2015' or '\u2012':
                    builder.Append(", ");
                    break;
                case '\u2026':
                    builder.Append("...");
                    break;
                case '\u2018' or '\u2019' or '\u2032':
                    builder.Append('\'');
                    break;
                case '\u3001' or '\uFF0C':
                    builder.Append(", ");
                    break;
                case '\u3002':
                    builder.Append(". ");
                    break;
                case '"' or '\u201C' or '\u201D':
                    builder.Append(' ');
                    break;
                default:
                    if (c is >= ' ' and <= '~')
                    {
                        builder.Append(c);
                    }
                    else if (char.IsWhiteSpace(c))
                    {
                        builder.Append(' ');
                    }
                    break;
            }
        }
        return Spaces().Replace(builder.ToString(), " ").Replace(" ,", ",", StringComparison.Ordinal).Trim();
    }

    [GeneratedRegex(@"(?<=[.?!])\s+")]
    private static partial Regex SentenceEnd();

    /// <summary>The sentences of a spoken text, each with how long the pause after it is, as a share of
    /// the delivery's pause: a trailing-off "..." holds longer than a full stop; the last has none.</summary>
    public static IReadOnlyList<(string Text, double Pause)> Sentences(string speech)
    {
        var parts = SentenceEnd().Split(speech).Select(p => p.Trim()).Where(p => p.Any(char.IsAsciiLetterOrDigit)).ToList();
        var sentences = new List<(string, double)>(parts.Count);
        for (var i = 0; i < parts.Count; i++)
        {
            var pause = i == parts.Count - 1 ? 0 : parts[i].EndsWith("...", StringComparison.Ordinal) ? 1.6 : 1;
            sentences.Add((parts[i], pause));
        }
        return sentences;
    }

    /// <summary>A voice file name is a plain name (letters, digits, "_" and "-"): it becomes a path, so
    /// anything that could leave the voice folder is refused.</summary>
    public static bool IsValidFileName(string name) =>
        name.Length is > 0 and <= 100 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
