/*
 * Builds the share screen and returns its root active but fully transparent, because the alpha
 * group starts at zero and is handed to SocialScreen. The button labels get no text here;
 * SocialScreen receives them together with the localized master data. The root stays inactive
 * until that wiring is done.
 */
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Social;

namespace Heartline.Game.Templates;

/// <summary>The share screen over everything (footer included): a dimmed backdrop that takes every tap, the title,
/// the card (its background per language, the lines in its panel) and the post and close buttons.</summary>
internal static class SocialScreenTemplate
{
    /// <summary>The card's size on the canvas: the 1024 x 512 background scaled to 1000 units across.</summary>
    public static readonly Vector2 CARD_SIZE = new(1000f, 500f);
    /// <summary>
    /// Centred 260 above the middle, the card spans y 10 to 510, clear of the title (595 to 685)
    /// and the buttons (-220 to -60).
    /// </summary>
    public static readonly Vector2 CARD_POSITION = new(0f, 260f);

    /// <summary>Where the lines go in the 1024 x 512 background, in its pixels from the top-left.</summary>
    private const float PANEL_LEFT = 56f;
    private const float PANEL_RIGHT = 968f;
    private const float PANEL_TOP = 118f;
    private const float PANEL_BOTTOM = 410f;

    public const int CARD_TEXT_SIZE = 32;

    public static GameObject Build(Transform? parent)
    {
        var screen = UiFactory.Stretch("SocialScreen", parent);
        var root = screen.GameObject;
        root.SetActive(false);
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        UiFactory.Image(screen, new ColorF(0.01f, 0.02f, 0.04f, 0.86f), Resources.Load<Sprite>("Textures/Texture_White"));
        var localize = MasterDataLocalizeText.LoadMasterData();

        var title = SceneUi.Label("Title", screen, new Vector2(0f, 640f), new Vector2(1000f, 90f), 56, TextAnchor.MiddleCenter, SceneUi.TEXT_COLOR);
        SceneUi.Localized(title, "SOCIAL_TITLE");

        var card = UiFactory.Image(UiFactory.Anchored("Card", screen, new Vector2(0.5f, 0.5f), CARD_POSITION, CARD_SIZE), ColorF.White);
        card.RaycastTarget = false;
        // Converts background pixels to canvas units. For a 1024 x 512 capture s is about 0.977,
        // which insets the lines by 54.7 at the left and right, 99.6 at the bottom and 115.2 at
        // the top. PANEL_BOTTOM counts down from the top edge, so it is subtracted from the height
        // first.
        var s = CARD_SIZE.X / SocialScreen.CAPTURE_TEXTURE_SIZE_X;
        var lines = UiFactory.Label(UiFactory.Stretch("Lines", card.RectTransform,
                new Vector2(PANEL_LEFT * s, (SocialScreen.CAPTURE_TEXTURE_SIZE_Y - PANEL_BOTTOM) * s),
                new Vector2(-(SocialScreen.CAPTURE_TEXTURE_SIZE_X - PANEL_RIGHT) * s, -PANEL_TOP * s)),
            CARD_TEXT_SIZE, TextAnchor.MiddleLeft, SceneUi.TEXT_COLOR);
        lines.HorizontalOverflow = HorizontalWrapMode.Overflow;
        lines.RaycastTarget = false;

        // Added before the buttons because their click handlers are methods of this instance.
        var social = root.AddComponent<SocialScreen>();
        var (post, postLabel) = SocialUi.Button("Post", screen, new Vector2(-250f, -140f), new Vector2(440f, 160f), social.OnTapPost);
        var (close, closeLabel) = SocialUi.Button("Close", screen, new Vector2(250f, -140f), new Vector2(440f, 160f), social.OnTapClose);
        var sheetParent = UiFactory.Stretch("ShareSheet", screen);

        social.m_masterDataLocalize = localize;
        social.m_group = group;
        social.m_imageBg = card;
        social.m_buttonPost = post;
        social.m_TextPost = postLabel;
        social.m_buttonClose = close;
        social.m_TextClose = closeLabel;
        social.m_textPlaylist = lines;
        // Without a parent there is no canvas to look up, so the field stays null.
        social.m_canvasScaler = parent is null ? null : Canvas.FindRootCanvas(parent);
        social.m_shareSheetParent = sheetParent;
        root.SetActive(true);
        return root;
    }
}
