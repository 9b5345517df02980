/*
 * Tests the heartbeat effect by stepping a headless scene frame by frame and watching the
 * manager's pen position, its sounds and the recorded haptics. With vibration switched on in the
 * save data, each beat leaves one haptic request, so a rise in the request count is how the tests
 * notice a beat. A sweep across the screen spans two periods and holds two beats, one in the
 * middle of each half. The save data is static, which is why the class joins the shared
 * collection.
 */
using Heartline.Engine;
using Heartline.Engine.Platform;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Actions;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class EffectHeartbeatManagerTests
{
    /// <summary>
    /// Shorter periods give higher levels. The cases sit on the lower bounds: 0.59 is still level
    /// 7, while 0.6 is already level 6.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 7)]
    [InlineData(0.59f, 7)]
    // Ranges include their start.
    [InlineData(0.6f, 6)]
    [InlineData(1.0f, 5)]
    [InlineData(1.2f, 4)]
    [InlineData(1.5f, 3)]
    [InlineData(1.8f, 2)]
    [InlineData(2.1f, 1)]
    [InlineData(4.0f, 1)]
    public void EveryBeatPlaysASoundOfThePeriodsLevelNeverTheSameTwiceInARow(float period, int level)
    {
        using var stage = new ViewStage();
        LocalSaveData.m_data.m_isVibrationEnable = true;
        var haptics = (RecordingHaptics)Device.Haptics;
        var manager = stage.StartHeartbeat(period);
        var played = new List<DefineSeName.SeID>();
        // Taken after the start, so only requests made while stepping count as beats.
        var beats = haptics.Requests.Count;

        // The frame limit keeps a silent manager from looping forever. At 60 frames a second it
        // allows 60 s, and twelve beats 4 s apart, the first after 2 s, need 46 s.
        for (var frame = 0; played.Count < 12 && frame < 60 * 60; frame++)
        {
            stage.Scenes.Host.Step();
            if (haptics.Requests.Count > beats)
            {
                beats = haptics.Requests.Count;
                played.Add(manager.m_beforeSeID);
                Assert.True(SoundManager.Instance!.IsNowSePlaying(manager.m_beforeSeID));
            }
        }

        Assert.Equal(12, played.Count);
        // Each level owns four consecutive ids: level 1 starts at HeartbeatLv1A itself, and level
        // 7 at 24 above it, covering offsets 24 to 27.
        var first = DefineSeName.SeID.HeartbeatLv1A + (level - 1) * 4;
        Assert.All(played, id => Assert.InRange(id, first, first + 3));
        for (var i = 1; i < played.Count; i++)
        {
            Assert.NotEqual(played[i - 1], played[i]);
        }
        Assert.All(haptics.Requests, kind => Assert.Equal(HapticKind.LightImpact, kind));
    }

    [Fact]
    public void BeatsFallAtTheMiddleOfEachHalfSweepOnePerPeriod()
    {
        using var stage = new ViewStage();
        LocalSaveData.m_data.m_isVibrationEnable = true;
        var haptics = (RecordingHaptics)Device.Haptics;
        var before = haptics.Requests.Count;
        var manager = stage.StartHeartbeat(1.5f);
        var beatPhases = new List<float>();
        var peakY = float.MinValue;
        var peakPhase = 0f;

        for (var frame = 0; frame < 6 * 60; frame++)
        {
            // Read before the step, so a beat is paired with the phase its frame started from.
            var phase = manager.m_frame;
            stage.Scenes.Host.Step();
            if (haptics.Requests.Count > before + beatPhases.Count)
            {
                beatPhases.Add(phase);
            }
            if (manager.m_effectPosition.Y > peakY)
            {
                peakY = manager.m_effectPosition.Y;
                peakPhase = phase;
            }
        }

        // 40 beats a minute: at 0.75 s, 2.25 s, 3.75 s and 5.25 s.
        Assert.Equal(4, beatPhases.Count);
        // The remainder folds both halves of a sweep onto 0 to 1. One frame is 1/90 of a 1.5 s
        // period, about 0.011, so the window allows a beat roughly one frame late.
        Assert.All(beatPhases, p => Assert.InRange(p % 1f, 0.5f, 0.52f));
        Assert.InRange(peakPhase % 1f, 0.48f, 0.52f);
        Assert.Equal(manager.m_firstPosition.Y + manager.m_heightPower, peakY, 0);
    }

    [Fact]
    public void ThePenSweepsTheLowerQuarterFromEdgeToEdgeAndThePensTakeTurns()
    {
        using var stage = new ViewStage();
        var manager = stage.StartHeartbeat(1f);
        var pens = manager.m_listTrailRenderer;
        var screen = new List<System.Numerics.Vector3>();

        // Two periods of 1 s make one full sweep, drawn by the first pen alone.
        for (var frame = 0; frame < 2 * 60; frame++)
        {
            stage.Scenes.Host.Step();
            screen.Add(Heartline.Game.Utility.UtilityConvertPosition.GetWorldToScreenPosition(manager.m_effectPosition));
        }

        Assert.Equal(2, pens.Count);
        Assert.InRange(screen.Min(p => p.X), -11f, 0f);
        Assert.InRange(screen.Max(p => p.X), 1050f, 1091f);
        // The bounds work out to 330 and 960, measured from the bottom of a screen 1920 high.
        Assert.All(screen, p => Assert.InRange(p.Y, 1920 / 4 - 50 - 100, 1920 / 2));
        Assert.True(pens[0].PositionCount > 10);
        // Half a second into the next sweep, the second pen has taken over.
        stage.Scenes.Host.StepFrames(30);
        Assert.Equal(1, manager.m_nowPlayingIndex);
        Assert.True(pens[1].PositionCount > 5);
    }

    [Fact]
    public void DeadDrawsAFlatLineWithoutSoundsOrHapticsEvenAfterARestart()
    {
        using var stage = new ViewStage();
        LocalSaveData.m_data.m_isVibrationEnable = true;
        var haptics = (RecordingHaptics)Device.Haptics;
        var manager = stage.StartHeartbeat(0.8f);
        stage.Scenes.Host.StepSeconds(2f);
        Assert.True(stage.HeartView.m_alpha > 0.5f);
        // Counted after two seconds of normal beating, so that any later request would show up as
        // a beat after Dead.
        var beats = haptics.Requests.Count;

        manager.Dead();
        stage.Scenes.Host.StepSeconds(4f);

        Assert.Equal(beats, haptics.Requests.Count);
        var pen = manager.m_listTrailRenderer[manager.m_nowPlayingIndex];
        Assert.True(pen.PositionCount > 5);
        for (var i = 0; i < pen.PositionCount; i++)
        {
            Assert.Equal(manager.m_firstPosition.Y, pen.GetPosition(i).Y, 3);
        }
        Assert.Equal(0f, stage.HeartView.m_canvasGroup.Alpha);

        manager.PlayStart();
        stage.Scenes.Host.StepSeconds(3f);
        // PlayStart brings the haptics back, yet the pen stays at its base height: the restart
        // does not undo the flat line.
        Assert.True(haptics.Requests.Count > beats);
        Assert.Equal(manager.m_firstPosition.Y, manager.m_effectPosition.Y, 3);
    }

    [Fact]
    public void AfterPlayStopTheSweepInProgressEndsWithItsBeats()
    {
        using var stage = new ViewStage();
        LocalSaveData.m_data.m_isVibrationEnable = true;
        var haptics = (RecordingHaptics)Device.Haptics;
        var manager = stage.StartHeartbeat(1f);
        // Stops short of the first beat at 0.5 s, so both beats of this 2 s sweep are still to
        // come when PlayStop is called.
        stage.Scenes.Host.StepSeconds(0.2f);
        var before = haptics.Requests.Count;

        manager.PlayStop();
        stage.Scenes.Host.StepSeconds(1.7f);
        // At 1.9 s the sweep is still running and has made its beats of 0.5 s and 1.5 s; the next
        // 0.3 s carries it past its end at 2 s.
        Assert.True(manager.m_isPlaying);
        Assert.Equal(before + 2, haptics.Requests.Count);
        stage.Scenes.Host.StepSeconds(0.3f);

        Assert.False(manager.m_isPlaying);
        stage.Scenes.Host.StepSeconds(2f);
        Assert.Equal(before + 2, haptics.Requests.Count);
    }
}
