using System.Globalization;
using System.Text;

namespace Heartline.Engine.Platform;

/// <summary>Makes a log line safe to show: control characters from damaged files (escape sequences, carriage
/// returns, NULs) are written as \xNN or \uNNNN instead of reaching the terminal or the log file raw.</summary>
public static class LogText
{
    public static string Escape(string message)
    {
        var first = IndexOfControl(message);
        if (first < 0)
        {
            return message;
        }
        var builder = new StringBuilder(message.Length + 8);
        builder.Append(message, 0, first);
        for (var i = first; i < message.Length; i++)
        {
            var c = message[i];
            if (c == '\n' || !IsControl(c))
            {
                builder.Append(c);
            }
            else if (c <= '\u00ff')
            {
                builder.Append("\\x").Append(((int)c).ToString("x2", CultureInfo.InvariantCulture));
            }
            else
            {
                builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
        }
        return builder.ToString();
    }

    private static int IndexOfControl(string message)
    {
        for (var i = 0; i < message.Length; i++)
        {
            if (message[i] != '\n' && IsControl(message[i]))
            {
                return i;
            }
        }
        return -1;
    }

    // C0 and C1 controls, DEL, and the bidirectional overrides that can reorder what a terminal shows.
    private static bool IsControl(char c) =>
        c < ' ' || c is >= '\u007f' and <= '\u009f' || c is >= '\u202a' and <= '\u202e' || c is >= '\u2066' and <= '\u2069';
}
