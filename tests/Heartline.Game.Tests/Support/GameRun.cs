using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Rendering;
using Heartline.Engine.Storage;
using Heartline.Engine.UI;
using Heartline.Game.Framework;

namespace Heartline.Game.Tests.Support;

/// <summary>
/// A headless run of the game's own scenes over the shipped content, as a player starts it: a preference store
/// that may already hold a save record, a set clock and language. Until the story scene is registered, "Game" is a
/// bare scene with the usual start-up chain so that a run can arrive there.
/// </summary>
public sealed class GameRun : IDisposable
{
    public GameRun(SaveData? stored = null, string language = "English", DateTime? clock = null)
    {
        if (stored is not null)
        {
            Prefs.SetString(LocalSaveData.PREFS_KEY, LocalSaveData.Serialize(stored));
        }
        var data = Directory.CreateTempSubdirectory("heartline-run-").FullName;
        Host = new HeadlessHost(new HostOptions
        {
            ContentRoot = ShippedContent.Root,
            DataDir = data,
            Clock = clock ?? new DateTime(2026, 5, 4, 21, 30, 0),
            Language = language,
            Prefs = Prefs,
            ExtraLog = Log,
            ConsoleLogLevel = LogLevel.Error,
            Setup = world =>
            {
                GameSetup.Register(world);
                if (!world.Scenes.Contains(DefineSceneName.SCENE_GAME))
                {
                    world.Scenes.Register(DefineSceneName.SCENE_GAME, _ => BuildStandInGame());
                }
            },
        });
        // Every run starts from what the store holds, never from a record an earlier test left in memory.
        LocalSaveData.m_data = new SaveData();
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Prefs { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public string? ActiveScene => Host.World.ActiveScene;

    /// <summary>A record as the game leaves it after the first run: the first-launch flag cleared.</summary>
    public static SaveData LaterRunRecord(string language = "English") => new()
    {
        m_isFristLaunch = false,
        m_isVibrationEnable = true,
        m_voiceVolume = 8,
        m_soundVolume = 5,
        m_langauge = language,
        m_bgmType = 3,
    };

    /// <summary>The stored record as the game last wrote it.</summary>
    public SaveData Stored() => StoredIn(Prefs);

    public static SaveData StoredIn(MemoryPreferenceStore prefs) =>
        System.Text.Json.JsonSerializer.Deserialize(prefs.GetString(LocalSaveData.PREFS_KEY)!, SaveDataJsonContext.Default.SaveData)!;

    public void Load(string scene) => Host.LoadScene(scene);

    public void StepUntil(Func<bool> condition, int maxFrames = 1200, string? what = null)
    {
        try
        {
            Host.StepUntil(condition, maxFrames);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"{what ?? "condition"} not met in {maxFrames} frames (scene {ActiveScene}); log errors: "
                + string.Join(" | ", Log.Errors));
        }
    }

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public void StepFrames(int frames) => Host.StepFrames(frames);

    /// <summary>Touches the middle of a UI element and lifts the finger, then lets the tap take effect.</summary>
    public void Tap(RectTransform rect, int settleFrames = 3)
    {
        Host.Input.Tap(ScreenPointOf(rect));
        Host.StepFrames(settleFrames);
    }

    /// <summary>Touches the middle of a UI component's rectangle.</summary>
    public void Tap(Component element, int settleFrames = 3) => Tap((RectTransform)element.Transform, settleFrames);

    public Vector2 ScreenPointOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return Canvas.FindRootCanvas(rect)!.CanvasToScreen(new Vector2(centre.X, centre.Y));
    }

    public void Back(int settleFrames = 2)
    {
        Host.Input.Back();
        Host.StepFrames(settleFrames);
    }

    public void Dispose() => Host.Dispose();

    private static void BuildStandInGame()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 960f;
        new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        new GameObject(DefineSceneName.SCENE_GAME).AddComponent<TestScene>().Name = DefineSceneName.SCENE_GAME;
    }
}
