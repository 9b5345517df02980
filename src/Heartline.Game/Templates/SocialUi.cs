using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Utility;

namespace Heartline.Game.Templates;

/// <summary>Buttons of the share screen and sheet: the menu's nine-sliced button with its pop, but silent, since
/// each of these plays its own effect.</summary>
internal static class SocialUi
{
    public static (UtilityScaleButton Button, Text Label) Button(string name, Transform parent, Vector2 position, Vector2 size,
        Action onClick, int fontSize = SceneUi.BUTTON_LABEL_SIZE)
    {
        var rect = UiFactory.Anchored(name, parent, new Vector2(0.5f, 0.5f), position, size);
        var plate = UiFactory.Image(rect, ColorF.White, Resources.Load<Sprite>("Textures/Texture_Button"));
        plate.Type = Image.ImageType.Sliced;
        var button = rect.GameObject.AddComponent<UtilityScaleButton>();
        button.TargetGraphic = plate;
        button.onClick.AddListener(onClick);
        var label = UiFactory.Label(UiFactory.Stretch("Label", rect, new Vector2(30f, 0f), new Vector2(-30f, 0f)), fontSize,
            TextAnchor.MiddleCenter, SceneUi.TEXT_COLOR);
        label.RaycastTarget = false;
        return (button, label);
    }
}
