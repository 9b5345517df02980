/*
 * Tests the ribbon that a moving object leaves behind. Make builds an object with a Mover, which
 * shifts it in Update, and a TrailRenderer, which records the new position afterwards in the same
 * frame. Points expire by frame time, so stepping a known number of frames fixes both how many
 * remain and where they are. The drawing tests then read the ribbon's segments from the frame's
 * vertices, newest first.
 */
using System.Numerics;
using Heartline.Engine.Animation;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Rendering;
using Heartline.Engine.Tests.Support;

namespace Heartline.Engine.Tests.Rendering;

public sealed class TrailRendererTests
{
    /// <summary>Moves its object by a fixed step every frame, before the trail records.</summary>
    private sealed class Mover : Component
    {
        public Vector3 Step { get; set; }

        protected internal override void Update() => Transform.LocalPosition += Step;
    }

    [Theory]
    // Points live Time seconds of frame time; at 60 frames a second a 0.5 s trail holds the last 30 frames.
    [InlineData(0.5f, 1f, 0.1f, 30)]
    [InlineData(0.25f, 1f, 0.1f, 15)]
    // Moving 0.05 a frame with a minimum distance of 0.1 records every other frame.
    [InlineData(0.5f, 0.05f, 0.1f, 15)]
    [InlineData(0f, 1f, 0.1f, 0)]
    public void KeepsThePointsOfTheLastTimeSeconds(float time, float step, float minDistance, int expected)
    {
        using var host = HeadlessWorld.Create();
        var (trail, _) = Make(step);
        trail.Time = time;
        trail.MinVertexDistance = minDistance;

        // 120 frames are far longer than the longest trail here, so old points have already been
        // expiring and the count has settled.
        host.StepFrames(120);

        Assert.Equal(expected, trail.PositionCount);
        if (expected > 0)
        {
            // The last index is the newest point: with a step of 1, the object stands at x = 120
            // after 120 frames.
            Assert.Equal(120f * step, trail.GetPosition(expected - 1).X, 3);
        }
    }

    [Fact]
    public void ClearDropsEveryPointAndTheTrailStartsAgainWhereTheObjectIs()
    {
        using var host = HeadlessWorld.Create();
        var (trail, mover) = Make(1f);
        host.StepFrames(10);

        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
        // The jump comes after Clear, and the Mover adds 1 before the trail records, so the only
        // point is at -49 and nothing links it to the old place.
        mover.Transform.LocalPosition = new Vector3(-50f, 0f, 0f);
        host.Step();

        Assert.Equal(1, trail.PositionCount);
        Assert.Equal(-49f, trail.GetPosition(0).X);
    }

    [Fact]
    public void DrawsARibbonFromTheObjectThatNarrowsAndFadesWithAge()
    {
        using var host = HeadlessWorld.Create();
        var (trail, _) = Make(0.05f);
        trail.Time = 1f;
        // With no minimum distance, all 30 frames record a point, and a lifetime of 1 s lets none
        // expire. 30 points make 29 segments of 6 vertices.
        trail.MinVertexDistance = 0f;
        trail.StartWidth = 0.5f;
        trail.EndWidth = 0f;
        trail.StartColor = new ColorF(1f, 0f, 0f, 1f);
        trail.EndColor = new ColorF(1f, 0f, 0f, 0f);
        Camera.Main!.BackgroundColor = ColorF.Clear;

        host.StepFrames(30);

        var batch = Assert.Single(host.Frame.Batches);
        var vertices = host.Frame.Vertices.Slice(batch.FirstVertex, batch.VertexCount).ToArray();
        Assert.Equal(29 * 6, vertices.Length);
        // The first segment starts at the object: full colour, 0.5 units = 96 pixels wide, vertical at x 540 + 1.5 × 192.
        Assert.Equal(255, vertices[0].Color.A);
        Assert.Equal(828f, vertices[0].Position.X, 2);
        // Within a segment's six vertices, 3 and 5 are the two edges at the end nearer the object;
        // 1 and 2 are those at the older end.
        Assert.Equal(96f, MathF.Abs(vertices[3].Position.Y - vertices[5].Position.Y), 2);
        // The oldest point is 29 frames old: alpha and width have dropped by 29/60.
        var tail = vertices[^5];
        // The share left is 31/60: alpha 255 × 31 / 60 = 131.75 rounds to 132, and the width is 96
        // × 31 / 60 = 49.6 pixels.
        Assert.Equal((byte)MathF.Round(255f * 31f / 60f), tail.Color.A);
        Assert.Equal(96f * 31f / 60f, MathF.Abs(vertices[^5].Position.Y - vertices[^4].Position.Y), 2);
    }

    [Fact]
    public void AGradientOrAMaterialWhenSetReplaceTheColoursAndTheSpriteBatch()
    {
        using var host = HeadlessWorld.Create();
        var (trail, _) = Make(0.05f);
        trail.ColorGradient = Gradient.Between(new ColorF(0f, 1f, 0f), new ColorF(0f, 0f, 1f));
        trail.Material = new Material("Glow");

        host.StepFrames(10);

        var batch = Assert.Single(host.Frame.Batches, b => b.Kind == DrawKind.Material);
        Assert.Same(trail.Material, batch.Material);
        // The first vertex is at the object, where the gradient is read at its start, so it is
        // pure green.
        Assert.Equal(new Color32(0, 255, 0, 255), host.Frame.Vertices[batch.FirstVertex].Color);
    }

    [Fact]
    public void AMovingTrailDoesNotAllocateOnceWarm()
    {
        using var host = HeadlessWorld.Create();
        Make(0.05f);
        // The warm-up lets buffers reach their working size and code run once, so that the second
        // 120 frames measure only the steady state.
        host.StepFrames(120);

        // This counter covers the current thread alone, so allocations by other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static (TrailRenderer Trail, Mover Mover) Make(float step)
    {
        var obj = new GameObject("Pen");
        var mover = obj.AddComponent<Mover>();
        mover.Step = new Vector3(step, 0f, 0f);
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        return (trail, mover);
    }
}
