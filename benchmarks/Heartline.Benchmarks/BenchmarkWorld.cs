/*
 * Builds a throw-away world for a benchmark: the constructor writes the given texts under a
 * uniquely named temp folder, starts a headless host on it with a fixed clock and in-memory
 * preferences, and makes its world current on the calling thread. Dispose ends the host and then
 * deletes the whole folder.
 */
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;

namespace Heartline.Benchmarks;

/// <summary>A headless world over a throw-away content folder with an in-memory preference store, made current on
/// the benchmark's thread.</summary>
public sealed class BenchmarkWorld : IDisposable
{
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "heartline-bench-" + Guid.NewGuid().ToString("N"));

    public BenchmarkWorld(IReadOnlyDictionary<string, string> contentFiles)
    {
        var content = Path.Combine(m_root, "content");
        foreach (var (path, text) in contentFiles)
        {
            var full = Path.Combine(content, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        // With an empty dictionary the loop creates nothing, so this call is what makes the
        // content folder exist.
        Directory.CreateDirectory(content);
        Host = new HeadlessHost(new HostOptions
        {
            ContentRoot = content,
            DataDir = Path.Combine(m_root, "data"),
            Prefs = new MemoryPreferenceStore(),
            Language = "English",
            Clock = new DateTime(2026, 1, 1, 12, 0, 0),
            ConsoleLogLevel = LogLevel.Error,
        });
        Host.World.MakeCurrent();
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(m_root, recursive: true);
    }
}
