/*
 * Gathers candidate clips from the script and three tables, then filters them into a list in which
 * each file name occurs once. Missing sources and unusable lines become messages in problems
 * instead of exceptions, so the plan covers whatever could be read. VoiceStep renders the returned
 * lines and prints the messages.
 */
namespace Heartline.Tools.Audio;

/// <summary>Decides which voice clips to make from the authored texts found under the content root.</summary>
public static class VoicePlan
{
    /// <summary>Every clip to make, each file name once; lines that cannot become a clip are reported.</summary>
    public static List<VoiceLine> Build(Func<string, string> pathOf, out List<string> problems)
    {
        problems = [];
        var candidates = new List<VoiceLine>();
        var script = pathOf(VoiceSources.SCRIPT);
        // Stays null when there is no script, and the last check then has no voice names to look
        // up.
        ScriptReferences? references = null;
        if (File.Exists(script))
        {
            var text = File.ReadAllText(script);
            candidates.AddRange(VoiceSources.FromScript(text));
            references = ScriptReferences.Read(text);
        }
        else
        {
            problems.Add($"no {VoiceSources.SCRIPT}: no story lines");
        }
        // Order matters: candidates are taken script first, then launch voices, groans and tap
        // reactions, and the earliest holder of a file name wins.
        foreach (var (table, style) in new[]
        {
            (VoiceSources.LAUNCH_VOICES, VoiceLine.VoiceStyle.Speech),
            (VoiceSources.GROANS, VoiceLine.VoiceStyle.Groan),
            (VoiceSources.TAP_REACTIONS, VoiceLine.VoiceStyle.Speech),
        })
        {
            var path = pathOf(table);
            if (File.Exists(path))
            {
                candidates.AddRange(VoiceSources.FromTable(File.ReadAllText(path), table, style));
            }
            else
            {
                problems.Add($"no {table}");
            }
        }

        var lines = new List<VoiceLine>();
        var byName = new Dictionary<string, VoiceLine>(StringComparer.Ordinal);
        foreach (var line in candidates)
        {
            // Checked first because the name becomes part of an output path. A rejected line never
            // enters byName, so a later valid line is unaffected.
            if (!SpeechText.IsValidFileName(line.FileName))
            {
                problems.Add($"{line.Origin}: voice file name \"{line.FileName}\" is not a plain name; skipped");
            }
            else if (SpeechText.ForSpeech(line.Text).Length == 0)
            {
                // Tests the text as it will be spoken, not as written: "<b></b>" is not empty, but
                // its tags turn into spaces that are trimmed away.
                problems.Add($"{line.Origin}: {line.FileName} has no English words to speak; skipped");
            }
            else if (byName.TryGetValue(line.FileName, out var first))
            {
                // A repeat with identical words is dropped silently, so the script may play one
                // clip in several places. Only differing words are reported.
                if (first.Text != line.Text)
                {
                    problems.Add($"{line.Origin}: {line.FileName} is already spoken with other words at {first.Origin}; the first is kept");
                }
            }
            else
            {
                byName[line.FileName] = line;
                lines.Add(line);
            }
        }
        // Compares against accepted lines only, so a voice whose line was skipped above is
        // reported here as well.
        foreach (var name in (references?.Voices ?? []).Where(n => !byName.ContainsKey(n)).Order(StringComparer.Ordinal))
        {
            problems.Add($"the script's tap wait plays the voice {name}, which no line or table speaks");
        }
        return lines;
    }
}
