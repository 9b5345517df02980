/*
 * Loads the localised text table into a dictionary keyed by label and records its faults as
 * findings on the way. Read is the way in, and a missing file or invalid JSON still gives an
 * instance, empty and with Loaded false. Callers look at Loaded before asking about a label, since
 * an unloaded table makes each label look missing.
 */
using System.Text.Json;
using Heartline.Game.Framework;

namespace Heartline.Tools.Lint;

/// <summary>The localised text table as the linter sees it: each label with its line in the file and its texts.</summary>
public sealed class LocalizedLabels
{
    public const string RELATIVE_PATH = "MasterDatas/MasterDataLocalizeText.json";

    private readonly Dictionary<string, MasterDataLocalizeTextInfo> m_entries = new(StringComparer.Ordinal);

    public bool Loaded { get; private set; }

    public static LocalizedLabels Read(ContentFiles files, List<Finding> findings)
    {
        var labels = new LocalizedLabels();
        var path = Path.Combine(files.Root, RELATIVE_PATH);
        if (!File.Exists(path))
        {
            findings.Add(new Finding(RELATIVE_PATH, 1, Severity.Error, "the localised text table is missing"));
            return labels;
        }
        var text = File.ReadAllText(path);
        try
        {
            using var _ = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            findings.Add(new Finding(RELATIVE_PATH, (int)(e.LineNumber ?? 0) + 1, Severity.Error, $"not valid JSON: {e.Message}"));
            return labels;
        }
        var table = MasterDataLoader.Parse<MasterDataLocalizeText>(text, RELATIVE_PATH);
        labels.Loaded = true;
        var lines = text.Split('\n');
        foreach (var entry in table.m_listLocalizeText)
        {
            var line = LineOf(lines, $"\"{entry.m_label}\"");
            // TryAdd keeps the first entry of a repeated label, and lookups answer from that one.
            // The later entry is still checked for missing languages.
            if (!labels.m_entries.TryAdd(entry.m_label, entry))
            {
                findings.Add(new Finding(RELATIVE_PATH, line, Severity.Error, $"label '{entry.m_label}' is defined twice"));
            }
            foreach (var language in MissingLanguages(entry))
            {
                findings.Add(new Finding(RELATIVE_PATH, line, Severity.Error, $"label '{entry.m_label}' has no {language} text"));
            }
        }
        return labels;
    }

    public bool Has(string label) => m_entries.ContainsKey(label);

    /// <summary>Languages a label lacks; every language when the label is missing altogether.</summary>
    public IEnumerable<string> MissingLanguagesOf(string label) =>
        m_entries.TryGetValue(label, out var entry) ? MissingLanguages(entry) : ["Japanese", "English", "Traditional", "Simplification"];

    /// <summary>
    /// Blank text counts as missing, not just null or empty. The names must match the list
    /// MissingLanguagesOf returns for an unknown label, as both end up in the same messages.
    /// </summary>
    private static IEnumerable<string> MissingLanguages(MasterDataLocalizeTextInfo entry)
    {
        if (string.IsNullOrWhiteSpace(entry.m_japaneseText))
        {
            yield return "Japanese";
        }
        if (string.IsNullOrWhiteSpace(entry.m_englishText))
        {
            yield return "English";
        }
        if (string.IsNullOrWhiteSpace(entry.m_traditionalText))
        {
            yield return "Traditional";
        }
        if (string.IsNullOrWhiteSpace(entry.m_simplificationText))
        {
            yield return "Simplification";
        }
    }

    /// <summary>
    /// Returns the one-based line of the first match, or 1 when there is none. The caller puts
    /// quotes round the label so that OK does not match inside OKAY.
    /// </summary>
    private static int LineOf(string[] lines, string needle)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Contains(needle, StringComparison.Ordinal))
            {
                return i + 1;
            }
        }
        return 1;
    }
}
