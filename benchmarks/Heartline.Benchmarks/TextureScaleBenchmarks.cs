using BenchmarkDotNet.Attributes;
using Heartline.Engine.Rendering;
using Heartline.Game.Utility;

namespace Heartline.Benchmarks;

/// <summary>The share card's resize: a 1920 x 1080 capture to 1024 x 512, bilinear, on one thread (the baseline of
/// the ratio column), on 8 and on every processor of the machine.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class TextureScaleBenchmarks
{
    private byte[] m_source = [];

    [GlobalSetup]
    public void Setup()
    {
        m_source = new byte[1920 * 1080 * 4];
        new Random(3).NextBytes(m_source);
    }

    [Benchmark(Baseline = true, Description = "Bilinear 1920x1080 -> 1024x512, 1 thread")]
    public Texture2D OneThread() => Scale(1);

    [Benchmark(Description = "Bilinear 1920x1080 -> 1024x512, 8 threads")]
    public Texture2D EightThreads() => Scale(8);

    [Benchmark(Description = "Bilinear 1920x1080 -> 1024x512, all processors")]
    public Texture2D AllProcessors() => Scale(Environment.ProcessorCount);

    private Texture2D Scale(int processors)
    {
        // The scaler replaces the texture's pixel array and leaves the source bytes as they were.
        var tex = new Texture2D(1920, 1080, m_source);
        UtilityTextureScale.Bilinear(tex, 1024, 512, processors);
        return tex;
    }
}
