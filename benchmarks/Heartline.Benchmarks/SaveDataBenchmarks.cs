/*
 * Times the saving of one large record. Setup creates a world and puts the filled record into the
 * static LocalSaveData.m_data, which both benchmarks read: Save runs the whole save, Serialize
 * only the step from record to string.
 */
using BenchmarkDotNet.Attributes;
using Heartline.Game.Framework;

namespace Heartline.Benchmarks;

/// <summary>Writing a full save record: 310 bookmarks, 35 playlists of 10 entries, 300 heard voices.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveDataBenchmarks
{
    /// <summary>
    /// Null until Setup has run; Cleanup accepts that, Save does not.
    /// </summary>
    private BenchmarkWorld? m_world;

    [GlobalSetup]
    public void Setup()
    {
        m_world = new BenchmarkWorld(new Dictionary<string, string>());
        LocalSaveData.m_data = FullRecord();
    }

    [GlobalCleanup]
    public void Cleanup() => m_world?.Dispose();

    [Benchmark(Description = "LocalSaveData.Save, full record")]
    public void Save()
    {
        // The world is made current on the calling thread before each save, so this small cost is
        // part of the result.
        m_world!.Host.World.MakeCurrent();
        LocalSaveData.Save();
    }

    [Benchmark(Description = "Serialize, full record")]
    public string Serialize() => LocalSaveData.Serialize(LocalSaveData.m_data);

    private static SaveData FullRecord()
    {
        // A fixed time keeps the record the same from run to run.
        var stamp = new DateTime(2026, 3, 14, 15, 9, 26, 535);
        var data = new SaveData
        {
            m_isVibrationEnable = true,
            m_voiceVolume = 8,
            m_soundVolume = 5,
            m_langauge = "Japanese",
            m_bgmType = 3,
            m_nowScenarioIndex = 1234,
        };
        for (var i = 0; i < LocalSaveData.MAX_BOOKMARK_COUNT; i++)
        {
            data.m_bookmarkInfo.Add(new SaveDataBookmarkInfo(i * 5, SaveDataBookmarkInfo.ToDateTimeText(stamp.AddMinutes(i))));
        }
        for (var p = 0; p < LocalSaveData.MAX_PLAYLIST_COUNT; p++)
        {
            var playlist = new SaveDataPlaylist();
            for (var e = 0; e < 10; e++)
            {
                // No entry id repeats across playlists: playlist 2, entry 3 gets (2 * 10 + 3) * 5
                // = 115, with 3 as its second value.
                playlist.m_listPlaylistEntryInfo.Add(new SaveDataPlaylistEntry((p * 10 + e) * 5, e));
            }
            data.m_listPlaylist.Add(playlist);
        }
        for (var i = 0; i < 24; i++)
        {
            data.m_systemVoiceInfo.Add(new SaveDataBookmarkInfo(2000 + i, SaveDataBookmarkInfo.ToDateTimeText(stamp)));
        }
        for (var i = 0; i < 40; i++)
        {
            // Values cycle through 0, 1 and 2.
            data.m_listScenarioFlag.Add(new SaveDataScenarioFlagInfo("FLAG_" + i, i % 3));
        }
        for (var i = 0; i < 300; i++)
        {
            // Padding to four digits gives names of equal length, such as VOICE_0007.
            data.m_listReadingRateFilename.Add("VOICE_" + i.ToString("0000"));
        }
        return data;
    }
}
