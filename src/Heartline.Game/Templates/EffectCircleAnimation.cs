using Heartline.Engine.Animation;
using Heartline.Game.Actions;

namespace Heartline.Game.Templates;

/// <summary>The authored clip "AnimationEffectCircle": the ring opens outwards from a small circle, brightens
/// quickly, then widens, softens and fades out to nothing (it must end at opacity 0 to switch the ring off).</summary>
internal static class EffectCircleAnimation
{
    public const float LENGTH = 1.2f;

    public static readonly AnimationClip CLIP = Build();

    private static AnimationClip Build()
    {
        var clip = new AnimationClip(EffectCircle.ANIMATION_NAME) { Length = LENGTH };
        // Radius in quad units (0.5 = the quad's edge): fast at first, slowing as it opens.
        clip.SetCurve<EffectCircle>("", nameof(EffectCircle.m_size),
            new AnimationCurve(new Keyframe(0f, 0.1f, 0f, 0.55f), new Keyframe(LENGTH, 0.41f, 0.08f, 0f)));
        clip.SetCurve<EffectCircle>("", nameof(EffectCircle.m_alpha),
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.22f, 0.95f), new Keyframe(0.6f, 0.55f, -1.1f, -1.1f),
                new Keyframe(LENGTH, 0f)));
        clip.SetCurve<EffectCircle>("", nameof(EffectCircle.m_range),
            AnimationCurve.Linear(0f, 0.012f, LENGTH, 0.05f));
        return clip;
    }
}
