/*
 * Validates the launch-voice JSON in stages: the file must exist, then parse as JSON, and only
 * then are its entries checked one by one and the hours of the day as a whole. A failure in either
 * of the first two stages ends the check with a single finding, while the later ones keep adding
 * to the caller's list.
 */
using System.Text.Json;
using Heartline.Game.Framework;

namespace Heartline.Tools.Lint;

/// <summary>Checks the launch voices: ids from 2000, clips present, texts in every language, all 24 hours covered.</summary>
public static class LaunchVoiceLinter
{
    public const string RELATIVE_PATH = "MasterDatas/MasterDataLaunchVoice.json";
    public const int FIRST_ID = 2000;

    public static void Check(ContentFiles files, List<Finding> findings)
    {
        var path = Path.Combine(files.Root, RELATIVE_PATH);
        if (!File.Exists(path))
        {
            findings.Add(new Finding(RELATIVE_PATH, 1, Severity.Error, "the launch-voice table is missing"));
            return;
        }
        var text = File.ReadAllText(path);
        try
        {
            using var _ = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            findings.Add(new Finding(RELATIVE_PATH, (int)(e.LineNumber ?? 0) + 1, Severity.Error, $"not valid JSON: {e.Message}"));
            return;
        }
        var table = MasterDataLoader.Parse<MasterDataLaunchVoice>(text, RELATIVE_PATH);
        var lines = text.Split('\n');
        var ids = new HashSet<int>();
        foreach (var voice in table.m_listLaunchVoice)
        {
            // The line is found by searching the text for the quoted file name. FindIndex gives -1
            // on no match, which becomes 0 here and is raised to 1 in Error.
            var line = Array.FindIndex(lines, l => l.Contains($"\"{voice.m_filename}\"", StringComparison.Ordinal)) + 1;
            void Error(string message) => findings.Add(new Finding(RELATIVE_PATH, Math.Max(1, line), Severity.Error, message));
            if (voice.m_id < FIRST_ID)
            {
                Error($"launch voice id {voice.m_id} is below {FIRST_ID} (ids below it are script lines)");
            }
            if (!ids.Add(voice.m_id))
            {
                Error($"launch voice id {voice.m_id} is used twice");
            }
            if (voice.m_filename.Contains("SE_", StringComparison.Ordinal))
            {
                Error($"launch voice file name '{voice.m_filename}' contains 'SE_'");
            }
            if (!files.HasAudio("Sounds/Voice/" + voice.m_filename))
            {
                Error($"launch voice clip 'Sounds/Voice/{voice.m_filename}' does not exist");
            }
            if (new[] { voice.m_text, voice.m_textEnglish, voice.m_textTraditional, voice.m_textSimplification }.Any(string.IsNullOrWhiteSpace))
            {
                Error($"launch voice {voice.m_id} lacks a text in one of the four languages");
            }
        }
        // Each hour from 0 to 23 without a playable voice gets its own finding, so an empty table
        // gives 24 of them.
        for (var hour = 0; hour < 24; hour++)
        {
            var h = hour;
            if (!table.m_listLaunchVoice.Any(v => v.IsPlayableAt(h)))
            {
                findings.Add(new Finding(RELATIVE_PATH, 1, Severity.Error, $"no launch voice covers the hour {hour:00}:00"));
            }
        }
    }
}
