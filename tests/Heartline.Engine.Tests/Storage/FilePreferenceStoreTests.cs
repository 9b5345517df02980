/*
 * Checks how the file-backed preference store copes with a folder it cannot write to and a file it
 * cannot read. A plain file placed where the data folder should be makes each flush fail; deleting
 * it lets the next one succeed. The store is given no log, so the tests create a host with an
 * in-memory log first and read the store's messages from there.
 */
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;
using Heartline.Engine.Tests.Support;

namespace Heartline.Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("heartline-store-").FullName;
    private readonly MemoryLogSink m_log = new();
    private readonly Hosting.HeadlessHost m_host;

    public FilePreferenceStoreTests() => m_host = TestHost.Create(m_log);

    public void Dispose()
    {
        m_host.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void AStoreThatCannotBeWrittenSaysSoOnceAndKeepsItsValues()
    {
        // The data folder is a file: every write fails.
        var blocked = Path.Combine(m_folder, "blocked");
        File.WriteAllText(blocked, "");
        var store = new FilePreferenceStore(blocked);

        store.SetString("data", "1");
        var results = Enumerable.Range(0, 3).Select(_ => store.Flush()).ToList();

        Assert.Equal([false, false, false], results);
        Assert.Single(m_log.Errors);
        Assert.Equal("1", store.GetString("data"));
    }

    [Fact]
    public void AStoreThatCanBeWrittenAgainSaysSoOnce()
    {
        var folder = Path.Combine(m_folder, "later");
        File.WriteAllText(folder, "");
        var store = new FilePreferenceStore(folder);
        store.SetString("data", "1");
        store.Flush();

        File.Delete(folder);

        // Nothing is set again after the failed flush, so that flush must have left the value
        // waiting to be written.
        Assert.True(store.Flush());
        Assert.Single(m_log.Errors);
        Assert.Contains(m_log.Lines, l => l.Level == LogLevel.Info && l.Message.Contains("again", StringComparison.Ordinal));
        // A new store has to read the value from disk, not from the first one's memory.
        Assert.Equal("1", new FilePreferenceStore(folder).GetString("data"));
    }

    /// <summary>
    /// The cases are JSON cut off in the middle, valid JSON without an object, and an object whose
    /// value is a number and not text.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":")]
    [InlineData("null")]
    [InlineData("{\"data\":3}")]
    public void AnUnreadableFileIsKeptBesideAndTheLogNamesTheCopy(string text)
    {
        var path = Path.Combine(m_folder, FilePreferenceStore.FILE_NAME);
        File.WriteAllText(path, text);

        var store = new FilePreferenceStore(m_folder);
        Assert.False(store.HasKey("data"));

        var kept = Assert.Single(Directory.GetFiles(m_folder, "*.unreadable"));
        Assert.Equal(text, File.ReadAllText(kept));
        Assert.Contains("kept as " + kept, Assert.Single(m_log.Errors), StringComparison.Ordinal);
    }
}
