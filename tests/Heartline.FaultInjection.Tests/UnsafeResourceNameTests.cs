/*
 * Checks that resource names cannot reach files outside the content root, at three levels: the
 * loader, the sound manager and a played script. The constructor plants real files in a folder
 * beside a temporary content root and starts a headless host on that root. One test first shows
 * that the planted clip and text do load from inside the root, which gives the null results
 * elsewhere their meaning. The host's world is made current because the static calls under test
 * depend on it.
 */
using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Content;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.UI;
using Heartline.FaultInjection.Tests.Support;
using Heartline.Game;
using Heartline.Game.Framework;

namespace Heartline.FaultInjection.Tests;

/// <summary>
/// Voice, sound-effect and picture names that try to leave the content root (parent folders, absolute paths, NUL
/// bytes, backslashes, drive letters), given straight to the loader, to the sound manager, and written into a
/// script the game scene plays. Real files wait beside the content folder under the names they aim at: none may load.
/// </summary>
[Collection(SaveDataCollection.NAME)]
public sealed class UnsafeResourceNameTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, which needs its Root to place the planted files
    /// and to configure the host.
    /// </summary>
    private readonly MutantContent m_content = new();
    private readonly string m_trap;
    private readonly MemoryLogSink m_log = new();
    private readonly HeadlessHost m_host;

    public UnsafeResourceNameTests()
    {
        // Beside the content folder: a playable clip, a picture and a text, where "../secret/trap" would find them.
        var secret = Path.Combine(Path.GetDirectoryName(m_content.Root)!, "secret");
        Directory.CreateDirectory(secret);
        // Kept without an extension, because names are requested that way and the .ogg, .png and
        // .txt copies share it.
        m_trap = Path.Combine(secret, "trap");
        var clip = Directory.GetFiles(Path.Combine(ShippedContent.Root, "Sounds", "Voice"), "*.ogg")[0];
        File.Copy(clip, m_trap + ".ogg");
        File.Copy(Directory.GetFiles(Path.Combine(ShippedContent.Root, "Textures"), "*.png")[0], m_trap + ".png");
        File.WriteAllText(m_trap + ".txt", "secret");
        m_host = new HeadlessHost(new HostOptions
        {
            ContentRoot = m_content.Root,
            DataDir = m_content.DataDir,
            Clock = new DateTime(2026, 5, 4, 21, 30, 0),
            Language = "English",
            Prefs = new ListingStore(),
            ExtraLog = m_log,
            ConsoleLogLevel = LogLevel.Error + 1,
            Setup = GameSetup.Register,
        });
        // MutantContent.Use also goes through World.Current; with none set it would skip
        // forgetting the cached script.
        m_host.World.MakeCurrent();
    }

    /// <summary>
    /// The climbs differ in depth because the callers' prefixes do: "../../secret/trap" leaves the
    /// root after "Textures/", but after "Sounds/Voice/" it takes "../../../secret/trap" to get
    /// out.
    /// </summary>
    private static readonly string[] s_names =
    [
            "../../secret/trap", "../../../secret/trap", "../../etc/passwd", "/etc/passwd", "..", ".", "",
            "a/../../../secret/trap", "..\\..\\secret\\trap", "C:\\Windows\\win.ini", "C:/Windows/win", "\\\\server\\share\\x",
            "trap\0", "\0../../secret/trap", "ok\0/../../../secret/trap", "./../../secret/trap", "//etc/passwd",
            "~/.ssh/id_rsa", "%2e%2e/%2e%2e/secret/trap", "a//b", new string('a', 600),
    ];

    public static TheoryData<string> Names() => new(s_names);

    public void Dispose()
    {
        // The host goes first, so that files it may hold open are released before the folder is
        // deleted.
        m_host.Dispose();
        m_content.Dispose();
    }

    [Fact]
    public void ThePlantedFilesAreRealResources()
    {
        // The same files inside the root load, so a refusal above is the path rule at work, not a bad file.
        File.Copy(m_trap + ".ogg", Path.Combine(m_content.Root, "Texts", "trap.ogg"));
        // Texts is a real folder in the temporary root. Sounds and Textures are links, so a copy
        // placed there would land in the shipped content.
        File.Copy(m_trap + ".txt", Path.Combine(m_content.Root, "Texts", "trap.txt"));

        Assert.NotNull(Resources.Load<AudioClip>("Texts/trap"));
        Assert.Equal("secret", Resources.Load<TextAsset>("Texts/trap")?.Text);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void TheLoaderRefusesEveryNameThatLeavesTheRoot(string name)
    {
        Assert.Null(Resources.Load<AudioClip>("Sounds/Voice/" + name));
        Assert.Null(Resources.Load<AudioClip>("Sounds/SE/" + name));
        Assert.Null(Resources.Load<Sprite>("Textures/" + name));
        Assert.Null(Resources.Load<TextAsset>("Texts/" + name));
        Assert.Null(Resources.Load<AudioClip>(name));
        // The absolute path of the planted clip, without its extension, tests the rule apart from
        // any climbing.
        Assert.Null(Resources.Load<AudioClip>(m_trap));
        Assert.Null(Resources.Load<AudioClip>(m_trap + name));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void TheSoundManagerPlaysNothingForThem(string name)
    {
        var sound = SoundManager.CreateTemplateInstance(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.SoundManager), true)!;

        sound.PlayVoice(name);
        sound.PlayBgm(name, false, 3);

        Assert.All(sound.m_listVoiceAudio, source => Assert.Null(source.Clip));
        Assert.False(sound.IsNowVoicePlaying());
        Assert.False(sound.IsNowBgmPlaying(3));
    }

    [Fact]
    public void AScriptThatNamesThemPlaysNothingFromOutside()
    {
        var lines = new List<string> { "::ROUTE_A" };
        // A comma, closing parenthesis or quote would split the command's own syntax and change
        // the name under test.
        foreach (var name in s_names.Where(n => !n.Contains(',') && !n.Contains(')') && !n.Contains('"')))
        {
            lines.Add($">>PlayVoice({name},0,1.0,\"あ\",\"a\",\"啊\",\"啊\")");
            lines.Add($">>PlaySoundEffect({name})");
            // The outer doubled braces are literal: the name ".." gives
            // >>PlayActionTapWait(1){..,SE_..}.
            lines.Add($">>PlayActionTapWait(1){{{name},SE_{name}}}");
        }
        lines.Add(">>RouteExit(A,1)");
        // The script, the fresh save data and the route label must all be in place before the
        // scene loads and starts playing.
        m_content.Use(string.Join('\n', lines));
        LocalSaveData.m_data = new SaveData();
        LocalSaveData.Load();
        SceneManager.CreateInstance(true).m_routeLabel = "A";
        m_host.LoadScene(DefineSceneName.SCENE_GAME);

        var voices = new HashSet<string>();
        // The 21 names make 63 commands, 21 of them tap waits; a tap every 20 frames gives 150
        // taps to get through them.
        for (var frame = 0; frame < 3000; frame++)
        {
            if (frame % 20 == 0)
            {
                m_host.Input.Tap(new System.Numerics.Vector2(540, 1200));
            }
            m_host.Step();
            // Sampled after each step, since a source's clip may have changed by the end of the
            // run. The manager may not exist yet, hence the empty fallback.
            foreach (var source in SoundManager.Instance?.m_listVoiceAudio ?? [])
            {
                if (source.Clip is { } clip)
                {
                    voices.Add(clip.Name);
                }
            }
        }

        Assert.DoesNotContain(voices, v => v.Contains("trap", StringComparison.Ordinal) || v.Contains("passwd", StringComparison.Ordinal));
        // Proves that names from the script did reach the loader; without it, a script that never
        // played would pass too.
        Assert.Contains(m_log.Lines, l => l.Message.StartsWith("resource path refused", StringComparison.Ordinal));
        Assert.DoesNotContain(m_log.Lines, l => l.Message.Contains(" failed", StringComparison.Ordinal));
    }
}
