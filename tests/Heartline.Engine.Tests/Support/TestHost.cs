/*
 * Builds a headless host for a test: each call makes its own data directory, makes a content
 * directory only if the caller passes none, and fixes the clock at noon so time read from it is
 * the same in each run.
 */
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;

namespace Heartline.Engine.Tests.Support;

/// <summary>A headless host over a temporary content root and an in-memory preference store.</summary>
internal static class TestHost
{
    public static HeadlessHost Create(MemoryLogSink? log = null, string? contentRoot = null)
    {
        var root = contentRoot ?? TestTemp.Create("content-");
        var data = TestTemp.Create("data-");
        return new HeadlessHost(new HostOptions
        {
            ContentRoot = root,
            DataDir = data,
            Prefs = new MemoryPreferenceStore(),
            ExtraLog = log,
            ConsoleLogLevel = LogLevel.Error,
            Clock = new DateTime(2026, 1, 1, 12, 0, 0),
        });
    }
}
