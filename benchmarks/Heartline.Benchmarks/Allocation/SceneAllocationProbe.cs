using System.Numerics;
using Heartline.Benchmarks.Actions;
using Heartline.Benchmarks.Menu;
using Heartline.Benchmarks.Scenario;
using Heartline.Engine.Core;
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

    private const int WARM_FRAMES = 600;

    private const string TAP_WAIT_SCRIPT = "::ROUTE_A\n>>PlayActionTapWait(3){SE_CHEST_TAP_1,SE_CHEST_TAP_2,SE_CHEST_TAP_3}\n>>RouteExit(A,1)\n";

    private const string MINI_GAME_SCRIPT = "variable::PACE=0\n::ROUTE_A\n>>PlayActionMiniGame(PACE,1,0)\n>>RouteExit(A,1)\n";

    public static void Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : DEFAULT_FRAMES;
        var only = args.Where(a => !int.TryParse(a, out _)).ToHashSet(StringComparer.OrdinalIgnoreCase);
        Console.WriteLine($"| scene | frames | bytes | bytes per frame | frames that allocated | largest (frame: bytes) |");
        Console.WriteLine("|---|---:|---:|---:|---:|---|");
        foreach (var (name, start) in Scenes())
        {
            if (only.Count > 0 && !only.Contains(name))
            {
                continue;
            }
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
        var perFrame = new long[frames];
        var total = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        total = GC.GetAllocatedBytesForCurrentThread() - total;
        var allocating = perFrame.Count(b => b > 0);
        var largest = string.Join(", ", perFrame.Select((b, i) => (b, i)).Where(p => p.b > 0)
            .OrderByDescending(p => p.b).Take(12).OrderBy(p => p.i).Select(p => $"{p.i}: {p.b}"));
        return $"| {name} | {frames} | {total} | {(double)total / frames:0.##} | {allocating} | {largest} |";
    }

    private static IEnumerable<(string Name, Func<(Action Frame, Action Stop)> Start)> Scenes()
    {
        yield return ("voice", () =>
        {
            var bench = new GameSceneFrameBenchmarks();
            bench.Setup();
            return (bench.Frame, bench.Cleanup);
        });
        yield return ("choice", () =>
        {
            var stage = new ProbeStage();
            stage.StartGame();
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
        yield return ("bookmark-scroll", () =>
        {
            var bench = new BookmarkListBenchmarks();
            bench.Setup();
            return (bench.ScrollFrame, bench.Cleanup);
        });
    }

    private static (Action Frame, Action Stop) GameScript(string script, Func<bool> ready)
    {
        var stage = new ProbeStage(script: script);
        stage.StartGame();
        stage.Host.StepUntil(ready, 20_000);
        stage.Host.StepFrames(WARM_FRAMES);
        if (!ready())
        {
            throw new InvalidOperationException("the action ended during the warm-up");
        }
        return (stage.Host.Step, stage.Dispose);
    }
}
