/*
 * Drives the touch effect of the "One" scene with simulated input and checks its rings and its
 * sounds. Each test starts the scene before it reads TapEffectManager.Instance or
 * SoundManager.Instance, then enters touches and steps frames so that they take effect. Rings are
 * read straight from m_listCircleEffect, where m_isUpdate marks a ring in play. The class runs in
 * the save-data collection because the expected volume comes from the static LocalSaveData record.
 */
using System.Numerics;
using Heartline.Engine.Rendering;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Scenes;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class TapEffectTests
{
    [Fact]
    public void ATouchLeavesAGrowingFadingRingDrawnAboveTheCanvases()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var manager = TapEffectManager.Instance!;

        // A still finger: the first ring waits for the still interval, half of which a new touch starts with.
        scenes.Host.Input.Down(scenes.ScreenPoint(540, 960));
        // Stops 0.05 s short of the remaining half interval, so no ring may show yet; the 0.1 s
        // step below ends 0.05 s past it.
        scenes.Host.StepSeconds(manager.m_stopIntervalTime * 0.5f - 0.05f);
        Assert.DoesNotContain(manager.m_listCircleEffect, r => r.m_isUpdate);
        scenes.Host.StepSeconds(0.1f);
        var ring = Assert.Single(manager.m_listCircleEffect, r => r.m_isUpdate);
        scenes.Host.StepFrames(10);

        // Both ends are left out, so a ring that has not begun to fade and one that has already
        // vanished would both fail.
        Assert.InRange(ring.m_material.GetFloat("_Alpha"), 0.01f, 0.99f);
        Assert.True(ring.m_material.GetFloat("_RadiusSize") > 0f);
        // The ring is the last thing drawn: over the footer and every other canvas.
        var last = scenes.Host.Frame.Batches[^1];
        Assert.Equal(DrawKind.Material, last.Kind);
        Assert.Equal("Shaders/TapRing", last.Material!.ShaderName);
    }

    [Theory]
    [InlineData(0.6f, 0f, true)]
    [InlineData(0.3f, 0f, false)]
    [InlineData(0.6f, 40f, false)]
    public void ALongPressReleasedOnTheSpotPlaysTheSoftSoundAtHalfVolume(float seconds, float slide, bool plays)
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var sound = SoundManager.Instance!;
        var start = scenes.ScreenPoint(540, 960);
        scenes.Host.Input.Down(start);
        // 0.6 s gives 36 moves and 0.3 s gives 18. The last move has i equal to frames, so it
        // lands on the full slide distance.
        var frames = (int)(seconds * 60);
        for (var i = 1; i <= frames; i++)
        {
            scenes.Host.Input.Move(start + new Vector2(slide * i / frames, 0f));
        }
        scenes.Host.Input.Up();
        scenes.Host.StepFrames(frames + 3);

        Assert.Equal(plays, sound.IsNowSePlaying(DefineSeName.SeID.TapLongAfter));
        if (plays)
        {
            // A saved volume of 5, for example, must play at 0.25.
            Assert.Equal(LocalSaveData.m_data.m_soundVolume * 0.1f * 0.5f, sound.m_dicSeAudio[DefineSeName.SeID.TapLongAfter][0].Volume, 4);
        }
    }

    [Fact]
    public void WithEveryRingBusyNoNewRingStarts()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var manager = TapEffectManager.Instance!;
        foreach (var ring in manager.m_listCircleEffect)
        {
            ring.Initialize(100f, 10f, 0.1f);
            ring.StartUpdate();
        }
        // ToList copies the ages now; a lazy query would read them after the steps and find no
        // difference.
        var busy = manager.m_listCircleEffect.Select(r => r.m_frame).ToList();

        scenes.Host.Input.Tap(scenes.ScreenPoint(100, 100));
        scenes.Host.StepFrames(3);

        // Every ring kept aging from where it was: none was restarted for the new touch.
        Assert.All(manager.m_listCircleEffect.Zip(busy), p => Assert.True(p.First.m_frame > p.Second));
    }

    [Fact]
    public void ANewTouchFarFromTheLastOneIsNoRubbingButASlideIs()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var sound = SoundManager.Instance!;
        scenes.Host.Input.Tap(scenes.ScreenPoint(100, 100));
        scenes.Host.StepFrames(30);

        // Down far from where the last touch ended, then held still.
        var far = scenes.ScreenPoint(900, 1700);
        scenes.Host.Input.Down(far);
        var heard = false;
        for (var i = 0; i < 5; i++)
        {
            scenes.Host.StepFrames(1);
            // Gathered frame by frame, so a sound that starts and stops within the five frames
            // still counts.
            heard |= sound.IsNowSePlaying(DefineSeName.SeID.TapLongSwip);
        }
        Assert.False(heard);

        for (var i = 1; i <= 10; i++)
        {
            // The finger stays down and travels 40 pixels a move, 400 in all.
            scenes.Host.Input.Move(far - new Vector2(0f, 40f * i));
        }
        scenes.Host.StepFrames(10);
        Assert.True(sound.IsNowSePlaying(DefineSeName.SeID.TapLongSwip));
    }
}
