/*
 * Plays clips in a headless world, advanced one frame at a time, and checks what they write into
 * components. Each test creates the world first, then builds a Ring and a player on one object
 * through Make, starts a clip and steps the host. The first step after Play samples time 0, so n
 * steps at speed 1 show the clip at (n - 1) / 60 seconds. The ramp from Clip runs 0 to 1 over one
 * second, which makes the written size equal to the clip time.
 */
using System.Numerics;
using Heartline.Engine.Animation;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Rendering;
using Heartline.Engine.Tests.Support;
using AnimationPlayer = Heartline.Engine.Animation.Animation;

namespace Heartline.Engine.Tests.Animation;

public sealed class AnimationPlayerTests
{
    /// <summary>
    /// Target for the curves, with a member of each kind they can write. The numeric fields start
    /// at -1 so that a written 0 differs from no write at all.
    /// </summary>
    private sealed class Ring : Component
    {
        public float m_size = -1f;
        public int m_count = -1;
        public bool m_visible = false;

        public float Alpha { get; set; }

        public ColorF Tint { get; set; } = ColorF.White;

        /// <summary>
        /// The private setter matters: a curve writes this property too, so the player has to reach
        /// setters that are not public.
        /// </summary>
        public float Range { get; private set; }
    }

    /// <summary>
    /// The expected size is (frames - 1) / 60 * speed, held at 1 past the end: 16 frames at speed 2
    /// give 15 / 60 * 2 = 0.5.
    /// </summary>
    [Theory]
    // 60 frames a second; the clip writes size 0 → 1 over one second. Values are what the next frame's code reads.
    [InlineData(1f, 1, 0f)]
    [InlineData(1f, 31, 0.5f)]
    [InlineData(2f, 16, 0.5f)]
    [InlineData(0.5f, 61, 0.5f)]
    [InlineData(1f, 200, 1f)]
    public void WritesTheCurveAtFrameTimeTimesSpeed(float speed, int frames, float expected)
    {
        using var host = HeadlessWorld.Create();
        var (ring, player) = Make(Clip("Grow", loop: false));
        player["Grow"]!.Speed = speed;

        player.Play("Grow");
        host.StepFrames(frames);

        Assert.Equal(expected, ring.m_size, 3);
    }

    [Fact]
    public void AClipThatDoesNotLoopStopsAtItsEndWithTheLastValueWritten()
    {
        using var host = HeadlessWorld.Create();
        var (ring, player) = Make(Clip("Grow", loop: false));
        player.Play("Grow");

        host.StepFrames(60);
        Assert.True(player.IsPlaying);
        // Sixty steps only reach 59/60. This one reaches the end, writes the final 1, stops the
        // clip and rewinds its time to 0.
        host.Step();

        Assert.False(player.IsPlaying);
        Assert.Equal(1f, ring.m_size);
        Assert.Equal(0f, player["Grow"]!.NormalizedTime);
    }

    [Fact]
    public void ALoopingClipWrapsAndKeepsPlaying()
    {
        using var host = HeadlessWorld.Create();
        var (ring, player) = Make(Clip("Pulse", loop: true));
        player.Play("Pulse");

        // 76 steps reach 75 / 60 = 1.25 s, which wraps to 0.25.
        host.StepFrames(61 + 15);

        Assert.True(player.IsPlaying);
        Assert.Equal(0.25f, ring.m_size, 3);
        Assert.Equal(0.25f, player["Pulse"]!.NormalizedTime, 3);
    }

    [Fact]
    public void SettingTheNormalisedTimeIsWhatTheNextSampleShows()
    {
        using var host = HeadlessWorld.Create();
        var (ring, player) = Make(Clip("Grow", loop: false));
        player.Play("Grow");
        host.StepFrames(10);

        // The next step must sample exactly this time before advancing; adding a frame first would
        // give about 0.767.
        player["Grow"]!.NormalizedTime = 0.75f;
        host.Step();
        Assert.Equal(0.75f, ring.m_size, 4);

        player["Grow"]!.NormalizedTime = 0f;
        player.Play("Grow");
        host.Step();
        Assert.Equal(0f, ring.m_size, 4);
    }

    [Fact]
    public void WritesFieldsPropertiesStructPartsAndChildrenOfEveryAnimatableType()
    {
        using var host = HeadlessWorld.Create();
        var clip = new AnimationClip("All");
        clip.SetCurve<Ring>("", "Alpha", AnimationCurve.Linear(0f, 1f, 1f, 0f));
        clip.SetCurve<Ring>("", "m_count", AnimationCurve.Linear(0f, 0f, 1f, 10f));
        clip.SetCurve<Ring>("", "m_visible", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        clip.SetCurve<Ring>("", "Tint.A", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        clip.SetCurve<Ring>("", "Range", AnimationCurve.Constant(0f, 1f, 2f));
        clip.SetCurve<Transform>("Child", "LocalPosition.Y", AnimationCurve.Linear(0f, 0f, 1f, -4f));
        var (ring, player) = Make(clip);
        // The child joins after the clip was added, so the "Child" path can only be resolved from
        // Play onwards.
        var child = new GameObject("Child");
        child.Transform.SetParent(ring.Transform);
        // X and Z are non-zero so that a write to Y that reset the rest of the vector would show.
        child.Transform.LocalPosition = new Vector3(7f, 0f, 1f);

        player.Play("All");
        // 43 steps reach 42 / 60 = 0.7, hence alpha 1 - 0.7 = 0.3, count 7 and Y -4 * 0.7 = -2.8.
        host.StepFrames(43);

        Assert.Equal(0.3f, ring.Alpha, 3);
        Assert.Equal(7, ring.m_count);
        Assert.True(ring.m_visible);
        Assert.Equal(2f, ring.Range);
        // Only A is rounded, because record equality compares floats exactly; R, G and B must
        // still be the untouched 1.
        Assert.Equal(new ColorF(1f, 1f, 1f, 0.7f), ring.Tint with { A = MathF.Round(ring.Tint.A, 3) });
        Assert.Equal(7f, child.Transform.LocalPosition.X);
        Assert.Equal(-2.8f, child.Transform.LocalPosition.Y, 3);
        Assert.Equal(1f, child.Transform.LocalPosition.Z);
    }

    [Fact]
    public void PlayingOneClipStopsTheOtherAndAnUnknownNameIsLogged()
    {
        var log = new MemoryLogSink();
        using var host = HeadlessWorld.Create(log: log);
        var (_, player) = Make(Clip("A", loop: true));
        player.AddClip(Clip("B", loop: true));
        player.Play("A");
        host.Step();

        Assert.True(player.Play("B"));
        Assert.False(player.IsClipPlaying("A"));
        Assert.True(player.IsClipPlaying("B"));

        Assert.False(player.Play("Missing"));
        Assert.Contains(log.Lines, l => l.Message.Contains("'Missing'"));
        player.Stop();
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void AMemberThatCannotBeAnimatedIsSkippedWithAWarning()
    {
        var log = new MemoryLogSink();
        using var host = HeadlessWorld.Create(log: log);
        var clip = Clip("Grow", loop: false);
        // The bad curve shares a clip with a good one, so the size of 0.5 below proves that only
        // the bad curve is dropped.
        clip.SetCurve<Ring>("", "NoSuchMember", AnimationCurve.Constant(0f, 1f, 3f));
        var (ring, player) = Make(clip);

        player.Play("Grow");
        host.StepFrames(31);

        Assert.Equal(0.5f, ring.m_size, 3);
        Assert.Contains(log.Lines, l => l.Message.Contains("NoSuchMember"));
    }

    private static AnimationClip Clip(string name, bool loop)
    {
        var clip = new AnimationClip(name) { Loop = loop };
        clip.SetCurve<Ring>("", "m_size", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        return clip;
    }

    /// <summary>
    /// Ring and player share one object, so a curve with an empty path targets this Ring.
    /// </summary>
    private static (Ring Ring, AnimationPlayer Player) Make(AnimationClip clip)
    {
        var obj = new GameObject("Ring");
        var ring = obj.AddComponent<Ring>();
        var player = obj.AddComponent<AnimationPlayer>();
        player.AddClip(clip);
        return (ring, player);
    }
}
