/*
 * Fills a save record with fixed contents, so records filled in different processes serialize to
 * the same text and can be compared whole. Fill overwrites lists and settings in place and leaves
 * m_nowScenarioIndex as it was, for a caller to number its saves with.
 */
using Heartline.Game.Framework;

namespace Heartline.FaultInjection.SaveWriter;

/// <summary>The largest record the game keeps, the same every time apart from the resume point.</summary>
public static class FullRecord
{
    public const string STAMP = "2026-05-04T21:30:15.0000000";

    public static void Fill(SaveData data)
    {
        data.m_isFristLaunch = false;
        data.m_bookmarkInfo = Enumerable.Range(0, LocalSaveData.MAX_BOOKMARK_COUNT).Select(i => new SaveDataBookmarkInfo(i * 3, STAMP)).ToList();
        data.m_systemVoiceInfo = Enumerable.Range(2000, 24).Select(i => new SaveDataBookmarkInfo(i, STAMP)).ToList();
        // Entry numbers run on across the playlists in steps of 3: playlist 1, entry 2 gets (1 *
        // 10 + 2) * 3 = 36.
        data.m_listPlaylist = Enumerable.Range(0, LocalSaveData.MAX_PLAYLIST_COUNT)
            .Select(p => new SaveDataPlaylist { m_listPlaylistEntryInfo = Enumerable.Range(0, 10).Select(e => new SaveDataPlaylistEntry((p * 10 + e) * 3, e)).ToList() })
            .ToList();
        data.m_RouteInfo = new SaveDataRouteInfo { m_isRouteB = true, m_isRouteC = true, m_isRouteD = true, m_isRouteE = true, m_isRouteF = true };
        // Values run from -20 to 19; SaveTextFuzzTests searches the serialized text for the -20.
        data.m_listScenarioFlag = Enumerable.Range(0, 40).Select(i => new SaveDataScenarioFlagInfo("FLAG_" + i, i - 20)).ToList();
        data.m_listReadingRateFilename = Enumerable.Range(0, 900).Select(i => $"V_{i:D4}").ToList();
        data.m_isVibrationEnable = true;
        data.m_voiceVolume = 7;
        data.m_soundVolume = 4;
        data.m_langauge = "Traditional";
        data.m_bgmType = 2;
    }
}
