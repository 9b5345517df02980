using BenchmarkDotNet.Attributes;
using Heartline.Engine.Rendering;
using Heartline.Game.Utility;

namespace Heartline.Benchmarks;

/// <summary>The share card's resize: a 1920 x 1080 capture to 1024 x 512, bilinear, on one thread and on more.</summary>
[MemoryDiagnoser]
public class TextureScaleBenchmarks
{
    private byte[] m_source = [];

    [Params(1, 8, 0)]
    public int Processors { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_source = new byte[1920 * 1080 * 4];
        new Random(3).NextBytes(m_source);
    }

    /// <summary>0 stands for every processor of the machine.</summary>
    [Benchmark(Description = "Bilinear 1920x1080 -> 1024x512")]
    public Texture2D Bilinear()
    {
        // The scaler replaces the texture's pixel array and leaves the source bytes as they were.
        var tex = new Texture2D(1920, 1080, m_source);
        UtilityTextureScale.Bilinear(tex, 1024, 512, Processors == 0 ? Environment.ProcessorCount : Processors);
        return tex;
    }
}
