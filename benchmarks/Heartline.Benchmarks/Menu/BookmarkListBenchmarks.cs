/*
 * Measures opening and scrolling the menu's bookmark list with a full save record. Setup builds
 * the host, fills the static save record and text table, creates the list view from its template
 * and opens the first playlist, in that order because the list draws on the data. Open and
 * ScrollFrame then work on that same view, and ScrollFrame keeps its direction and position from
 * one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;
using Heartline.Engine.UI;
using Heartline.Game;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using LanguageType = Heartline.Game.Scenario.ScenarioManager.LanguageType;

namespace Heartline.Benchmarks.Menu;

/// <summary>The bookmark list at its largest: 310 bookmarks, the launch voices and 35 full playlists, over the shipped
/// content. Opening it builds and sorts every row; a frame of scrolling reuses row views and should allocate nothing.</summary>
[MemoryDiagnoser]
public class BookmarkListBenchmarks
{
    private HeadlessHost m_host = null!;
    private MenuBookmarkManager m_list = null!;
    private ScrollRect m_scroll = null!;
    private SaveDataPlaylist m_playlist = null!;
    /// <summary>
    /// 1 or -1, the way the next ScrollFrame moves; it outlives a call, so the list travels back
    /// and forth between its ends.
    /// </summary>
    private float m_direction = 1f;
    private string m_data = "";

    [GlobalSetup]
    public void Setup()
    {
        m_data = Directory.CreateTempSubdirectory("heartline-bench-").FullName;
        m_host = new HeadlessHost(new HostOptions
        {
            ContentRoot = FindContent(),
            DataDir = m_data,
            Prefs = new MemoryPreferenceStore(),
            Language = "Japanese",
            Clock = new DateTime(2026, 1, 1, 12, 0, 0),
            ConsoleLogLevel = LogLevel.Error,
            Setup = GameSetup.Register,
        });
        m_host.World.MakeCurrent();
        LocalSaveData.m_data = GameRecord();
        // Texts of every bookmarked line, of varying length as the story's are.
        for (var i = 0; i < LocalSaveData.MAX_BOOKMARK_COUNT; i++)
        {
            // Gives 6 to 45 repeated characters followed by the index, so texts differ in both
            // length and content. Index 45 gives 11 characters and "45". The table's keys start at
            // 1, one above the index the bookmark record uses.
            var text = new string('あ', 6 + i % 40) + i;
            MenuBookmarkTextLoad.m_dictionaryText[i + 1] = new Dictionary<LanguageType, string>
            {
                [LanguageType.Japanese] = text, [LanguageType.English] = text,
                [LanguageType.Traditional] = text, [LanguageType.Simplification] = text,
            };
        }
        MenuBookmarkTextLoad.LoadSystemVoice();
        LocalSaveData.RegisterSystemVoice();
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var root = Heartline.Engine.Resources.Instantiate(DefineTemplatePath.TEMPLATE_FOLDER + "Menu/MenuBookmarkView", canvas.Transform)!;
        m_list = root.GetComponent<MenuBookmarkManager>()!;
        m_scroll = m_list.m_scroller.ScrollRect!;
        m_playlist = LocalSaveData.m_data.m_listPlaylist[0];
        m_list.Open(m_playlist);
        // Warm up: scroll the whole list both ways so every view and buffer the scroll needs exists.
        for (var i = 0; i < 2400; i++)
        {
            ScrollFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes first, because the folder deleted next is its data folder.
        m_host.Dispose();
        Directory.Delete(m_data, recursive: true);
    }

    /// <summary>Builds, sorts and shows every row, and draws the first frame of the list.</summary>
    [Benchmark]
    public void Open()
    {
        // Opens the same playlist each time, so every call builds the same rows; the step after it
        // brings the first frame into the measured cost.
        m_list.Open(m_playlist);
        m_host.Step();
    }

    [Benchmark]
    public void ScrollFrame()
    {
        var content = m_scroll.Content!;
        // The furthest offset: content height less the height of the visible area. Math.Clamp
        // below throws when this is negative, so the content must be at least as tall as the view.
        var max = content.Size.Y - ((RectTransform)m_scroll.Transform).Size.Y;
        var y = content.AnchoredPosition.Y + m_direction * 37f;
        // Turns round at either end and stops exactly on it. From y = 20 moving up the list, 20 -
        // 37 = -17 becomes 0, and the next call goes to 37.
        if (y < 0f || y > max)
        {
            m_direction = -m_direction;
            y = Math.Clamp(y, 0f, max);
        }
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
        m_host.Step();
    }

    private static SaveData GameRecord()
    {
        var record = new SaveData { m_langauge = "Japanese", m_voiceVolume = 8, m_soundVolume = 5 };
        var date = new DateTime(2026, 1, 1, 0, 0, 0);
        for (var i = 0; i < LocalSaveData.MAX_BOOKMARK_COUNT; i++)
        {
            // Spreads the times so that date order differs from index order and the sort has work
            // to do: index 44 falls on minute 308 and index 45 on minute 4. As 7 and 311 share no
            // factor, the times stay distinct for up to 311 bookmarks.
            record.m_bookmarkInfo.Add(new SaveDataBookmarkInfo(i, SaveDataBookmarkInfo.ToDateTimeText(date.AddMinutes(i * 7 % 311))));
        }
        for (var p = 0; p < LocalSaveData.MAX_PLAYLIST_COUNT; p++)
        {
            var playlist = new SaveDataPlaylist();
            for (var e = 0; e < PlaylistEntries.MAX_REGISTER_COUNT; e++)
            {
                // Each playlist starts ten bookmarks after the one before and takes every third.
                // The remainder keeps the index within the bookmarks: with 310 of them, playlist
                // 34 starts at 340 and wraps to 30.
                playlist.m_listPlaylistEntryInfo.Add(new SaveDataPlaylistEntry((p * 10 + e * 3) % LocalSaveData.MAX_BOOKMARK_COUNT, e));
            }
            record.m_listPlaylist.Add(playlist);
        }
        return record;
    }

    private static string FindContent()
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
}
