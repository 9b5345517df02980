using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Content;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Templates;
using LanguageType = Heartline.Game.Scenario.ScenarioManager.LanguageType;

namespace Heartline.Checks;

/// <summary>Brings the view check up like a game scene: the heartbeat starts, then the first voice line of the
/// shipped script of at least <see cref="MIN_LENGTH"/> characters plays with its text; the heart dies later.</summary>
public sealed class ViewCheckController : BaseScene
{
    /// <summary>Seconds after the scene start when the line plays.</summary>
    public const float LINE_AT = 0.5f;

    /// <summary>Seconds after the scene start when the heart monitor flatlines.</summary>
    public const float DEAD_AT = 8f;

    public const int MIN_LENGTH = 24;

    private const string VOICE_COMMAND = ">>PlayVoice(";

    protected override IEnumerator StartScene()
    {
        var actions = ScenarioActionManager.LoadHierarchyObject(GameSceneLayout.SCENARIO_ACTION_MANAGER);
        var player = ScenarioManager.CreateInstance(false);
        var heartbeat = EffectHeartbeatManager.CreateTemplateInstance(
            DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.EffectHeartbeatManager), false);
        heartbeat?.SetPlaySpeed(1.2f);
        heartbeat?.PlayStart();
        yield return Wait.Seconds(LINE_AT);
        if (FindLine() is var (file, texts))
        {
            player.m_dictionaryText[1] = texts;
            player.m_scenarioIndex = 1;
            SoundManager.Instance?.PlayVoice(file);
            actions?.m_scenarioTextGrid?.SetTextVoiceTime(SoundManager.Instance?.GetVoiceTime() ?? 0f);
        }
        yield return Wait.Seconds(DEAD_AT - LINE_AT);
        heartbeat?.Dead();
    }

    /// <summary>The voice file and four texts of the first long enough voice line (texts are the quoted pieces).</summary>
    private static (string File, Dictionary<LanguageType, string> Texts)? FindLine()
    {
        var script = Resources.Load<TextAsset>("Texts/ScenarioScript")?.Text ?? string.Empty;
        foreach (var line in script.Split('\n'))
        {
            if (!line.StartsWith(VOICE_COMMAND, StringComparison.Ordinal))
            {
                continue;
            }
            var pieces = line.Split('"');
            if (pieces.Length < 9 || pieces[1].Length < MIN_LENGTH)
            {
                continue;
            }
            var file = line[VOICE_COMMAND.Length..line.IndexOf(',')];
            return (file, new Dictionary<LanguageType, string>
            {
                [LanguageType.Japanese] = pieces[1],
                [LanguageType.English] = pieces[3],
                [LanguageType.Traditional] = pieces[5],
                [LanguageType.Simplification] = pieces[7],
            });
        }
        return null;
    }
}
