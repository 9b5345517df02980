using Heartline.Engine.Animation;
using Heartline.Game.Actions;

namespace Heartline.Game.Templates;

/// <summary>The authored clip "AnimationScenarioMiniGame": one smooth swing from −1 over to +1 and back, looped, with
/// a tick request at each pass through home (0), where a tap hits.</summary>
internal static class ScenarioMiniGameAnimation
{
    /// <summary>Seconds of one full swing at speed 1.</summary>
    public const float LENGTH = 1.6f;

    /// <summary>How long each tick request stays raised: long enough to be seen by one frame even at 20 frames a
    /// second, short enough to ask only once per pass.</summary>
    public const float TICK_WIDTH = 0.06f;

    public static readonly AnimationClip CLIP = Build();

    private static AnimationClip Build()
    {
        var clip = new AnimationClip(ScenarioActionMiniGame.ANIMATION_NAME) { Length = LENGTH, Loop = true };
        // −cos over one period, through Hermite keys at the quarters: the slope at home is 2π ÷ LENGTH.
        var slope = 2f * MathF.PI / LENGTH;
        clip.SetCurve<ScenarioActionMiniGame>("", nameof(ScenarioActionMiniGame.m_movePoint), new AnimationCurve(
            new Keyframe(0f, -1f),
            new Keyframe(LENGTH * 0.25f, 0f, slope, slope),
            new Keyframe(LENGTH * 0.5f, 1f),
            new Keyframe(LENGTH * 0.75f, 0f, -slope, -slope),
            new Keyframe(LENGTH, -1f)));
        var tick = new AnimationCurve(new Keyframe(0f, 0f));
        foreach (var pass in new[] { LENGTH * 0.25f, LENGTH * 0.75f })
        {
            tick.AddKey(pass - 0.001f, 0f);
            tick.AddKey(pass, 1f);
            tick.AddKey(pass + TICK_WIDTH, 1f);
            tick.AddKey(pass + TICK_WIDTH + 0.001f, 0f);
        }
        tick.AddKey(LENGTH, 0f);
        clip.SetCurve<ScenarioActionMiniGame>("", nameof(ScenarioActionMiniGame.m_playSe), tick);
        return clip;
    }
}
