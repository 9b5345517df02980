using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Menu;

/// <summary>
/// The bar of four buttons along the bottom of the screen. Callers hand it the callbacks, icons and labels of
/// its slots; it also forwards the back key to whatever slot 0 currently holds.
/// </summary>
public sealed class Fotter : BaseSingleton<Fotter>
{
    /// <summary>
    /// The values index LOCALIZE_IDS and UI_ASSET_NAMES, so a new member needs an entry at the same
    /// position in both. BookmarkOff = 12, for example, picks "BUTTON_BOOKMARK" and
    /// "Texture_UI023".
    /// </summary>
    public enum EnumUIType
    {
        Back = 0,
        Rewind = 1,
        Skip = 2,
        BookmarkOn = 3,
        Play = 4,
        Stop = 5,
        Edit = 6,
        Tweet = 7,
        SortRegister = 8,
        SortLength = 9,
        SortName = 10,
        SortIndex = 11,
        BookmarkOff = 12,
    }

    public const int SLOT_COUNT = 4;

    /// <summary>Alpha of the label of a slot that has no callback, matching the icon's disabled tint.</summary>
    public const float DISABLED_LABEL_ALPHA = 0.5f;

    /// <summary>Label id of each <see cref="EnumUIType"/>, by value.</summary>
    public static readonly IReadOnlyList<string> LOCALIZE_IDS =
    [
        "BUTTON_BACK", "BUTTON_REWIND", "BUTTON_SKIP", "BUTTON_BOOKMARK", "BUTTON_PLAY", "BUTTON_STOP",
        "BUTTON_EDIT", "BUTTON_TWEET", "BUTTON_SORT", "BUTTON_SORT", "BUTTON_SORT", "BUTTON_SORT",
        "BUTTON_BOOKMARK",
    ];

    /// <summary>Sprite name (under "Textures/") of each <see cref="EnumUIType"/>, by value.</summary>
    public static readonly IReadOnlyList<string> UI_ASSET_NAMES =
    [
        "Texture_UI001", "Texture_UI002", "Texture_UI003", "Texture_UI004", "Texture_UI009", "Texture_UI024",
        "Texture_UI010", "Texture_UI011", "Texture_UI012", "Texture_UI013", "Texture_UI014", "Texture_UI015",
        "Texture_UI023",
    ];

    public List<string> m_listLocalizeId = new();
    public List<string> m_listUiAssetName = new();
    public MasterDataLocalizeText? m_masterDataLocalizeText;
    public CanvasGroup m_canvasGroup = null!;
    public CommonAudioSource m_audioSource = null!;
    public List<UtilityScaleButton> m_listButton = new();
    public List<Image> m_listImage = new();
    public List<Text> m_listText = new();
    public List<EnumUIType> m_listType = new();
    public float m_fotterAlpha = 1f;
    public Action? m_backButtonEvent;

    protected override void Awake()
    {
        m_listLocalizeId = [.. LOCALIZE_IDS];
        m_listUiAssetName = [.. UI_ASSET_NAMES];
        // Labelled when created, not on the first frame: a language chosen in between must not be overwritten.
        UpdateFotterTextLocalize(LocalSaveData.GetNowLanguage());
    }

    protected override void Update()
    {
        // The back key runs only the last slot-0 callback: no pop and none of the slot's other listeners.
        var transitioning = SceneManager.Instance is { } scene && scene.m_isNowTransition;
        if (m_listButton.Count > 0 && m_listButton[0].Interactable && !transitioning && Input.BackPressed)
        {
            m_backButtonEvent?.Invoke();
        }
        // The icon dims with its button; the label follows, so a slot without a callback never looks live.
        for (var i = 0; i < m_listButton.Count && i < m_listText.Count; i++)
        {
            var label = m_listText[i];
            var alpha = m_listButton[i].Interactable ? 1f : DISABLED_LABEL_ALPHA;
            if (label.Color.A != alpha)
            {
                label.Color = label.Color.WithAlpha(alpha);
            }
        }
    }

    /// <summary>
    /// Replaces the callbacks of the whole bar; a null event greys its slot out by making it
    /// non-interactable.
    /// </summary>
    public void SetEvent(Action? event0, Action? event1, Action? event2, Action? event3, bool isAnimation = true)
    {
        foreach (var button in m_listButton)
        {
            // This also drops the click animation and whatever AddEvent attached, so the animation
            // is put back before the new callback.
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(button.PlayScaleAnimation);
        }
        m_backButtonEvent = event0;
        Span<Action?> events = [event0, event1, event2, event3];
        for (var i = 0; i < SLOT_COUNT && i < m_listButton.Count; i++)
        {
            var button = m_listButton[i];
            if (events[i] is { } callback)
            {
                button.onClick.AddListener(callback);
                button.Interactable = true;
                // Plays the animation once now, on filled slots only; clicks animate whatever this
                // flag says.
                if (isAnimation)
                {
                    button.PlayScaleAnimation();
                }
            }
            else
            {
                button.Interactable = false;
            }
        }
    }

    /// <summary>
    /// Adds to the slot's listeners instead of replacing them. After SetEvent(a, ...) and
    /// AddEvent(0, b), a click runs a and b, but the back key runs b alone.
    /// </summary>
    public void AddEvent(int index, Action callback)
    {
        var button = m_listButton[index];
        button.onClick.AddListener(callback);
        button.Interactable = true;
        if (index == 0)
        {
            m_backButtonEvent = callback;
        }
    }

    public void SetImage(int index, EnumUIType type)
    {
        // Must be stored before SetLabel, which reads the type back from this list to find the
        // label id.
        m_listType[index] = type;
        m_listImage[index].Sprite = Resources.Load<Sprite>("Textures/" + m_listUiAssetName[(int)type]);
        SetLabel(index, LocalSaveData.GetNowLanguage());
    }

    public void UpdateFotterTextLocalize(LanguageType language)
    {
        for (var i = 0; i < m_listText.Count && i < m_listType.Count; i++)
        {
            SetLabel(i, language);
        }
    }

    public void SetAlpha(float alpha) => m_canvasGroup.Alpha = alpha;

    public void SetEnable(bool isEnable)
    {
        foreach (var button in m_listButton)
        {
            button.Enabled = isEnable;
        }
    }

    public IEnumerator Fade(UtilityFade.FadeType type, float time)
    {
        m_fotterAlpha = type == UtilityFade.FadeType.FADE_IN ? 0f : 1f;
        while (!CanvasGroupFade.Step(type, time, ref m_fotterAlpha, m_canvasGroup))
        {
            yield return Wait.Frame;
        }
    }

    private void SetLabel(int index, LanguageType language)
    {
        var label = m_listText[index];
        label.Font = UtilityLanguageFont.FontOf(language);
        // Missing master data or a missing text gives an empty label.
        label.text = m_masterDataLocalizeText?.GetLungaugeText(m_listLocalizeId[(int)m_listType[index]], language) ?? string.Empty;
    }
}
