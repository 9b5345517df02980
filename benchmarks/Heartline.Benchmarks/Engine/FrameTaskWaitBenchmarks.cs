/*
 * Measures the cost of resuming many waiting tasks in one host step. Create fills a blank world
 * with Waiter components, each of which starts an endless Loop that passes through four kinds of
 * wait in turn. Setup steps the world 600 frames first, so Frame sees tasks already spread over
 * their waits.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Storage;
using Heartline.Engine.Tasks;

namespace Heartline.Benchmarks.Engine;

/// <summary>One frame of 100 tasks waiting in the common ways: a nested routine of two frames, a cached
/// condition, a cached number of seconds and the next frame. Steady waits allocate nothing beyond the nested
/// routines' own iterators.</summary>
[MemoryDiagnoser]
public class FrameTaskWaitBenchmarks
{
    public const int TASKS = 100;

    private HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = Create();
        m_host.StepFrames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    [Benchmark]
    public void Frame() => m_host.Step();

    public static HeadlessHost Create()
    {
        var host = new HeadlessHost(new HostOptions
        {
            ContentRoot = Directory.CreateTempSubdirectory("heartline-bench-").FullName,
            DataDir = Directory.CreateTempSubdirectory("heartline-bench-data-").FullName,
            Prefs = new MemoryPreferenceStore(),
        });
        // Must come before the objects are made, since a new GameObject names no world and joins
        // the current one.
        host.World.MakeCurrent();
        for (var i = 0; i < TASKS; i++)
        {
            new GameObject($"Waiter{i}").AddComponent<Waiter>();
        }
        return host;
    }

    private sealed class Waiter : Component
    {
        private WaitUntil m_evenFrame = null!;

        protected override void Start()
        {
            // Built once and yielded again on every pass; creating it inside Loop would add an
            // allocation per pass to the figures.
            m_evenFrame = new WaitUntil(() => World.FrameCount % 2 == 0);
            StartTask(Loop());
        }

        private IEnumerator Loop()
        {
            while (true)
            {
                // Calling an iterator method creates a new enumerator, so this wait allocates on
                // every pass.
                yield return TwoFrames();
                yield return m_evenFrame;
                yield return Wait.Seconds(0.05f);
                yield return Wait.Frame;
            }
        }

        private static IEnumerator TwoFrames()
        {
            yield return Wait.Frame;
            yield return Wait.Frame;
        }
    }
}
