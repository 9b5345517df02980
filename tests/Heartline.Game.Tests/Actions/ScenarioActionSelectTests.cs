/*
 * Checks the yes/no question that the player answers by swiping: which swipes count, how the voice
 * repeats, how the rings behave and when the sun and moon icons show. Open puts up a question with
 * its voice playing and steps one frame, so each test begins with a live question. Tests then send
 * swipes through the stage's input and read the answer from m_isSelectEnd and m_isSelectYes. Rings
 * are observed through the stage's ring pool, and the icon flag is passed in through the stage's
 * Player.
 */
using System.Numerics;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Actions;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class ScenarioActionSelectTests
{
    /// <summary>
    /// Played by Open and also handed to StartUpdate, so the repeats can be counted under the same
    /// name.
    /// </summary>
    private const string VOICE = "A_001";

    /// <summary>A swipe from (300, 600) by (dx, dy) screen pixels over <c>frames</c> moved frames (1/60 s each):
    /// whether it answers, and whether the answer is yes.</summary>
    [Theory]
    [InlineData(0f, 200f, 6, false, false)] // exactly the distance: no answer
    [InlineData(0f, 201f, 6, true, true)] // one pixel more: a vertical swipe is yes
    [InlineData(0f, -240f, 6, true, true)] // downwards too
    [InlineData(201f, 0f, 6, true, false)] // horizontal is no
    [InlineData(-160f, -160f, 6, true, false)] // exactly 45 degrees is no
    [InlineData(150f, 151f, 6, true, true)] // a hair steeper is yes
    [InlineData(0f, 600f, 31, false, false)] // slower than 0.5 s: ignored whatever its length
    [InlineData(0f, 600f, 29, true, true)] // just under 0.5 s counts
    public void ASwipeAnswersByItsLengthSpeedAndDirection(float dx, float dy, int frames, bool answers, bool yes)
    {
        using var stage = new ActionStage();
        var select = Open(stage);

        var from = new Vector2(300f, 600f);
        // The answer depends on three tests: length over 200 pixels, time under 0.5 s, and the
        // larger axis. For (150, 151) the length is about 213 and the vertical part is larger, so
        // it is yes; for (-160, -160) the length is about 226 but neither part is larger, so it is
        // no.
        stage.Host.Input.Swipe(from, from + new Vector2(dx, dy), frames);
        // The extra frames leave time for the release to be handled after the last move.
        stage.Host.StepFrames(frames + 3);

        Assert.Equal(answers, select.m_isSelectEnd);
        if (answers)
        {
            Assert.Equal(yes, select.m_isSelectYes);
            Assert.Equal(yes, select.IsSelectYes());
            Assert.Equal(yes ? "SE_008" : "SE_009", ActionStage.ClipName(select.m_audio.m_audio));
            Assert.True(select.m_audio.IsPlaying);
        }
        else
        {
            // The question is still open, so its own ring must still be playing.
            Assert.Equal(1, stage.PlayingRings(EffectCircle.Type.Select));
        }
    }

    [Fact]
    public void AnIgnoredSwipeLeavesTheQuestionOpenForTheNextOne()
    {
        using var stage = new ActionStage();
        var select = Open(stage);

        // 100 pixels is too short to answer. The next swipe is 300 across and 20 down, long enough
        // and mostly horizontal, so it answers no.
        stage.Host.Input.Swipe(new Vector2(300f, 600f), new Vector2(300f, 700f));
        stage.Host.StepFrames(10);
        stage.Host.Input.Swipe(new Vector2(300f, 600f), new Vector2(600f, 620f));
        stage.Host.StepFrames(10);

        Assert.True(select.m_isSelectEnd);
        Assert.False(select.m_isSelectYes);
    }

    [Fact]
    public void AFingerPutDownBeforeTheQuestionOpenedIsNoSwipe()
    {
        using var stage = new ActionStage();
        stage.Down(900f, 1500f);
        stage.Host.StepFrames(2);
        var select = Open(stage);

        stage.Host.Input.Move(new Vector2(900f, 1400f));
        stage.Host.Input.Up();
        stage.Host.StepFrames(4);

        Assert.False(select.m_isSelectEnd);
    }

    [Fact]
    public void TheQuestionVoiceComesBackEveryTenSecondsWhileNoAnswerComes()
    {
        using var stage = new ActionStage();
        var select = Open(stage);
        // Silences the voice started by Open, so that any voice heard later is a repeat.
        SoundManager.Instance!.StopVoice();

        stage.Host.StepSeconds(9.9f);
        Assert.Equal(0, stage.VoicesPlaying(VOICE));
        stage.Host.StepSeconds(0.2f);
        Assert.Equal(1, stage.VoicesPlaying(VOICE));
        // The counter starts again from near zero at the repeat, in seconds despite its name.
        Assert.InRange(select.m_voicePlayFrame, 0f, 0.2f);

        // The repeated voice has to be stopped as well, or it could still be sounding at the next
        // check. The second repeat is due 10 s after the first, so it falls inside the last 0.3 s
        // step.
        SoundManager.Instance!.StopVoice();
        stage.Host.StepSeconds(9.8f);
        Assert.Equal(0, stage.VoicesPlaying(VOICE));
        stage.Host.StepSeconds(0.3f);
        Assert.Equal(1, stage.VoicesPlaying(VOICE));
    }

    [Fact]
    public void TheQuestionRingTurnsUprightAndFlatInTurn()
    {
        using var stage = new ActionStage();
        Open(stage);
        // The same ring object is watched throughout, and the pool must hold just this one at the
        // end too: the ring is turned, not replaced by a new one.
        var ring = Assert.Single(stage.Rings.m_listEffect);
        var directions = new List<EffectCircle.Direction> { ring.m_direction };

        // Only changes of direction are stored, so the list shows the order of the turns whatever
        // each one lasts; 600 frames is the limit if the turning stops.
        for (var i = 0; i < 600 && directions.Count < 4; i++)
        {
            stage.Host.Step();
            if (ring.m_direction != directions[^1])
            {
                directions.Add(ring.m_direction);
            }
        }

        Assert.Equal([EffectCircle.Direction.Vertical, EffectCircle.Direction.Landscape, EffectCircle.Direction.Vertical,
            EffectCircle.Direction.Landscape], directions);
        Assert.Single(stage.Rings.m_listEffect);
    }

    [Fact]
    public void AnAnswerRemovesTheQuestionRingAndSendsThreeRingsOfItsShape015SecondsApart()
    {
        using var stage = new ActionStage();
        var select = Open(stage);

        stage.Host.Input.Swipe(new Vector2(300f, 300f), new Vector2(300f, 700f));
        stage.Host.StepUntil(() => select.m_isSelectEnd, 20);
        // A rise in the number of playing rings marks the frame in which one started. 0.15 s is 9
        // frames, and the range of 9 to 10 allows for one frame of rounding.
        var starts = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            var before = stage.PlayingRings(EffectCircle.Type.ResultYes);
            stage.Host.Step();
            if (stage.PlayingRings(EffectCircle.Type.ResultYes) > before)
            {
                starts.Add(frame);
            }
        }

        Assert.Equal(3, starts.Count);
        Assert.All(starts.Zip(starts.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 9, 10));
        Assert.DoesNotContain(stage.Rings.m_listEffect, r => r.m_type == EffectCircle.Type.Select);
        // The question ring has left the pool, so index 0 is a result ring. Its scale is taller
        // than wide, matching the vertical swipe that means yes.
        var result = stage.Rings.m_listEffect[0];
        Assert.Equal(new Vector3(1.5f, 2.5f, 1f), result.Transform.LocalScale);

        // The result rings play out once and switch themselves off; they stay in the pool for reuse.
        stage.Host.StepSeconds(2.5f);
        Assert.Equal(3, stage.Rings.m_listEffect.Count);
        Assert.All(stage.Rings.m_listEffect, r => Assert.False(r.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(ScenarioActionSunMoonFlag.EnumSouMoonFlag.None, DefineSeName.SeID.SelectView, 0f)]
    [InlineData(ScenarioActionSunMoonFlag.EnumSouMoonFlag.YesSunNoMoon, DefineSeName.SeID.SelectFlagView, 1f)]
    [InlineData(ScenarioActionSunMoonFlag.EnumSouMoonFlag.YesMoonNoSun, DefineSeName.SeID.SelectFlagView, 1f)]
    public void TheIconsShowOnlyForAMarkedAnswerAndFadeOutAfterIt(ScenarioActionSunMoonFlag.EnumSouMoonFlag flag,
        DefineSeName.SeID sound, float shownAlpha)
    {
        using var stage = new ActionStage();
        // Must be set before Open, because the question picks its sound and icons as it starts.
        stage.Player.m_selectIconViewFlag = flag;
        var select = Open(stage);
        var icons = select.m_sunMoonFlag;

        Assert.True(stage.IsSePlaying(sound));
        stage.Host.StepSeconds(0.35f);
        Assert.Equal(shownAlpha, icons.m_groupFlagIcon.Alpha);
        if (flag != ScenarioActionSunMoonFlag.EnumSouMoonFlag.None)
        {
            var yesSun = flag == ScenarioActionSunMoonFlag.EnumSouMoonFlag.YesSunNoMoon;
            // The front icon shows the mark of the yes answer and the back icon that of the no
            // answer, so the two swap with the flag.
            Assert.Equal(yesSun ? "Texture_FlagIconSun" : "Texture_FlagIconMoon", SpriteName(icons.m_listIconFront[0]));
            Assert.Equal(yesSun ? "Texture_FlagIconMoon" : "Texture_FlagIconSun", SpriteName(icons.m_listIconBack[3]));
            // The icons breathe: their scales move away from 1 and differ from each other.
            stage.Host.StepSeconds(0.4f);
            Assert.NotEqual(icons.m_listIconBack[0].Transform.LocalScale, icons.m_listIconBack[1].Transform.LocalScale);
        }

        stage.Host.Input.Swipe(new Vector2(300f, 300f), new Vector2(700f, 300f));
        stage.Host.StepUntil(() => select.m_isSelectEnd, 20);
        stage.Host.StepSeconds(0.2f);
        // Without a flag the icons were never shown, so there is no fade to catch halfway. With
        // one, the fade is still running after 0.2 s and over after 0.4 s.
        Assert.True(icons.m_groupFlagIcon.Alpha is > 0f and < 1f || flag == ScenarioActionSunMoonFlag.EnumSouMoonFlag.None);
        stage.Host.StepSeconds(0.2f);
        Assert.Equal(0f, icons.m_groupFlagIcon.Alpha);
        // The answer clears the flag on the Player, so a marked question does not mark the next
        // one.
        Assert.Equal(ScenarioActionSunMoonFlag.EnumSouMoonFlag.None, stage.Player.m_selectIconViewFlag);
    }

    /// <summary>
    /// Takes the last part of a sprite's path. An icon with no sprite gives an empty name, which
    /// fails the comparison instead of throwing.
    /// </summary>
    private static string SpriteName(Heartline.Engine.UI.Image image) => image.Sprite?.Name.Split('/')[^1] ?? "";

    /// <summary>
    /// The voice starts first, as StartUpdate only receives its name for the repeats. The single
    /// frame lets the question run its first update, so its ring and sound are there for the
    /// caller.
    /// </summary>
    private static ScenarioActionSelect Open(ActionStage stage)
    {
        SoundManager.Instance!.PlayVoice(VOICE);
        var select = ScenarioActionSelect.Create();
        select.StartUpdate(VOICE);
        stage.Host.StepFrames(1);
        return select;
    }
}
