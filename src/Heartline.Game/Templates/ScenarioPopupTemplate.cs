using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Actions;
using Heartline.Game.Framework;

namespace Heartline.Game.Templates;

/// <summary>The pop-up: a dialog like a system alert and the curse-error panel.</summary>
internal static class ScenarioPopupTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var rect = UiFactory.Stretch("ScenarioPopup", parent);
        var root = rect.GameObject;
        root.SetActive(false);
        var popup = root.AddComponent<ScenarioActionPopup>();
        popup.m_masterData = MasterDataLocalizeText.LoadMasterData();
        popup.m_audio = root.AddComponent<CommonAudioSource>();
        popup.m_imageFadeBG = UiFactory.Image(UiFactory.Stretch("FadeBG", rect), ColorF.Clear);
        var dialog = UiFactory.Stretch("Dialog", rect);
        popup.m_groupPopup = dialog.GameObject.AddComponent<CanvasGroup>();
        popup.m_text = UiFactory.Label(UiFactory.Stretch("Text", dialog), 40, TextAnchor.MiddleCenter, ColorF.Black);
        popup.m_textButtonLabelL = UiFactory.Label(UiFactory.Stretch("LabelL", dialog), 40, TextAnchor.MiddleCenter, ColorF.Black);
        popup.m_textButtonLabelR = UiFactory.Label(UiFactory.Stretch("LabelR", dialog), 40, TextAnchor.MiddleCenter, ColorF.Black);
        var error = UiFactory.Stretch("Error", rect);
        popup.m_groupError = error.GameObject.AddComponent<CanvasGroup>();
        popup.m_textError = UiFactory.Label(UiFactory.Stretch("ErrorText", error), 30, TextAnchor.UpperLeft, ColorF.White);
        return root;
    }
}
