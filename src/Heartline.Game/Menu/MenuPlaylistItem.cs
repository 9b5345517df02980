using System.Globalization;
using System.Numerics;
using System.Text;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Menu;

/// <summary>One playlist row of the playlist view: its number, the joined texts of its lines (cut, or sliding in
/// full while it plays), selection, and delete by swipe.</summary>
public sealed class MenuPlaylistItem : MenuPlaylistItemBase, IPointerClickHandler
{
    public Text m_itemNo = null!;
    public bool m_isTextAnimationPlay;

    /// <summary>The view the row belongs to; set by <see cref="Create"/>'s caller.</summary>
    public MenuPlaylist? m_menuPlaylist;

    private readonly StringBuilder m_joined = new();

    /// <summary>The playlist's id: its position in the save data's playlists.</summary>
    public int m_id { get; private set; }

    /// <summary>Makes a row from the row template under <paramref name="parent"/> for playlist <paramref name="id"/>.</summary>
    public static MenuPlaylistItem? Create(GameObject parent, int id)
    {
        var template = Resources.LoadTemplate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.MenuPlaylistItem));
        var item = template?.Instantiate(parent.Transform).GetComponentInChildren<MenuPlaylistItem>(includeInactive: true);
        if (item is null)
        {
            return null;
        }
        item.m_id = id;
        item.m_itemNo.text = (id + 1).ToString(CultureInfo.InvariantCulture);
        item.m_buttonDelete.onClick.RemoveAllListeners();
        item.m_buttonDelete.onClick.AddListener(item.OnTapDelete);
        item.m_moveBeforePosition = item.m_moveObject.AnchoredPosition;
        var language = LocalSaveData.GetNowLanguage();
        item.m_textDeleteButton.Font = UtilityLanguageFont.FontOf(language);
        item.m_textDeleteButton.text = item.m_masterDataLocalizeText?.GetLungaugeText("PLAYLIST_DELETE", language) ?? string.Empty;
        return item;
    }

    /// <summary>The row's playlist in the save data, or none when the save holds fewer playlists.</summary>
    public SaveDataPlaylist? Playlist
    {
        get
        {
            var playlists = LocalSaveData.m_data.m_listPlaylist;
            return m_id >= 0 && m_id < playlists.Count ? playlists[m_id] : null;
        }
    }

    /// <summary>Shows the cut joined text of the playlist's lines, or "-" for an empty playlist.</summary>
    public void UpdateSerifText()
    {
        var text = GetViewSerifText(JoinTexts());
        m_serifText.Font = UtilityLanguageFont.FontOf(LocalSaveData.GetNowLanguage());
        m_serifText.text = text.Length == 0 ? "-" : text;
    }

    /// <summary>Shows the whole joined text and starts sliding it left (a playlist without entries does not slide).</summary>
    public void StartTextAnimation()
    {
        if (Playlist is not { m_listPlaylistEntryInfo.Count: > 0 })
        {
            return;
        }
        m_serifText.text = JoinTexts();
        m_isTextAnimationPlay = true;
    }

    public void EndTextAnimation()
    {
        m_isTextAnimationPlay = false;
        var rect = m_serifText.RectTransform;
        rect.AnchoredPosition = new Vector2(0f, rect.AnchoredPosition.Y);
        UpdateSerifText();
    }

    public void OnPointerClick(PointerEventData eventData) => m_menuPlaylist?.OnTapItem(this);

    /// <summary>The delete button: empties the playlist (its slot and number stay) and stops playback.</summary>
    public void OnTapDelete()
    {
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.BookmarkDelete, true);
        m_serifText.text = "-";
        Playlist?.m_listPlaylistEntryInfo.Clear();
        LocalSaveData.Save();
        StartMove(UtilityFade.FadeType.FADE_IN);
        m_isDeleteSwipNow = false;
        m_menuPlaylist?.EndAllTextAnimation();
        m_menuPlaylist?.StopPlaylist();
    }

    public override void EndDeleteSwip()
    {
        if (m_menuPlaylist is null)
        {
            return;
        }
        foreach (var other in m_menuPlaylist.m_listPlaylistItem)
        {
            if (!ReferenceEquals(other, this) && other.m_isDeleteSwipNow)
            {
                other.StartMove(UtilityFade.FadeType.FADE_IN);
                other.m_isDeleteSwipNow = false;
            }
        }
    }

    protected override void Update()
    {
        base.Update();
        if (m_isTextAnimationPlay)
        {
            var rect = m_serifText.RectTransform;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X - MenuPlaylist.TEXT_ANIAMTION_SPEED * Time.DeltaTime, rect.AnchoredPosition.Y);
        }
    }

    /// <summary>The texts of the playlist's lines in stored order, each followed by an ideographic space; entries
    /// with a negative play number are left out.</summary>
    private string JoinTexts()
    {
        m_joined.Clear();
        if (Playlist is { } playlist)
        {
            foreach (var entry in playlist.m_listPlaylistEntryInfo)
            {
                if (entry.m_playNo >= 0)
                {
                    m_joined.Append(MenuBookmarkTextLoad.GetBookmarkText(entry.m_index)).Append('　');
                }
            }
        }
        return m_joined.ToString();
    }
}
