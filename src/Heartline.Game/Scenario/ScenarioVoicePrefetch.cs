using Heartline.Engine.Audio;

namespace Heartline.Game.Scenario;

/// <summary>Reads and decodes the next voice clip of the script on workers while the current line plays, so that
/// starting it does not read and decode the file on the main thread.</summary>
public static class ScenarioVoicePrefetch
{
    /// <summary>Lines looked at after the current one; voice lines stand a few lines apart.</summary>
    private const int LOOK_AHEAD = 24;

    public static void PrefetchAfter(ScenarioManager player, int index)
    {
        var last = Math.Min(player.CommandCount - 1, index + LOOK_AHEAD);
        for (var i = index + 1; i <= last; i++)
        {
            var line = player.GetCommand(i)!;
            var opening = line.StartsWith(ScenarioLineRules.PLAY_VOICE, StringComparison.Ordinal) ? ScenarioLineRules.PLAY_VOICE
                : line.StartsWith(ScenarioLineRules.PLAY_ACTION_YES_NO, StringComparison.Ordinal) ? ScenarioLineRules.PLAY_ACTION_YES_NO
                : null;
            if (opening is not null)
            {
                AudioPrefetch.Prefetch(ScenarioEvent.VOICE_FOLDER + ScenarioLineRules.GetVoiceFilename(line, opening));
                return;
            }
        }
    }
}
