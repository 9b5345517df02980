using Heartline.Engine.Content;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Scenario;

namespace Heartline.Game.Tests.Support;

/// <summary>A headless run of the menu scene over the shipped content with a stored record whose bookmarks are
/// voice lines of the shipped script, driven as a player would: open the playlists, pick one, edit it.</summary>
public sealed class MenuRun : IDisposable
{
    public MenuRun(SaveData record, string language = "English")
    {
        Run = new GameRun(record, language);
        Run.Load(DefineSceneName.SCENE_MENU);
        Run.StepUntil(() => Fotter.Instance is { } f && f.m_listButton[0].Interactable, what: "menu ready");
        Run.StepSeconds(1f);
    }

    public GameRun Run { get; }

    public MenuManager Manager => MenuManager.Instance!;

    public MenuPlaylist Playlists => (MenuPlaylist)Manager.m_menuPlaylist!;

    public MenuBookmarkManager Bookmarks => (MenuBookmarkManager)Manager.m_bookmarkManager!;

    public Fotter Footer => Fotter.Instance!;

    /// <summary>Command indices of the shipped script's first <paramref name="count"/> voice lines.</summary>
    public static List<int> VoiceLines(int count)
    {
        var script = File.ReadAllText(Path.Combine(ShippedContent.Root, "Texts", "ScenarioScript.txt"));
        var commands = ScenarioLineRules.ReadCommandLines(script);
        var found = new List<int>();
        for (var i = 0; i < commands.Count && found.Count < count; i++)
        {
            if (commands[i].Contains(ScenarioLineRules.PLAY_VOICE, StringComparison.Ordinal))
            {
                found.Add(i);
            }
        }
        return found;
    }

    /// <summary>A later-run record with these bookmarks (a minute apart, oldest first) and playlists.</summary>
    public static SaveData Record(IEnumerable<int> bookmarks, params int[][] playlists)
    {
        var record = GameRun.LaterRunRecord();
        var date = new DateTime(2026, 5, 1, 12, 0, 0);
        foreach (var index in bookmarks)
        {
            record.m_bookmarkInfo.Add(new SaveDataBookmarkInfo(index, SaveDataBookmarkInfo.ToDateTimeText(date)));
            date = date.AddMinutes(1);
        }
        foreach (var entries in playlists)
        {
            var playlist = new SaveDataPlaylist();
            for (var i = 0; i < entries.Length; i++)
            {
                playlist.m_listPlaylistEntryInfo.Add(new SaveDataPlaylistEntry(entries[i], i));
            }
            record.m_listPlaylist.Add(playlist);
        }
        return record;
    }

    public void OpenPlaylists()
    {
        Manager.m_menuList.OnTapPlaylist();
        Run.StepUntil(() => Playlists.m_group.Alpha >= 1f && Playlists.m_listPlaylistItem.Count == 35, what: "playlist view");
        Run.Host.StepFrames(2);
    }

    public void TapPlaylist(int id)
    {
        var item = Playlists.m_listPlaylistItem[id];
        Run.Tap((RectTransform)item.Transform);
    }

    /// <summary>Selects playlist <paramref name="id"/> and opens the bookmark list for it through the footer.</summary>
    public void EditPlaylist(int id)
    {
        TapPlaylist(id);
        TapFooter(2);
        Run.StepUntil(() => Bookmarks.GameObject.ActiveSelf && Bookmarks.m_group.Alpha >= 1f, what: "bookmark list");
        Run.Host.StepFrames(2);
    }

    public void TapFooter(int slot) => Run.Tap(Footer.m_listButton[slot].m_rectTrans);

    /// <summary>The row views on screen, top to bottom.</summary>
    public List<MenuBookmarkCell> VisibleCells()
    {
        var cells = new List<MenuBookmarkCell>();
        for (var i = 0; i < Bookmarks.m_scroller.RowCount; i++)
        {
            if (Bookmarks.m_scroller.GetRowView(i)?.GetComponent<MenuBookmarkCell>() is { } cell)
            {
                cells.Add(cell);
            }
        }
        return cells;
    }

    public MenuBookmarkCell Cell(int bookmarkIndex) => VisibleCells().Single(c => c.m_index == bookmarkIndex);

    public List<int> RowOrder() => Bookmarks.m_dicData.Keys.ToList();

    public void Dispose() => Run.Dispose();
}
