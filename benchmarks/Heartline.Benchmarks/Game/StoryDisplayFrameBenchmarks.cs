/*
 * Assembles the story screen by hand, without loading the game scene, and measures one frame of
 * it. Create makes the host, save record, camera, canvas and managers, hangs the heart view and
 * text grid on the action manager, starts the heartbeat and finally puts a line of text in place.
 * Setup warms that host for 600 frames before Frame is timed.
 */
using BenchmarkDotNet.Attributes;
using Heartline.Benchmarks.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Rendering;
using Heartline.Engine.Storage;
using Heartline.Engine.UI;
using Heartline.Game;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Templates;
using LanguageType = Heartline.Game.Scenario.ScenarioManager.LanguageType;

namespace Heartline.Benchmarks.Game;

/// <summary>One headless frame of the story screen's display over the shipped content: the text grid showing a
/// full line (149 trembling cells with their shadows), the heart view and the heart monitor beating fast, with
/// its sounds and haptics.</summary>
[MemoryDiagnoser]
public class StoryDisplayFrameBenchmarks
{
    public const int LINE_LENGTH = 149;

    private HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = Create();
        m_host.StepFrames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    [Benchmark]
    public int Frame()
    {
        m_host.Step();
        // Returning a value lets BenchmarkDotNet consume it, so the work is not seen as unused.
        return m_host.Frame.VertexCount;
    }

    /// <summary>The display pieces brought up as the game scene does, with a full line revealed by the voice.</summary>
    public static HeadlessHost Create()
    {
        var host = new HeadlessHost(new HostOptions
        {
            ContentRoot = VoiceFirstPlayBenchmarks.FindContent(),
            DataDir = Directory.CreateTempSubdirectory("heartline-bench-data-").FullName,
            Prefs = new MemoryPreferenceStore(),
            Language = "Japanese",
            Setup = GameSetup.Register,
        });
        host.World.MakeCurrent();
        // Sets the static record directly instead of loading one, which fixes the language and
        // turns vibration on whatever the preferences hold.
        LocalSaveData.m_data = new SaveData { m_langauge = nameof(LanguageType.Japanese), m_isVibrationEnable = true };
        new GameObject("Main Camera").AddComponent<Camera>().OrthographicSize = 960f;
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        SoundManager.CreateTemplateInstance(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.SoundManager), true);
        TapEffectManager.CreateTemplateInstance(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.TapEffectManager), true);
        var player = ScenarioManager.CreateInstance(false);
        var actions = new GameObject(GameSceneLayout.SCENARIO_ACTION_MANAGER).AddComponent<ScenarioActionManager>();
        ScenarioActionManager.LoadHierarchyObject(GameSceneLayout.SCENARIO_ACTION_MANAGER);
        // The views are built under the canvas but reached through the action manager's fields, so
        // the manager has to exist first.
        actions.m_scenarioHeartView = ScenarioHeartViewTemplate.Build(canvas.Transform);
        var grid = actions.m_scenarioTextGrid = ScenarioTextGridTemplate.Build(canvas.Transform);
        var heartbeat = EffectHeartbeatManager.CreateTemplateInstance(
            DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.EffectHeartbeatManager), false)!;
        heartbeat.SetPlaySpeed(0.8f);
        heartbeat.PlayStart();
        // The phrase has 21 characters, so eight repeats give 168, cut to 149: seven whole phrases
        // and two characters more. A longer LINE_LENGTH than 168 would throw.
        var line = string.Concat(Enumerable.Repeat("わたしはルミ。あなたの心臓のそばにいるの。", 8))[..LINE_LENGTH];
        // The same line stands under each language, so the amount of text does not depend on the
        // one selected. Its key, 1, must equal the m_scenarioIndex set below.
        player.m_dictionaryText[1] = new Dictionary<LanguageType, string>
        {
            [LanguageType.Japanese] = line,
            [LanguageType.English] = line,
            [LanguageType.Traditional] = line,
            [LanguageType.Simplification] = line,
        };
        player.m_scenarioIndex = 1;
        // Comes after the text and index are in place. At 60 frames a second, 6 seconds are 360
        // frames, well within Setup's 600.
        grid.SetTextVoiceTime(6f);
        return host;
    }
}
