using System.Collections;
using System.Text;
using Heartline.Engine;
using Heartline.Engine.Content;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Menu;

/// <summary>
/// The bookmark list: every bookmarked line and launch voice as a row, the rows of the playlist being edited first
/// in play order, in a scroll list that builds only the rows in view. Rows are registered into the playlist, taken
/// out, deleted by a swipe and played from here.
/// </summary>
public sealed class MenuBookmarkManager : Component, IRecyclingListSource, IMenuBookmarkView
{
    public enum EnumBookmarkSortType
    {
        Date = 0,
        Length = 1,
        Name = 2,
        Index = 3,
    }

    /// <summary>Seconds for a row to open or close.</summary>
    public const float DELETE_SWIP_MOVE_TIME = 0.1f;

    /// <summary>Seconds of the list's fade in and out.</summary>
    public const float FADE_TIME = 0.1f;

    /// <summary>Height of every row in canvas units.</summary>
    public const float CELL_VIEW_SIZE = 210f;

    /// <summary>How far an open row's content stands aside.</summary>
    public const float DELETE_SWIP_MOVE_X = 200f;

    public RecyclingScrollList m_scroller = null!;
    public ObjectTemplate? m_cellTemplate;
    public CanvasGroup m_group = null!;
    public MenuBookmarkPlayer m_bookmarkPlayer = null!;

    /// <summary>The rows by index, in display order.</summary>
    public readonly OrderedDictionary<int, MenuBookmarkData> m_dicData = new();

    public int m_selectIndex = -1;
    public float m_alpha;
    public EnumBookmarkSortType m_sortType;
    public int m_nowSwipIndex = -1;

    private readonly List<MenuBookmarkData> m_sortBuffer = new();
    private readonly Comparison<MenuBookmarkData> m_comparison;
    private SaveDataPlaylist m_playlist = new();

    public MenuBookmarkManager()
    {
        m_comparison = CompareRows;
    }

    /// <summary>The playlist being edited (the one given to <see cref="Open"/>).</summary>
    public SaveDataPlaylist CurrentPlaylist => m_playlist;

    /// <summary>Builds and shows the list for the playlist being edited.</summary>
    public void Open(SaveDataPlaylist playlist)
    {
        m_playlist = playlist;
        m_selectIndex = -1;
        m_nowSwipIndex = -1;
        m_dicData.Clear();
        var data = LocalSaveData.m_data;
        foreach (var bookmark in data.m_bookmarkInfo)
        {
            AddRow(bookmark, false);
        }
        LocalSaveData.RegisterSystemVoice();
        foreach (var voice in LocalSaveData.m_data.m_systemVoiceInfo)
        {
            AddRow(voice, true);
        }
        m_sortType = EnumBookmarkSortType.Date;
        DoSort(false);
        GameObject.SetActive(true);
        m_scroller.Source = this;
        m_scroller.Refresh(1f);
        StartTask(FadeUpdate(UtilityFade.FadeType.FADE_IN));
    }

    public void Close() => StartTask(FadeUpdate(UtilityFade.FadeType.FADE_OUT));

    /// <summary>Refills the visible rows, keeping the list's scroll position.</summary>
    public void UpdateView()
    {
        var scroll = m_scroller.ScrollRect;
        if (scroll is null)
        {
            m_scroller.Refresh();
            return;
        }
        m_scroller.Refresh(scroll.VerticalNormalizedPosition);
    }

    /// <summary>Orders the rows; with <paramref name="isNext"/> first moves on to the next order.</summary>
    public void DoSort(bool isNext)
    {
        if (isNext)
        {
            m_sortType = m_sortType switch
            {
                EnumBookmarkSortType.Date => EnumBookmarkSortType.Length,
                EnumBookmarkSortType.Length => EnumBookmarkSortType.Name,
                EnumBookmarkSortType.Name => EnumBookmarkSortType.Date,
                _ => m_sortType,
            };
        }
        Fotter.Instance?.SetImage(2, GetSortIcon(m_sortType));
        m_sortBuffer.Clear();
        m_sortBuffer.AddRange(m_dicData.Values);
        m_sortBuffer.Sort(m_comparison);
        m_dicData.Clear();
        foreach (var row in m_sortBuffer)
        {
            m_dicData.Add(row.m_index, row);
        }
        m_sortBuffer.Clear();
        UpdateView();
    }

    public static Fotter.EnumUIType GetSortIcon(EnumBookmarkSortType type) => type switch
    {
        EnumBookmarkSortType.Length => Fotter.EnumUIType.SortLength,
        EnumBookmarkSortType.Name => Fotter.EnumUIType.SortName,
        EnumBookmarkSortType.Index => Fotter.EnumUIType.SortIndex,
        _ => Fotter.EnumUIType.SortRegister,
    };

    /// <summary>Row order: rows in the playlist first by play number, then player bookmarks before launch voices,
    /// then the chosen order.</summary>
    public static int CompareRows(MenuBookmarkData a, MenuBookmarkData b, EnumBookmarkSortType type)
    {
        var aIn = a.m_registerNo >= 0;
        var bIn = b.m_registerNo >= 0;
        if (aIn != bIn)
        {
            return aIn ? -1 : 1;
        }
        if (aIn && a.m_registerNo != b.m_registerNo)
        {
            return a.m_registerNo.CompareTo(b.m_registerNo);
        }
        if (a.m_isSystemVoice != b.m_isSystemVoice)
        {
            return a.m_isSystemVoice ? 1 : -1;
        }
        switch (type)
        {
            case EnumBookmarkSortType.Date:
                return a.m_getDate.CompareTo(b.m_getDate);
            case EnumBookmarkSortType.Length:
                var length = a.m_serif.Length.CompareTo(b.m_serif.Length);
                return length != 0 ? length : a.m_index.CompareTo(b.m_index);
            case EnumBookmarkSortType.Name:
                var name = CompareUtf8(a.m_serif, b.m_serif);
                return name != 0 ? name : a.m_index.CompareTo(b.m_index);
            default:
                return a.m_index.CompareTo(b.m_index);
        }
    }

    /// <summary>Compares two texts as their UTF-8 bytes would compare, unsigned and byte by byte: that is the order
    /// of their code points (a text that is a prefix of the other first). Unpaired surrogates count as U+FFFD, as
    /// UTF-8 encoding writes them.</summary>
    public static int CompareUtf8(string a, string b)
    {
        var i = 0;
        var j = 0;
        while (i < a.Length && j < b.Length)
        {
            Rune.DecodeFromUtf16(a.AsSpan(i), out var ra, out var na);
            Rune.DecodeFromUtf16(b.AsSpan(j), out var rb, out var nb);
            if (ra != rb)
            {
                return ra.Value.CompareTo(rb.Value);
            }
            i += na;
            j += nb;
        }
        return i < a.Length ? 1 : (j < b.Length ? -1 : 0);
    }

    /// <summary>The cut a row shows: the first 12 characters and "　..." for a text of 12 or more.</summary>
    public static string GetViewSerifText(string serif) =>
        serif.Length >= MenuBookmarkCell.MAX_VIEW_TEXT_COUNT ? string.Concat(serif.AsSpan(0, MenuBookmarkCell.MAX_VIEW_TEXT_COUNT), "　...") : serif;

    public int GetNumberOfCells() => m_dicData.Count;

    public float GetCellViewSize(int dataIndex) => CELL_VIEW_SIZE;

    /// <summary>Fills a (possibly reused) row view with the row at <paramref name="dataIndex"/> of the display order.</summary>
    public MenuBookmarkCell? GetCellView(GameObject view, int dataIndex)
    {
        var cell = view.GetComponent<MenuBookmarkCell>();
        if (cell is null || dataIndex < 0 || dataIndex >= m_dicData.Count)
        {
            return cell;
        }
        cell.m_bookmarkManager = this;
        cell.SetData(m_dicData.GetAt(dataIndex).Value);
        return cell;
    }

    int IRecyclingListSource.RowCount => GetNumberOfCells();

    float IRecyclingListSource.GetRowHeight(int index) => GetCellViewSize(index);

    void IRecyclingListSource.FillRow(int index, GameObject row) => GetCellView(row, index);

    /// <summary>The rows now in the playlist being edited take their entries' play numbers again (−1 for none).</summary>
    public void RefreshRegisterNumbers()
    {
        for (var i = 0; i < m_dicData.Count; i++)
        {
            var row = m_dicData.GetAt(i).Value;
            row.m_registerNo = PlaylistEntries.FindPlayNo(m_playlist, row.m_index);
        }
    }

    /// <summary>Hands the footer the state of the list: rows and entries of the playlist being edited.</summary>
    public void RefreshFotter() =>
        (MenuManager.Instance?.m_menuPlaylist as MenuPlaylist)?.FotterButtonChangeActive(m_dicData.Count, m_playlist.m_listPlaylistEntryInfo.Count);

    /// <summary>Removes a row and its bookmark (and the line from every playlist), saving at once.</summary>
    public void DeleteRow(int index)
    {
        if (!m_dicData.TryGetValue(index, out var row) || row.m_isSystemVoice)
        {
            return;
        }
        m_bookmarkPlayer.Stop();
        m_bookmarkPlayer.StopPlaylist();
        var data = LocalSaveData.m_data;
        var bookmark = data.m_bookmarkInfo.FindIndex(b => b.m_index == index);
        if (bookmark >= 0)
        {
            data.m_bookmarkInfo.RemoveAt(bookmark);
        }
        // Every entry of the line goes, not only the first: an entry left behind would name a bookmark that is gone.
        foreach (var playlist in data.m_listPlaylist)
        {
            PlaylistEntries.RemoveAll(playlist, index);
        }
        if (!data.m_listPlaylist.Contains(m_playlist))
        {
            PlaylistEntries.RemoveAll(m_playlist, index);
        }
        LocalSaveData.Save();
        m_dicData.Remove(index);
        RefreshRegisterNumbers();
        RefreshFotter();
        if (m_selectIndex == index)
        {
            m_selectIndex = -1;
        }
        m_nowSwipIndex = -1;
        UpdateView();
    }

    protected override void Update()
    {
        var step = Time.DeltaTime / DELETE_SWIP_MOVE_TIME;
        for (var i = 0; i < m_dicData.Count; i++)
        {
            var row = m_dicData.GetAt(i).Value;
            row.m_moveAlpha = row.m_index == m_nowSwipIndex
                ? MathF.Min(1f, row.m_moveAlpha + step)
                : MathF.Max(0f, row.m_moveAlpha - step);
            row.m_positionX = DELETE_SWIP_MOVE_X * Math.Clamp(row.m_moveAlpha, 0f, 1f);
        }
    }

    public IEnumerator FadeUpdate(UtilityFade.FadeType type)
    {
        var fadeIn = type == UtilityFade.FadeType.FADE_IN;
        m_alpha = fadeIn ? 0f : 1f;
        m_group.Alpha = m_alpha;
        while (!UtilityFade.UpdateAlpha(type, FADE_TIME, ref m_alpha, 1f, 0f))
        {
            m_group.Alpha = m_alpha;
            yield return Wait.Frame;
        }
        m_alpha = fadeIn ? 1f : 0f;
        m_group.Alpha = m_alpha;
        if (!fadeIn)
        {
            GameObject.SetActive(false);
        }
    }

    private void AddRow(SaveDataBookmarkInfo bookmark, bool isSystemVoice)
    {
        var date = bookmark.TryGetDateTime(out var value) ? value : DateTime.MinValue;
        // A damaged record may name one line twice; the list shows it once.
        m_dicData.TryAdd(bookmark.m_index, new MenuBookmarkData(bookmark.m_index, PlaylistEntries.FindPlayNo(m_playlist, bookmark.m_index), date, isSystemVoice));
    }

    private int CompareRows(MenuBookmarkData a, MenuBookmarkData b) => CompareRows(a, b, m_sortType);
}
