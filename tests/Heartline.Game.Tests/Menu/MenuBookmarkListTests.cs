/*
 * Drives the playlist edit screen through a running menu and checks rows, footer buttons and saved
 * data together. Each test builds a record from a list of bookmarks followed by its playlists,
 * opens the playlists and edits the first one. It then acts by taps, swipes or direct calls, steps
 * frames where the screen needs time, and compares the cells with the record in memory or with
 * what Stored returns. Rows are named by voice index throughout, not by their position on screen.
 */
using System.Numerics;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Menu;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class MenuBookmarkListTests
{
    /// <summary>
    /// Shared by the tests, which only read it; changing the list in one test would alter the
    /// others.
    /// </summary>
    private static readonly List<int> s_lines = MenuRun.VoiceLines(12);

    [Fact]
    public void ThePlaylistsRowsLeadNumberedInPlayOrderThenBookmarksOldestFirstThenSystemVoices()
    {
        int a = s_lines[0], b = s_lines[1], c = s_lines[2], d = s_lines[3];
        // The playlist is [c, a], the reverse of the bookmark order, so the expected c, a, b, d
        // can only come from the play order leading.
        using var menu = new MenuRun(MenuRun.Record([a, b, c, d], [c, a]));
        menu.OpenPlaylists();
        menu.EditPlaylist(0);

        var order = menu.RowOrder();
        Assert.Equal([c, a, b, d], order.Take(4));
        Assert.All(order.Skip(4), i => Assert.True(i >= MenuBookmarkTextLoad.SYSTEM_VOICE_INDEX));
        Assert.Equal(LocalSaveData.m_data.m_systemVoiceInfo.Select(v => v.m_index), order.Skip(4));
        Assert.Equal("1", menu.Cell(c).m_textRegister.text);
        Assert.Equal("2", menu.Cell(a).m_textRegister.text);
        Assert.Equal("", menu.Cell(b).m_textRegister.text);
        Assert.False(menu.Cell(b).m_imageRegister.GameObject.ActiveSelf);
        // Text keys count from 1 while bookmark indexes count from 0, hence c + 1.
        Assert.Equal(MenuBookmarkTextLoad.GetText(c + 1), menu.Cell(c).m_serif);
        Assert.Equal(Fotter.EnumUIType.SortRegister, menu.Footer.m_listType[2]);
    }

    [Fact]
    public void ThreeSortTapsCycleLengthNameDateWithTheIconFollowingAndThePlaylistStillLeading()
    {
        // The playlist holds just the last of the six bookmarks, so its row coming first after
        // each tap is due to its registration and not to the sort.
        using var menu = new MenuRun(MenuRun.Record(s_lines.Take(6), [s_lines[5]]));
        menu.OpenPlaylists();
        menu.EditPlaylist(0);

        var seen = new List<(MenuBookmarkManager.EnumBookmarkSortType, Fotter.EnumUIType)>();
        for (var tap = 0; tap < 3; tap++)
        {
            menu.TapFooter(2);
            // The sort type and the footer icon are recorded as a pair after each tap, so an icon
            // lagging one step behind would show. The third tap returns to Date, where the screen
            // started.
            seen.Add((menu.Bookmarks.m_sortType, menu.Footer.m_listType[2]));
            Assert.Equal(s_lines[5], menu.RowOrder()[0]);
        }

        Assert.Equal(
            [(MenuBookmarkManager.EnumBookmarkSortType.Length, Fotter.EnumUIType.SortLength),
             (MenuBookmarkManager.EnumBookmarkSortType.Name, Fotter.EnumUIType.SortName),
             (MenuBookmarkManager.EnumBookmarkSortType.Date, Fotter.EnumUIType.SortRegister)], seen);
    }

    [Fact]
    public void TheEleventhRegistrationPlaysTheSoundAndChangesNothing()
    {
        // Ten entries fill the playlist; the eleventh bookmark is the one that must be refused.
        using var menu = new MenuRun(MenuRun.Record(s_lines.Take(11), [.. s_lines.Take(10)]));
        menu.OpenPlaylists();
        menu.EditPlaylist(0);
        // The whole record is compared as text, so a change to any serialized field would be
        // noticed.
        var before = LocalSaveData.Serialize(LocalSaveData.m_data);

        // The ten playlist rows take positions 0 to 9, which puts the eleventh bookmark at row 10.
        // Cells exist for rows in view, so it is scrolled there and given two frames before its
        // cell is used.
        menu.Bookmarks.m_scroller.ScrollToRow(10);
        menu.Run.Host.StepFrames(2);
        menu.Cell(s_lines[10]).OnTapRegister();

        Assert.True(SoundManager.Instance!.IsNowSePlaying(DefineSeName.SeID.BookmarkRegistration));
        Assert.Equal(before, LocalSaveData.Serialize(LocalSaveData.m_data));
        // -1 marks a row that is not in the playlist.
        Assert.Equal(-1, menu.Bookmarks.m_dicData[s_lines[10]].m_registerNo);
        Assert.Equal("", menu.Cell(s_lines[10]).m_textRegister.text);
    }

    [Fact]
    public void TakingOutNumberTwoOfThreeRenumbersTheThirdAndSaves()
    {
        int a = s_lines[0], b = s_lines[1], c = s_lines[2];
        using var menu = new MenuRun(MenuRun.Record([a, b, c], [a, b, c]));
        menu.OpenPlaylists();
        menu.EditPlaylist(0);

        // The same tap handler that registers a row takes out one that is already registered.
        menu.Cell(b).OnTapRegister();
        menu.Run.Host.StepFrames(1);

        Assert.Equal("1", menu.Cell(a).m_textRegister.text);
        Assert.Equal("", menu.Cell(b).m_textRegister.text);
        Assert.Equal("2", menu.Cell(c).m_textRegister.text);
        var stored = menu.Run.Stored().m_listPlaylist[0].m_listPlaylistEntryInfo;
        // Play numbers are stored from 0 and shown from 1: c moves from 2 to 1 in the record and
        // from "3" to "2" on its cell.
        Assert.Equal([(a, 0), (c, 1)], stored.Select(e => (e.m_index, e.m_playNo)));
        // b keeps its place between a and c although it has left the playlist, so taking a row out
        // does not sort the list again.
        Assert.Equal([a, b, c], menu.RowOrder().Take(3));
    }

    [Fact]
    public void DeletingABookmarkInTwoPlaylistsRemovesItFromBothAndRenumbersThem()
    {
        int a = s_lines[0], b = s_lines[1], c = s_lines[2];
        // b is second in one playlist and first in the other, so the renumbering is checked both
        // in the middle and at the head of a list.
        using var menu = new MenuRun(MenuRun.Record([a, b, c], [a, b, c], [b, c]));
        menu.OpenPlaylists();
        menu.EditPlaylist(0);

        SwipeOpen(menu, b);
        Assert.Equal(b, menu.Bookmarks.m_nowSwipIndex);
        var cell = menu.Cell(b);
        Assert.True(cell.m_buttonDelete.GameObject.ActiveSelf);
        // The row's content has slid 200 to the right, with the delete button active.
        Assert.Equal(200f, cell.m_moveObject.AnchoredPosition.X);
        menu.Run.Tap((RectTransform)cell.m_buttonDelete.Transform);

        var stored = menu.Run.Stored();
        Assert.Equal([a, c], stored.m_bookmarkInfo.Select(x => x.m_index));
        Assert.Equal([(a, 0), (c, 1)], stored.m_listPlaylist[0].m_listPlaylistEntryInfo.Select(e => (e.m_index, e.m_playNo)));
        Assert.Equal([(c, 0)], stored.m_listPlaylist[1].m_listPlaylistEntryInfo.Select(e => (e.m_index, e.m_playNo)));
        Assert.Equal([a, c], menu.RowOrder().Take(2));
        Assert.Equal("2", menu.Cell(c).m_textRegister.text);
        // Deleting also clears the swiped row, so no index of a removed bookmark is left behind.
        Assert.Equal(-1, menu.Bookmarks.m_nowSwipIndex);
    }

    [Fact]
    public void SystemVoiceRowsCannotBeSwipedOpen()
    {
        using var menu = new MenuRun(MenuRun.Record([s_lines[0]]));
        menu.OpenPlaylists();
        menu.EditPlaylist(0);
        // With a single bookmark at row 0, row 1 is the first system voice; the next assertion
        // confirms it.
        var voice = menu.RowOrder()[1];
        Assert.True(menu.Bookmarks.m_dicData[voice].m_isSystemVoice);

        SwipeOpen(menu, voice);

        // The identical swipe opens a bookmark row in the delete test, so -1 here means that the
        // row refused it.
        Assert.Equal(-1, menu.Bookmarks.m_nowSwipIndex);
        Assert.False(menu.Cell(voice).m_buttonDelete.GameObject.ActiveSelf);
    }

    [Fact]
    public void DeletingTheLastPlayerBookmarkWithNoSystemVoicesDisablesPlayAndSort()
    {
        using var menu = new MenuRun(MenuRun.Record([s_lines[0]], [s_lines[0]]));
        menu.OpenPlaylists();
        menu.EditPlaylist(0);
        // A list without launch voices: nothing is left once the one bookmark goes.
        foreach (var voice in LocalSaveData.m_data.m_systemVoiceInfo)
        {
            menu.Bookmarks.m_dicData.Remove(voice.m_index);
        }
        // The entries were removed directly from the dictionary, so rows and footer have to be
        // refreshed by hand before the starting state is checked.
        menu.Bookmarks.UpdateView();
        menu.Bookmarks.RefreshFotter();
        Assert.True(menu.Footer.m_listButton[1].Interactable);

        SwipeOpen(menu, s_lines[0]);
        menu.Run.Tap((RectTransform)menu.Cell(s_lines[0]).m_buttonDelete.Transform);

        Assert.Empty(menu.Bookmarks.m_dicData);
        // Button 0 stays usable on an empty list, while the three others are disabled.
        Assert.True(menu.Footer.m_listButton[0].Interactable);
        Assert.False(menu.Footer.m_listButton[1].Interactable);
        Assert.False(menu.Footer.m_listButton[2].Interactable);
        Assert.False(menu.Footer.m_listButton[3].Interactable);
        Assert.Empty(menu.Run.Stored().m_listPlaylist[0].m_listPlaylistEntryInfo);
    }

    [Fact]
    public void TappingTheSelectedRowAgainUnselectsItAndPlaysItsVoiceAgain()
    {
        using var menu = new MenuRun(MenuRun.Record([s_lines[0], s_lines[1]]));
        menu.OpenPlaylists();
        menu.EditPlaylist(0);
        var cell = menu.Cell(s_lines[1]);

        menu.Run.Tap((RectTransform)cell.Transform, 2);
        Assert.Equal(s_lines[1], menu.Bookmarks.m_selectIndex);
        Assert.Equal(s_lines[1], menu.Bookmarks.m_bookmarkPlayer.m_nowPlayIndex);
        Assert.True(menu.Cell(s_lines[1]).m_imageSelect.GameObject.ActiveSelf);
        // The text slides over time, so some frames must pass before its position can be below
        // zero.
        menu.Run.Host.StepFrames(10);
        Assert.True(menu.Bookmarks.m_bookmarkPlayer.m_textPositionX < 0f, "the playing row's text slides left");
        Assert.Equal(menu.Bookmarks.m_bookmarkPlayer.m_textPositionX, menu.Cell(s_lines[1]).m_textSerif.RectTransform.AnchoredPosition.X);

        menu.Run.Tap((RectTransform)menu.Cell(s_lines[1]).Transform, 2);
        Assert.Equal(-1, menu.Bookmarks.m_selectIndex);
        // Selection and playback are separate: the second tap resets m_selectIndex to -1 while the
        // player stays on the same voice.
        Assert.Equal(s_lines[1], menu.Bookmarks.m_bookmarkPlayer.m_nowPlayIndex);
        Assert.True(SoundManager.Instance!.IsNowVoicePlaying());
    }

    [Fact]
    public void TenRowsBuildOnlyTheViewsThatFitAndScrollingReusesThem()
    {
        using var menu = new MenuRun(MenuRun.Record(s_lines.Take(12)));
        menu.OpenPlaylists();
        menu.EditPlaylist(0);
        var scroller = menu.Bookmarks.m_scroller;
        var created = scroller.CreatedRowCount;
        // A precondition: if there were a view for each row, scrolling would have nothing to reuse
        // and the test would prove nothing.
        Assert.True(created < scroller.RowCount, $"{created} views for {scroller.RowCount} rows");

        scroller.ScrollToRow(scroller.RowCount - 1);
        menu.Run.Host.StepFrames(2);

        // An unchanged count after jumping to the last row shows that existing views were given
        // new rows.
        Assert.Equal(created, scroller.CreatedRowCount);
        Assert.NotNull(scroller.GetRowView(scroller.RowCount - 1));
    }

    /// <summary>
    /// Swipes 240 to the right, centred on the row at constant height, then steps 20 frames for the
    /// movement to play out. The row needs a cell, and whether it opened is left to the caller to
    /// check.
    /// </summary>
    private static void SwipeOpen(MenuRun menu, int index)
    {
        var from = menu.Run.ScreenPointOf((RectTransform)menu.Cell(index).Transform);
        menu.Run.Host.Input.Swipe(from - new Vector2(120f, 0f), from + new Vector2(120f, 0f));
        menu.Run.Host.StepFrames(20);
    }
}
