/*
 * Builds one playlist row and wires it to its MenuPlaylistItem. As in the bookmark row, a delete
 * button is pinned to the left edge and a Content object lies over it, holding the panel,
 * selection marker, number badge and clipped text. Only Content moves when the row slides. Build
 * passes the changeable parts to the item last and then activates the row, which fits the vertical
 * layout built by MenuPlaylistTemplate.
 */
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Utility;

namespace Heartline.Game.Templates;

/// <summary>A playlist row: the delete button at the left under the row's content (number badge, joined texts
/// clipped so they can slide while the playlist plays), which slides 200 units aside to reveal it.</summary>
internal static class MenuPlaylistItemTemplate
{
    /// <summary>
    /// Used for both the row's rect and its LayoutElement, so the two always agree.
    /// </summary>
    public const float HEIGHT = 150f;
    public const float INSET = 6f;
    public const int TEXT_SIZE = 42;

    /// <summary>Margins of the text's clip area from the row's left and right edges.</summary>
    private const float TEXT_LEFT = 150f;
    /// <summary>
    /// The text window runs from 150 units after the left edge to 30 before the right, so it is 820
    /// wide in a row of 1000.
    /// </summary>
    private const float TEXT_RIGHT = 30f;

    public static GameObject Build(Transform? parent)
    {
        var row = UiFactory.Anchored("MenuPlaylistItem", parent, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1000f, HEIGHT));
        var root = row.GameObject;
        root.SetActive(false);
        // Gives a parent layout group a height to reserve for the row; the row has no other
        // component here that states one.
        root.AddComponent<LayoutElement>().PreferredHeight = HEIGHT;
        UiFactory.Image(row, ColorF.Clear);
        var item = root.AddComponent<MenuPlaylistItem>();
        item.m_masterDataLocalizeText = MasterDataLocalizeText.LoadMasterData();

        var delete = UiFactory.Stretch("DeleteButton", row, new Vector2(INSET, INSET), new Vector2(0f, -INSET));
        // Pins the right anchor to the left edge, so the x of OffsetMax is a distance from that
        // edge. With a slide of 200 the button covers 6 to 194 and fits inside the strip that
        // Content uncovers.
        delete.AnchorMax = new Vector2(0f, 1f);
        delete.OffsetMax = new Vector2(MenuPlaylistItemBase.DELETE_SWIP_MOVE_X - INSET, -INSET);
        var deleteImage = Sliced(delete, "Texture_ButtonDelete");
        var deleteButton = delete.GameObject.AddComponent<Button>();
        // No tap listener is added here, unlike in the bookmark row; the item only receives the
        // button through m_buttonDelete.
        deleteButton.TargetGraphic = deleteImage;
        // Icon and label sit side by side: the icon covers 18 to 82 from the button's left edge
        // and the label starts at 86.
        var deleteIcon = UiFactory.Image(UiFactory.Anchored("Icon", delete, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(64f, 64f)),
            ColorF.White, Resources.Load<Sprite>("Textures/Texture_Delete"));
        deleteIcon.RaycastTarget = false;
        var deleteLabel = UiFactory.Label(UiFactory.Stretch("Label", delete, new Vector2(86f, 0f), new Vector2(-8f, 0f)),
            28, TextAnchor.MiddleCenter, ColorF.White);
        deleteLabel.RaycastTarget = false;
        delete.GameObject.SetActive(false);

        // Later sibling of the delete button, so it covers it until moved aside.
        var move = UiFactory.Stretch("Content", row);
        var panel = Sliced(UiFactory.Stretch("Panel", move, new Vector2(INSET, INSET), new Vector2(-INSET, -INSET)), "Texture_PanelOutline");
        panel.RaycastTarget = false;
        var select = Sliced(UiFactory.Stretch("Select", move, new Vector2(INSET, INSET), new Vector2(-INSET, -INSET)), "Texture_ButtonSelected");
        select.RaycastTarget = false;
        // The marker is already inset by 6, so the text margins shrink by that much in its space:
        // 150 to 144 on the left and 30 to 24 on the right, before the plate margin widens both
        // sides.
        SceneUi.SelectedTextPlate(select.RectTransform, new Vector2(TEXT_LEFT - INSET - SceneUi.SELECTED_PLATE_MARGIN, SceneUi.SELECTED_PLATE_MARGIN),
            new Vector2(-TEXT_RIGHT + INSET + SceneUi.SELECTED_PLATE_MARGIN, -SceneUi.SELECTED_PLATE_MARGIN));
        select.GameObject.SetActive(false);
        var scale = move.GameObject.AddComponent<UtilityScaleAnimation>();
        // Centred at 80 and 88 wide, the badge covers 36 to 124, which leaves 26 units before the
        // text at TEXT_LEFT.
        var badge = UiFactory.Image(UiFactory.Anchored("Badge", move, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(88f, 88f)),
            ColorF.White, Resources.Load<Sprite>("Textures/Texture_NumberBadge"));
        badge.RaycastTarget = false;
        var number = UiFactory.Label(UiFactory.Stretch("Number", badge.RectTransform), 40, TextAnchor.MiddleCenter, SceneUi.TEXT_COLOR);
        number.RaycastTarget = false;
        var clip = UiFactory.Stretch("TextClip", move, new Vector2(TEXT_LEFT, INSET), new Vector2(-TEXT_RIGHT, -INSET));
        clip.GameObject.AddComponent<RectMask2D>();
        var serif = UiFactory.Label(UiFactory.Stretch("Serif", clip), TEXT_SIZE, TextAnchor.MiddleLeft, ColorF.White);
        // Keeps the joined texts on one line; the mask on the parent hides what runs past the
        // window.
        serif.HorizontalOverflow = HorizontalWrapMode.Overflow;
        serif.RaycastTarget = false;

        item.m_scaleAnimation = scale;
        item.m_buttonDelete = deleteButton;
        item.m_moveObject = move;
        item.m_serifText = serif;
        item.m_imageSelectBG = select;
        item.m_textDeleteButton = deleteLabel;
        item.m_itemNo = number;
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Nine-slicing keeps the sprite's borders at their own size across these wide rects.
    /// </summary>
    private static Image Sliced(RectTransform rect, string sprite)
    {
        var image = UiFactory.Image(rect, ColorF.White, Resources.Load<Sprite>("Textures/" + sprite));
        image.Type = Image.ImageType.Sliced;
        return image;
    }
}
