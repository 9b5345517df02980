/*
 * Plants a damaged preference file in a temporary folder, starts a game over that folder, and
 * reads back what the folder then holds. Run does the middle step: it boots a headless host, loads
 * the save data, and disposes the host before returning, so the checks see the files after
 * shutdown. LocalSaveData keeps its record in a static field, so the class joins the collection
 * named for it, whose tests do not run in parallel with one another.
 */
using System.Text.Json;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Framework;

/// <summary>Damaged save files on disk, read through the file store as a real run reads them: the player's text
/// is kept, and what is written afterwards is the default record of a first start.</summary>
[Collection(LocalSaveDataCollection.NAME)]
public sealed class SaveFileRecoveryTests : IDisposable
{
    private readonly string m_data = Directory.CreateTempSubdirectory("heartline-recovery-").FullName;

    public void Dispose() => Directory.Delete(m_data, recursive: true);

    [Theory]
    [InlineData("{\"m_voiceVolume\":")]
    [InlineData("{\"m_voiceVolume\":\"loud\"}")]
    [InlineData("\u0001\u0002garbage")]
    public void UnreadableTextUnderDataIsKeptInTheFileAndTheDefaultRecordIsWritten(string text)
    {
        // The outer JSON is valid here and only the text under "data" is damaged, so the file
        // parses and the failure comes one layer further in.
        File.WriteAllText(PrefsPath, JsonSerializer.Serialize(new Dictionary<string, string> { ["data"] = text }));

        var log = Run();

        var stored = ReadPrefs();
        Assert.Equal(text, Assert.Single(stored, p => p.Key.StartsWith(LocalSaveData.UNREADABLE_KEY_PREFIX, StringComparison.Ordinal)).Value);
        AssertDefaultRecord(stored["data"]);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void AnUnreadablePreferenceFileIsCopiedAsideAndTheDefaultRecordIsWritten()
    {
        // The outer JSON itself breaks off inside a string, so no key can be read and the whole
        // file has to be preserved instead of one value.
        File.WriteAllText(PrefsPath, "{\"data\":\"{\\\"m_voiceVol");

        var log = Run();

        var kept = Assert.Single(Directory.GetFiles(m_data, FilePreferenceStore.FILE_NAME + ".*.unreadable"));
        Assert.Equal("{\"data\":\"{\\\"m_voiceVol", File.ReadAllText(kept));
        AssertDefaultRecord(ReadPrefs()["data"]);
        Assert.Contains(log.Errors, e => e.Contains("kept as " + kept, StringComparison.Ordinal));
    }

    private string PrefsPath => Path.Combine(m_data, FilePreferenceStore.FILE_NAME);

    private MemoryLogSink Run()
    {
        var log = new MemoryLogSink();
        using (new HeadlessHost(new HostOptions
        {
            ContentRoot = ShippedContent.Root,
            DataDir = m_data,
            Clock = new DateTime(2026, 5, 4, 21, 30, 15),
            Language = "Japanese",
            ExtraLog = log,
            ConsoleLogLevel = LogLevel.Error + 1,
        }))
        {
            // A fresh record replaces whatever an earlier test left in the static field, so the
            // result comes from Load.
            LocalSaveData.m_data = new SaveData();
            LocalSaveData.Load();
        }
        return log;
    }

    private Dictionary<string, string> ReadPrefs() =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(PrefsPath))!;

    /// <summary>
    /// "Japanese" is the language Run passes to the host; the other numbers must change together
    /// with the defaults of a new record.
    /// </summary>
    private static void AssertDefaultRecord(string json)
    {
        var record = JsonSerializer.Deserialize(json, SaveDataJsonContext.Default.SaveData)!;
        Assert.True(record.m_isFristLaunch);
        Assert.Equal((8, 5, true, 3, "Japanese"), (record.m_voiceVolume, record.m_soundVolume, record.m_isVibrationEnable, record.m_bgmType, record.m_langauge));
        Assert.Equal(5, record.m_bookmarkInfo.Count);
    }
}
