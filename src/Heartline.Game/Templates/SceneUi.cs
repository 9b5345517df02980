using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Templates;

/// <summary>Pieces the title and menu layouts share: the scene's camera and canvas, labelled buttons, fixed labels.</summary>
internal static class SceneUi
{
    public const int BUTTON_LABEL_SIZE = 48;
    public const float ICON_SIZE = 96f;

    public static readonly ColorF TEXT_COLOR = new(0.88f, 0.93f, 0.96f, 1f);
    public static readonly ColorF ACCENT_COLOR = new(0.36f, 0.85f, 0.66f, 1f);

    /// <summary>Inset of a selected row's pale text plate inside its selection frame.</summary>
    public const float SELECTED_PLATE_MARGIN = 12f;

    /// <summary>The main camera and the scene's root canvas "Canvas" (the footer is created under it).</summary>
    public static RectTransform CameraAndCanvas()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = Canvas.REFERENCE_RESOLUTION.Y * 0.5f;
        return (RectTransform)UiFactory.RootCanvas("Canvas", 0).Transform;
    }

    /// <summary>An image stretched over its parent.</summary>
    public static Image FullScreen(string name, Transform parent, ColorF color, string? sprite = null)
    {
        var image = UiFactory.Image(UiFactory.Stretch(name, parent), color, sprite is null ? null : Resources.Load<Sprite>(sprite));
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A centred text.</summary>
    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment, ColorF color)
    {
        var text = UiFactory.Label(UiFactory.Anchored(name, parent, new Vector2(0.5f, 0.5f), position, size), fontSize, alignment, color);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A text that shows a fixed label in the saved language and re-reads it when told to.</summary>
    public static UtilityLocalizeText Localized(Text text, string label)
    {
        var localize = text.GameObject.AddComponent<UtilityLocalizeText>();
        localize.m_label = label;
        localize.m_text = text;
        return localize;
    }

    /// <summary>A nine-sliced button that pops and plays the decision sound, with a label (and an icon when given).</summary>
    public static (UtilityScaleButton Button, Text Label, Image? Icon) Button(string name, Transform parent, Vector2 position,
        Vector2 size, Action onClick, string? icon = null, int fontSize = BUTTON_LABEL_SIZE, string sprite = "Texture_Button")
    {
        var rect = UiFactory.Anchored(name, parent, new Vector2(0.5f, 0.5f), position, size);
        var plate = UiFactory.Image(rect, ColorF.White, Resources.Load<Sprite>("Textures/" + sprite));
        plate.Type = Image.ImageType.Sliced;
        rect.GameObject.AddComponent<PlaySe>().m_seId = DefineSeName.SeID.Decision;
        var button = rect.GameObject.AddComponent<UtilityScaleButton>();
        button.TargetGraphic = plate;
        button.onClick.AddListener(onClick);
        Image? iconImage = null;
        var labelLeft = 40f;
        if (icon is not null)
        {
            iconImage = UiFactory.Image(UiFactory.Anchored("Icon", rect, new Vector2(0f, 0.5f), new Vector2(40f + ICON_SIZE * 0.5f, 0f),
                new Vector2(ICON_SIZE, ICON_SIZE)), TEXT_COLOR, Resources.Load<Sprite>("Textures/" + icon));
            iconImage.RaycastTarget = false;
            labelLeft = 60f + ICON_SIZE;
        }
        var labelRect = UiFactory.Stretch("Label", rect, new Vector2(labelLeft, 0f), new Vector2(-40f, 0f));
        var label = UiFactory.Label(labelRect, fontSize, icon is null ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft, TEXT_COLOR);
        label.RaycastTarget = false;
        return (button, label, iconImage);
    }

    /// <summary>A pale plate under a selected row's text, shown and hidden with the selection frame it lies in: a
    /// selected row's text is black, which the dark frame alone would swallow.</summary>
    public static Image SelectedTextPlate(RectTransform selection, Vector2 offsetMin, Vector2 offsetMax)
    {
        var plate = UiFactory.Image(UiFactory.Stretch("TextPlate", selection, offsetMin, offsetMax), MenuSceneLayout.HEADER_PLATE_COLOR,
            Resources.Load<Sprite>("Textures/Texture_White"));
        plate.RaycastTarget = false;
        return plate;
    }
}
