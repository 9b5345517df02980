using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;

namespace Heartline.Checks;

/// <summary>
/// Scenes that stage one interactive action of the story over the game's dark backdrop, so each can be looked at and
/// checked in the window without playing up to it (not part of the game): "ActionsCheck.Choice" (the question ring
/// with the sun and moon icons; swipe to answer), "ActionsCheck.TapWait", "ActionsCheck.Popup", "ActionsCheck.Curse"
/// (tap a button for the curse error), "ActionsCheck.MiniGame" (the first tap hits, the second misses),
/// "ActionsCheck.Crack" and "ActionsCheck.Ending".
/// </summary>
public static class ActionsCheckScene
{
    public const string PREFIX = "ActionsCheck.";

    /// <summary>The game scene's backdrop.</summary>
    public static readonly ColorF BACKDROP = new(0.02f, 0.02f, 0.035f, 1f);

    public static void Register(World world)
    {
        foreach (var stage in Enum.GetValues<ActionsCheckStage>())
        {
            world.Scenes.Register(PREFIX + stage, _ => Build(stage));
        }
    }

    private static void Build(ActionsCheckStage stage)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 960f;
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var backdrop = (RectTransform)new GameObject("Backdrop", typeof(RectTransform), canvas.Transform).Transform;
        backdrop.AnchorMin = System.Numerics.Vector2.Zero;
        backdrop.AnchorMax = System.Numerics.Vector2.One;
        backdrop.OffsetMin = System.Numerics.Vector2.Zero;
        backdrop.OffsetMax = System.Numerics.Vector2.Zero;
        var image = backdrop.GameObject.AddComponent<Image>();
        image.Color = BACKDROP;
        image.RaycastTarget = false;
        new GameObject(PREFIX + stage).AddComponent<ActionsCheckController>().m_stage = stage;
    }
}
