/*
 * Steps one game scene at a time on a headless host and prints a Markdown table row of what its
 * frames allocate. Run goes through the entries of Scenes, whose start function builds and warms a
 * scene and hands back two actions: one that steps a frame and one that tears the scene down.
 * Measure calls the frame action in a loop and formats the row. The scenes share static state such
 * as the manager instances and the save record, so each is stopped before the next one starts.
 */
using Heartline.Benchmarks.Actions;
using Heartline.Benchmarks.Menu;
using Heartline.Benchmarks.Scenario;
using Heartline.Engine.Core;
using Heartline.Game.Menu;
using Heartline.Game.Scenario;

namespace Heartline.Benchmarks.Allocation;

/// <summary>
/// Steps each scene a player sits in for warm frames and reports the bytes its frames allocate on this thread:
/// the total, the mean per frame, how many frames allocated at all and the largest ones (their frame numbers show
/// a period, which points at the timer that allocates). Run: <c>dotnet run -c Release --project
/// benchmarks/Heartline.Benchmarks -- alloc-probe [FRAMES] [SCENE...]</c>.
/// </summary>
public static class SceneAllocationProbe
{
    public const int DEFAULT_FRAMES = 1200;

    /// <summary>
    /// Frames stepped before measuring, so that pools and caches filled once do not count as steady
    /// cost. The scenes borrowed from benchmark classes warm up in their own Setup instead.
    /// </summary>
    private const int WARM_FRAMES = 600;

    /// <summary>
    /// The scripts here begin with the label ROUTE_A because ProbeStage.StartGame plays route A
    /// unless told otherwise; another label needs a matching argument there.
    /// </summary>
    private const string TAP_WAIT_SCRIPT = "::ROUTE_A\n>>PlayActionTapWait(3){SE_CHEST_TAP_1,SE_CHEST_TAP_2,SE_CHEST_TAP_3}\n>>RouteExit(A,1)\n";

    private const string POPUP_SCRIPT = "::ROUTE_A\n>>PlayActionPopup(SCENARIO_POPUP_NOTICE)\n>>RouteExit(A,1)\n";

    private const string MINI_GAME_SCRIPT = "variable::PACE=0\n::ROUTE_A\n>>PlayActionMiniGame(PACE,1,0)\n>>RouteExit(A,1)\n";

    // The longest clip, with its own texts (so every glyph is in the atlases), twice: the first line warms the grid,
    // the heart monitor and the voice source; the second is measured while its voice plays (8.8 s: at most 480 frames).
    private const string VOICE_TEXTS = "\"さっき、生きたいかって聞いたら、ノーだったよね。そのノーも、お医者さんに話して。お願い。\",\"When I asked if you wanted to live — you said no. Tell the doctors about that no too. Please.\",\"剛才我問你想不想活，你說「不是」。那個答案也要跟醫生說。拜託。\",\"刚才我问你想不想活，你说不是。那个答案也要跟医生说。求你了。\"";

    private const string VOICE_PLAYING_SCRIPT = "::ROUTE_A\n>>PlayVoice(F_026,0,1.2," + VOICE_TEXTS + ")\n>>PlayVoice(F_026,100000,1.2,"
        + VOICE_TEXTS + ")\n>>RouteExit(A,1)\n";

    public static void Run(string[] args)
    {
        // Only the first argument can set the frame count. "300 choice" measures 300 frames of the
        // choice scene, while "choice 300" keeps the default of 1200, since the number is then
        // merely dropped from the names.
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : DEFAULT_FRAMES;
        // Names match without regard to case, and an empty set means no filter. A name that fits
        // no scene selects nothing, so only the table header is printed.
        var only = args.Where(a => !int.TryParse(a, out _)).ToHashSet(StringComparer.OrdinalIgnoreCase);
        Console.WriteLine("| scene | frames | bytes | bytes per frame | frames that allocated | largest (frame: bytes) | sampled types |");
        Console.WriteLine("|---|---:|---:|---:|---:|---|---|");
        foreach (var (name, start) in Scenes())
        {
            if (only.Count > 0 && !only.Contains(name))
            {
                continue;
            }
            // Building and warming happen here, outside the measured loop, and only for a scene
            // that passed the filter.
            var (frame, stop) = start();
            try
            {
                Console.WriteLine(Measure(name, frames, frame));
            }
            finally
            {
                stop();
            }
        }
    }

    /// <summary>Steps <paramref name="frames"/> frames, each measured on its own.</summary>
    public static string Measure(string name, int frames, Action frame)
    {
        // Allocated before the first reading of the counter, as is the listener, so neither adds
        // to the total. The loop then only writes into existing slots, which leaves the frame
        // action as the source of the counted bytes.
        var perFrame = new long[frames];
        using var listener = new AllocationListener();
        listener.Recording = true;
        var total = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The total is read and recording stops before the row is built, because the queries and
        // strings below allocate too.
        total = GC.GetAllocatedBytesForCurrentThread() - total;
        listener.Recording = false;
        var allocating = perFrame.Count(b => b > 0);
        // Picks the 12 largest frames by size, then puts them back in frame order so that a period
        // can be read off. Frames of 0, 40, 0 and 40 bytes give "1: 40, 3: 40", a period of two
        // frames.
        var largest = string.Join(", ", perFrame.Select((b, i) => (b, i)).Where(p => p.b > 0)
            .OrderByDescending(p => p.b).Take(12).OrderBy(p => p.i).Select(p => $"{p.i}: {p.b}"));
        // Samples are of the whole process: shown only for a scene whose own thread allocated.
        var sampled = total == 0 ? "" : string.Join(", ", listener.SamplesByType.OrderByDescending(p => p.Value).Select(p => $"{p.Key} x{p.Value}"));
        return $"| {name} | {frames} | {total} | {(double)total / frames:0.##} | {allocating} | {largest} | {sampled} |";
    }

    /// <summary>
    /// An entry holds only a name and a start function, so listing the scenes builds none of them.
    /// To add a scene, yield a start function that returns it already warm, with a stop action that
    /// releases its host.
    /// </summary>
    private static IEnumerable<(string Name, Func<(Action Frame, Action Stop)> Start)> Scenes()
    {
        yield return ("voice", () =>
        {
            var bench = new GameSceneFrameBenchmarks();
            bench.Setup();
            return (bench.Frame, bench.Cleanup);
        });
        yield return ("voice-playing", () =>
        {
            var stage = new ProbeStage(script: VOICE_PLAYING_SCRIPT);
            stage.StartGame();
            stage.Host.StepUntil(() => ScenarioManager.Instance is { m_scenarioIndex: 2 }, 20_000);
            // A shorter warm-up than elsewhere: 600 frames would outlast the clip, and the
            // measurement has to fall while the second voice line is still playing.
            stage.Host.StepFrames(60);
            var host = stage.Host;
            // The host's step in its three parts, each counted apart (the local clock stands still, which a voice
            // line does not read).
            long update = 0, compose = 0, end = 0;
            // Both lambdas capture the three counters: the frame action adds to them and the stop
            // action prints them. Run prints the row before it stops the scene, so the split
            // appears below the row it explains. World step, composing and EndFrame must keep this
            // order, as each works on what the previous one left.
            return (() =>
            {
                var b0 = GC.GetAllocatedBytesForCurrentThread();
                host.World.Step(host.DeltaTime, host.Input.Next());
                var b1 = GC.GetAllocatedBytesForCurrentThread();
                host.Composer.Compose(host.World, host.Device.ScreenWidth, host.Device.ScreenHeight);
                var b2 = GC.GetAllocatedBytesForCurrentThread();
                host.World.EndFrame();
                var b3 = GC.GetAllocatedBytesForCurrentThread();
                update += b1 - b0;
                compose += b2 - b1;
                end += b3 - b2;
            }, () =>
            {
                Console.WriteLine($"// voice-playing, split: update {update} B, draw list {compose} B, end of frame {end} B");
                stage.Dispose();
            });
        });
        yield return ("choice", () =>
        {
            var stage = new ProbeStage();
            stage.StartGame();
            // Waits for a question that is alive and not yet answered, so the measured frames show
            // it open.
            stage.Host.StepUntil(() => ScenarioActionManager.Instance?.m_scenarioActionSelect is { } choice
                && EngineObject.IsAlive(choice) && !choice.m_isSelectEnd, 20_000);
            stage.Host.StepFrames(WARM_FRAMES);
            return (stage.Host.Step, stage.Dispose);
        });
        yield return ("tap-wait", () => GameScript(TAP_WAIT_SCRIPT, () => ScenarioActionManager.Instance?.m_scenarioActionTapWait is { } wait
            && EngineObject.IsAlive(wait)));
        yield return ("mini-game", () => GameScript(MINI_GAME_SCRIPT, () => ScenarioActionManager.Instance?.m_scenarioActionMiniGame is { } game
            && EngineObject.IsAlive(game)));
        yield return ("title", () =>
        {
            var stage = new ProbeStage(ProbeStage.LaterRunRecord());
            stage.StartTitle();
            stage.Host.StepFrames(WARM_FRAMES);
            return (stage.Host.Step, stage.Dispose);
        });
        yield return ("menu", () =>
        {
            var stage = new ProbeStage(ProbeStage.LaterRunRecord());
            stage.StartMenu();
            stage.Host.StepFrames(WARM_FRAMES);
            return (stage.Host.Step, stage.Dispose);
        });
        foreach (var (name, open) in ((string, Action<MenuList>)[])[("menu-scenario-list", list => list.OnTapScenarioList()),
            ("menu-playlists", list => list.OnTapPlaylist()), ("menu-option", list => list.OnTapOption())])
        {
            // Each pass of the loop has its own name and open variables, so the delayed start
            // function still opens the list it was yielded for. The list is opened after
            // StartMenu, which is what brings MenuManager.Instance into being.
            yield return (name, () =>
            {
                var stage = new ProbeStage(ProbeStage.LaterRunRecord());
                stage.StartMenu();
                open(MenuManager.Instance!.m_menuList);
                stage.Host.StepFrames(WARM_FRAMES);
                return (stage.Host.Step, stage.Dispose);
            });
        }
        // The popup must also be active, since its object can exist while hidden.
        yield return ("popup", () => GameScript(POPUP_SCRIPT, () => ScenarioActionManager.Instance?.m_scenarioActionPopup is { } popup
            && EngineObject.IsAlive(popup) && popup.GameObject.ActiveSelf));
        yield return ("bookmark-scroll", () =>
        {
            var bench = new BookmarkListBenchmarks();
            bench.Setup();
            return (bench.ScrollFrame, bench.Cleanup);
        });
    }

    /// <summary>
    /// Plays a one-action script up to the moment ready holds, then warms it up.
    /// </summary>
    private static (Action Frame, Action Stop) GameScript(string script, Func<bool> ready)
    {
        var stage = new ProbeStage(script: script);
        stage.StartGame();
        stage.Host.StepUntil(ready, 20_000);
        stage.Host.StepFrames(WARM_FRAMES);
        // Tested again because the action could finish within the 600 warm frames; the probe would
        // then report some other state under this scene's name.
        if (!ready())
        {
            throw new InvalidOperationException("the action ended during the warm-up");
        }
        return (stage.Host.Step, stage.Dispose);
    }
}
