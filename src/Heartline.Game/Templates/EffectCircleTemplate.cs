using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Actions;
using Animation = Heartline.Engine.Animation.Animation;

namespace Heartline.Game.Templates;

/// <summary>One answer ring: a square image drawn by the ring shader, with its clip.</summary>
internal static class EffectCircleTemplate
{
    public const float RING_SIDE = 900f;

    /// <summary>Pale monitor green, a shade softer than the touch rings.</summary>
    public static readonly ColorF RING_COLOR = new(0.62f, 1f, 0.86f, 1f);

    public static GameObject Build(Transform? parent)
    {
        var rect = UiFactory.Anchored("EffectCircle", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(RING_SIDE, RING_SIDE));
        var root = rect.GameObject;
        root.SetActive(false);
        var image = UiFactory.Image(rect, ColorF.White);
        image.RaycastTarget = false;
        root.AddComponent<Animation>().AddClip(EffectCircleAnimation.CLIP);
        var circle = root.AddComponent<EffectCircle>();
        circle.m_image = image;
        circle.m_color = RING_COLOR;
        return root;
    }
}
