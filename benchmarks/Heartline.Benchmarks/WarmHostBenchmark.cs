using BenchmarkDotNet.Attributes;
using Heartline.Engine.Hosting;

namespace Heartline.Benchmarks;

/// <summary>A benchmark of frames on one headless host that has already run <see cref="WARM_UP_FRAMES"/> frames,
/// so that every pool, cache and buffer the frame needs exists before it is measured.</summary>
public abstract class WarmHostBenchmark
{
    public const int WARM_UP_FRAMES = 600;

    protected HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = CreateHost();
        m_host.StepFrames(WARM_UP_FRAMES);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    /// <summary>The host with the objects under test, made current.</summary>
    protected abstract HeadlessHost CreateHost();
}
