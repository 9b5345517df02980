/*
 * Checks the overlay that covers scene changes: its noise split, its alpha and its colour. The
 * fade manager holds the images and the scene manager drives them over several frames, so tests
 * start a transition on the scene manager and read the results from the fade manager's images. The
 * expected values are tied together, since one level fixes both the split and the alpha at each
 * step.
 */
using Heartline.Engine.Rendering;
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Scenes;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class TransitionTests
{
    /// <summary>
    /// The split is 10 plus 30 for each whole tenth of the ratio: 0.99 holds nine tenths and gives
    /// 280, and -0.2 gives 10 - 60 = -50.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 160f)]
    [InlineData(0.99f, 280f)]
    [InlineData(1f, 310f)]
    [InlineData(-0.2f, -50f)]
    public void TheTransitionRatioSetsTheSplitInStepsOfThirty(float ratio, float split)
    {
        using var scenes = new SceneHost();
        scenes.Start("One");

        FadeManager.Instance!.SetTransitionRatio(ratio);

        Assert.Equal(split, FadeManager.Instance.m_noiseImage.Material!.GetFloat("_SplitRatio"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNoiseTransitionStepsThroughItsLevelsAndRestoresTheColour(bool isRouteChange)
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var fade = FadeManager.Instance!;
        var scene = SceneManager.Instance!;
        var colour = fade.GetBGColor();
        var levels = new List<(float Level, float Alpha, float Split)>();

        scene.StartNoiceTransition(isRouteChange);
        Assert.True(scene.m_isNowTransition);
        // The first level is already set when the start call returns, so it is read before any
        // frame is stepped.
        levels.Add(Read());
        if (isRouteChange)
        {
            // Both sides carry the same alpha, so that only red, green and blue are compared; the
            // alpha follows the level and is checked below.
            Assert.Equal(new ColorF(34f / 255f, 89f / 255f, 168f / 255f, colour.A), fade.GetBGColor() with { A = colour.A });
        }
        while (scene.m_isNowTransition)
        {
            scenes.Host.Step();
            // A level can last for several frames, so a reading is stored only when the level
            // changes.
            if (levels[^1].Level != scene.m_sceneAlpha)
            {
                levels.Add(Read());
            }
        }

        // Six levels go down by 0.2 from 0.8 to -0.2, then ten go up by 0.1 from 0.1 to 1. The
        // tiny value in place of zero is the rounding left by repeated subtraction.
        float[] expectedLevels = [0.8f, 0.6f, 0.4f, 0.2f, 2.9802322e-8f, -0.2f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1.0000001f];
        float[] expectedSplits = [250, 190, 130, 70, 10, -50, 40, 70, 100, 130, 160, 190, 220, 250, 280, 310];
        Assert.Equal(expectedLevels.Length, levels.Count);
        for (var i = 0; i < levels.Count; i++)
        {
            Assert.Equal(expectedLevels[i], levels[i].Level, 6);
            Assert.Equal(expectedSplits[i], levels[i].Split);
            // The alpha is one minus the level, held to at most 0.5: level 0.8 gives 0.2, while
            // level 0.4 would give 0.6 and stops at 0.5.
            Assert.Equal(MathF.Min(1f - expectedLevels[i], 0.5f), levels[i].Alpha, 5);
        }
        Assert.Equal(colour.R, fade.GetBGColor().R);
        Assert.Equal(colour.B, fade.GetBGColor().B);

        (float, float, float) Read() => (scene.m_sceneAlpha, fade.m_fadeImage.Color.A, fade.m_noiseImage.Material!.GetFloat("_SplitRatio"));
    }

    [Fact]
    public void TheFirstTitleFadeLeavesTheOverlaysAndALaterOneFadesWithoutNoise()
    {
        using var scenes = new SceneHost();
        scenes.Start("One");
        var scene = SceneManager.Instance!;
        var fade = FadeManager.Instance!;
        fade.SetBGAlpha(0.7f);
        // The first call completes inside StartTask without a frame, so the alpha of 0.7 set above
        // must still be there.
        var first = scene.StartTask(scene.FadeInTitle());
        Assert.True(first.IsDone);
        Assert.Equal(0.7f, fade.m_fadeImage.Color.A);

        var second = scene.StartTask(scene.FadeInTitle());
        Assert.Equal(0f, fade.m_noiseImage.Material!.GetFloat("_Alpha"));
        scenes.Host.StepSeconds(0.5f);
        Assert.InRange(fade.m_fadeImage.Color.A, 0.45f, 0.55f);
        scenes.Host.StepUntil(() => second.IsDone, 120);
        Assert.Equal(0f, fade.m_fadeImage.Color.A);
    }
}
