using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Actions;
using Heartline.Game.Framework;

namespace Heartline.Game.Templates;

/// <summary>The yes/no question: its answer sound and the sun and moon icons at both sides.</summary>
internal static class ScenarioSelectTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var rect = UiFactory.Stretch("ScenarioSelect", parent);
        var root = rect.GameObject;
        root.SetActive(false);
        var audio = root.AddComponent<CommonAudioSource>();
        var icons = UiFactory.Stretch("FlagIcons", rect);
        var group = icons.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var flag = icons.GameObject.AddComponent<ScenarioActionSunMoonFlag>();
        flag.m_groupFlagIcon = group;
        var select = root.AddComponent<ScenarioActionSelect>();
        select.m_audio = audio;
        select.m_sunMoonFlag = flag;
        return root;
    }
}
