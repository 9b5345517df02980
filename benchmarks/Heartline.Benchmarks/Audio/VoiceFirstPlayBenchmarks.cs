using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Heartline.Engine.Audio;
using Heartline.Engine.Raylib.Audio;

namespace Heartline.Benchmarks.Audio;

/// <summary>Main-thread cost of the first play of a voice line on the real sound device: decoded at the play, or
/// decoded ahead by a prefetch while the previous line played. Needs a sound device; on a machine without one,
/// point ALSA's default at its null output (HOME with an .asoundrc of "pcm.!default { type null }").</summary>
[SimpleJob(RunStrategy.Monitoring, iterationCount: 40, invocationCount: 1)]
[MedianColumn]
public class VoiceFirstPlayBenchmarks
{
    private RaylibAudioOutput? m_output;
    private AudioClipData? m_clip;

    [GlobalSetup]
    public void Setup()
    {
        m_output = new RaylibAudioOutput();
        var file = Path.Combine(FindContent(), "Sounds", "Voice", "A_004.ogg");
        m_clip = AudioClipLoader.Load(file, "Sounds/Voice/A_004").Data;
        if (!m_output.IsAvailable)
        {
            throw new InvalidOperationException("no sound device opened");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_output?.Dispose();

    [IterationSetup(Target = nameof(Prefetched))]
    public void DecodeAhead()
    {
        m_output!.Prefetch(m_clip!.FilePath);
        // The line before lasts seconds; the worker needs a few milliseconds.
        Thread.Sleep(50);
    }

    [Benchmark(Baseline = true, Description = "first play, decoded at the play")]
    public void Cold() => m_output!.CreateVoice(m_clip!)!.Dispose();

    [Benchmark(Description = "first play, prefetched")]
    public void Prefetched() => m_output!.CreateVoice(m_clip!)!.Dispose();

    internal static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "Sounds")))
            {
                return content;
            }
        }
        throw new DirectoryNotFoundException("content not found above " + AppContext.BaseDirectory);
    }
}
