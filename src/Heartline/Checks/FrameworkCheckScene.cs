using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;

namespace Heartline.Checks;

/// <summary>
/// A scene that shows the framework's shared pieces in the window (not part of the game): the footer bar
/// with its four labels, the noise overlay, the fade image during a route-change transition and the tap
/// rings. Run it with --scene FrameworkCheck and an --input file that drags a finger across the screen.
/// </summary>
public static class FrameworkCheckScene
{
    public const string NAME = "FrameworkCheck";

    /// <summary>The backdrop, a mid grey so that both the dark bar and the light overlays stand out.</summary>
    public static readonly ColorF BACKDROP = new(0.35f, 0.35f, 0.35f, 1f);

    public static void Register(World world) => world.Scenes.Register(NAME, static _ => Build());

    private static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 960f;
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var backdrop = (RectTransform)new GameObject("Backdrop", typeof(RectTransform), canvas.Transform).Transform;
        backdrop.AnchorMin = Vector2.Zero;
        backdrop.AnchorMax = Vector2.One;
        backdrop.OffsetMin = Vector2.Zero;
        backdrop.OffsetMax = Vector2.Zero;
        backdrop.GameObject.AddComponent<Image>().Color = BACKDROP;
        new GameObject(NAME).AddComponent<FrameworkCheckController>();
    }
}
