using System.Globalization;
using System.Text;

namespace Heartline.Tools.Perf;

/// <summary>
/// The table the perf verb prints (Markdown, so it can go into the README as it stands): per figure, the median
/// of each program's runs, and each program's ratio to the first one, the empty window.
/// </summary>
public static class PerfTable
{
    public static string Write(IReadOnlyList<string> names, IReadOnlyList<IReadOnlyList<RunMeasurement>> runs, string threadsNote)
    {
        if (names.Count < 2 || names.Count != runs.Count)
        {
            throw new ArgumentException("a name and runs for the baseline and at least one program are needed");
        }
        var count = runs.Min(r => r.Count);
        var text = new StringBuilder();
        text.Append($"| figure (median of {count}) |");
        foreach (var name in names)
        {
            text.Append($" {name} |");
        }
        foreach (var name in names.Skip(1))
        {
            text.Append($" ratio ({name}) |");
        }
        text.AppendLine();
        text.Append("|---|").Append(string.Concat(Enumerable.Repeat("---|", names.Count * 2 - 1))).AppendLine();
        Row(text, "process start to first non-black frame", runs, r => r.FirstFrameMilliseconds, "{0:F0} ms");
        Row(text, "peak resident memory", runs, r => r.PeakResidentMegabytes, "{0:F0} MB");
        Row(text, $"CPU seconds per idle minute ({threadsNote})", runs, r => r.CpuSecondsPerMinute, "{0:F1} s");
        return text.ToString();
    }

    /// <summary>The middle value (the mean of the two middle ones for an even count); null when there is none.</summary>
    public static double? Median(IEnumerable<double?> values)
    {
        var sorted = values.OfType<double>().Order().ToArray();
        if (sorted.Length == 0)
        {
            return null;
        }
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    private static void Row(StringBuilder text, string figure, IReadOnlyList<IReadOnlyList<RunMeasurement>> runs,
        Func<RunMeasurement, double?> select, string format)
    {
        var medians = runs.Select(r => Median(r.Select(select))).ToArray();
        text.Append($"| {figure} |");
        foreach (var median in medians)
        {
            text.Append(' ').Append(median is { } m ? string.Format(CultureInfo.InvariantCulture, format, m) : "none").Append(" |");
        }
        var baseline = medians[0];
        foreach (var median in medians.Skip(1))
        {
            var ratio = baseline is > 0 && median is { } m ? string.Format(CultureInfo.InvariantCulture, "{0:F2}x", m / baseline.Value) : "-";
            text.Append(' ').Append(ratio).Append(" |");
        }
        text.AppendLine();
    }
}
