using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Scenario;

namespace Heartline.Game.Tests.Support;

/// <summary>
/// The real game scene, headless, playing a small script of the test's own over the shipped voices, sounds and
/// fonts (the shipped content folders are linked into a throw-away root next to the test's script). Records each
/// command the player runs with the footer's state after that pass.
/// </summary>
public sealed class GameSceneHost : IDisposable
{
    private static readonly string[] s_sharedFolders = ["Fonts", "MasterDatas", "Shaders", "Sounds", "Textures"];

    private readonly string m_root;

    public GameSceneHost(string script, string route = "A", string language = "English", Action<SaveData>? save = null)
    {
        m_root = Directory.CreateTempSubdirectory("heartline-game-").FullName;
        var content = Path.Combine(m_root, "content");
        Directory.CreateDirectory(Path.Combine(content, "Texts"));
        foreach (var folder in s_sharedFolders)
        {
            Directory.CreateSymbolicLink(Path.Combine(content, folder), Path.Combine(ShippedContent.Root, folder));
        }
        File.WriteAllText(Path.Combine(content, "Texts", "ScenarioScript.txt"), script);
        File.Copy(Path.Combine(ShippedContent.Root, "Texts", "StaffRoll.txt"), Path.Combine(content, "Texts", "StaffRoll.txt"));
        Host = new HeadlessHost(new HostOptions
        {
            ContentRoot = content,
            DataDir = Path.Combine(m_root, "data"),
            Clock = new DateTime(2026, 5, 4, 21, 30, 0),
            Language = language,
            Prefs = Prefs,
            ExtraLog = Log,
            ConsoleLogLevel = LogLevel.Error,
            Setup = world =>
            {
                GameSetup.Register(world);
                foreach (var other in (string[])[DefineSceneName.SCENE_MENU, DefineSceneName.SCENE_TITLE])
                {
                    if (!world.Scenes.Contains(other))
                    {
                        world.Scenes.Register(other, _ => new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>());
                    }
                }
            },
        });
        Host.World.MakeCurrent();
        LocalSaveData.m_data = new SaveData();
        LocalSaveData.Load();
        save?.Invoke(LocalSaveData.m_data);
        SceneManager.CreateInstance(true).m_routeLabel = route;
        Host.LoadScene(DefineSceneName.SCENE_GAME);
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Prefs { get; } = new();

    public MemoryLogSink Log { get; } = new();

    /// <summary>Each pass of the player: the command index run, its name, and which footer buttons work after it.</summary>
    public List<Pass> Passes { get; } = new();

    public ScenarioManager Player => ScenarioManager.Instance!;

    public Fotter Footer => Fotter.Instance!;

    /// <summary>Steps until the player has started (the fade-in and the start wait are over and the back button
    /// works), running its first command.</summary>
    public void StartPlaying()
    {
        Host.StepUntil(() => ScenarioManager.Instance is { } player && player.CommandCount > 0, 60);
        Player.CommandRun += (index, name) => Passes.Add(new Pass(index, name,
            Footer.m_listButton[1].Interactable, Footer.m_listButton[2].Interactable, Footer.m_listButton[3].Interactable));
        Host.StepUntil(() => Footer.m_listButton[0].Interactable, 600);
    }

    /// <summary>Steps until the player is about to run <paramref name="index"/> (its previous pass has ended).</summary>
    public void StepUntilRunning(int index, int maxFrames = 6000) =>
        Host.StepUntil(() => Passes.Count > 0 && Player.m_scenarioIndex == index, maxFrames);

    /// <summary>Touches the middle of a footer button and lifts the finger (two frames).</summary>
    public void TapFooter(int slot)
    {
        var rect = Footer.m_listButton[slot].m_rectTrans;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        Host.Input.Tap(Canvas.FindRootCanvas(rect)!.CanvasToScreen(new Vector2(centre.X, centre.Y)));
    }

    /// <summary>Reference-canvas pixels from the top-left to input pixels from the bottom-left.</summary>
    public Vector2 ScreenPoint(float x, float y)
    {
        var scale = Host.Device.ScreenWidth / 1080f;
        return new Vector2(x * scale, (1920f - y) * scale);
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(m_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    public readonly record struct Pass(int Index, string Name, bool Rewind, bool Skip, bool Bookmark);
}
