using BenchmarkDotNet.Attributes;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;
using Heartline.Game;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;

namespace Heartline.Benchmarks.Actions;

/// <summary>Frames of the real game scene over the shipped content with the story's first yes/no question open: the
/// pulsing question ring, the text grid, the heart monitor and the footer, 600 frames per operation (figures per
/// frame: divide by 600).</summary>
[MemoryDiagnoser]
public class ChoiceFrameBenchmark
{
    public const int FRAMES = 600;

    private string m_data = null!;
    private HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_data = Directory.CreateTempSubdirectory("heartline-bench-choice-").FullName;
        m_host = new HeadlessHost(new HostOptions
        {
            ContentRoot = FindContent(),
            DataDir = m_data,
            Prefs = new MemoryPreferenceStore(),
            Language = "English",
            Clock = new DateTime(2026, 1, 1, 23, 0, 0),
            ConsoleLogLevel = LogLevel.Error,
            Setup = GameSetup.Register,
        });
        m_host.World.MakeCurrent();
        LocalSaveData.m_data = new SaveData();
        LocalSaveData.Load();
        LocalSaveData.ResetScenarioSaveData();
        SceneManager.CreateInstance(true).m_routeLabel = "A";
        m_host.LoadScene(DefineSceneName.SCENE_GAME);
        m_host.StepUntil(() => ScenarioActionManager.Instance?.m_scenarioActionSelect is { } choice
            && EngineObject.IsAlive(choice) && !choice.m_isSelectEnd, 20_000);
        // Past the icon fade and a few ring repeats, so every pool and cache is warm.
        m_host.StepFrames(FRAMES);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_host.Dispose();
        Directory.Delete(m_data, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = FRAMES)]
    public void FrameWithChoiceOpen()
    {
        for (var i = 0; i < FRAMES; i++)
        {
            m_host.Step();
        }
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "MasterDatas")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("the content folder was not found above " + AppContext.BaseDirectory);
    }
}
