/*
 * Builds the options view under a given parent and returns its MenuOption component. Build stacks
 * the buttons in one canvas group, and BuildPage adds a scrollable text page as a later sibling,
 * so the page draws over them. Setting buttons hand their text to a field of the view, while page
 * buttons register theirs in a list for localisation. Help, licence and staff texts are loaded up
 * front and stored on the view. Both the view and the page start transparent.
 */
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Content;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;

namespace Heartline.Game.Templates;

/// <summary>The options view: a column of setting and page buttons, and the text page that covers them.</summary>
internal static class MenuOptionLayout
{
    public static readonly Vector2 BUTTON_SIZE = new(880f, 124f);
    public const float FIRST_BUTTON_Y = 640f;
    /// <summary>
    /// With buttons 124 high this leaves a gap of 26. Eight buttons run from y 640 down to 640 - 7
    /// * 150 = -410.
    /// </summary>
    public const float BUTTON_STEP = 150f;
    public const int OPTION_LABEL_SIZE = 44;

    public static readonly Vector2 PAGE_POSITION = new(0f, 15f);
    /// <summary>
    /// Centred at y 15, the page spans -730 to 760 around the middle of the view, and is 1000 wide
    /// against the buttons' 880.
    /// </summary>
    public static readonly Vector2 PAGE_SIZE = new(1000f, 1490f);
    public const float PAGE_PADDING = 36f;

    /// <summary>
    /// Build loads these in order, so a position here is also the position in m_listTextAssetHelp.
    /// Reordering the entries changes which help text an index selects.
    /// </summary>
    public static readonly string[] HELP_PATHS = ["Texts/Help_JP", "Texts/Help_EN", "Texts/Help_TC", "Texts/Help_SC"];
    public const string LICENCE_PATH = "Texts/Licence";
    /// <summary>
    /// The same asset as GameEndingTemplate.STAFF_ROLL_PATH, so an edit to that text shows in both
    /// places.
    /// </summary>
    public const string STAFF_PATH = "Texts/StaffRoll";

    public static MenuOption Build(RectTransform parent, MasterDataLocalizeText localize)
    {
        var root = UiFactory.Stretch("MenuOption", parent);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var view = root.GameObject.AddComponent<MenuOption>();
        view.m_group = group;
        view.m_masterDataLocalize = localize;

        var buttons = UiFactory.Stretch("Buttons", root);
        view.m_menuOptionButton = buttons.GameObject.AddComponent<CanvasGroup>();
        var y = FIRST_BUTTON_Y;
        // Each call places a button at the current y and then lowers the captured y by one step,
        // so the order of the calls below is the order on screen.
        Text SettingButton(string name, Action tap)
        {
            var (_, text, _) = SceneUi.Button(name, buttons, new Vector2(0f, y), BUTTON_SIZE, tap, fontSize: OPTION_LABEL_SIZE);
            y -= BUTTON_STEP;
            return text;
        }
        // Adds a fixed label key on top of SettingButton. The four setting buttons skip this
        // because their texts go to separate fields of the view.
        void PageButton(string name, string label, Action tap) =>
            view.m_listLocalizeText.Add(SceneUi.Localized(SettingButton(name, tap), label));
        view.m_optionVibrate = SettingButton("Vibrate", view.OnTapVibrate);
        view.m_optionVoiceVolume = SettingButton("VoiceVolume", view.OnTapVoiceVolume);
        view.m_optionSoundVolume = SettingButton("SoundVolume", view.OnTapSoundVolume);
        view.m_optionBGM = SettingButton("BGM", view.OnTapBGM);
        PageButton("Language", "OPTION_LANGUAGE", view.OnTapLungauge);
        PageButton("Help", "OPTION_HELP", view.OnTapHelp);
        PageButton("Licence", "OPTION_LICENCE", view.OnTapLicence);
        PageButton("StaffRoll", "OPTION_STAFF", view.OnTapStaffRoll);

        BuildPage(root, view);
        foreach (var path in HELP_PATHS)
        {
            view.m_listTextAssetHelp.Add(Resources.Load<TextAsset>(path));
        }
        view.m_textAssetLicence = Resources.Load<TextAsset>(LICENCE_PATH);
        view.m_textAssetStaffAll = Resources.Load<TextAsset>(STAFF_PATH);
        return view;
    }

    private static void BuildPage(RectTransform root, MenuOption view)
    {
        var page = UiFactory.Anchored("ScrollText", root, new Vector2(0.5f, 0.5f), PAGE_POSITION, PAGE_SIZE);
        var pageGroup = page.GameObject.AddComponent<CanvasGroup>();
        pageGroup.Alpha = 0f;
        var panel = UiFactory.Image(page, ColorF.White, Resources.Load<Sprite>("Textures/Texture_Panel"));
        panel.Type = Image.ImageType.Sliced;
        var viewport = UiFactory.Stretch("Viewport", page, new Vector2(PAGE_PADDING, PAGE_PADDING), new Vector2(-PAGE_PADDING, -PAGE_PADDING));
        viewport.GameObject.AddComponent<RectMask2D>();
        // 1000 - 2 * 36 = 928 wide, the same as the viewport. The height starts at 0 and is left
        // to the ContentSizeFitter.
        var content = UiFactory.Anchored("Content", viewport, new Vector2(0.5f, 1f), Vector2.Zero,
            new Vector2(PAGE_SIZE.X - PAGE_PADDING * 2f, 0f));
        // Pivoting at the top makes the content grow downwards, so the first line stays at the top
        // of the viewport however long the text is.
        content.Pivot = new Vector2(0.5f, 1f);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        // The layout stacks the two texts but does not size them. Both are created with height 0,
        // so their height has to be set along with their text.
        layout.ChildControlHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Text PageText(string name)
        {
            var text = UiFactory.Label(UiFactory.Anchored(name, content, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(content.SizeDelta.X, 0f)),
                40, TextAnchor.UpperLeft, SceneUi.TEXT_COLOR);
            text.RaycastTarget = false;
            return text;
        }
        view.m_textScroll = PageText("Text1");
        view.m_textScroll2 = PageText("Text2");
        var scroll = page.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.MovementType = ScrollRect.MovementKind.Clamped;
        view.m_scrollRect = scroll;
        view.m_groupScrollText = pageGroup;
        // The page is hidden twice, by alpha 0 and by being inactive; showing it means undoing
        // both.
        page.GameObject.SetActive(false);
    }
}
