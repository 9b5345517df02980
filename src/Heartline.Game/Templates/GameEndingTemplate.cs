using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Title;

namespace Heartline.Game.Templates;

/// <summary>The ending: quotation, route-end line, staff roll and maker logo over a black screen.</summary>
internal static class GameEndingTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var rect = UiFactory.Stretch("GameEnding", parent);
        var root = rect.GameObject;
        root.SetActive(false);
        var ending = root.AddComponent<GameEnding>();
        ending.m_localizeData = MasterDataLocalizeText.LoadMasterData();
        var quotation = UiFactory.Stretch("Quotation", rect);
        ending.m_groupQuotation = quotation.GameObject.AddComponent<CanvasGroup>();
        ending.m_textQuotation = UiFactory.Label(UiFactory.Stretch("Text", quotation), 65, TextAnchor.MiddleCenter, ColorF.White);
        var routeEnd = UiFactory.Stretch("RouteEnd", rect);
        ending.m_groupRouteEnd = routeEnd.GameObject.AddComponent<CanvasGroup>();
        ending.m_textRouteEnd = UiFactory.Label(UiFactory.Stretch("Text", routeEnd), 60, TextAnchor.MiddleCenter, ColorF.White);
        var roll = UiFactory.Stretch("StaffRoll", rect);
        ending.m_rectTransformStaffRoll = roll;
        ending.m_textStaffRoll = UiFactory.Label(roll, 40, TextAnchor.UpperCenter, ColorF.White);
        var logo = UiFactory.Stretch("Logo", rect);
        ending.m_groupOstrelLogo = logo.GameObject.AddComponent<CanvasGroup>();
        return root;
    }
}
