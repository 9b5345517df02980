using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Animation;
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Scenario;

namespace Heartline.Game.Templates;

/// <summary>The game scene's text grid: stretched over the canvas between the language band along the top and
/// the footer, cells centred.</summary>
public static class ScenarioTextGridTemplate
{
    /// <summary>Canvas units kept free at the bottom: the footer and the heart monitor's trace.</summary>
    public const float BOTTOM_SPACE = 520f;

    /// <summary>Canvas units kept free below the top edge (the language band).</summary>
    public const float TOP_SPACE = 180f;

    /// <summary>Height of the language band as a share of the screen's height (160 pixels of a 1920-pixel screen).</summary>
    public const float LOCALIZE_SPACE_SHARE = 160f / 1920f;

    public static ScenarioTextGrid Build(Transform canvas)
    {
        var rect = UiFactory.Stretch("ScenarioTextGrid", canvas, new Vector2(25f, BOTTOM_SPACE), new Vector2(-25f, -TOP_SPACE));
        var root = rect.GameObject;
        root.SetActive(false);
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var layout = root.AddComponent<GridLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var grid = root.AddComponent<ScenarioTextGrid>();
        grid.m_gridRect = rect;
        grid.m_gridLayoutGroup = layout;
        grid.m_canvasGroup = group;
        // The band is measured in screen pixels: sized for the screen the scene opens on.
        grid.m_localizeSpaceHeight = Device.ScreenHeight * LOCALIZE_SPACE_SHARE;
        grid.m_fadeOutCurve = ReleaseCurve();
        root.SetActive(true);
        return grid;
    }

    /// <summary>After a touch the text stays near full strength for a moment, then sinks to a dimmer level that
    /// keeps the line readable without a finger on the screen.</summary>
    public static AnimationCurve ReleaseCurve() => new(
        new Keyframe(0f, 1f),
        new Keyframe(0.3f, 0.92f),
        new Keyframe(1f, 0.6f));
}
