using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Scenario;
using Heartline.Game.Templates;

namespace Heartline.Checks;

/// <summary>
/// A scene that shows the story screen's display pieces in the window (not part of the game): the game's
/// background on a canvas under the world layer, the text grid revealing a line of the shipped script with its
/// voice, the heart view and the heart monitor, which flatlines after <see cref="ViewCheckController.DEAD_AT"/>
/// seconds. Run it with --scene ViewCheck --language NAME, and an --input file that holds a finger on the top band
/// to see another language.
/// </summary>
public static class ViewCheckScene
{
    public const string NAME = "ViewCheck";

    public static void Register(World world) => world.Scenes.Register(NAME, static _ => Build());

    private static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 960f;
        var background = new GameObject("Background", typeof(RectTransform)).AddComponent<Canvas>();
        background.SortingOrder = -100;
        // Under the world layer: the monitor trace and the rings draw over it, every overlay canvas above them.
        background.Layer = DrawLayer.World;
        var picture = (RectTransform)new GameObject("Picture", typeof(RectTransform), background.Transform).Transform;
        picture.AnchorMin = Vector2.Zero;
        picture.AnchorMax = Vector2.One;
        picture.OffsetMin = Vector2.Zero;
        picture.OffsetMax = Vector2.Zero;
        picture.GameObject.AddComponent<Image>().Sprite = Resources.Load<Sprite>("Textures/Texture_BackgroundGame");
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var actions = new GameObject(GameSceneLayout.SCENARIO_ACTION_MANAGER).AddComponent<ScenarioActionManager>();
        // The heart under the text, like a watermark.
        actions.m_scenarioHeartView = ScenarioHeartViewTemplate.Build(canvas.Transform);
        actions.m_scenarioTextGrid = ScenarioTextGridTemplate.Build(canvas.Transform);
        new GameObject(NAME).AddComponent<ViewCheckController>();
    }
}
