/*
 * Collects clip names from scenario script text into two sets, one for sound effects and one for
 * voices. Read goes through the command lines supplied by ScenarioLineRules, strips their spaces,
 * and handles the two commands it knows by their opening text; other commands are passed over. The
 * sets compare names by exact case and drop duplicates.
 */
using Heartline.Game.Scenario;

namespace Heartline.Tools.Audio;

/// <summary>The clips the scenario script names outside its voice lines: the sound effects of PlaySoundEffect
/// and the reaction clips of PlayActionTapWait (a name with "SE_" is a sound effect, any other a voice).</summary>
public sealed class ScriptReferences
{
    private const string PLAY_SOUND_EFFECT = ">>PlaySoundEffect(";
    private const string PLAY_ACTION_TAP_WAIT = ">>PlayActionTapWait(";
    private const string SE_MARK = "SE_";

    public HashSet<string> SoundEffects { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Voices { get; } = new(StringComparer.Ordinal);

    public static ScriptReferences Read(string scriptText)
    {
        var references = new ScriptReferences();
        foreach (var command in ScenarioLineRules.ReadCommandLines(scriptText))
        {
            // Spaces go first so that the prefixes match however the command was spaced; the
            // collected names therefore hold none either.
            var line = ScenarioLineRules.RemoveSpaces(command);
            if (line.StartsWith(PLAY_SOUND_EFFECT, StringComparison.Ordinal))
            {
                var name = ScenarioLineRules.Cut(line, PLAY_SOUND_EFFECT, ")")[1];
                if (name.Length > 0)
                {
                    references.SoundEffects.Add(name);
                }
            }
            else if (line.StartsWith(PLAY_ACTION_TAP_WAIT, StringComparison.Ordinal))
            {
                var open = line.IndexOf('{');
                // Searching after the opening brace ignores an earlier closing one; without a
                // complete pair the command adds nothing.
                var close = line.IndexOf('}', open + 1);
                if (open < 0 || close < 0)
                {
                    continue;
                }
                // {SE_A,,hello} puts SE_A in SoundEffects and hello in Voices, and the empty entry
                // is dropped. The mark counts anywhere in the name, not just at its start.
                foreach (var name in line[(open + 1)..close].Split(',', StringSplitOptions.RemoveEmptyEntries))
                {
                    (name.Contains(SE_MARK, StringComparison.Ordinal) ? references.SoundEffects : references.Voices).Add(name);
                }
            }
        }
        return references;
    }
}
