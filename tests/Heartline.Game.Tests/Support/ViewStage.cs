using Heartline.Engine.Core;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Templates;

namespace Heartline.Game.Tests.Support;

/// <summary>A running scene with what the story screen shows around a voice line: a scenario player whose position
/// and text cache the test sets, the text grid and the heart view under the canvas, and on request the heart
/// monitor.</summary>
public sealed class ViewStage : IDisposable
{
    public ViewStage(string language = "Japanese")
    {
        Scenes = new SceneHost();
        Scenes.Start("One");
        LocalSaveData.m_data.m_langauge = language;
        Player = ScenarioManager.CreateInstance(false);
        var canvas = GameObject.Find("Canvas")!.Transform;
        var actions = new GameObject(GameSceneLayout.SCENARIO_ACTION_MANAGER).AddComponent<ScenarioActionManager>();
        ScenarioActionManager.LoadHierarchyObject(GameSceneLayout.SCENARIO_ACTION_MANAGER);
        HeartView = actions.m_scenarioHeartView = ScenarioHeartViewTemplate.Build(canvas);
        Grid = actions.m_scenarioTextGrid = ScenarioTextGridTemplate.Build(canvas);
        Scenes.Host.Step();
    }

    public SceneHost Scenes { get; }

    public ScenarioManager Player { get; }

    public ScenarioTextGrid Grid { get; }

    public ScenarioHeartView HeartView { get; }

    public float FrameTime => Scenes.Host.DeltaTime;

    /// <summary>The player reaches a voice line at <paramref name="index"/> whose clip lasts <paramref name="voiceLength"/> seconds.</summary>
    public void PlayLine(int index, string japanese, string english, string traditional, string simplified, float voiceLength)
    {
        Player.m_dictionaryText[index] = new Dictionary<LanguageType, string>
        {
            [LanguageType.Japanese] = japanese,
            [LanguageType.English] = english,
            [LanguageType.Traditional] = traditional,
            [LanguageType.Simplification] = simplified,
        };
        Player.m_scenarioIndex = index;
        Grid.SetTextVoiceTime(voiceLength);
    }

    /// <summary>The cells showing a character, in grid order.</summary>
    public List<ScenarioText> ShownCells() => Grid.TextObjects.Where(c => c.GameObject.ActiveSelf).ToList();

    public string ShownText() => string.Concat(ShownCells().Select(c => c.m_textMain.text));

    /// <summary>Cells whose character has begun to appear.</summary>
    public int RevealedCells() => ShownCells().Count(c => c.m_groupText.Alpha > 0f);

    public EffectHeartbeatManager StartHeartbeat(float period)
    {
        var manager = EffectHeartbeatManager.CreateTemplateInstance(
            DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.EffectHeartbeatManager), false)!;
        manager.SetPlaySpeed(period);
        manager.PlayStart();
        return manager;
    }

    public void Dispose() => Scenes.Dispose();
}
