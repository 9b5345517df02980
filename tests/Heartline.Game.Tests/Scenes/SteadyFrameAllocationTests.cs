using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Scenes;

/// <summary>
/// Each scene a player sits in, once warm, steps its frames without allocating: the heart monitor beating with its
/// sounds and haptics, a question voice repeating, rings pulsing, the title's prompt, the menu, the bookmark list
/// scrolling. Bytes allocated on the thread are counted, which is deterministic (time is not, and is left to the
/// benchmarks). The test logs keep Info and above, as the game's own log does, so debug lines are not formatted.
/// </summary>
[Collection(LocalSaveDataCollection.NAME)]
public sealed class SteadyFrameAllocationTests
{
    private const int WARM_FRAMES = 1200;

    // Twenty seconds: two repeats of a question voice and many heartbeats.
    private const int MEASURED_FRAMES = 1200;

    // The longest clip (8.8 s) with its own texts, twice: the first line warms the grid, the heart monitor and the
    // voice source; the second is measured from a second in, for seven seconds, while its voice plays and its
    // characters appear one by one.
    private const string F_026_TEXTS = "\"さっき、生きたいかって聞いたら、ノーだったよね。そのノーも、お医者さんに話して。お願い。\",\"When I asked if you wanted to live — you said no. Tell the doctors about that no too. Please.\",\"剛才我問你想不想活，你說「不是」。那個答案也要跟醫生說。拜託。\",\"刚才我问你想不想活，你说不是。那个答案也要跟医生说。求你了。\"";

    private const string VOICE_PLAYING = "::ROUTE_A\n>>PlayVoice(F_026,0,1.2," + F_026_TEXTS + ")\n>>PlayVoice(F_026,100000,1.2,"
        + F_026_TEXTS + ")\n>>RouteExit(A,1)\n";

    // A line whose turn lasts: after its voice the text stays on screen while the heart beats on.
    private const string VOICE_LINE = "::ROUTE_A\n>>PlayVoice(A_004,100000,1.2,\"心臓の音がゆっくりと夜の部屋に響いている。\","
        + "\"The heart beats slowly in the quiet room.\",\"心臟的聲音在夜裡的房間迴盪。\",\"心脏的声音在夜里的房间回荡。\")\n"
        + ">>RouteExit(A,1)\n";

    public static TheoryData<string> Scenes() =>
        ["voice playing", "voice line", "choice open", "tap wait", "mini-game", "title", "menu main list", "bookmark list scrolling"];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void AWarmSceneStepsItsFramesWithoutAllocating(string scene)
    {
        var (host, frame, stop) = Start(scene);
        var (warmFrames, measuredFrames) = scene == "voice playing" ? (60, 420) : (WARM_FRAMES, MEASURED_FRAMES);
        try
        {
            for (var i = 0; i < warmFrames; i++)
            {
                frame();
            }
            var allocating = new List<(int Frame, long Bytes)>(measuredFrames);
            var total = 0L;
            for (var i = 0; i < measuredFrames; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                frame();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bytes > 0)
                {
                    total += bytes;
                    allocating.Add((i, bytes));
                }
            }
            Assert.True(total == 0, $"{scene}: {total} bytes over {measuredFrames} frames, in frames "
                + string.Join(", ", allocating.Take(10).Select(a => $"{a.Frame}: {a.Bytes} B")));
            Assert.True(StillIn(scene, host), $"{scene}: the scene left the state it was measured in");
        }
        finally
        {
            stop();
        }
    }

    private static (HeadlessHost Host, Action Frame, Action Stop) Start(string scene)
    {
        switch (scene)
        {
            case "voice playing":
            {
                var game = Game(VOICE_PLAYING, () => ScenarioManager.Instance is { m_scenarioIndex: 2 });
                return (game.Host, game.Host.Step, game.Dispose);
            }
            case "voice line":
            {
                var game = Game(VOICE_LINE, () => IsVoiceLine() && IsVoicePlaying());
                var step = 0;
                // A finger held on the text, circling: the text stays shown and tap rings trail the finger.
                return (game.Host, () =>
                {
                    var angle = ++step * 0.05f;
                    game.Host.Input.Move(game.ScreenPoint(540f + 200f * MathF.Cos(angle), 1000f + 200f * MathF.Sin(angle)));
                    game.Host.Step();
                }, game.Dispose);
            }
            case "choice open":
            {
                var game = Game("variable::ANSWER=0\n::ROUTE_A\n>>PlayActionYesNo(A_007,0.5,1.7,ANSWER,1,0,\"聞こえる？\","
                    + "\"Can you hear me?\",\"聽得到嗎？\",\"听得到吗？\")\n>>RouteExit(A,1)\n", () => IsOpen(ScenarioActionManager.Instance?.m_scenarioActionSelect));
                return (game.Host, game.Host.Step, game.Dispose);
            }
            case "tap wait":
            {
                var game = Game("::ROUTE_A\n>>PlayActionTapWait(3){SE_CHEST_TAP_1,SE_CHEST_TAP_2,SE_CHEST_TAP_3}\n>>RouteExit(A,1)\n",
                    () => IsOpen(ScenarioActionManager.Instance?.m_scenarioActionTapWait));
                return (game.Host, game.Host.Step, game.Dispose);
            }
            case "mini-game":
            {
                var game = Game("variable::PACE=0\n::ROUTE_A\n>>PlayActionMiniGame(PACE,1,0)\n>>RouteExit(A,1)\n",
                    () => IsOpen(ScenarioActionManager.Instance?.m_scenarioActionMiniGame));
                return (game.Host, game.Host.Step, game.Dispose);
            }
            case "title":
            {
                var run = new GameRun(GameRun.LaterRunRecord(), logLevel: LogLevel.Info);
                run.Load(DefineSceneName.SCENE_TITLE);
                var title = run.Host.World.FindObject("TitleScene")!.GetComponent<Heartline.Game.Title.TitleScene>()!;
                run.StepUntil(() => title.m_titleTouchScreen.GameObject.ActiveSelf, 3000, "touch prompt");
                return (run.Host, run.Host.Step, run.Dispose);
            }
            case "menu main list":
            {
                var menu = new MenuRun(GameRun.LaterRunRecord(), logLevel: LogLevel.Info);
                return (menu.Run.Host, menu.Run.Host.Step, menu.Dispose);
            }
            case "bookmark list scrolling":
            {
                var lines = MenuRun.VoiceLines(120);
                var menu = new MenuRun(MenuRun.Record(lines, [.. lines.Take(10)]), logLevel: LogLevel.Info);
                menu.OpenPlaylists();
                menu.EditPlaylist(0);
                var scroll = menu.Bookmarks.m_scroller.ScrollRect!;
                var direction = 1f;
                return (menu.Run.Host, () =>
                {
                    // Down the whole list and back, a row and a bit per frame.
                    var content = scroll.Content!;
                    var max = content.Size.Y - ((RectTransform)scroll.Transform).Size.Y;
                    var y = content.AnchoredPosition.Y + direction * 37f;
                    if (y < 0f || y > max)
                    {
                        direction = -direction;
                        y = Math.Clamp(y, 0f, max);
                    }
                    content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
                    menu.Run.Host.Step();
                }, menu.Dispose);
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(scene), scene, null);
        }
    }

    private static GameSceneHost Game(string script, Func<bool> ready)
    {
        var game = new GameSceneHost(script, logLevel: LogLevel.Info);
        game.Host.StepUntil(ready, 6000);
        return game;
    }

    private static bool IsVoicePlaying() => SoundManager.Instance!.m_listVoiceAudio.Exists(source => source.IsPlaying);

    private static bool IsVoiceLine() => ScenarioManager.Instance is { m_scenarioIndex: 1 };

    private static bool IsOpen(Component? action) => action is not null && EngineObject.IsAlive(action) && action.GameObject.ActiveSelf;

    private static bool StillIn(string scene, HeadlessHost host) => scene switch
    {
        "voice playing" => ScenarioManager.Instance is { m_scenarioIndex: 2 } && IsVoicePlaying(),
        "voice line" => IsVoiceLine(),
        "choice open" => IsOpen(ScenarioActionManager.Instance?.m_scenarioActionSelect)
            && !ScenarioActionManager.Instance!.m_scenarioActionSelect!.m_isSelectEnd,
        "tap wait" => IsOpen(ScenarioActionManager.Instance?.m_scenarioActionTapWait),
        "mini-game" => IsOpen(ScenarioActionManager.Instance?.m_scenarioActionMiniGame),
        "title" => host.World.ActiveScene == DefineSceneName.SCENE_TITLE,
        _ => host.World.ActiveScene == DefineSceneName.SCENE_MENU,
    };
}
