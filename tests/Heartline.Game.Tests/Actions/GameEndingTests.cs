/*
 * Drives the ending sequence through simulated time and checks what it saves, shows, plays and
 * skips. Each test opens an ActionStage, builds the ending with CreateEnding, may adjust its
 * timings, and only then calls StartUpdate with a route label. The sequence runs through footer,
 * quotation, route-end line, staff roll, logo and a last wait before the title, so the step
 * lengths are chosen to land inside a given phase. The static save data is shared with other
 * tests, hence the collection.
 */
using System.Text.Json;
using Heartline.Engine.Core;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Tests.Support;
using Heartline.Game.Title;

namespace Heartline.Game.Tests.Actions;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class GameEndingTests
{
    /// <summary>Seconds from the start of the ending to the start of the staff roll with the default timings:
    /// footer 1, quotation 5.6, route-end line 3, and a frame after each.</summary>
    private const float STAFF_ROLL_START = 9.7f;

    /// <summary>
    /// Only the letters B to F have a flag: "A" sets none, and the digit in "E1" is ignored.
    /// </summary>
    [Theory]
    [InlineData("A", "")]
    [InlineData("B", "B")]
    [InlineData("E1", "E")]
    [InlineData("BDF", "BDF")]
    [InlineData("CE", "CE")]
    public void TheEndingRecordsEveryRouteLetterOfItsLabelAndSaves(string route, string recorded)
    {
        using var stage = new ActionStage();
        var ending = CreateEnding(stage);
        // Read after the ending is built, so that only a flush made by StartUpdate can satisfy the
        // check.
        var flushes = stage.Scenes.Prefs.FlushCount;

        ending.StartUpdate(route);

        // No frame has been stepped: the record is written as the ending starts, not when it
        // finishes.
        Assert.True(stage.Scenes.Prefs.FlushCount > flushes);
        using var saved = JsonDocument.Parse(stage.Scenes.Prefs.GetString(LocalSaveData.PREFS_KEY)!);
        var info = saved.RootElement.GetProperty("m_RouteInfo");
        // All five flags are compared, so one set by mistake fails the test just as a missing one
        // does.
        foreach (var letter in "BCDEF")
        {
            Assert.Equal(recorded.Contains(letter), info.GetProperty("m_isRoute" + letter).GetBoolean());
        }
    }

    [Fact]
    public void TheQuotationShowsItsLineBreaksInSizeAndColourTagsThenTheRouteEndLine()
    {
        using var stage = new ActionStage();
        LocalSaveData.m_data.m_langauge = "English";
        var ending = CreateEnding(stage);

        ending.StartUpdate("A");

        Assert.Equal("I was never louder\nthan your heartbeat.", ending.QuotationText);
        Assert.Equal("<size=65><color=#ffffff>I was never louder\nthan your heartbeat.\n\n</color></size>"
            + "<size=55><color=#ffffff>— Lumi, at five o'clock</color></size>", ending.m_textQuotation.text);
        Assert.Equal("Route A end...", ending.m_textRouteEnd.text);
        // Just past the footer's 1 s fade. The next steps reach 2.55 s, inside the quotation, and
        // 7.05 s, after it has ended at about 6.6 s and while the route-end line shows.
        stage.Host.StepSeconds(1.05f);
        Assert.Equal(0f, Fotter.Instance!.m_canvasGroup.Alpha);
        Assert.True(SoundManager.Instance!.IsNowBgmPlaying(GameEnding.ENDING_BGM_CHANNEL));
        Assert.False(SoundManager.Instance.m_dicBgmAudio[GameEnding.ENDING_BGM_CHANNEL].Loop);
        stage.Host.StepSeconds(1.5f);
        Assert.Equal(1f, ending.m_groupQuotation.Alpha);
        stage.Host.StepSeconds(4.5f);
        Assert.Equal(0f, ending.m_groupQuotation.Alpha);
        Assert.True(ending.m_groupRouteEnd.Alpha > 0f);
    }

    /// <summary>Tap beginnings (seconds after the ending starts) and whether they skip the rest of the ending.</summary>
    [Theory]
    [InlineData(new[] { 3f, 3.2f }, false)] // during the quotation
    [InlineData(new[] { 8.5f, 8.7f }, false)] // during the route-end line
    [InlineData(new[] { STAFF_ROLL_START + 1f, STAFF_ROLL_START + 1.3f }, true)]
    [InlineData(new[] { STAFF_ROLL_START + 1f, STAFF_ROLL_START + 1.55f }, false)] // 0.5 s or more apart
    [InlineData(new[] { STAFF_ROLL_START + 1f, STAFF_ROLL_START + 1.6f, STAFF_ROLL_START + 1.9f }, true)] // the count restarts
    public void ADoubleTapFromTheStaffRollOnSkipsToTheTitle(float[] taps, bool skips)
    {
        using var stage = new ActionStage();
        var ending = CreateEnding(stage);
        ending.StartUpdate("B");
        var elapsed = 0f;
        foreach (var tap in taps)
        {
            // Tap times count from the start of the ending, so only the difference is stepped:
            // 10.7 s, then 0.3 s for a tap at 11 s. In the last case the 0.6 s gap makes the
            // second tap a new first one, and the third completes the pair.
            stage.Host.StepSeconds(tap - elapsed);
            stage.Tap(540f, 900f);
            elapsed = tap;
        }
        // A few frames let the last tap be handled while staying well short of the 0.5 s delay
        // checked next.
        stage.Host.StepFrames(3);

        Assert.Equal(skips, ending.IsSkipped);
        // The title is asked for 0.5 s after the second tap.
        Assert.False(SceneManager.Instance!.IsSceneEnding);
        stage.Host.StepSeconds(0.5f);
        Assert.Equal(skips, SceneManager.Instance.IsSceneEnding);
    }

    [Fact]
    public void AHeldFingerCountsOnceTowardsASkip()
    {
        using var stage = new ActionStage();
        var ending = CreateEnding(stage);
        ending.StartUpdate("B");
        stage.Host.StepSeconds(STAFF_ROLL_START + 1f);

        // The finger goes down and is not lifted. The 0.3 s that follow lie within the double-tap
        // window, so counting frames of contact instead of new touches would skip here.
        stage.Down(540f, 900f);
        stage.Host.StepSeconds(0.3f);

        Assert.False(ending.IsSkipped);
    }

    [Fact]
    public void ASkipFadesBothMusicChannelsOutOverHalfASecond()
    {
        using var stage = new ActionStage();
        var sound = SoundManager.Instance!;
        LocalSaveData.m_data.m_bgmType = 1;
        // Started before the ending so that channel 0 has music of its own to fade beside the
        // ending's channel 1.
        sound.PlayBgm();
        var ending = CreateEnding(stage);
        ending.StartUpdate("C");
        stage.Host.StepSeconds(STAFF_ROLL_START + 1f);
        var full = SoundManager.SoundVolume;
        Assert.Equal(full, sound.m_dicBgmAudio[1].Volume);

        stage.Tap(540f, 900f);
        // Six frames are 0.1 s, well within the 0.5 s allowed between two taps.
        stage.Host.StepFrames(6);
        stage.Tap(540f, 900f);
        // The fade starts 0.5 s after the second tap, and 0.25 s more is its midpoint, so each
        // volume should be near half; the bounds leave room for frame rounding.
        stage.Host.StepSeconds(0.5f + 0.25f);

        Assert.InRange(sound.m_dicBgmAudio[0].Volume, full * 0.35f, full * 0.65f);
        Assert.InRange(sound.m_dicBgmAudio[1].Volume, full * 0.35f, full * 0.65f);
        stage.Host.StepSeconds(0.3f);
        Assert.False(sound.IsNowBgmPlaying(0));
        Assert.False(sound.IsNowBgmPlaying(1));
    }

    [Fact]
    public void ASkipDuringTheLastWaitLoadsTheTitleOnceAndKeepsTheMusicFade()
    {
        using var stage = new ActionStage();
        var loads = 0;
        // Replaces the title with a bare canvas whose loads are counted, so a second request for
        // the scene would be seen.
        stage.Host.World.Scenes.Register(DefineSceneName.SCENE_TITLE, _ =>
        {
            loads++;
            new GameObject("Canvas", typeof(Heartline.Engine.UI.RectTransform)).AddComponent<Heartline.Engine.UI.Canvas>();
        });
        var ending = CreateEnding(stage);
        // A short ending: everything but the final wait takes no time.
        ending.m_QuotationViewStartTime = ending.m_QuotationViewTime = ending.m_QuotationViewEndWaitTime = 0f;
        ending.m_routeEndViewTime = ending.m_routeEndFadeSpeed = ending.m_QuotationViewSpeed = 0f;
        ending.m_staffRollViewSpeed = 1e6f;
        ending.m_staffRollEndTime = ending.m_OstrelLogoViewTime = 0f;
        ending.m_OstrelLogoFadeInTime = 0f;
        ending.m_OstrelLogoFadeOutTime = 0.2f;
        ending.m_OstrelLogoFadeOutAfterTime = 1f;
        ending.StartUpdate("D");
        // Wait for the logo to appear before waiting for it to vanish, since its alpha may also be
        // zero before it is shown.
        stage.Host.StepUntil(() => ending.m_groupOstrelLogo.Alpha > 0f, 200);
        stage.Host.StepUntil(() => ending.m_groupOstrelLogo.Alpha == 0f, 200);
        var sound = SoundManager.Instance!;
        Assert.True(sound.IsNowBgmPlaying(1));

        // The final wait runs until 1 s from here; a skip 0.3 s in asks for the title 0.5 s later and fades the
        // music until about 1.35 s.
        stage.Host.StepSeconds(0.3f);
        stage.Tap(540f, 900f);
        stage.Host.StepFrames(4);
        stage.Tap(540f, 900f);
        // About 1.17 s after the logo vanished: the final wait has run out at 1 s, but the skip's
        // fade lasts until about 1.35 s. Music still playing here shows that the wait's end did
        // not cut it.
        stage.Host.StepSeconds(0.8f);
        Assert.True(sound.IsNowBgmPlaying(1), "the final wait cut the skip's music fade");
        // Leaves time for a second load, which both the skip and the final wait could ask for.
        stage.Host.StepSeconds(2f);

        Assert.Equal(1, loads);
        Assert.Equal(DefineSceneName.SCENE_TITLE, stage.Host.World.ActiveScene);
        Assert.Empty(stage.Scenes.Log.Errors);
    }

    [Fact]
    public void TheStaffRollKeepsItsLinesAndDropsTheEmptyOnesBeforeTheFirst()
    {
        // The two leading line breaks go, while the blank line between A and B stays.
        Assert.Equal("A\n\nB\nC", GameEnding.JoinStaffRoll("\n\nA\n\nB\nC"));
        Assert.Equal("", GameEnding.JoinStaffRoll(""));
    }

    /// <summary>
    /// Needs a started stage, because the ending is attached to the Canvas found in its scene. The
    /// staff roll text is loaded before the object is activated, and StartUpdate is left to the
    /// caller so that timings can still be changed.
    /// </summary>
    private static GameEnding CreateEnding(ActionStage stage)
    {
        var ending = GameEnding.CreateTemplateInstance(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.GameEnding), false,
            GameObject.Find("Canvas"))!;
        ending.LoadStaffRollText();
        ending.GameObject.SetActive(true);
        return ending;
    }
}
