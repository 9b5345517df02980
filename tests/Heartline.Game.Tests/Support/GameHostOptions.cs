using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;

namespace Heartline.Game.Tests.Support;

/// <summary>How the headless game runs of the tests set up their host: the game's own set-up followed by the
/// test's extra scenes, a set clock and language, the run's store and log, and only errors on standard error.</summary>
internal static class GameHostOptions
{
    /// <summary>The local time a run starts at unless it sets its own: an evening hour, 4 May 2026 21:30.</summary>
    public static readonly DateTime START_CLOCK = new(2026, 5, 4, 21, 30, 0);

    public static HostOptions Create(string contentRoot, string dataDir, string language, MemoryPreferenceStore prefs,
        MemoryLogSink log, Action<World>? registerScenes = null, DateTime? clock = null) => new()
    {
        ContentRoot = contentRoot,
        DataDir = dataDir,
        Clock = clock ?? START_CLOCK,
        Language = language,
        Prefs = prefs,
        ExtraLog = log,
        ConsoleLogLevel = LogLevel.Error,
        Setup = world =>
        {
            GameSetup.Register(world);
            registerScenes?.Invoke(world);
        },
    };
}
