/*
 * Builds a headless host on a temporary content folder and makes its world current, so that a test
 * can write tables with Write and then run loaders that take no host argument.
 */
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;

namespace Heartline.Game.Tests.Framework;

/// <summary>A headless world over a throw-away content folder that a test fills with master-data files.</summary>
internal sealed class MasterDataFixture : IDisposable
{
    /// <summary>
    /// The GUID keeps fixtures that run at the same time out of each other's folders.
    /// </summary>
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "heartline-masterdata-" + Guid.NewGuid().ToString("N"));

    public MasterDataFixture(DateTime? clock = null)
    {
        Directory.CreateDirectory(Path.Combine(m_root, "content", "MasterDatas"));
        Host = new HeadlessHost(new HostOptions
        {
            ContentRoot = Path.Combine(m_root, "content"),
            DataDir = Path.Combine(m_root, "data"),
            Prefs = new MemoryPreferenceStore(),
            ExtraLog = Log,
            Clock = clock,
        });
        Host.World.MakeCurrent();
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Set by its initializer before the constructor body runs, so ExtraLog gets a real sink.
    /// </summary>
    public MemoryLogSink Log { get; } = new();

    public void Write(string table, string json) =>
        File.WriteAllText(Path.Combine(m_root, "content", "MasterDatas", table + ".json"), json);

    public void Dispose()
    {
        // The host goes first, as its data folder lies under the root that is deleted next.
        Host.Dispose();
        Directory.Delete(m_root, recursive: true);
    }
}
