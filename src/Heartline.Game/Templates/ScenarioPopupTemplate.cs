/*
 * Builds the pop-up's object tree and fills the fields of the ScenarioActionPopup component that
 * runs it. Under one root lie two siblings, the dialog and the error panel, each with its own
 * canvas group at alpha 0, so the component can fade them separately. The root is switched off
 * before the component is added and is returned still inactive, so the caller has to activate it
 * once the parts are wired.
 */
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Templates;

/// <summary>The pop-up: a dialog like a phone's system alert in its dark look (dimmed screen, rounded panel, a title,
/// the message, two blue buttons side by side under a hairline) and, above it, the curse-error panel.</summary>
internal static class ScenarioPopupTemplate
{
    public const string TITLE_LABEL = "SCENARIO_POPUP_TITLE";
    public const float PANEL_WIDTH = 860f;
    public const float PANEL_HEIGHT = 600f;
    public const float BUTTON_HEIGHT = 140f;
    public const string ERROR_HEADER = "E/companion: fatal signal 9 (SIGKILL)\nE/companion: remote termination in progress";

    public static readonly ColorF DIM_COLOR = new(0f, 0f, 0f, 0.55f);
    public static readonly ColorF PANEL_COLOR = new(1f, 1f, 1f, 0.97f);
    public static readonly ColorF TITLE_COLOR = new(1f, 1f, 1f, 1f);
    public static readonly ColorF TEXT_COLOR = new(0.86f, 0.88f, 0.92f, 1f);
    public static readonly ColorF BUTTON_TEXT_COLOR = new(0.35f, 0.62f, 1f, 1f);
    public static readonly ColorF HAIRLINE_COLOR = new(0.45f, 0.5f, 0.58f, 1f);
    public static readonly ColorF ERROR_PANEL_COLOR = new(0.55f, 0.04f, 0.06f, 0.96f);
    public static readonly ColorF ERROR_TEXT_COLOR = new(1f, 0.82f, 0.82f, 1f);

    public static GameObject Build(Transform? parent)
    {
        // Language and font are read once per build, so the title keeps the language that was set
        // at that moment.
        var language = LocalSaveData.GetNowLanguage();
        var font = UtilityLanguageFont.FontOf(language);
        var rect = UiFactory.Stretch("ScenarioPopup", parent);
        var root = rect.GameObject;
        root.SetActive(false);
        var popup = root.AddComponent<ScenarioActionPopup>();
        // Has to be set before the title is made, which reads its text through this field.
        popup.m_masterData = MasterDataLocalizeText.LoadMasterData();
        var audio = root.AddComponent<CommonAudioSource>();
        audio.m_clip = Resources.Load<Heartline.Engine.Audio.AudioClip>(DefineSeName.GetFilePath(DefineSeName.SeID.Popup));
        popup.m_audio = audio;

        var dialog = UiFactory.Stretch("Dialog", rect);
        var group = dialog.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // This group's alpha multiplies that of everything in the dialog: at 0.5 the dimmer's 0.55
        // shows as 0.275.
        popup.m_groupPopup = group;
        // The dimmer fades with the dialog and stops touches reaching the screen below.
        popup.m_imageFadeBG = UiFactory.Image(UiFactory.Stretch("FadeBG", dialog), DIM_COLOR);
        var panel = UiFactory.Anchored("Panel", dialog, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(PANEL_WIDTH, PANEL_HEIGHT));
        var panelImage = UiFactory.Image(panel, PANEL_COLOR, Resources.Load<Sprite>("Textures/Texture_PopupPanel"));
        // Slicing keeps the sprite's rounded corners undistorted at the panel's size.
        panelImage.Type = Image.ImageType.Sliced;

        var title = UiFactory.Label(UiFactory.Anchored("Title", panel, new Vector2(0.5f, 1f), new Vector2(0f, -80f),
            new Vector2(PANEL_WIDTH - 100f, 70f)), 46, TextAnchor.MiddleCenter, TITLE_COLOR);
        title.Font = font;
        title.text = popup.m_masterData.GetLungaugeText(TITLE_LABEL, language);
        title.RaycastTarget = false;
        // The offsets keep the message clear of the buttons and the title: 164 from the bottom and
        // 130 from the top leave 306 of the panel's 600 for text.
        var message = UiFactory.Label(UiFactory.Stretch("Text", panel, new Vector2(60f, BUTTON_HEIGHT + 24f), new Vector2(-60f, -130f)),
            36, TextAnchor.MiddleCenter, TEXT_COLOR);
        message.HorizontalOverflow = HorizontalWrapMode.Wrap;
        message.LineSpacing = 1.15f;
        message.RaycastTarget = false;
        popup.m_text = message;

        UiFactory.Image(UiFactory.Anchored("Hairline", panel, new Vector2(0.5f, 0f), new Vector2(0f, BUTTON_HEIGHT),
            new Vector2(PANEL_WIDTH, 2f)), HAIRLINE_COLOR).RaycastTarget = false;
        UiFactory.Image(UiFactory.Anchored("Divider", panel, new Vector2(0.5f, 0f), new Vector2(0f, BUTTON_HEIGHT * 0.5f),
            new Vector2(2f, BUTTON_HEIGHT)), HAIRLINE_COLOR).RaycastTarget = false;
        // The centres lie at -215 and 215 and each slot is 430 wide, so the two halves meet at the
        // divider. The left button is added first and so comes first in m_listButton.
        popup.m_textButtonLabelL = AddButton(popup, panel, "ButtonL", -PANEL_WIDTH * 0.25f);
        popup.m_textButtonLabelR = AddButton(popup, panel, "ButtonR", PANEL_WIDTH * 0.25f);

        // Created after the dialog, so it is drawn over it; with raycasts blocked neither by its
        // group nor its image, taps still reach the buttons underneath.
        var error = UiFactory.Stretch("Error", rect, new Vector2(40f, 260f), new Vector2(-40f, -180f));
        var errorGroup = error.GameObject.AddComponent<CanvasGroup>();
        errorGroup.Alpha = 0f;
        errorGroup.BlocksRaycasts = false;
        popup.m_groupError = errorGroup;
        var errorImage = UiFactory.Image(error, ERROR_PANEL_COLOR, Resources.Load<Sprite>("Textures/Texture_ErrorPanel"));
        errorImage.Type = Image.ImageType.Sliced;
        errorImage.RaycastTarget = false;
        // Clips the error text, which may run past the panel's lower edge because its vertical
        // overflow is allowed.
        error.GameObject.AddComponent<RectMask2D>();
        var errorText = UiFactory.Label(UiFactory.Stretch("ErrorText", error, new Vector2(36f, 36f), new Vector2(-36f, -36f)),
            27, TextAnchor.UpperLeft, ERROR_TEXT_COLOR);
        // Long lines wrap at the panel's width and the text grows downward from the upper left
        // corner.
        errorText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        errorText.VerticalOverflow = VerticalWrapMode.Overflow;
        errorText.RaycastTarget = false;
        errorText.text = ERROR_HEADER;
        popup.m_textError = errorText;
        return root;
    }

    /// <summary>
    /// Makes one half-width button along the panel's bottom edge, registers it with the popup and
    /// returns its still empty label for the caller to store. x is the slot's centre measured from
    /// the middle of the panel.
    /// </summary>
    private static Text AddButton(ScenarioActionPopup popup, RectTransform panel, string name, float x)
    {
        var slot = UiFactory.Anchored(name, panel, new Vector2(0.5f, 0f), new Vector2(x, BUTTON_HEIGHT * 0.5f),
            new Vector2(PANEL_WIDTH * 0.5f, BUTTON_HEIGHT));
        // An invisible image that gives the whole slot a touch area; the label ignores touches, so
        // they land here.
        var hit = UiFactory.Image(slot, ColorF.Clear);
        var button = slot.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        // Disabled until the dialog has faded in.
        button.Interactable = false;
        // Both buttons share this one handler.
        button.onClick.AddListener(popup.OnButtonTap);
        popup.m_listButton.Add(button);
        var label = UiFactory.Label(UiFactory.Stretch("Label", slot), 40, TextAnchor.MiddleCenter, BUTTON_TEXT_COLOR);
        label.RaycastTarget = false;
        return label;
    }
}
