/*
 * Runs the glass-crack screen effect from start to end on an ActionStage, one 1/60 s frame at a
 * time. The test sets both times before StartView, checks the sound, then records the image's
 * alpha until m_isViewEnd. The frame count proves the total length, and the recorded alphas prove
 * the shape of the fade.
 */
using Heartline.Game.Actions;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Actions;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class ScenarioActionCrackScreenTests
{
    /// <summary>Fade and view times, and the frames (1/60 s) until the effect reports its end.</summary>
    [Theory]
    [InlineData(0f, 1f, 59, 63)]
    [InlineData(0.5f, 1f, 117, 123)]
    public void TheGlassFadesInHoldsAndFadesOut(float fadeTime, float viewTime, int minFrames, int maxFrames)
    {
        using var stage = new ActionStage();
        var crack = ScenarioActionCrackScreen.Create();
        crack.m_fadeTime = fadeTime;
        crack.m_viewTime = viewTime;
        crack.StartView();
        Assert.True(crack.m_audio.IsPlaying);
        Assert.Equal("SE_018", ActionStage.ClipName(crack.m_audio.m_audio));

        var alphas = new List<float>();
        // The predicate doubles as the sampler of the alpha. A run is two fades plus the view
        // time: 0.5 + 1 + 0.5 s is 120 frames, inside 117 to 123.
        var frames = stage.Host.StepUntil(() =>
        {
            alphas.Add(crack.m_image.Color.A);
            return crack.m_isViewEnd;
        }, 400);

        Assert.InRange(frames, minFrames, maxFrames);
        Assert.Equal(0f, crack.m_image.Color.A);
        var shown = alphas.Count(a => a == 1f);
        Assert.InRange(shown / 60f, viewTime - 0.05f, viewTime + 0.05f);
        if (fadeTime == 0f)
        {
            // Shown and hidden at once: no frame in between.
            Assert.DoesNotContain(alphas, a => a is > 0f and < 1f);
        }
        else
        {
            Assert.Contains(alphas, a => a is > 0.4f and < 0.6f);
        }
    }
}
