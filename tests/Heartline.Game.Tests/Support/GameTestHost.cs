/*
 * Writes a test's files into a fresh temporary folder, starts a headless host on it and makes that
 * host's world the current one. The files are written before the host is created, so they are in
 * place from its start. Dispose shuts the host down first and then deletes the folder.
 */
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;

namespace Heartline.Game.Tests.Support;

/// <summary>A headless host over a throw-away content folder holding only the files a test writes, with an
/// in-memory preference store, a set clock and language, and a log the test can read.</summary>
public sealed class GameTestHost : IDisposable
{
    private readonly string m_root;

    public GameTestHost(IReadOnlyDictionary<string, string>? contentFiles = null, string language = "Japanese",
        DateTime? clock = null, MemoryPreferenceStore? prefs = null)
    {
        m_root = TestTemp.Create("tests-");
        var content = Path.Combine(m_root, "content");
        Directory.CreateDirectory(content);
        // Keys are paths relative to the content folder, and missing subfolders are created:
        // "Texts/a.txt" also makes "Texts". Null leaves the folder empty.
        foreach (var (path, text) in contentFiles ?? new Dictionary<string, string>())
        {
            var full = Path.Combine(content, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        // Passing one store to two hosts in turn lets the second read what the first saved.
        Prefs = prefs ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(new HostOptions
        {
            ContentRoot = content,
            DataDir = Path.Combine(m_root, "data"),
            Clock = clock ?? new DateTime(2026, 5, 4, 21, 30, 15),
            Language = language,
            Prefs = Prefs,
            ExtraLog = LogSink,
            ConsoleLogLevel = LogLevel.Error,
        });
        Host.World.MakeCurrent();
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Prefs { get; }

    public MemoryLogSink LogSink { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            // A folder that cannot be removed because of an IOException is left behind rather than
            // failing the test.
            Directory.Delete(m_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
