/*
 * Steps a staged heart view frame by frame and compares its opacity and scale with the state of
 * the heartbeat manager that drives it. StartHeartbeat returns that manager, whose m_frame is the
 * phase of the beat.
 */
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Scenario;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class ScenarioHeartViewTests
{
    [Fact]
    public void TheHeartFadesInWithTheHeartbeatAndSwellsAtEveryBeat()
    {
        using var stage = new ViewStage();
        var view = stage.HeartView;
        Assert.Equal(0f, view.m_canvasGroup.Alpha);
        var manager = stage.StartHeartbeat(1.5f);

        stage.Scenes.Host.StepSeconds(0.5f);
        // The fade is linear up to 0.6 in one second, so half a second gives about 0.3; the extra
        // 0.05 s below gets past the end.
        Assert.Equal(0.3f, view.m_canvasGroup.Alpha, 1);
        stage.Scenes.Host.StepSeconds(0.55f);
        Assert.Equal(0.6f, view.m_canvasGroup.Alpha, 3);

        var largest = 0f;
        var phaseOfLargest = 0f;
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            stage.Scenes.Host.Step();
            var phase = manager.m_frame;
            var scale = view.Transform.LocalScale;
            Assert.Equal(scale.X, scale.Y);
            // The scale is set from the phase of the frame before the heartbeat moved on.
            if (scale.X > largest)
            {
                largest = scale.X;
                phaseOfLargest = phase;
            }
        }
        Assert.True(largest > 1.1f);
        // The modulo folds both halves of the sweep together, and the width of the range allows
        // for the one-frame lag.
        Assert.InRange(phaseOfLargest % 1f, 0.45f, 0.56f);
    }

    [Fact]
    public void ScaleFollowsTheCurveOverEachHalfOfTheSweep()
    {
        using var stage = new ViewStage();
        var view = stage.HeartView;
        var manager = stage.StartHeartbeat(1.2f);

        for (var frame = 0; frame < 150; frame++)
        {
            // Read before the step, since the view uses the phase from before the heartbeat
            // advances.
            var phase = manager.m_frame;
            stage.Scenes.Host.Step();
            // The curve restarts after 1: phase 1.25 is evaluated at 0.25, and exactly 1 stays 1.
            var expected = view.m_curve.Evaluate(phase > 1f ? phase - 1f : phase);
            Assert.Equal(expected, view.Transform.LocalScale.X, 4);
        }
    }

    [Fact]
    public void StoppingTheHeartbeatFadesTheHeartOutInOneSecond()
    {
        using var stage = new ViewStage();
        var manager = stage.StartHeartbeat(1.5f);
        stage.Scenes.Host.StepSeconds(1.5f);

        manager.PlayStop();
        stage.Scenes.Host.StepSeconds(0.5f);
        Assert.Equal(0.3f, stage.HeartView.m_canvasGroup.Alpha, 1);
        stage.Scenes.Host.StepSeconds(0.55f);
        Assert.Equal(0f, stage.HeartView.m_canvasGroup.Alpha);
    }
}
