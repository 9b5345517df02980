/*
 * Checks how a scene starts and how one scene hands over to the next. SceneHost provides small
 * scenes that write each start-up step to a journal, and preferences that count their flushes, so
 * the tests can compare the order of steps with the moments of saving. A start runs Load,
 * Initialization, FadeIn and Start, with the save after the fade. LocalSaveData.m_data is static
 * and shared by all tests that use it, which is why the class belongs to the collection that runs
 * them one at a time.
 */
using Heartline.Engine.Core;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Scenes;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class SceneStartUpTests
{
    [Fact]
    public void TheStartUpStepsRunInOrderAndSaveOnceAfterTheFade()
    {
        using var scenes = new SceneHost();
        // Flushes are compared with this starting count, so those made while the host was set up
        // don't matter.
        var flushesBefore = scenes.Prefs.FlushCount;
        scenes.Host.LoadScene("One");
        var framesToFadeIn = scenes.Host.StepUntil(() => scenes.Journal.Contains("One.FadeIn"));
        Assert.Equal(flushesBefore, scenes.Prefs.FlushCount);

        // The fade lasts one second; the save follows it.
        scenes.Host.StepSeconds(0.95f);
        // 0.95 s into a fade of 1 s: a save made during the fade would show here.
        Assert.Equal(flushesBefore, scenes.Prefs.FlushCount);
        scenes.Host.StepUntil(() => scenes.Journal.Contains("One.Start"));

        Assert.Equal(["One.Load", "One.Initialization", "One.FadeIn", "One.Start"], scenes.Journal);
        Assert.Equal(flushesBefore + 1, scenes.Prefs.FlushCount);
        Assert.Equal(3, framesToFadeIn);
        var noise = FadeManager.Instance!.m_noiseImage.Material!;
        Assert.Equal(0.3f, noise.GetFloat("_Alpha"));
        Assert.Equal(310f, noise.GetFloat("_SplitRatio"));
        Assert.Equal(0f, FadeManager.Instance.m_fadeImage.Color.A);
    }

    [Fact]
    public void ARunWhoseFirstSceneIsNotTheTitleReadsTheRecordBeforeItsFirstSave()
    {
        // The values are chosen to be recognisable after loading; an index of 42 or the route flag
        // would be lost if defaults were saved first.
        const string stored = "{\"m_isFristLaunch\":false,\"m_RouteInfo\":{\"m_isRouteC\":true},\"m_nowScenarioIndex\":42," +
            "\"m_isVibrationEnable\":false,\"m_voiceVolume\":3,\"m_soundVolume\":9,\"m_langauge\":\"Traditional\",\"m_bgmType\":2}";
        using var scenes = new SceneHost(storedRecord: stored);

        scenes.Start("One");

        var saved = LocalSaveData.m_data;
        Assert.Equal(42, saved.m_nowScenarioIndex);
        Assert.True(saved.m_RouteInfo.m_isRouteC);
        Assert.Equal((3, 9, "Traditional", 2), (saved.m_voiceVolume, saved.m_soundVolume, saved.m_langauge, saved.m_bgmType));
        // The preferences must hold exactly what is in memory, so the save after the fade wrote
        // the loaded record back.
        Assert.Equal(LocalSaveData.Serialize(saved), scenes.Prefs.GetString(LocalSaveData.PREFS_KEY));
        Assert.Contains("\"m_nowScenarioIndex\":42,", scenes.Prefs.GetString(LocalSaveData.PREFS_KEY));
    }

    [Fact]
    public void ASceneChangeKeepsThePersistentSingletonsAndTheMusicAndMakesANewFooter()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var sceneManager = SceneManager.Instance!;
        var fadeManager = FadeManager.Instance!;
        var tapEffects = TapEffectManager.Instance!;
        var sound = SoundManager.Instance!;
        var footer = Fotter.Instance!;
        // Music and an effect both play before the change, to show that the music goes on and the
        // effect is stopped.
        LocalSaveData.m_data.m_bgmType = 1;
        sound.PlayBgm();
        sound.PlaySe(DefineSeName.SeID.Decision, false);
        var flushes = scenes.Prefs.FlushCount;

        sceneManager.SceneEnd("Two");
        sceneManager.SceneEnd("Two");
        scenes.Host.StepUntil(() => scenes.Journal.Contains("Two.Start"), 600);

        Assert.Same(sceneManager, SceneManager.Instance);
        Assert.Same(fadeManager, FadeManager.Instance);
        Assert.Same(tapEffects, TapEffectManager.Instance);
        Assert.Same(sound, SoundManager.Instance);
        // The footer belongs to its scene: the old one is destroyed and Instance points to a
        // living new one.
        Assert.False(EngineObject.IsAlive(footer));
        Assert.True(EngineObject.IsAlive(Fotter.Instance));
        Assert.True(sound.IsNowBgmPlaying(0));
        Assert.False(sound.IsNowSePlaying(DefineSeName.SeID.Decision));
        // One save at the scene end, one after the next scene's fade-in: the second SceneEnd was ignored.
        Assert.Equal(flushes + 2, scenes.Prefs.FlushCount);
        Assert.Equal(1, scenes.Journal.Count(j => j == "Two.Load"));
    }

    [Fact]
    public void CreateInstanceWithoutPersistenceMakesANewObjectEachTime()
    {
        using var scenes = new SceneHost();
        var first = ProbeSingleton.CreateInstance(false);
        var second = ProbeSingleton.CreateInstance(false);

        Assert.NotSame(first, second);
        // Instance follows the latest object created.
        Assert.Same(second, ProbeSingleton.Instance);
        Assert.Equal("ProbeSingleton", second.GameObject.Name);
        // With persistence the second call returns the existing object.
        Assert.Same(ProbeSingleton.CreateInstance(true), ProbeSingleton.CreateInstance(true));
    }

    /// <summary>
    /// A singleton of the test's own, so that creating and replacing instances disturbs none of the
    /// game's managers.
    /// </summary>
    private sealed class ProbeSingleton : BaseSingleton<ProbeSingleton>;
}
