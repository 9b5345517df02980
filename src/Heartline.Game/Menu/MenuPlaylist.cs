/*
 * Plays saved voice playlists from a column of rows and swaps that column for the bookmark list
 * while one is edited. A row's id is its playlist's index in the save data, which Initialization
 * pads so that each row has one. A tap selects the row, rewires the footer and starts PlayPlaylist
 * as a task; StopPlaylist halts that task from outside, while EndPlayPlaylist is the task's own
 * finish. ChangeBookmarkView and ChangePlaylistView fade between the two lists and share
 * m_fadeAlpha, the second starting where the first left it.
 */
using System.Collections;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Social;
using Heartline.Game.Utility;

namespace Heartline.Game.Menu;

/// <summary>
/// The playlist view: a column of the 35 numbered playlists. Tapping one selects and plays it; the footer edits it
/// in the bookmark list, from where it is played, sorted and shared; a swipe to the right empties it.
/// </summary>
public sealed class MenuPlaylist : MenuListButtonBase, IMenuPlaylistView
{
    /// <summary>Units per second a playing row's text slides left.</summary>
    public const float TEXT_ANIAMTION_SPEED = 250f;

    /// <summary>Seconds before the first voice of a tapped playlist.</summary>
    public const float PLAYLIST_START_WAIT_TIME = 0.5f;

    public float m_fadeTime = 0.1f;
    public float m_playlistVoiceIntervalTime = 0.5f;
    public LayoutGroup m_playlistLayoutGroup = null!;
    public CanvasGroup m_playlistGroup = null!;
    /// <summary>
    /// Index into the save data's playlists, or -1 until a row is tapped after the view opens.
    /// </summary>
    public int m_nowSelectPlaylistId = -1;
    public readonly List<MenuPlaylistItem> m_listPlaylistItem = new();
    public float m_fadeAlpha = 1f;
    /// <summary>
    /// Keeps its reference after the task is stopped or has ended, so a non-null value doesn't mean
    /// that something is playing; m_isPlayPlaylist tells that.
    /// </summary>
    public FrameTask? m_playlistTask;

    /// <summary>Scrolls the column back to the top when the view opens; set in the scene, may be none.</summary>
    public ScrollRect? m_playlistScroll;

    /// <summary>
    /// Set when playback starts; EndPlayPlaylist and Initialization put it back to -1, while
    /// StopPlaylist leaves it alone.
    /// </summary>
    public int m_nowPlayPlaylistId { get; private set; } = -1;

    public bool m_isPlayPlaylist { get; private set; }

    /// <summary>The selected playlist in the save data, or none.</summary>
    public SaveDataPlaylist? SelectedPlaylist
    {
        get
        {
            var playlists = LocalSaveData.m_data.m_listPlaylist;
            // The range check turns the unselected -1 into none, so callers need only a null test.
            return m_nowSelectPlaylistId >= 0 && m_nowSelectPlaylistId < playlists.Count ? playlists[m_nowSelectPlaylistId] : null;
        }
    }

    /// <summary>
    /// None when there is no menu manager or its bookmark component is of another type; callers
    /// have to handle that.
    /// </summary>
    private static MenuBookmarkManager? BookmarkManager => MenuManager.Instance?.m_bookmarkManager as MenuBookmarkManager;

    public override void Initialization()
    {
        m_playlistGroup.GameObject.SetActive(true);
        // Leaving for the bookmark list takes this alpha to 0, so it is reset along with the
        // active state.
        m_playlistGroup.Alpha = 1f;
        m_listPlaylistItem.Clear();
        var parent = m_playlistLayoutGroup.Transform;
        // Runs from the last child down, so a removal can't shift the indexes still to be visited.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            GameObject.Destroy(parent.GetChild(i).GameObject);
        }
        var playlists = LocalSaveData.m_data.m_listPlaylist;
        for (var id = 0; id < LocalSaveData.GetMaxPlaylistCount(); id++)
        {
            // Ids rise by one from 0, so adding one playlist at a time is enough: with 3 saved,
            // ids 0 to 2 find theirs and id 3 adds the fourth.
            if (playlists.Count < id + 1)
            {
                playlists.Add(new SaveDataPlaylist());
            }
            // A row that can't be created is skipped, so a position in m_listPlaylistItem may
            // differ from the row's id; look rows up by m_id.
            if (MenuPlaylistItem.Create(m_playlistLayoutGroup.GameObject, id) is { } item)
            {
                item.m_menuPlaylist = this;
                item.UpdateSerifText();
                m_listPlaylistItem.Add(item);
            }
        }
        LocalSaveData.Save();
        m_playlistTask = null;
        m_nowPlayPlaylistId = -1;
        m_nowSelectPlaylistId = -1;
        m_fadeAlpha = 1f;
        foreach (var item in m_listPlaylistItem)
        {
            item.ChangeSelectView(false);
        }
        if (m_playlistScroll is not null)
        {
            m_playlistScroll.VerticalNormalizedPosition = 1f;
        }
    }

    public override void FadeInEnd()
    {
    }

    public override void BackEnd()
    {
        EndAllTextAnimation();
        StopPlaylist();
        m_playlistGroup.GameObject.SetActive(false);
    }

    /// <summary>A tap on a playlist row: selects it and, when it has lines, plays it.</summary>
    public void OnTapItem(MenuPlaylistItem item)
    {
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Decision, true);
        item.m_scaleAnimation?.PlayScaleAnimation();
        foreach (var other in m_listPlaylistItem)
        {
            // Clearing every row first keeps a single row marked, whichever was selected before.
            other.ChangeSelectView(false);
        }
        item.ChangeSelectView(true);
        m_nowSelectPlaylistId = item.m_id;
        // An empty or missing playlist can be edited but not played, so its footer has no play
        // action and the method ends here.
        if (item.Playlist is not { m_listPlaylistEntryInfo.Count: > 0 })
        {
            Fotter.Instance?.SetEvent(OnTapBack, null, OnTapEdit, null);
            return;
        }
        Fotter.Instance?.SetEvent(OnTapBack, OnTapPlaylistPlay, OnTapEdit, null);
        StopPlaylist();
        OnTapPlaylistPlay();
    }

    public void OnTapPlaylistPlay()
    {
        StopPlaylist();
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Decision, true);
        if (m_playlistTask is not null)
        {
            StopTask(m_playlistTask);
        }
        // Has to come after StopPlaylist, which clears this flag, and before the task starts, as
        // PlayPlaylist quits when it finds the flag false during a voice.
        m_isPlayPlaylist = true;
        m_nowPlayPlaylistId = m_nowSelectPlaylistId;
        m_playlistTask = StartTask(PlayPlaylist(m_nowSelectPlaylistId));
    }

    public void OnTapEdit()
    {
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Decision, true);
        EndAllTextAnimation();
        StopPlaylist();
        SceneManager.Instance?.StartNoiceTransition(false);
        StartTask(ChangeBookmarkView());
    }

    public void OnTapBackBookmark()
    {
        // Stops the bookmark list's own player; this view's playback was already stopped by
        // OnTapEdit.
        BookmarkManager?.m_bookmarkPlayer.StopPlaylist();
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Cancel, true);
        SceneManager.Instance?.StartNoiceTransition(false);
        StartTask(ChangePlaylistView());
    }

    public void OnTapBookmarkPlay()
    {
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Decision, true);
        if (BookmarkManager is not { } manager)
        {
            return;
        }
        manager.DoSort(false);
        manager.m_bookmarkPlayer.StopPlaylist();
        manager.m_bookmarkPlayer.StartPlaylist();
    }

    public void OnTapSortButton()
    {
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Decision, true);
        BookmarkManager?.DoSort(true);
    }

    public void OnTapSocialButton()
    {
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Decision, true);
        var parent = GameObject.Find("Canvas");
        SocialScreen.CreateTemplateInstance(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.SocialScreen), false, parent)?.Open();
    }

    /// <summary>Wires the footer of the bookmark list: play and sort need a row, share needs a line in the playlist too.</summary>
    public void FotterButtonChangeActive(int bookmarkCount, int playlistEntryCount)
    {
        if (Fotter.Instance is not { } fotter)
        {
            return;
        }
        var hasRows = bookmarkCount > 0;
        // Slots run back, play, sort, share. With 2 rows and no playlist entries, the first three
        // work and share stays empty; with no rows only back is left.
        fotter.SetEvent(OnTapBackBookmark, hasRows ? OnTapBookmarkPlay : null, hasRows ? OnTapSortButton : null,
            hasRows && playlistEntryCount > 0 ? OnTapSocialButton : null);
    }

    /// <summary>
    /// Leaves the row's sliding text running, so BackEnd and OnTapEdit call EndAllTextAnimation as
    /// well.
    /// </summary>
    public void StopPlaylist()
    {
        Fotter.Instance?.SetImage(1, Fotter.EnumUIType.Play);
        m_isPlayPlaylist = false;
        SoundManager.Instance?.StopVoice();
        if (m_playlistTask is not null)
        {
            StopTask(m_playlistTask);
        }
    }

    /// <summary>
    /// Called from within PlayPlaylist as it finishes, so unlike StopPlaylist it doesn't stop the
    /// task.
    /// </summary>
    public void EndPlayPlaylist()
    {
        SoundManager.Instance?.StopVoice();
        m_isPlayPlaylist = false;
        m_nowPlayPlaylistId = -1;
        Fotter.Instance?.SetImage(1, Fotter.EnumUIType.Play);
    }

    public void EndAllTextAnimation()
    {
        foreach (var item in m_listPlaylistItem)
        {
            item.EndTextAnimation();
        }
    }

    public IEnumerator ChangeBookmarkView()
    {
        // Empties the footer slots so that no tap can start another action during the fade.
        Fotter.Instance?.SetEvent(null, null, null, null);
        m_fadeAlpha = 1f;
        while (!UtilityFade.UpdateAlpha(UtilityFade.FadeType.FADE_OUT, m_fadeTime, ref m_fadeAlpha, 1f, 0f))
        {
            m_playlistGroup.Alpha = m_fadeAlpha;
            yield return Wait.Frame;
        }
        m_fadeAlpha = 0f;
        m_playlistGroup.Alpha = 0f;
        m_playlistGroup.GameObject.SetActive(false);
        if (BookmarkManager is { } manager && SelectedPlaylist is { } playlist)
        {
            manager.Open(playlist);
            // Runs after Open, because the row count is read from the manager's data for this
            // playlist.
            FotterButtonChangeActive(manager.m_dicData.Count, playlist.m_listPlaylistEntryInfo.Count);
        }
    }

    public IEnumerator ChangePlaylistView()
    {
        Fotter.Instance?.SetEvent(null, null, null, null);
        BookmarkManager?.Close();
        foreach (var item in m_listPlaylistItem)
        {
            // The playlists may have been edited in the bookmark list, so the rows' texts are
            // refreshed before the column shows again.
            item.UpdateSerifText();
        }
        m_playlistGroup.GameObject.SetActive(true);
        // The fade starts from the 0 that ChangeBookmarkView left in m_fadeAlpha; it isn't set
        // here.
        while (!UtilityFade.UpdateAlpha(UtilityFade.FadeType.FADE_IN, m_fadeTime, ref m_fadeAlpha, 1f, 0f))
        {
            m_playlistGroup.Alpha = m_fadeAlpha;
            yield return Wait.Frame;
        }
        m_fadeAlpha = 1f;
        m_playlistGroup.Alpha = 1f;
        if (Fotter.Instance is { } fotter)
        {
            fotter.SetImage(2, Fotter.EnumUIType.Edit);
            var selected = SelectedPlaylist;
            // Restores the footer to suit the selection: play needs at least one entry, edit only
            // a selected playlist.
            fotter.SetEvent(OnTapBack, selected is { m_listPlaylistEntryInfo.Count: > 0 } ? OnTapPlaylistPlay : null,
                selected is not null ? OnTapEdit : null, null);
        }
    }

    public IEnumerator PlayPlaylist(int id)
    {
        var playlists = LocalSaveData.m_data.m_listPlaylist;
        // Copies the entries, so the sort below leaves the saved order untouched and later edits
        // don't disturb the loop. An id out of range plays an empty list.
        var entries = id >= 0 && id < playlists.Count ? [.. playlists[id].m_listPlaylistEntryInfo] : new List<SaveDataPlaylistEntry>();
        // List.Sort isn't stable, so entries with equal m_playNo may play in either order.
        entries.Sort(static (a, b) => a.m_playNo.CompareTo(b.m_playNo));
        EndAllTextAnimation();
        var item = m_listPlaylistItem.Find(i => i.m_id == id);
        yield return Wait.Seconds(PLAYLIST_START_WAIT_TIME);
        item?.StartTextAnimation();
        var sound = SoundManager.Instance;
        foreach (var entry in entries)
        {
            sound?.PlayVoice(MenuBookmarkTextLoad.GetVoiceFilename(MenuBookmarkTextLoad.GetVoiceKey(entry.m_index)));
            while (true)
            {
                // Polled once a frame until the voice ends, then the pause follows. Without a
                // sound manager each entry takes just the pause: three entries at the default 0.5
                // seconds last 2 seconds, start wait included.
                if (sound is null || !sound.IsNowVoicePlaying())
                {
                    yield return Wait.Seconds(m_playlistVoiceIntervalTime);
                    break;
                }
                if (!m_isPlayPlaylist)
                {
                    item?.EndTextAnimation();
                    EndPlayPlaylist();
                    yield break;
                }
                yield return Wait.Frame;
            }
        }
        item?.EndTextAnimation();
        EndPlayPlaylist();
        yield return Wait.Frame;
    }
}
