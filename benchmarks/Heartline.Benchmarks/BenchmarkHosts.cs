using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;
using Heartline.Game;

namespace Heartline.Benchmarks;

/// <summary>The headless hosts the benchmarks run on, each with an in-memory preference store and made current on
/// the benchmark's thread, and the shipped content they read.</summary>
public static class BenchmarkHosts
{
    /// <summary>The repository's content folder, found above the build output.</summary>
    public static string ShippedContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "MasterDatas")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("the content folder was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>An engine world with nothing registered, over empty throw-away content and data folders.</summary>
    public static HeadlessHost Blank() => Start(new HostOptions
    {
        ContentRoot = Directory.CreateTempSubdirectory("heartline-bench-").FullName,
        DataDir = Directory.CreateTempSubdirectory("heartline-bench-data-").FullName,
        Prefs = new MemoryPreferenceStore(),
    });

    /// <summary>The game's world over <paramref name="contentRoot"/>, at a fixed local time, logging only errors.</summary>
    public static HeadlessHost Game(string contentRoot, string dataDir, string language, DateTime clock) => Start(new HostOptions
    {
        ContentRoot = contentRoot,
        DataDir = dataDir,
        Prefs = new MemoryPreferenceStore(),
        Language = language,
        Clock = clock,
        ConsoleLogLevel = LogLevel.Error,
        Setup = GameSetup.Register,
    });

    private static HeadlessHost Start(HostOptions options)
    {
        var host = new HeadlessHost(options);
        host.World.MakeCurrent();
        return host;
    }
}
