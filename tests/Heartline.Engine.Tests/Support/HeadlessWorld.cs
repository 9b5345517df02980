using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Rendering;
using Heartline.Engine.Storage;

namespace Heartline.Engine.Tests.Support;

/// <summary>A headless host over the test fixtures (or a given content root), 1080 × 1920, 60 frames a second,
/// with a main camera at the origin when asked for.</summary>
internal static class HeadlessWorld
{
    public static string FixtureRoot => Path.Combine(AppContext.BaseDirectory, "Fixtures");

    public static HeadlessHost Create(IAudioOutput? audio = null, MemoryLogSink? log = null, bool withCamera = true)
    {
        var host = new HeadlessHost(new HostOptions
        {
            ContentRoot = FixtureRoot,
            DataDir = TestTemp.Create("world-"),
            Prefs = new MemoryPreferenceStore(),
            ExtraLog = log,
            ConsoleLogLevel = LogLevel.Error,
            Clock = new DateTime(2026, 1, 1, 12, 0, 0),
            Audio = audio,
        });
        host.World.MakeCurrent();
        if (withCamera)
        {
            new GameObject("Main Camera").AddComponent<Camera>();
        }
        return host;
    }
}
