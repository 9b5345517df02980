/*
 * Runs the title scene headlessly, from launch to the scene that follows, for first and later
 * runs. Each test builds a run, loads the title, fetches its controller and steps frames until a
 * condition holds, then asserts on logos, sounds, fades or the active scene. The record given to
 * the run decides the path: without one the title counts as a first launch and leads to the game
 * scene, while with a later-run record it leads to the menu. Managers are reached through static
 * instances, so the class shares a collection with the other tests that use the save data.
 */
using Heartline.Engine.Rendering;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Tests.Support;
using Heartline.Game.Title;

namespace Heartline.Game.Tests.Title;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class TitleSceneTests
{
    [Fact]
    public void AFirstRunShowsTheMakerLogoThenGoesThroughTheProductionToTheGameAtRouteA()
    {
        using var run = new GameRun();
        run.Load(DefineSceneName.SCENE_TITLE);
        var title = TitleOf(run);
        Assert.True(title.m_isFirstLaunch);

        run.StepUntil(() => title.m_titleLunchLogo.m_logoOstrel.GameObject.ActiveSelf && title.m_titleLunchLogo.m_alpha >= 1f,
            what: "maker logo shown");
        Assert.True(SoundManager.Instance!.IsNowVoicePlaying(), "a launch voice plays with the maker logo");
        WaitForPrompt(run, title);
        Assert.False(title.m_titleLunchLogo.m_logoOstrel.GameObject.ActiveSelf);
        // The title logo carries its own maker logo, which stays transparent here because the
        // launch sequence has already shown one; a later run expects alpha 1 instead.
        Assert.Equal(0f, title.m_titleLogo.m_logoOstrel.Color.A);

        run.Tap(title.m_titleTouchScreen.m_startButton.GetComponent<Heartline.Engine.UI.Image>()!.RectTransform);
        var production = title.m_titleStartProduction;
        run.StepUntil(() => production.m_groupFakeUI.Alpha >= 1f, what: "fake interface shown");
        var footer = Fotter.Instance!;
        Assert.True(footer.GameObject.ActiveSelf);
        Assert.Equal(1f, footer.m_canvasGroup.Alpha);
        // The footer looks complete at alpha 1 but must not react, since the interface is only a
        // picture during the production.
        Assert.All(footer.m_listButton, b => Assert.False(b.Enabled));

        run.StepUntil(() => run.ActiveScene == DefineSceneName.SCENE_GAME, what: "game scene");
        Assert.Equal("A", SceneManager.Instance!.m_routeLabel);
    }

    [Fact]
    public void ALaterRunShowsBothLogosTogetherAndGoesToTheMenu()
    {
        using var run = new GameRun(GameRun.LaterRunRecord());
        run.Load(DefineSceneName.SCENE_TITLE);
        var title = TitleOf(run);
        Assert.False(title.m_isFirstLaunch);
        var makerLogoShown = false;
        run.StepUntil(() =>
        {
            // The flag is accumulated on each poll, so a maker logo that appeared and vanished
            // before the prompt still fails the test; a single check at the end would miss it.
            makerLogoShown |= title.m_titleLunchLogo.m_logoOstrel.GameObject.ActiveSelf;
            return title.m_titleTouchScreen.GameObject.ActiveSelf;
        }, what: "prompt");

        Assert.False(makerLogoShown, "the maker-logo sequence is for the first run only");
        Assert.Equal(1f, title.m_titleLogo.m_logoOstrel.Color.A);
        Assert.Equal(1f, title.m_titleLogo.m_logoTitle.Color.A);
        run.Host.Tap(540f, 960f);
        run.StepUntil(() => run.ActiveScene == DefineSceneName.SCENE_MENU, what: "menu scene");
    }

    /// <summary>
    /// The last two rows pin a crossed mapping: Traditional expects the texture ending in SC and
    /// Simplification the one ending in TC. Pairing them by name would break this test.
    /// </summary>
    [Theory]
    [InlineData("Japanese", "Texture_TitleLogoJP")]
    [InlineData("English", "Texture_TitleLogoEN")]
    [InlineData("Traditional", "Texture_TitleLogoSC")]
    [InlineData("Simplification", "Texture_TitleLogoTC")]
    public void TheTitleLogoFollowsTheLanguageWithTheChineseCodesCrosswise(string language, string texture)
    {
        using var run = new GameRun(GameRun.LaterRunRecord(language));
        run.Load(DefineSceneName.SCENE_TITLE);
        var title = TitleOf(run);
        WaitForPrompt(run, title);

        Assert.EndsWith(texture, title.m_titleLogo.m_logoTitle.Sprite?.Name);
    }

    [Fact]
    public void TwoQuickTouchesStartTheProductionOnce()
    {
        using var run = new GameRun(GameRun.LaterRunRecord());
        run.Load(DefineSceneName.SCENE_TITLE);
        var title = TitleOf(run);
        WaitForPrompt(run, title);

        run.Host.Tap(540f, 960f);
        run.Host.Tap(540f, 900f);
        run.Host.StepFrames(6);

        // One entry for the decision sound means the second touch, made before the scene has
        // changed, was ignored.
        Assert.Single(SoundManager.Instance!.m_dicSeAudio[DefineSeName.SeID.Decision]);
        var loads = 0;
        string? previous = run.ActiveScene;
        run.StepUntil(() =>
        {
            // Counts changes of the active scene rather than arrivals at the menu, so a detour
            // through another scene would raise the count above 1.
            if (run.ActiveScene != previous)
            {
                loads++;
                previous = run.ActiveScene;
            }
            return run.ActiveScene == DefineSceneName.SCENE_MENU;
        }, what: "menu scene");
        // Two more seconds give a second production, had one been started, time to lead somewhere
        // else before the scene is checked again.
        run.Host.StepSeconds(2f);
        Assert.Equal(1, loads);
        Assert.Equal(DefineSceneName.SCENE_MENU, run.ActiveScene);
    }

    [Fact]
    public void TheNoiseStaysUnderItsCapAndALaunchVoiceFadesOutWithIt()
    {
        using var run = new GameRun(GameRun.LaterRunRecord());
        run.Load(DefineSceneName.SCENE_TITLE);
        var title = TitleOf(run);
        WaitForPrompt(run, title);
        var cap = FadeManager.Instance!.m_masterData.m_fadeAlphaMax;
        // A voice still playing when the noise starts: the launch voice of this run, started again to be sure.
        TitleManager.Instance!.m_titleLaunchVoice.RandamPlayVoice();
        run.Host.Tap(540f, 960f);

        var highest = 0f;
        var production = title.m_titleStartProduction;
        run.StepUntil(() =>
        {
            // Keeps the peak over all polled frames, because a value read only at the end would
            // not show an overshoot on the way. The range below then demands both that the noise
            // came within 0.05 of the cap and that it never passed it.
            highest = MathF.Max(highest, FadeManager.Instance!.m_noiseImage.Material!.GetFloat("_Alpha"));
            return production.m_noiseUIViewFrame > 0f;
        }, what: "noise complete");

        Assert.InRange(highest, cap - 0.05f, cap);
        Assert.All(SoundManager.Instance!.m_listVoiceAudio, v => Assert.Equal(0f, v.Volume));
        Assert.True(SoundManager.Instance.m_launchNoiseBgmAudio.IsPlaying, "the noise sound swells with the noise");
    }

    [Fact]
    public void NoLaunchVoiceForTheHourPlaysNothingAndTheSequenceGoesOn()
    {
        using var run = new GameRun();
        run.Load(DefineSceneName.SCENE_TITLE);
        // The empty table must be in place after the load has created the title manager and before
        // frames are stepped, or a voice could already have been chosen from the shipped data.
        TitleManager.Instance!.m_titleLaunchVoice.m_masterData = new MasterDataLaunchVoice();
        var title = TitleOf(run);

        WaitForPrompt(run, title);

        Assert.False(SoundManager.Instance!.IsNowVoicePlaying());
        Assert.Empty(run.Log.Errors);
    }

    /// <summary>
    /// The window runs from 22 to 2, so its start is greater than its end and a plain start &lt;=
    /// hour &lt; end test would match no hour. The clock stands at half past: 23:30, 0:30 and 1:30
    /// lie inside, 21:30 is too early, and 2:30 is outside because the end hour is exclusive.
    /// </summary>
    [Theory]
    [InlineData(23, true)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(21, false)]
    public void ALaunchVoiceWhoseHoursSpanMidnightPlaysOnBothSides(int hour, bool plays)
    {
        using var run = new GameRun(clock: new DateTime(2026, 5, 4, hour, 30, 0));
        run.Load(DefineSceneName.SCENE_TITLE);
        TitleManager.Instance!.m_titleLaunchVoice.m_masterData = new MasterDataLaunchVoice
        {
            m_listLaunchVoice = [new MasterDataLaunchVoiceInfo { m_id = 2000, m_filename = "LaunchVoice_2000", m_timezoneStart = 22, m_timezoneEnd = 2 }],
        };
        var title = TitleOf(run);

        run.StepUntil(() => title.m_titleLunchLogo.m_alpha >= 1f, what: "maker logo shown");
        run.Host.StepFrames(2);

        var voice = SoundManager.Instance!.m_listVoiceAudio.FirstOrDefault();
        // The pattern is false for a missing voice as well as for a stopped one, so the silent
        // hours pass whether or not an audio source was created.
        Assert.Equal(plays, voice is { IsPlaying: true });
        if (plays)
        {
            Assert.EndsWith("LaunchVoice_2000", voice!.Clip?.Name);
        }
    }

    [Fact]
    public void ReturningFromAnEndingFadesTheTitleInBeforeTheLogo()
    {
        using var run = new GameRun(GameRun.LaterRunRecord());
        run.Load(DefineSceneName.SCENE_TITLE);
        WaitForPrompt(run, TitleOf(run));
        SceneManager.Instance!.SceneEnd(DefineSceneName.SCENE_TITLE);
        // The scene being left has the same name as the one arriving, so the name alone would
        // match at once. The scene alpha below 1 together with no ending in progress marks the
        // point where the new title has begun to fade in.
        run.StepUntil(() => run.ActiveScene == DefineSceneName.SCENE_TITLE && TitleOf(run).m_titleLogo.m_logoTitle is not null
            && SceneManager.Instance.m_sceneAlpha < 1f && !SceneManager.Instance.IsSceneEnding, what: "title again");
        // Looked up again because the reload builds a new controller; one kept from before would
        // belong to the scene that has gone.
        var title = TitleOf(run);
        var fade = FadeManager.Instance!;

        var samples = new List<float>();
        run.StepUntil(() =>
        {
            // One sample of the black image per poll, up to the moment the logo starts to appear.
            // The sample count times the frame time is therefore the length of the fade, and the
            // last sample must be exactly 0, which proves that the logo waits for the fade to
            // finish.
            samples.Add(fade.m_fadeImage.Color.A);
            return title.m_titleLogo.m_alpha > 0f;
        }, what: "logo fading in");

        var fadeTime = fade.m_masterData.m_fadeTime;
        Assert.InRange(samples.Count * run.Host.DeltaTime, fadeTime - 0.05f, fadeTime + 0.15f);
        Assert.True(samples[0] > 0.9f, $"the fade starts dark, was {samples[0]}");
        Assert.Equal(0f, samples[^1]);
        // A mid-range sample rules out a fade that holds dark for the right time and then jumps to
        // clear.
        Assert.Contains(samples, a => a is > 0.3f and < 0.7f);
    }

    /// <summary>
    /// Finds the controller in the current world on each call, so call it again after a scene load;
    /// it throws if the title scene is not present.
    /// </summary>
    private static TitleScene TitleOf(GameRun run) =>
        run.Host.World.FindObject("TitleScene")!.GetComponent<TitleScene>()!;

    private static void WaitForPrompt(GameRun run, TitleScene title) =>
        run.StepUntil(() => title.m_titleTouchScreen.GameObject.ActiveSelf, what: "touch prompt");
}
