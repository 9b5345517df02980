using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Heartline.Engine;
using Heartline.Engine.Platform;
using Heartline.Engine.Rendering;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Utility;

namespace Heartline.Game.Social;

/// <summary>
/// The share screen: a card with the first lines of the selected playlist on the background of the player's
/// language. Posting captures the card from the finished frame, scales it to 1024 x 512, stores it as
/// "SocialCapture.png" in the data folder and opens the share sheet with the picture, the lines and the hashtag.
/// </summary>
public sealed class SocialScreen : BaseSingleton<SocialScreen>
{
    public const float FADE_TIME = 0.1f;
    public const string CAPTURE_TEXTURE_FILENAME = "SocialCapture.png";
    public const int CAPTURE_TEXTURE_SIZE_X = 1024;
    public const int CAPTURE_TEXTURE_SIZE_Y = 512;
    public const int CAPTURE_VIEW_TEXT_COUNT = 15;
    public const int CAPTURE_VIEW_LINE_COUNT = 7;
    public const string BACKGROUND_TEXTURE_PATH = "Textures/Texture_TW_";
    public const string SUBJECT_PREFIX = "image_tovrinapp_";

    public MasterDataLocalizeText? m_masterDataLocalize;
    public CanvasGroup m_group = null!;
    public Image m_imageBg = null!;
    public Button m_buttonPost = null!;
    public Text m_TextPost = null!;
    public Button m_buttonClose = null!;
    public Text m_TextClose = null!;
    public Text m_textPlaylist = null!;

    /// <summary>The root canvas: its reference height converts layout units to pixels.</summary>
    public Canvas? m_canvasScaler;

    /// <summary>Where the share sheet is made; set in the template.</summary>
    public RectTransform m_shareSheetParent = null!;

    public float m_alpha;
    public readonly List<string> m_listSerifText = new();

    private bool m_isClosing;

    /// <summary>The path of the stored picture.</summary>
    public static string CaptureFilePath => Path.Combine(Device.PersistentDataPath, CAPTURE_TEXTURE_FILENAME);

    /// <summary>The sheet shown while posting, or none.</summary>
    public SocialShareSheet? ShareSheet { get; private set; }

    public static string GetLanguageCode(LanguageType language) => language switch
    {
        LanguageType.English => "EN",
        LanguageType.Traditional => "TC",
        LanguageType.Simplification => "SC",
        _ => "JP",
    };

    protected override void Awake()
    {
        var language = LocalSaveData.GetNowLanguage();
        SetLabel(m_TextPost, "BUTTON_TWEET", language);
        SetLabel(m_TextClose, "BUTTON_BACK", language);
    }

    public void Open()
    {
        var language = LocalSaveData.GetNowLanguage();
        m_imageBg.Sprite = Resources.Load<Sprite>(BACKGROUND_TEXTURE_PATH + "Paid" + "_" + GetLanguageCode(language));
        m_textPlaylist.Font = UtilityLanguageFont.FontOf(language);
        CaluculationText();
        SetButtonsInteractable(true);
        StartTask(FadeUpdate(UtilityFade.FadeType.FADE_IN));
    }

    /// <summary>Builds the card's lines from the selected playlist: the first seven entries in list order, each
    /// text cut at 15 characters with "...", shown in play order.</summary>
    public void CaluculationText()
    {
        var taken = new List<(int PlayNo, string Text)>();
        var playlist = SelectedPlaylist();
        if (playlist is not null)
        {
            foreach (var entry in playlist.m_listPlaylistEntryInfo)
            {
                if (taken.Count >= CAPTURE_VIEW_LINE_COUNT)
                {
                    break;
                }
                var text = MenuBookmarkTextLoad.GetBookmarkText(entry.m_index);
                if (text.Length > CAPTURE_VIEW_TEXT_COUNT)
                {
                    text = string.Concat(text.AsSpan(0, CAPTURE_VIEW_TEXT_COUNT), "...");
                }
                taken.Add((entry.m_playNo, text));
            }
        }
        // A stable order: entries of a damaged playlist that share a number keep their list order.
        var ordered = taken.OrderBy(t => t.PlayNo).ToList();
        m_listSerifText.Clear();
        var shown = new StringBuilder();
        foreach (var (_, text) in ordered)
        {
            if (shown.Length > 0)
            {
                shown.Append('\n');
            }
            shown.Append(text);
            m_listSerifText.Add(text);
        }
        m_textPlaylist.text = shown.ToString();
    }

    /// <summary>The text handed to the share sheet: each line and a line break, a blank line, the hashtag and two line breaks.</summary>
    public string GetShareText()
    {
        var text = new StringBuilder();
        foreach (var line in m_listSerifText)
        {
            text.Append(line).Append('\n');
        }
        text.Append('\n');
        text.Append(m_masterDataLocalize?.GetLungaugeText("TWEET_HASHTAG", LocalSaveData.GetNowLanguage()) ?? string.Empty);
        text.Append("\n\n");
        return text.ToString();
    }

    public void OnTapPost()
    {
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Social, true);
        StartTask(UpdateCapturePost());
    }

    public void OnTapClose()
    {
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Cancel, true);
        StartTask(CloseUpdate());
    }

    /// <summary>The share sheet is done: its outcome and target go to the log and the screen closes.</summary>
    public void OnShare(SocialShareSheet.ShareOutcome outcome, string target)
    {
        Log.Info($"share sheet: outcome {outcome}, target '{target}'");
        StartTask(CloseUpdate());
    }

    public IEnumerator UpdateCapturePost()
    {
        SetButtonsInteractable(false);
        var path = CaptureFilePath;
        if (File.Exists(path))
        {
            TryDelete(path);
            yield return Wait.Frame;
        }
        yield return Wait.EndOfFrame;
        var written = WriteCapture(path);
        while (written && !File.Exists(path))
        {
            yield return Wait.Frame;
        }
        while (SoundManager.Instance is { } sound && sound.IsNowSePlaying(DefineSeName.SeID.Social))
        {
            yield return Wait.Frame;
        }
        var subject = SUBJECT_PREFIX + World.Services.Clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        ShareSheet = SocialShareSheet.Show(m_shareSheetParent, subject, GetShareText(), written ? path : null, OnShare);
    }

    public IEnumerator CloseUpdate()
    {
        if (m_isClosing)
        {
            yield break;
        }
        m_isClosing = true;
        SetButtonsInteractable(false);
        yield return StartTask(FadeUpdate(UtilityFade.FadeType.FADE_OUT));
        Heartline.Engine.Core.GameObject.Destroy(GameObject);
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
    }

    /// <summary>The card's rectangle on screen in pixels from the bottom-left: its layout size scaled by screen
    /// height ÷ reference height, centred on the card's centre.</summary>
    public RectInt GetCaptureRect()
    {
        var scale = UtilityScreenSize.GetHeight() / Canvas.REFERENCE_RESOLUTION.Y;
        var rect = m_imageBg.RectTransform;
        var size = rect.Size;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centreCanvas = new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
        var canvas = m_canvasScaler ?? Canvas.FindRootCanvas(rect);
        var centre = canvas is null ? centreCanvas : canvas.CanvasToScreen(centreCanvas);
        var width = (int)(scale * size.X);
        var height = (int)(scale * size.Y);
        var left = (int)(centre.X - scale * size.X / 2f);
        var bottom = (int)(centre.Y - scale * size.Y / 2f);
        return new RectInt(left, bottom, width, height);
    }

    /// <summary>Reads the card from the finished frame, scales it and writes the PNG. False (logged) when it cannot
    /// be written; the share sheet then offers the text alone.</summary>
    private bool WriteCapture(string path)
    {
        var frame = ScreenCapture.CaptureFrame();
        var picture = Crop(frame, GetCaptureRect());
        // The scaler works on the picture's own pixels and returns only when every worker is done, so the bytes
        // encoded below are the finished ones.
        UtilityTextureScale.Bilinear(picture, CAPTURE_TEXTURE_SIZE_X, CAPTURE_TEXTURE_SIZE_Y);
        picture.Apply();
        try
        {
            PngCodec.EncodeFile(picture, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"共有画像を書き込めません：{path}（{e.Message}）");
            // The encoder writes through a temporary file; a failed write must not leave it behind.
            TryDelete(path + ".tmp");
            return false;
        }
    }

    /// <summary>The part of a frame (rows from the top) inside a rectangle given from the bottom-left, kept within the frame.</summary>
    private static Texture2D Crop(Texture2D frame, RectInt rect)
    {
        var left = Math.Clamp(rect.X, 0, frame.Width - 1);
        var top = Math.Clamp(frame.Height - (rect.Y + rect.Height), 0, frame.Height - 1);
        var width = Math.Clamp(rect.Width, 1, frame.Width - left);
        var height = Math.Clamp(rect.Height, 1, frame.Height - top);
        var pixels = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            frame.Pixels.AsSpan(((top + row) * frame.Width + left) * 4, width * 4).CopyTo(pixels.AsSpan(row * width * 4));
        }
        return new Texture2D(width, height, pixels, "SocialCapture");
    }

    private static SaveDataPlaylist? SelectedPlaylist()
    {
        var id = (MenuManager.Instance?.m_menuPlaylist as MenuPlaylist)?.m_nowSelectPlaylistId ?? -1;
        var playlists = LocalSaveData.m_data.m_listPlaylist;
        return id >= 0 && id < playlists.Count ? playlists[id] : null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"古い共有画像を消せません：{path}（{e.Message}）");
        }
    }

    private void SetButtonsInteractable(bool isInteractable)
    {
        m_buttonPost.Interactable = isInteractable;
        m_buttonClose.Interactable = isInteractable;
    }

    private void SetLabel(Text? label, string id, LanguageType language)
    {
        if (label is null)
        {
            return;
        }
        label.Font = UtilityLanguageFont.FontOf(language);
        label.text = m_masterDataLocalize?.GetLungaugeText(id, language) ?? string.Empty;
    }
}
