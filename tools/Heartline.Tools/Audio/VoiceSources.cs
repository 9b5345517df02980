using Heartline.Game.Framework;
using Heartline.Game.Scenario;

namespace Heartline.Tools.Audio;

/// <summary>Reads the clips to speak from the authored texts: the voice and question lines of the scenario
/// script, and the tables "file TAB English words" of launch voices, groans and tap reactions.</summary>
public static class VoiceSources
{
    public const string SCRIPT = "Texts/ScenarioScript.txt";
    public const string LAUNCH_VOICES = "Texts/VoiceScripts/LaunchVoices.tsv";
    public const string GROANS = "Texts/VoiceScripts/Groans.tsv";
    public const string TAP_REACTIONS = "Texts/VoiceScripts/TapReactions.tsv";

    /// <summary>The voice and yes/no lines of a script, with the English text as written.</summary>
    public static IEnumerable<VoiceLine> FromScript(string scriptText)
    {
        foreach (var line in ScenarioLineRules.ReadLines(scriptText))
        {
            var opening = line.Text.StartsWith(ScenarioLineRules.PLAY_VOICE, StringComparison.Ordinal) ? ScenarioLineRules.PLAY_VOICE
                : line.Text.StartsWith(ScenarioLineRules.PLAY_ACTION_YES_NO, StringComparison.Ordinal) ? ScenarioLineRules.PLAY_ACTION_YES_NO
                : null;
            if (opening == null)
            {
                continue;
            }
            var texts = ScenarioLineRules.GetWrittenTexts(line.Text);
            var english = texts?[LanguageType.English] ?? string.Empty;
            yield return new VoiceLine(ScenarioLineRules.GetVoiceFilename(line.Text, opening), english, $"{SCRIPT}:{line.FileLineNumber}", VoiceLine.VoiceStyle.Speech);
        }
    }

    /// <summary>Rows "file TAB words"; empty lines and lines starting with "#" are skipped, and so is a
    /// header row whose first column is "file".</summary>
    public static IEnumerable<VoiceLine> FromTable(string tableText, string origin, VoiceLine.VoiceStyle style)
    {
        var lineNumber = 0;
        foreach (var raw in tableText.Split('\n'))
        {
            lineNumber++;
            var row = raw.TrimEnd('\r');
            if (row.Trim().Length == 0 || row.StartsWith('#'))
            {
                continue;
            }
            var columns = row.Split('\t');
            var name = columns[0].Trim();
            if (name.Equals("file", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }
            yield return new VoiceLine(name, columns.Length > 1 ? columns[1].Trim() : string.Empty, $"{origin}:{lineNumber}", style);
        }
    }
}
