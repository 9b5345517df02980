using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;

namespace Heartline.Game.Templates;

/// <summary>The game scene: a camera, a near-black backdrop on a canvas under the world layer (so the heart
/// monitor's trace and the rings draw over it), the root canvas "Canvas" with the heart view behind the text grid,
/// the registry object "ScenarioActionManager" and the scene controller.</summary>
public static class GameSceneLayout
{
    public const string SCENARIO_ACTION_MANAGER = "ScenarioActionManager";

    public const int BACKGROUND_SORTING_ORDER = -100;

    public static readonly ColorF BACKDROP = new(0.02f, 0.02f, 0.035f, 1f);

    public static void Register(World world) => world.Scenes.Register(DefineSceneName.SCENE_GAME, static _ => Build());

    public static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = Canvas.REFERENCE_RESOLUTION.Y * 0.5f;
        // The backdrop on its own canvas under the world layer, so the monitor trace and the rings draw over it.
        var background = UiFactory.RootCanvas("Background", BACKGROUND_SORTING_ORDER);
        background.Layer = DrawLayer.World;
        var backdrop = UiFactory.Stretch("Backdrop", background.Transform);
        UiFactory.Image(backdrop, BACKDROP).RaycastTarget = false;
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var actions = new GameObject(SCENARIO_ACTION_MANAGER).AddComponent<ScenarioActionManager>();
        actions.m_scenarioHeartView = ScenarioHeartViewTemplate.Build(canvas.Transform);
        actions.m_scenarioTextGrid = ScenarioTextGridTemplate.Build(canvas.Transform);
        new GameObject(nameof(GameScene)).AddComponent<GameScene>();
    }
}
