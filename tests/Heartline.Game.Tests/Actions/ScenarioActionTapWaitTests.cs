/*
 * Checks the wait that ends after a given number of taps on the screen. Each tap leads through a
 * pause of about 0.8 s and a reaction sound, and only then raises NowTapCount; touches during that
 * time are dropped. The tests call StartUpdate with a tap count and the reaction clips, then tap
 * and step the stage to look at each phase.
 */
using Heartline.Game.Actions;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Actions;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class ScenarioActionTapWaitTests
{
    private static readonly List<string> s_reactions = ["SE_CHEST_TAP_1", "SE_CHEST_TAP_2"];

    /// <summary>Taps needed before the wait ends, for each tap count the script may give.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void TheWaitEndsAfterItsTapsEachAnsweredByAReaction(int tapCount, int taps)
    {
        using var stage = new ActionStage();
        var wait = ScenarioActionTapWait.Create();
        wait.StartUpdate(tapCount, s_reactions);

        for (var i = 0; i < taps; i++)
        {
            Assert.False(wait.m_isActionEnd);
            Assert.Equal(1, stage.PlayingRings(EffectCircle.Type.Normal));
            stage.Tap(500f, 500f);
            // Just past the pause: the reaction is sounding and the count must still be the old
            // one. A tap count of 0 also goes through this once, as the wait needs at least one
            // tap.
            stage.Host.StepSeconds(0.85f);
            // The reaction plays (a chest tap, a sound effect at the sound volume) and the tap counts after it.
            Assert.True(wait.m_audio.IsPlaying);
            Assert.Contains(ActionStage.ClipName(wait.m_audio.m_audio), s_reactions);
            Assert.Equal(Heartline.Game.Framework.CommonAudioSource.EnumSoundType.Other, wait.m_audio.m_type);
            Assert.Equal(i, wait.NowTapCount);
            stage.Host.StepUntil(() => wait.NowTapCount == i + 1, 300);
            // Gives the wait time to show its ring again for the next tap, or to end after the
            // last one.
            stage.Host.StepSeconds(1.3f);
        }

        Assert.True(wait.m_isActionEnd);
        Assert.Equal(taps, wait.NowTapCount);
        Assert.Equal(0, stage.PlayingRings(EffectCircle.Type.Normal));
    }

    [Fact]
    public void AnEmptyListGivesASilentReactionCountedRightAfterThePause()
    {
        using var stage = new ActionStage();
        var wait = ScenarioActionTapWait.Create();
        wait.StartUpdate(2, ["", ""]);

        stage.Tap(500f, 500f);
        // With no sound to wait for, the count rises when the pause ends, between 0.78 and 0.88 s.
        stage.Host.StepSeconds(0.78f);
        Assert.Equal(0, wait.NowTapCount);
        stage.Host.StepSeconds(0.1f);
        Assert.Equal(1, wait.NowTapCount);
        Assert.False(wait.m_audio.IsPlaying);
        Assert.False(wait.m_isActionEnd);
    }

    [Fact]
    public void AHeldFingerAndTouchesDuringTheReactionAreNotCounted()
    {
        using var stage = new ActionStage();
        var wait = ScenarioActionTapWait.Create();
        // Three taps are asked for so that a mistake shows: the held finger counts 1 and the next
        // tap 2, and if the tap 0.4 s into the reaction counted as well, the wait would end.
        wait.StartUpdate(3, []);

        stage.Down(500f, 500f);
        stage.Host.StepSeconds(2f);
        Assert.Equal(1, wait.NowTapCount);

        stage.Host.Input.Up();
        stage.Tap(500f, 500f);
        stage.Host.StepSeconds(0.4f);
        stage.Tap(520f, 520f);
        stage.Host.StepSeconds(1.5f);
        Assert.Equal(2, wait.NowTapCount);
        Assert.False(wait.m_isActionEnd);
    }
}
