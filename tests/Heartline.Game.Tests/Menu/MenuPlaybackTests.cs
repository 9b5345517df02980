/*
 * Plays voices from the menu's bookmark list and from its playlist view, and checks order, pauses,
 * scrolling text and the state left at the end. Each test builds a save with MenuRun.Record,
 * giving the bookmarks first and then the playlists, and drives the menu through MenuRun. The two
 * views are timed differently: the bookmark list goes on to the next voice almost at once, while
 * the playlist view waits half a second before each one. Time passes only as frames are stepped,
 * so durations are frame counts times the host's DeltaTime.
 */
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Menu;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class MenuPlaybackTests
{
    /// <summary>
    /// Voice lines shared by the tests as bookmark and playlist entries; the tests only read this
    /// list.
    /// </summary>
    private static readonly List<int> s_lines = MenuRun.VoiceLines(4);

    [Fact]
    public void TheBookmarkListPlaysAPlaylistInNumberOrderWhateverTheSortWithNoGap()
    {
        int a = s_lines[0], b = s_lines[1], c = s_lines[2];
        // The playlist order c, a, b differs from the bookmark order a, b, c, so the result shows
        // which of the two playback follows.
        using var menu = new MenuRun(MenuRun.Record([a, b, c, s_lines[3]], [c, a, b]));
        menu.OpenPlaylists();
        menu.EditPlaylist(0);
        // Two taps on this footer slot bring the sort to Name, which the assertion confirms before
        // playback starts.
        menu.TapFooter(2);
        menu.TapFooter(2);
        Assert.Equal(MenuBookmarkManager.EnumBookmarkSortType.Name, menu.Bookmarks.m_sortType);

        menu.TapFooter(1);
        var player = menu.Bookmarks.m_bookmarkPlayer;
        var played = new List<int>();
        // The engine ends a clip after the frame's tasks, so the next voice starts in the following frame: a gap of
        // one frame at most, never the playlist view's half-second pause.
        var silentFrames = 0;
        var longestSilence = 0;
        // The condition runs as frames are stepped, so it also serves as the recorder: it notes
        // each change of the playing index and measures silence. It ends the wait only after
        // something has played and the playlist has stopped.
        menu.Run.StepUntil(() =>
        {
            var now = player.m_nowPlayIndex;
            if (now >= 0 && (played.Count == 0 || played[^1] != now))
            {
                played.Add(now);
            }
            // Silence counts only between the first voice and the end of the playlist, so the
            // start-up and the time after the last voice do not add to it.
            if (played.Count > 0 && player.m_isPlaylistPlayNow && !SoundManager.Instance!.IsNowVoicePlaying())
            {
                longestSilence = Math.Max(longestSilence, ++silentFrames);
            }
            else
            {
                silentFrames = 0;
            }
            return played.Count > 0 && !player.m_isPlaylistPlayNow;
        }, 60 * 120, "playlist played");

        Assert.Equal([c, a, b], played);
        // Exactly 1 also shows that the recorder did see a gap; a value of 0 would fail just as 2
        // would.
        Assert.Equal(1, longestSilence);
        Assert.Equal(-1, player.m_nowPlayIndex);
        Assert.Equal(0f, player.m_textPositionX);
    }

    [Fact]
    public void AnEmptyPlaylistEndsAtOnceWithNothingPlaying()
    {
        // The record names one bookmark and no playlist, so playlist 0 opens without entries.
        using var menu = new MenuRun(MenuRun.Record([s_lines[0]]));
        menu.OpenPlaylists();
        menu.EditPlaylist(0);
        var player = menu.Bookmarks.m_bookmarkPlayer;

        player.StartPlaylist();

        Assert.False(player.m_isPlaylistPlayNow);
        // Either no task was made or it has already finished; both mean that nothing is left
        // running to start a voice later.
        Assert.True(player.m_playlistTask is null or { IsDone: true });
        Assert.Equal(-1, player.m_nowPlayIndex);
        Assert.False(SoundManager.Instance!.IsNowVoicePlaying());
    }

    [Fact]
    public void TappingARowDuringPlaylistPlaybackPlaysThatRowAlone()
    {
        int a = s_lines[0], b = s_lines[1];
        // The third line is bookmarked but not in the playlist, so its index can become the
        // playing one only through the tap on its row.
        using var menu = new MenuRun(MenuRun.Record([a, b, s_lines[2]], [a, b]));
        menu.OpenPlaylists();
        menu.EditPlaylist(0);
        var player = menu.Bookmarks.m_bookmarkPlayer;
        menu.TapFooter(1);
        Assert.Equal(a, player.m_nowPlayIndex);

        menu.Run.Tap((RectTransform)menu.Cell(s_lines[2]).Transform, 2);

        Assert.False(player.m_isPlaylistPlayNow);
        Assert.True(player.m_isVoicePlayNow);
        Assert.Equal(s_lines[2], player.m_nowPlayIndex);
        // The index falls back to -1 when the single voice ends; only then must the scrolled text
        // be back at 0 and the row show its normal text.
        menu.Run.StepUntil(() => player.m_nowPlayIndex == -1, 60 * 60, "voice ended");
        Assert.Equal(0f, player.m_textPositionX);
        Assert.Equal(MenuBookmarkManager.GetViewSerifText(menu.Cell(s_lines[2]).m_serif), menu.Cell(s_lines[2]).m_textSerif.text);
    }

    [Fact]
    public void AFreshSaveGetsThirtyFiveEmptyPlaylistsShownAsDashes()
    {
        using var menu = new MenuRun(MenuRun.Record([s_lines[0]]));
        menu.OpenPlaylists();

        Assert.Equal(35, menu.Run.Stored().m_listPlaylist.Count);
        Assert.All(menu.Playlists.m_listPlaylistItem, i => Assert.Equal("-", i.m_serifText.text));
        // The numbers shown start at 1 while the list index starts at 0, so item 0 shows "1" and
        // item 34 shows "35".
        Assert.Equal(Enumerable.Range(1, 35).Select(n => n.ToString()), menu.Playlists.m_listPlaylistItem.Select(i => i.m_itemNo.text));
    }

    [Fact]
    public void ATappedPlaylistStartsAfterHalfASecondPausesBetweenVoicesAndEndsAtRest()
    {
        int a = s_lines[0], b = s_lines[1];
        using var menu = new MenuRun(MenuRun.Record([a, b], [a, b]));
        menu.OpenPlaylists();
        var item = menu.Playlists.m_listPlaylistItem[0];
        var sound = SoundManager.Instance!;

        menu.TapPlaylist(0);
        // The playing flag is set by the tap itself, before any voice sounds, because the opening
        // delay is already part of playback.
        Assert.True(menu.Playlists.m_isPlayPlaylist);
        Assert.False(sound.IsNowVoicePlaying());
        var untilFirst = menu.Run.Host.StepUntil(sound.IsNowVoicePlaying, 120);
        Assert.InRange(untilFirst * menu.Run.Host.DeltaTime, 0.4f, 0.55f);
        Assert.True(item.m_isTextAnimationPlay);
        menu.Run.Host.StepFrames(30);
        // Thirty frames after the first voice begins, the text must have moved left by 112.5 to
        // 137.5 units, which is 125 give or take a tenth.
        Assert.InRange(item.m_serifText.RectTransform.AnchoredPosition.X, -250f * 0.55f, -250f * 0.45f);

        menu.Run.StepUntil(() => !sound.IsNowVoicePlaying(), 60 * 60, "first voice ended");
        // Counting starts at the first silent frame, so this measures the pause alone and not the
        // length of the voice.
        var gap = menu.Run.Host.StepUntil(sound.IsNowVoicePlaying, 120);
        Assert.InRange(gap * menu.Run.Host.DeltaTime, 0.45f, 0.55f);

        menu.Run.StepUntil(() => !menu.Playlists.m_isPlayPlaylist, 60 * 60, "playlist ended");
        Assert.False(item.m_isTextAnimationPlay);
        Assert.Equal(0f, item.m_serifText.RectTransform.AnchoredPosition.X);
        Assert.Equal(Fotter.EnumUIType.Play, menu.Footer.m_listType[1]);
        Assert.Equal(-1, menu.Playlists.m_nowPlayPlaylistId);
    }

    [Fact]
    public void ASecondPlaylistTappedWhileOnePlaysStopsTheFirstAndResetsItsText()
    {
        using var menu = new MenuRun(MenuRun.Record([s_lines[0], s_lines[1]], [s_lines[0]], [s_lines[1]]));
        menu.OpenPlaylists();
        var first = menu.Playlists.m_listPlaylistItem[0];
        menu.TapPlaylist(0);
        // One second outlasts the half-second opening delay, so the first playlist's text is
        // already moving when the second one is tapped.
        menu.Run.Host.StepSeconds(1f);
        Assert.True(first.m_isTextAnimationPlay);

        menu.TapPlaylist(1);

        Assert.False(first.m_isTextAnimationPlay);
        Assert.Equal(0f, first.m_serifText.RectTransform.AnchoredPosition.X);
        Assert.Equal(1, menu.Playlists.m_nowPlayPlaylistId);
        // The second playlist has its own half-second delay, and 0.6 s is just enough to get past
        // it.
        menu.Run.Host.StepSeconds(0.6f);
        Assert.True(menu.Playlists.m_listPlaylistItem[1].m_isTextAnimationPlay);
    }

    [Fact]
    public void DeletingAPlaylistEmptiesItKeepsItsNumberAndItsBookmarks()
    {
        using var menu = new MenuRun(MenuRun.Record([s_lines[0], s_lines[1]], [s_lines[0], s_lines[1]]));
        menu.OpenPlaylists();
        var item = menu.Playlists.m_listPlaylistItem[0];
        menu.TapPlaylist(0);
        var from = menu.Run.ScreenPointOf((RectTransform)item.Transform);
        // The swipe runs 240 units to the right, centred on the row, and brings up the delete
        // button.
        menu.Run.Host.Input.Swipe(from - new System.Numerics.Vector2(120f, 0f), from + new System.Numerics.Vector2(120f, 0f));
        menu.Run.Host.StepFrames(20);
        Assert.True(item.m_isDeleteSwipNow);
        Assert.True(item.m_buttonDelete.GameObject.ActiveSelf);

        menu.Run.Tap((RectTransform)item.m_buttonDelete.Transform, 20);

        Assert.Equal("-", item.m_serifText.text);
        Assert.Equal("1", item.m_itemNo.text);
        Assert.False(menu.Playlists.m_isPlayPlaylist);
        Assert.False(item.m_buttonDelete.GameObject.ActiveSelf);
        var stored = menu.Run.Stored();
        Assert.Empty(stored.m_listPlaylist[0].m_listPlaylistEntryInfo);
        // Deleting clears the entries only: the slot stays in the list under its number, and both
        // bookmarks survive.
        Assert.Equal(2, stored.m_bookmarkInfo.Count);
    }
}
