/*
 * Builds one pen object: the root's TrailRenderer draws the line and a child sprite draws the
 * glow, and both are handed to the EffectHeartbeat component on the root.
 */
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Actions;

namespace Heartline.Game.Templates;

/// <summary>One pen of the heart monitor: a green trail fading along its age, with a soft glow at its tip.</summary>
internal static class EffectHeartbeatTemplate
{
    public static readonly ColorF TRACE_COLOR = new(0.45f, 1f, 0.7f, 1f);

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("EffectHeartbeat", typeof(Transform), parent);
        // Inactive until the trail and glow are assigned below, so the pen component is never
        // active with those fields unset.
        root.SetActive(false);
        var trail = root.AddComponent<TrailRenderer>();
        trail.StartWidth = 7f;
        trail.EndWidth = 3f;
        trail.StartColor = TRACE_COLOR;
        // Same colour with zero alpha, so the old end fades out without changing hue.
        trail.EndColor = TRACE_COLOR.WithAlpha(0f);
        trail.MinVertexDistance = 2f;
        trail.Time = 0f;
        var glow = new GameObject("PenGlow", typeof(Transform), root.Transform).AddComponent<SpriteRenderer>();
        glow.Sprite = Resources.Load<Sprite>("Textures/Texture_Glow");
        glow.Size = new Vector2(48f, 48f);
        glow.Color = TRACE_COLOR;
        var pen = root.AddComponent<EffectHeartbeat>();
        pen.m_trailRenderer = trail;
        pen.m_penGlow = glow;
        root.SetActive(true);
        return root;
    }
}
