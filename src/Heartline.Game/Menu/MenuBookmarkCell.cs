using System.Globalization;
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Inputs;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Menu;

/// <summary>One visible row of the bookmark list, reused by the scroll list for whichever row comes into view: the
/// line's text (cut, or sliding in full while it plays), its number in the playlist, the register button and the
/// delete button that a swipe to the right reveals.</summary>
public sealed class MenuBookmarkCell : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public const int MAX_VIEW_TEXT_COUNT = 12;
    public const int MAX_REGISTER_COUNT = PlaylistEntries.MAX_REGISTER_COUNT;
    public const float DELETE_SWIP_RANGE = 150f;

    private static readonly string[] s_numbers = BuildNumbers();

    public Text m_textSerif = null!;
    public Image m_imageSelect = null!;
    public Text m_textRegister = null!;
    public Image m_imageRegister = null!;
    public Button m_buttonDelete = null!;
    public RectTransform m_moveObject = null!;
    public Text m_textDeleteButton = null!;
    public MasterDataLocalizeText? m_masterDataLocalizeText;
    public UtilityScaleAnimation? m_scaleAnimation;
    public int m_index = -1;
    public string m_serif = string.Empty;
    public Vector2 m_swipStartPosition;
    public bool m_isSwip;

    /// <summary>The list that fills this row; set when it hands the row its data.</summary>
    public MenuBookmarkManager? m_bookmarkManager;

    private MenuBookmarkData? m_data;
    private string? m_languageName;
    private string m_viewSerif = string.Empty;

    public void SetData(MenuBookmarkData data)
    {
        m_data = data;
        m_index = data.m_index;
        m_serif = data.m_serif;
        m_viewSerif = data.ViewSerif;
        var selected = m_bookmarkManager?.m_selectIndex == data.m_index;
        m_textSerif.text = m_viewSerif;
        m_textSerif.Color = selected ? new ColorF(0f, 0f, 0f, 1f) : ColorF.White;
        var player = m_bookmarkManager?.m_bookmarkPlayer;
        var playing = player is not null && player.m_nowPlayIndex == data.m_index;
        var textRect = m_textSerif.RectTransform;
        textRect.AnchoredPosition = new Vector2(playing ? player!.m_textPositionX : 0f, textRect.AnchoredPosition.Y);
        m_imageSelect.GameObject.SetActive(selected);
        m_textRegister.text = data.m_registerNo < 0 ? string.Empty : NumberText(data.m_registerNo + 1);
        m_imageRegister.GameObject.SetActive(data.m_registerNo >= 0);
        // The face and the label change only with the saved language, so a reused row looks nothing up again
        // (reading the language by name costs an allocation per call).
        if (!ReferenceEquals(m_languageName, LocalSaveData.m_data.m_langauge))
        {
            m_languageName = LocalSaveData.m_data.m_langauge;
            var language = LocalSaveData.GetNowLanguage();
            m_textDeleteButton.Font = UtilityLanguageFont.FontOf(language);
            m_textSerif.Font = UtilityLanguageFont.FontOf(language);
            m_textDeleteButton.text = m_masterDataLocalizeText?.GetLungaugeText("PLAYLIST_DELETE", language) ?? string.Empty;
        }
        ApplyPosition();
    }

    /// <summary>The register button: puts the line into the playlist being edited, or takes it out.</summary>
    public void OnTapRegister()
    {
        if (m_bookmarkManager is not { } manager || m_data is not { } data)
        {
            return;
        }
        m_scaleAnimation?.PlayScaleAnimation();
        var playlist = manager.CurrentPlaylist;
        if (data.m_registerNo >= 0)
        {
            SoundManager.Instance?.PlaySe(DefineSeName.SeID.Cancel, true);
            data.m_registerNo = -1;
            m_textRegister.text = string.Empty;
            PlaylistEntries.RemoveFirst(playlist, data.m_index);
            manager.RefreshRegisterNumbers();
        }
        else
        {
            SoundManager.Instance?.PlaySe(DefineSeName.SeID.BookmarkRegistration, true);
            if (PlaylistEntries.TryAppend(playlist, data.m_index, out var playNo))
            {
                data.m_registerNo = playNo;
                m_textRegister.text = NumberText(playNo + 1);
            }
        }
        LocalSaveData.Save();
        manager.RefreshFotter();
        manager.UpdateView();
    }

    /// <summary>The delete button of the open row.</summary>
    public void OnTapDelete()
    {
        if (m_bookmarkManager is not { } manager || m_data is not { } data)
        {
            return;
        }
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.BookmarkDelete, true);
        manager.DeleteRow(data.m_index);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (m_bookmarkManager is not { } manager || m_data is not { } data)
        {
            return;
        }
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Decision, true);
        m_scaleAnimation?.PlayScaleAnimation();
        manager.m_bookmarkPlayer.Play(data.m_index);
        manager.m_selectIndex = manager.m_selectIndex == data.m_index ? -1 : data.m_index;
        manager.UpdateView();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (m_data is null || m_data.m_isSystemVoice)
        {
            return;
        }
        if (Input.TouchCount > 0)
        {
            m_swipStartPosition = Input.GetTouch(0).Position;
            m_isSwip = true;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }

    /// <summary>Ends the swipe that began on this row at <paramref name="end"/> (screen pixels): 150 to the right
    /// opens the row (closing any other), 150 to the left closes it when it is the open one.</summary>
    public void UpdateDeleteSwipCheck(Vector2 end)
    {
        var start = m_swipStartPosition;
        if (m_bookmarkManager is { } manager && m_data is not null && MathF.Abs(start.X - end.X) >= DELETE_SWIP_RANGE
            && (end.X > start.X || manager.m_nowSwipIndex == m_index))
        {
            manager.m_nowSwipIndex = end.X > start.X ? m_index : -1;
        }
        m_isSwip = false;
    }

    // After the frame tasks, so the row shows the offset the player has moved to in this frame.
    protected override void LateUpdate()
    {
        if (m_data is null)
        {
            return;
        }
        var player = m_bookmarkManager?.m_bookmarkPlayer;
        var textRect = m_textSerif.RectTransform;
        if (player is not null && player.m_nowPlayIndex == m_index)
        {
            m_textSerif.text = m_serif;
            textRect.AnchoredPosition = new Vector2(player.m_textPositionX, textRect.AnchoredPosition.Y);
        }
        else
        {
            m_textSerif.text = m_viewSerif;
            textRect.AnchoredPosition = new Vector2(0f, textRect.AnchoredPosition.Y);
        }
        if (m_isSwip)
        {
            if (Input.TouchCount == 0)
            {
                m_isSwip = false;
            }
            else if (Input.GetTouch(0).Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                UpdateDeleteSwipCheck(Input.MousePosition);
            }
        }
        ApplyPosition();
    }

    private void ApplyPosition()
    {
        var x = m_data?.m_positionX ?? 0f;
        var open = x > 0f;
        if (m_buttonDelete.GameObject.ActiveSelf != open)
        {
            m_buttonDelete.GameObject.SetActive(open);
        }
        m_moveObject.AnchoredPosition = new Vector2(x, 0f);
    }

    private static string NumberText(int number) =>
        number < s_numbers.Length ? s_numbers[number] : number.ToString(CultureInfo.InvariantCulture);

    private static string[] BuildNumbers()
    {
        var numbers = new string[MAX_REGISTER_COUNT + 2];
        for (var i = 0; i < numbers.Length; i++)
        {
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        }
        return numbers;
    }
}
