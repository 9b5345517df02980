using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Actions;
using Heartline.Game.Framework;

namespace Heartline.Game.Templates;

/// <summary>The yes/no question: its answer sound and the sun and moon icons in the side space the text grid leaves
/// (yes side on the left, no side on the right; one icon high and one low on each side).</summary>
internal static class ScenarioSelectTemplate
{
    public const float ICON_SIZE = 150f;
    public const float ICON_FRONT_SIZE = 112f;

    /// <summary>Icon centres in canvas units from the bottom-left: 0 and 1 on the yes side, 2 and 3 on the no side.</summary>
    private static readonly Vector2[] s_iconCentres =
        [new(82f, 1180f), new(82f, 840f), new(998f, 1180f), new(998f, 840f)];

    /// <summary>The back layer is a faint halo of the same picture behind the front one.</summary>
    private static readonly ColorF BACK_COLOR = new(1f, 1f, 1f, 0.45f);

    public static GameObject Build(Transform? parent)
    {
        var rect = UiFactory.Stretch("ScenarioSelect", parent);
        var root = rect.GameObject;
        root.SetActive(false);
        var audio = root.AddComponent<CommonAudioSource>();
        var icons = UiFactory.Stretch("FlagIcons", rect);
        var group = icons.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var flag = icons.GameObject.AddComponent<ScenarioActionSunMoonFlag>();
        flag.m_groupFlagIcon = group;
        var sun = Resources.Load<Sprite>(ScenarioActionSunMoonFlag.SPRITE_SUN);
        for (var i = 0; i < ScenarioActionSunMoonFlag.ICON_COUNT; i++)
        {
            var holder = UiFactory.Anchored($"Icon{i}", icons, Vector2.Zero, s_iconCentres[i], new Vector2(ICON_SIZE, ICON_SIZE));
            var back = UiFactory.Image(UiFactory.Anchored("Back", holder, new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(ICON_SIZE, ICON_SIZE)), BACK_COLOR, sun);
            var front = UiFactory.Image(UiFactory.Anchored("Front", holder, new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(ICON_FRONT_SIZE, ICON_FRONT_SIZE)), ColorF.White, sun);
            back.RaycastTarget = false;
            front.RaycastTarget = false;
            back.PreserveAspect = true;
            front.PreserveAspect = true;
            flag.m_listIconBack.Add(back);
            flag.m_listIconFront.Add(front);
        }
        var select = root.AddComponent<ScenarioActionSelect>();
        select.m_audio = audio;
        select.m_sunMoonFlag = flag;
        return root;
    }
}
