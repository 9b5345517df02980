/*
 * Builds one bookmark row and wires it to its MenuBookmarkCell. The row has two sibling layers:
 * the delete button, pinned to the left edge, and the Content object above it, which carries
 * everything that slides. Build creates the layers from back to front, connects the delete and
 * register taps to the cell, then hands over the parts the cell changes at run time. The row stays
 * inactive until that wiring is complete, and MenuBookmarkListTemplate loads it through PATH as
 * the list's row template.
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

/// <summary>A row of the bookmark list: the delete button at the left, under the row's content, which slides 200
/// units aside to reveal it; the content holds the panel, the selection marker, the line's text (clipped, so the
/// full text can slide through it while the line plays) and the register button with the play number.</summary>
internal static class MenuBookmarkCellTemplate
{
    /// <summary>
    /// MenuBookmarkListTemplate loads the row by this path, so it has to match the name the
    /// template is registered under.
    /// </summary>
    public const string PATH = DefineTemplatePath.TEMPLATE_FOLDER + "Menu/MenuBookmarkCell";
    public const int TEXT_SIZE = 44;
    public const float INSET = 8f;
    public const float REGISTER_SIZE = 120f;

    /// <summary>Margins of the text's clip area from the row's left and right edges (the register button on the right).</summary>
    private const float TEXT_LEFT = 40f;
    /// <summary>
    /// 120 + 60 = 180. The register button covers 40 to 160 units from the right edge, so the text
    /// stops 20 units before it.
    /// </summary>
    private const float TEXT_RIGHT = REGISTER_SIZE + 60f;

    public static GameObject Build(Transform? parent)
    {
        // The height comes from the manager's constant; change it there rather than here, so that
        // the row and the manager keep the same value.
        var row = UiFactory.Anchored("MenuBookmarkCell", parent, new Vector2(0.5f, 1f), Vector2.Zero,
            new Vector2(1000f, MenuBookmarkManager.CELL_VIEW_SIZE));
        var root = row.GameObject;
        root.SetActive(false);
        // The row takes the pointer itself (click plays, pointer down starts a swipe).
        UiFactory.Image(row, ColorF.Clear);
        var cell = root.AddComponent<MenuBookmarkCell>();
        cell.m_masterDataLocalizeText = MasterDataLocalizeText.LoadMasterData();

        var delete = UiFactory.Stretch("DeleteButton", row, new Vector2(INSET, INSET), new Vector2(0f, -INSET));
        // Moving the right anchor to the left edge turns the stretched rect into a fixed-width
        // strip that is still as tall as the row. OffsetMax is set again afterwards because its x
        // now counts from the left edge: with a slide of 200 the button covers 8 to 192.
        delete.AnchorMax = new Vector2(0f, 1f);
        delete.OffsetMax = new Vector2(MenuBookmarkManager.DELETE_SWIP_MOVE_X - INSET, -INSET);
        var deleteImage = Sliced(delete, "Texture_ButtonDelete", ColorF.White);
        var deleteButton = delete.GameObject.AddComponent<Button>();
        deleteButton.TargetGraphic = deleteImage;
        deleteButton.onClick.AddListener(cell.OnTapDelete);
        var deleteIcon = UiFactory.Image(UiFactory.Anchored("Icon", delete, new Vector2(0.5f, 0.5f), new Vector2(0f, 26f), new Vector2(72f, 72f)),
            ColorF.White, Resources.Load<Sprite>("Textures/Texture_Delete"));
        deleteIcon.RaycastTarget = false;
        var deleteLabel = UiFactory.Label(UiFactory.Anchored("Label", delete, new Vector2(0.5f, 0.5f), new Vector2(0f, -46f), new Vector2(180f, 44f)),
            30, TextAnchor.MiddleCenter, ColorF.White);
        deleteLabel.RaycastTarget = false;
        delete.GameObject.SetActive(false);

        // Created after the delete button so that it draws on top. Whatever should slide with the
        // row must be a child of this rect, not of the row.
        var move = UiFactory.Stretch("Content", row);
        var panel = Sliced(UiFactory.Stretch("Panel", move, new Vector2(INSET, INSET), new Vector2(-INSET, -INSET)), "Texture_Panel", ColorF.White);
        panel.RaycastTarget = false;
        var select = Sliced(UiFactory.Stretch("Select", move, new Vector2(INSET, INSET), new Vector2(-INSET, -INSET)), "Texture_ButtonSelected", ColorF.White);
        select.RaycastTarget = false;
        // The plate's offsets are relative to the marker, which is itself inset by 8, so INSET is
        // taken off the text margins: 40 becomes 32 on the left and 180 becomes 172 on the right.
        // The plate margin then widens it past the text on both sides.
        SceneUi.SelectedTextPlate(select.RectTransform, new Vector2(TEXT_LEFT - INSET - SceneUi.SELECTED_PLATE_MARGIN, SceneUi.SELECTED_PLATE_MARGIN),
            new Vector2(-TEXT_RIGHT + INSET + SceneUi.SELECTED_PLATE_MARGIN, -SceneUi.SELECTED_PLATE_MARGIN));
        select.GameObject.SetActive(false);
        var scale = move.GameObject.AddComponent<UtilityScaleAnimation>();

        var clip = UiFactory.Stretch("TextClip", move, new Vector2(TEXT_LEFT, INSET), new Vector2(-TEXT_RIGHT, -INSET));
        // The mask sits on the parent, not on the text, so the text can move while the visible
        // window stays put. Overflow below keeps a long line on one row for the mask to cut.
        clip.GameObject.AddComponent<RectMask2D>();
        var serifRect = UiFactory.Stretch("Serif", clip);
        var serif = UiFactory.Label(serifRect, TEXT_SIZE, TextAnchor.MiddleLeft, ColorF.White);
        serif.HorizontalOverflow = HorizontalWrapMode.Overflow;
        serif.RaycastTarget = false;

        var register = UiFactory.Anchored("Register", move, new Vector2(1f, 0.5f), new Vector2(-(REGISTER_SIZE * 0.5f + 40f), 0f),
            new Vector2(REGISTER_SIZE, REGISTER_SIZE));
        var registerImage = UiFactory.Image(register, ColorF.White, Resources.Load<Sprite>("Textures/Texture_RegisterOff"));
        var registerButton = register.GameObject.AddComponent<Button>();
        registerButton.TargetGraphic = registerImage;
        registerButton.onClick.AddListener(cell.OnTapRegister);
        var badge = UiFactory.Image(UiFactory.Stretch("Badge", register, new Vector2(6f, 6f), new Vector2(-6f, -6f)),
            ColorF.White, Resources.Load<Sprite>("Textures/Texture_NumberBadge"));
        // The badge lies over the register button, so it must let touches through for a tap to
        // still reach OnTapRegister.
        badge.RaycastTarget = false;
        var number = UiFactory.Label(UiFactory.Stretch("Number", badge.RectTransform), 48, TextAnchor.MiddleCenter, SceneUi.TEXT_COLOR);
        number.RaycastTarget = false;
        // While the line is in the playlist its numbered badge covers the register icon.
        badge.GameObject.SetActive(false);

        cell.m_textSerif = serif;
        cell.m_imageSelect = select;
        cell.m_textRegister = number;
        // This field takes the numbered badge, not the register icon, which stays on the button
        // and is not handed to the cell.
        cell.m_imageRegister = badge;
        cell.m_buttonDelete = deleteButton;
        cell.m_moveObject = move;
        cell.m_textDeleteButton = deleteLabel;
        cell.m_scaleAnimation = scale;
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Loads a sprite from Textures/ and draws it nine-sliced, so its borders keep their size when
    /// the rect is stretched.
    /// </summary>
    private static Image Sliced(RectTransform rect, string sprite, ColorF color)
    {
        var image = UiFactory.Image(rect, color, Resources.Load<Sprite>("Textures/" + sprite));
        image.Type = Image.ImageType.Sliced;
        return image;
    }
}
