using System.Numerics;
using BenchmarkDotNet.Attributes;
using Heartline.Benchmarks.Audio;
using Heartline.Engine.Hosting;
using Heartline.Engine.Inputs;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;
using Heartline.Game;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;

namespace Heartline.Benchmarks.Scenario;

/// <summary>One frame of the real game scene in steady state: the heart monitor sweeping and beating (with its
/// pulse rings), the text grid holding a full line of 140 characters with a finger on the screen (so the text is
/// shown and tap rings trail the finger), the groan listener running during the voice line.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameSceneFrameBenchmarks
{
    private const float DELTA_TIME = 1f / 60f;

    private static readonly string[] s_sharedFolders = ["Fonts", "MasterDatas", "Shaders", "Sounds", "Textures"];

    private string m_root = null!;
    private HeadlessHost m_host = null!;
    private int m_frame;

    [GlobalSetup]
    public void Setup()
    {
        m_root = Directory.CreateTempSubdirectory("heartline-bench-game-").FullName;
        var content = Path.Combine(m_root, "content");
        Directory.CreateDirectory(Path.Combine(content, "Texts"));
        var shipped = VoiceFirstPlayBenchmarks.FindContent();
        foreach (var folder in s_sharedFolders)
        {
            Directory.CreateSymbolicLink(Path.Combine(content, folder), Path.Combine(shipped, folder));
        }
        File.Copy(Path.Combine(shipped, "Texts", "StaffRoll.txt"), Path.Combine(content, "Texts", "StaffRoll.txt"));
        File.WriteAllText(Path.Combine(content, "Texts", "ScenarioScript.txt"), Script());
        m_host = new HeadlessHost(new HostOptions
        {
            ContentRoot = content,
            DataDir = Path.Combine(m_root, "data"),
            FixedDeltaTime = DELTA_TIME,
            Prefs = new MemoryPreferenceStore(),
            Language = "Japanese",
            Clock = new DateTime(2026, 1, 1, 23, 0, 0),
            ConsoleLogLevel = LogLevel.Error,
            Setup = GameSetup.Register,
        });
        m_host.World.MakeCurrent();
        LocalSaveData.m_data = new SaveData();
        LocalSaveData.Load();
        SceneManager.CreateInstance(true).m_routeLabel = "A";
        m_host.LoadScene(DefineSceneName.SCENE_GAME);
        // Fade-in, the start wait, the whole reveal of the line, then frames enough for every pool to have grown.
        for (var i = 0; i < 60 * 20; i++)
        {
            Frame();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }
        Console.WriteLine($"// bytes allocated over 600 steady frames: {GC.GetAllocatedBytesForCurrentThread() - before}");
        var grid = ScenarioActionManager.Instance!.m_scenarioTextGrid!;
        Console.WriteLine($"// cells shown {grid.TextObjects.Count(t => t.GameObject.ActiveSelf)} of {grid.m_voiceTextCount}, grid alpha {grid.m_canvasGroup.Alpha}, heartbeat {Heartline.Game.Actions.EffectHeartbeatManager.Instance?.m_frame}");
        if (ScenarioManager.Instance is not { m_scenarioIndex: 2 } || SoundManager.Instance is null)
        {
            throw new InvalidOperationException("the game scene is not holding its line");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_host.Dispose();
        Directory.Delete(m_root, recursive: true);
    }

    /// <summary>The game's update of one frame (components, frame tasks, audio), without building the draw list.</summary>
    [Benchmark(Description = "game scene update, one frame")]
    public void Frame()
    {
        m_frame++;
        // A finger held on the text and circling slowly: the text stays shown and tap rings follow it.
        var angle = m_frame * 0.05f;
        var position = new Vector2(540f + 200f * MathF.Cos(angle), 1000f + 200f * MathF.Sin(angle));
        m_host.World.Step(DELTA_TIME, new RawInput(true, position, false));
        m_host.World.EndFrame();
    }

    /// <summary>The same frame plus building its draw list, as the window does before drawing it.</summary>
    [Benchmark(Description = "game scene update and draw list, one frame")]
    public void FrameAndDrawList()
    {
        m_frame++;
        var angle = m_frame * 0.05f;
        var position = new Vector2(540f + 200f * MathF.Cos(angle), 1000f + 200f * MathF.Sin(angle));
        m_host.World.Step(DELTA_TIME, new RawInput(true, position, false));
        m_host.Composer.Compose(m_host.World, m_host.Device.ScreenWidth, m_host.Device.ScreenHeight);
        m_host.World.EndFrame();
    }

    private static string Script()
    {
        var japanese = string.Concat(Enumerable.Repeat("心臓の音がゆっくりと夜の部屋に響いている。", 7))[..140];
        var english = string.Concat(Enumerable.Repeat("The heart beats slowly in the quiet room. ", 4))[..140];
        return "::ROUTE_A\n>>PlaySoundEffect(SE_001)\n"
            + $">>PlayVoice(A_004,100000,1.2,\"{japanese}\",\"{english}\",\"{japanese}\",\"{japanese}\")\n"
            + ">>RouteExit(A,1)\n";
    }
}
