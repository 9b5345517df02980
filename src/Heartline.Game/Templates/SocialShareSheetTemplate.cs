/*
 * Builds the share sheet under a given parent and wires its three buttons to the SocialShareSheet
 * on the root. The root is inactive while the component and its fields are set, and active when
 * returned.
 */
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Social;

namespace Heartline.Game.Templates;

/// <summary>The share sheet: a panel rising from the bottom over a dimmed screen, with its title, a status line
/// and the three targets stacked.</summary>
internal static class SocialShareSheetTemplate
{
    public static readonly Vector2 PANEL_SIZE = new(1000f, 860f);
    /// <summary>
    /// At y 95, -75 and -300, buttons 150 high leave a gap of 20 between the first two and 75
    /// before Cancel, setting it apart.
    /// </summary>
    public static readonly Vector2 BUTTON_SIZE = new(860f, 150f);

    public static GameObject Build(Transform parent)
    {
        var sheetRect = UiFactory.Stretch("SocialShareSheet", parent);
        var root = sheetRect.GameObject;
        root.SetActive(false);
        UiFactory.Image(sheetRect, new ColorF(0f, 0f, 0f, 0.55f), Resources.Load<Sprite>("Textures/Texture_White"));
        // Anchored to the bottom edge: the centre lies half the height plus 40 up, 470 for a
        // height of 860, so a margin of 40 remains beneath the panel.
        var panelRect = UiFactory.Anchored("Panel", sheetRect, new Vector2(0.5f, 0f), new Vector2(0f, PANEL_SIZE.Y * 0.5f + 40f), PANEL_SIZE);
        var panel = UiFactory.Image(panelRect, ColorF.White, Resources.Load<Sprite>("Textures/Texture_PopupPanel"));
        panel.Type = Image.ImageType.Sliced;
        // Must exist before the buttons, which bind to its OnTap methods.
        var sheet = root.AddComponent<SocialShareSheet>();
        sheet.m_masterDataLocalize = MasterDataLocalizeText.LoadMasterData();
        sheet.m_textTitle = SceneUi.Label("Title", panelRect, new Vector2(0f, 340f), new Vector2(900f, 80f), 50, TextAnchor.MiddleCenter, SceneUi.TEXT_COLOR);
        sheet.m_textStatus = SceneUi.Label("Status", panelRect, new Vector2(0f, 240f), new Vector2(900f, 110f), 30, TextAnchor.MiddleCenter, SceneUi.ACCENT_COLOR);
        (sheet.m_buttonSavePicture, sheet.m_textSavePicture) = SocialUi.Button("SavePicture", panelRect, new Vector2(0f, 95f), BUTTON_SIZE, sheet.OnTapSavePicture);
        (sheet.m_buttonCopyText, sheet.m_textCopyText) = SocialUi.Button("CopyText", panelRect, new Vector2(0f, -75f), BUTTON_SIZE, sheet.OnTapCopyText);
        (sheet.m_buttonCancel, sheet.m_textCancel) = SocialUi.Button("Cancel", panelRect, new Vector2(0f, -300f), BUTTON_SIZE, sheet.OnTapCancel);
        root.SetActive(true);
        return root;
    }
}
