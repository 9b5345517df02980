using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Animation;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Scenario;

namespace Heartline.Game.Templates;

/// <summary>The game scene's heart view: the heart picture centred on the canvas, invisible until the heartbeat
/// fades it in.</summary>
public static class ScenarioHeartViewTemplate
{
    public const float HEART_SIZE = 260f;

    public static ScenarioHeartView Build(Transform canvas)
    {
        var rect = UiFactory.Anchored("ScenarioHeartView", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(HEART_SIZE, HEART_SIZE));
        var root = rect.GameObject;
        root.SetActive(false);
        var image = UiFactory.Image(rect, ColorF.White, Resources.Load<Sprite>("Textures/Texture_Heart"));
        image.RaycastTarget = false;
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var view = root.AddComponent<ScenarioHeartView>();
        view.m_canvasGroup = group;
        view.m_curve = BeatCurve();
        root.SetActive(true);
        return view;
    }

    /// <summary>Scale over half a sweep: at rest, a quick swell at the beat (0.5), a smaller after-beat, rest.</summary>
    public static AnimationCurve BeatCurve() => new(
        new Keyframe(0f, 1f),
        new Keyframe(0.42f, 1f),
        new Keyframe(0.5f, 1.25f),
        new Keyframe(0.6f, 0.98f),
        new Keyframe(0.68f, 1.08f),
        new Keyframe(0.8f, 1f),
        new Keyframe(1f, 1f));
}
