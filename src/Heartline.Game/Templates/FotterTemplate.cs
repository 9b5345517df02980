/*
 * Builds the footer bar and wires it to its Fotter component. Build lays out the band, adds the
 * shared canvas group and audio source, then makes one slot per index, each with a clear touch
 * area, an icon and a label. Every slot's parts go into parallel lists on Fotter, where the index
 * is the slot number. The bar is activated only once those lists are full.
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

/// <summary>The footer bar: a band along the bottom with four icon buttons and their labels.</summary>
internal static class FotterTemplate
{
    public const float BAR_HEIGHT = 210f;
    public const float ICON_SIZE = 96f;
    public const int LABEL_SIZE = 30;

    public static readonly ColorF LABEL_COLOR = new(0.85f, 0.9f, 0.95f, 1f);

    // The game scene never sets slots 0 to 2, so the bar starts as back, rewind, skip and bookmark.
    private static readonly Fotter.EnumUIType[] s_initialTypes =
        [Fotter.EnumUIType.Back, Fotter.EnumUIType.Rewind, Fotter.EnumUIType.Skip, Fotter.EnumUIType.BookmarkOn];

    /// <summary>
    /// Index i matches s_initialTypes. The slot loop reads both arrays up to Fotter.SLOT_COUNT, so
    /// each needs at least that many entries.
    /// </summary>
    private static readonly string[] s_initialSprites = ["Texture_UI001", "Texture_UI002", "Texture_UI003", "Texture_UI004"];

    public static GameObject Build(Transform? parent)
    {
        // The centre sits half the bar's height (105) above the bottom edge, so the band covers 0
        // to 210.
        var bar = UiFactory.Anchored("Fotter", parent, new Vector2(0.5f, 0f), new Vector2(0f, BAR_HEIGHT * 0.5f),
            new Vector2(Canvas.REFERENCE_RESOLUTION.X, BAR_HEIGHT));
        var root = bar.GameObject;
        root.SetActive(false);
        // The bar picture carries its own colours; drawn untinted.
        UiFactory.Image(bar, ColorF.White, Resources.Load<Sprite>("Textures/Texture_FooterBar"));
        var group = root.AddComponent<CanvasGroup>();
        var audio = root.AddComponent<CommonAudioSource>();
        var fotter = root.AddComponent<Fotter>();
        fotter.m_canvasGroup = group;
        fotter.m_audioSource = audio;
        fotter.m_masterDataLocalizeText = MasterDataLocalizeText.LoadMasterData();
        var slotWidth = Canvas.REFERENCE_RESOLUTION.X / Fotter.SLOT_COUNT;
        for (var i = 0; i < Fotter.SLOT_COUNT; i++)
        {
            // Slot centres lie at 0.5, 1.5, 2.5 and so on slot widths from the bar's left edge, so
            // the slots tile the bar without gaps.
            var slot = UiFactory.Anchored($"Button{i}", bar, new Vector2(0f, 0.5f),
                new Vector2(slotWidth * (i + 0.5f), 0f), new Vector2(slotWidth, BAR_HEIGHT));
            var hit = UiFactory.Image(slot, ColorF.Clear);
            var playSe = slot.GameObject.AddComponent<PlaySe>();
            playSe.m_seId = DefineSeName.SeID.Decision;
            var button = slot.GameObject.AddComponent<UtilityScaleButton>();
            var icon = UiFactory.Image(
                UiFactory.Anchored("Icon", slot, new Vector2(0.5f, 0.5f), new Vector2(0f, 28f), new Vector2(ICON_SIZE, ICON_SIZE)),
                ColorF.White, Resources.Load<Sprite>("Textures/" + s_initialSprites[i]));
            icon.RaycastTarget = false;
            // The clear hit area takes the touches; the icon shows the pressed and the disabled look.
            button.TargetGraphic = icon;
            // Measured from the slot centre, the icon covers -20 to 76 and this label -76 to -32,
            // which leaves 12 units between them. Changing ICON_SIZE or either offset shifts that
            // gap.
            var label = UiFactory.Label(
                UiFactory.Anchored("Label", slot, new Vector2(0.5f, 0.5f), new Vector2(0f, -54f), new Vector2(slotWidth, 44f)),
                LABEL_SIZE, TextAnchor.MiddleCenter, LABEL_COLOR);
            label.RaycastTarget = false;
            // The four lists must grow together, once per slot, or the indices stop matching.
            fotter.m_listButton.Add(button);
            fotter.m_listImage.Add(icon);
            fotter.m_listText.Add(label);
            fotter.m_listType.Add(s_initialTypes[i]);
        }
        root.SetActive(true);
        return root;
    }
}
