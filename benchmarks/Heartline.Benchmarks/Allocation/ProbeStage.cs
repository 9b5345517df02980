using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;
using Heartline.Engine.UI;
using Heartline.Game;
using Heartline.Game.Framework;
using Heartline.Game.Menu;

namespace Heartline.Benchmarks.Allocation;

/// <summary>A headless run of one of the game's scenes over the shipped content (or a small script of its own over
/// the shipped voices, sounds and fonts), brought to the moment a player sits in.</summary>
public sealed class ProbeStage : IDisposable
{
    private static readonly string[] s_sharedFolders = ["Fonts", "MasterDatas", "Shaders", "Sounds", "Textures"];

    private readonly string m_root;

    /// <param name="script">When given, the game plays this script instead of the shipped one.</param>
    public ProbeStage(SaveData? stored = null, string? script = null, string language = "English")
    {
        m_root = Directory.CreateTempSubdirectory("heartline-probe-").FullName;
        var shipped = BenchmarkHosts.ShippedContent();
        var content = shipped;
        if (script is not null)
        {
            content = Path.Combine(m_root, "content");
            Directory.CreateDirectory(Path.Combine(content, "Texts"));
            foreach (var folder in s_sharedFolders)
            {
                Directory.CreateSymbolicLink(Path.Combine(content, folder), Path.Combine(shipped, folder));
            }
            File.Copy(Path.Combine(shipped, "Texts", "StaffRoll.txt"), Path.Combine(content, "Texts", "StaffRoll.txt"));
            File.WriteAllText(Path.Combine(content, "Texts", "ScenarioScript.txt"), script);
        }
        var prefs = new MemoryPreferenceStore();
        if (stored is not null)
        {
            prefs.SetString(LocalSaveData.PREFS_KEY, LocalSaveData.Serialize(stored));
        }
        Host = new HeadlessHost(new HostOptions
        {
            ContentRoot = content,
            DataDir = Path.Combine(m_root, "data"),
            Prefs = prefs,
            Language = language,
            Clock = new DateTime(2026, 1, 1, 23, 0, 0),
            ConsoleLogLevel = LogLevel.Error,
            Setup = GameSetup.Register,
        });
        Host.World.MakeCurrent();
        LocalSaveData.m_data = new SaveData();
    }

    public HeadlessHost Host { get; }

    /// <summary>A record as the game leaves it after the first run.</summary>
    public static SaveData LaterRunRecord() => new()
    {
        m_isFristLaunch = false,
        m_isVibrationEnable = true,
        m_voiceVolume = 8,
        m_soundVolume = 5,
        m_langauge = "English",
        m_bgmType = 3,
    };

    /// <summary>Starts the game scene at the top of <paramref name="route"/>.</summary>
    public void StartGame(string route = "A")
    {
        LocalSaveData.Load();
        LocalSaveData.ResetScenarioSaveData();
        SceneManager.CreateInstance(true).m_routeLabel = route;
        Host.LoadScene(DefineSceneName.SCENE_GAME);
    }

    /// <summary>Loads the title and steps until it waits for the first touch.</summary>
    public void StartTitle()
    {
        Host.LoadScene(DefineSceneName.SCENE_TITLE);
        var title = Host.World.FindObject("TitleScene")!.GetComponent<Heartline.Game.Title.TitleScene>()!;
        Host.StepUntil(() => title.m_titleTouchScreen.GameObject.ActiveSelf, 3000);
    }

    /// <summary>Loads the menu and steps until its main list takes touches.</summary>
    public void StartMenu()
    {
        Host.LoadScene(DefineSceneName.SCENE_MENU);
        Host.StepUntil(() => Fotter.Instance is { } footer && footer.m_listButton[0].Interactable, 3000);
        Host.StepSeconds(1f);
        _ = MenuManager.Instance ?? throw new InvalidOperationException("the menu did not start");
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
}
