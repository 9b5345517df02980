/*
 * Builds a lookup from voice file names to deliveries out of two tab-separated tables. Load reads
 * the moods first, because each delivery row is resolved to a mood object as it is read, then
 * sorts the patterns; For relies on that order. Bad rows and missing tables add a message to the
 * caller's problem list and are skipped, so loading continues with what is left.
 */
using System.Globalization;

namespace Heartline.Tools.Audio;

/// <summary>The voice's delivery, authored beside the script: "Texts/VoiceScripts/Moods.tsv" defines each
/// mood (name TAB rate TAB pitch TAB range TAB loudness TAB pause), "Texts/VoiceScripts/Delivery.tsv" gives
/// voice files their mood (file TAB mood). A row whose file ends in "*" covers every file starting with
/// what comes before it; the longest match wins, and an exact name beats every pattern.</summary>
public sealed class VoiceDeliveryTable
{
    public const string MOODS = "Texts/VoiceScripts/Moods.tsv";
    public const string DELIVERY = "Texts/VoiceScripts/Delivery.tsv";

    private readonly Dictionary<string, VoiceDelivery> m_exact = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, VoiceDelivery Delivery)> m_patterns = [];

    public static VoiceDeliveryTable Load(Func<string, string> pathOf, List<string> problems)
    {
        var table = new VoiceDeliveryTable();
        var moods = new Dictionary<string, VoiceDelivery>(StringComparer.Ordinal);
        foreach (var (columns, origin) in Rows(pathOf(MOODS), MOODS, problems))
        {
            // The length test must come first: AsSpan(1, 5) throws on fewer than six columns.
            // Columns past the sixth are ignored.
            if (columns.Length < 6 || !TryNumbers(columns.AsSpan(1, 5), out var values))
            {
                problems.Add($"{origin}: a mood needs a name and five numbers (rate, pitch, range, loudness, pause)");
                continue;
            }
            if (values[0] <= 0 || values[2] < 0 || values[4] < 0)
            {
                problems.Add($"{origin}: rate must be above 0, range and pause 0 or more");
                continue;
            }
            // A repeated mood name replaces the earlier row, as a repeated exact file name does
            // below.
            moods[columns[0]] = new VoiceDelivery(columns[0], values[0], values[1], values[2], values[3], values[4]);
        }
        foreach (var (columns, origin) in Rows(pathOf(DELIVERY), DELIVERY, problems))
        {
            if (columns.Length < 2 || !moods.TryGetValue(columns[1], out var delivery))
            {
                problems.Add($"{origin}: '{(columns.Length < 2 ? "" : columns[1])}' is not a mood of {MOODS}");
                continue;
            }
            var name = columns[0];
            if (name.EndsWith('*'))
            {
                table.m_patterns.Add((name[..^1], delivery));
            }
            else
            {
                table.m_exact[name] = delivery;
            }
        }
        // Longest prefix first, so the first hit in For is the most specific: "abcd" meets "abc*"
        // before "ab*". A lone "*" leaves an empty prefix, which sorts last and matches every
        // name.
        table.m_patterns.Sort((a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
        return table;
    }

    public VoiceDelivery For(string fileName)
    {
        if (m_exact.TryGetValue(fileName, out var exact))
        {
            return exact;
        }
        foreach (var (prefix, delivery) in m_patterns)
        {
            if (fileName.StartsWith(prefix, StringComparison.Ordinal))
            {
                return delivery;
            }
        }
        return VoiceDelivery.Plain;
    }

    /// <summary>
    /// Runs lazily, so a missing table is reported only once the caller starts enumerating.
    /// </summary>
    private static IEnumerable<(string[] Columns, string Origin)> Rows(string path, string name, List<string> problems)
    {
        if (!File.Exists(path))
        {
            problems.Add($"no {name}: lines are spoken plainly");
            yield break;
        }
        var number = 0;
        foreach (var raw in File.ReadAllLines(path))
        {
            // Counted before any row is skipped, so the origin in messages matches the line in the
            // file.
            number++;
            var row = raw.Trim();
            if (row.Length == 0 || row.StartsWith('#'))
            {
                continue;
            }
            var columns = row.Split('\t', StringSplitOptions.TrimEntries);
            // Header rows are known by their first column, so neither word can name a mood or a
            // voice file.
            if (columns[0] is "file" or "mood")
            {
                continue;
            }
            yield return (columns, $"{name}:{number}");
        }
    }

    private static bool TryNumbers(ReadOnlySpan<string> texts, out double[] values)
    {
        values = new double[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            // The invariant culture reads "0.5" alike on every machine.
            if (!double.TryParse(texts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
            {
                return false;
            }
        }
        return true;
    }
}
