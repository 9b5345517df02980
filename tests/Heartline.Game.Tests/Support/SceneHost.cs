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
/// A headless run of the game over the shipped content, with two small scenes "One" and "Two" laid out as the
/// game's scenes are (a camera, a root canvas named "Canvas" and a controller deriving from the scene base).
/// </summary>
public sealed class SceneHost : IDisposable
{
    /// <param name="storedRecord">When given, the store starts holding this save text and the record is left
    /// unloaded, as in a fresh process whose first scene is not the title.</param>
    public SceneHost(string language = "Japanese", string? storedRecord = null)
    {
        var data = TestTemp.Create("scenes-");
        Host = new HeadlessHost(new HostOptions
        {
            ContentRoot = ShippedContent.Root,
            DataDir = data,
            Clock = new DateTime(2026, 5, 4, 21, 30, 0),
            Language = language,
            Prefs = Prefs,
            ExtraLog = Log,
            ConsoleLogLevel = LogLevel.Error,
            Setup = world =>
            {
                GameSetup.Register(world);
                world.Scenes.Register("One", _ => Build("One"));
                world.Scenes.Register("Two", _ => Build("Two"));
            },
        });
        LocalSaveData.m_data = new SaveData();
        if (storedRecord is null)
        {
            LocalSaveData.Load();
        }
        else
        {
            Prefs.SetString(LocalSaveData.PREFS_KEY, storedRecord);
        }
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Prefs { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public List<string> Journal { get; } = new();

    /// <summary>Loads a scene and steps until its start-up chain has run.</summary>
    public TestScene Start(string scene)
    {
        Host.LoadScene(scene);
        var controller = Host.World.FindObject(scene)!.GetComponent<TestScene>()!;
        try
        {
            Host.StepUntil(() => controller.Started, 600);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException("scene did not start; log errors: " + string.Join(" | ", Log.Errors));
        }
        return controller;
    }

    /// <summary>Reference-canvas pixels from the top-left (as a screenshot reads) to input pixels from the bottom-left.</summary>
    public Vector2 ScreenPoint(float x, float y)
    {
        var scale = Host.Device.ScreenWidth / 1080f;
        return new Vector2(x * scale, (1920f - y) * scale);
    }

    public void Dispose() => Host.Dispose();

    private void Build(string name)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 960f;
        new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var controller = new GameObject(name).AddComponent<TestScene>();
        controller.Journal = Journal;
        controller.Name = name;
    }
}
