/*
 * Checks the scale, flash and alpha components against values worked out by hand, which a fixed
 * time step makes possible. Each test creates its host through Headless with the step it needs,
 * then builds the component, starts it and samples it as frames pass.
 */
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Tests.Support;
using Heartline.Game.Utility;

namespace Heartline.Game.Tests.Scenes;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class TweenComponentTests
{
    [Fact]
    public void APopAtThirtyFramesASecondGoesUpInTwoStepsAndDownInOne()
    {
        using var host = Headless(1f / 30f);
        var button = new GameObject("b", typeof(RectTransform)).AddComponent<UtilityScaleButton>();
        var scales = new List<float>();
        host.Step();

        button.PlayScaleAnimation();
        // Read before any further step, because the call itself must already apply the first part
        // of the rise.
        scales.Add(button.m_rectTrans.LocalScale.X);
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            scales.Add(button.m_rectTrans.LocalScale.X);
        }

        // 0.67 of the rise at once, the peak reached and left (0.33) on the next frame, then rest.
        Assert.Equal([1.2f, 1.1f, 1f, 1f], scales.Select(s => MathF.Round(s, 2)));
    }

    [Fact]
    public void AFlashSlowerThanItsTimeNeverToggles()
    {
        using var host = Headless(1f / 60f);
        var flash = new GameObject("f").AddComponent<UtilityFlash>();
        flash.m_flashTime = 0.2f;
        // The 0.5 set here is larger than the whole flash time of 0.2, so the flash has to end
        // before its first toggle, with the alpha still 0.
        flash.m_frameSpeed = 0.5f;

        flash.StartFlash();
        host.StepSeconds(0.4f);

        Assert.True(flash.m_isFlashEnd);
        Assert.Equal(0f, flash.m_flashAlpha);
    }

    [Fact]
    public void TheLoopTweenGoesUpThenDownUntilStopped()
    {
        using var host = Headless(0.1f);
        var image = new GameObject("i", typeof(RectTransform)).AddComponent<Image>();
        var tween = image.GameObject.AddComponent<UtilityTweenAlpha>();
        tween.m_tweenTarget = image;
        tween.m_tweenType = UtilityTweenAlpha.TweenAlphaType.TweenFadeLoop;
        // A 0.1 s step is a fifth of this time, so each sample moves by 0.2: five values up to 1,
        // then down again.
        tween.m_tweenTime = 0.5f;
        var alphas = new List<float>();
        host.Step();

        tween.StartTween();
        alphas.Add(image.Color.A);
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            alphas.Add(image.Color.A);
        }
        tween.EndTween();
        // A loop still running would move the alpha during these frames, and the last assertion
        // would fail.
        host.StepFrames(3);

        // Repeated single-precision steps land just above 0 once before the bound is reached.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1f, 0.8f, 0.6f, 0.4f, 0.2f, 0f, 0f], alphas.Select(a => MathF.Round(a, 2)));
        // Stopped: the alpha stays where the loop left it.
        Assert.Equal(alphas[^1], image.Color.A);
    }

    /// <summary>
    /// Preferences stay in memory and data goes to a temporary folder, so no test sees what another
    /// stored. The caller disposes the host.
    /// </summary>
    private static HeadlessHost Headless(float dt) => new(new HostOptions
    {
        ContentRoot = ShippedContent.Root,
        FixedDeltaTime = dt,
        Prefs = new Heartline.Engine.Storage.MemoryPreferenceStore(),
        DataDir = TestTemp.Create("tween-"),
        ConsoleLogLevel = Heartline.Engine.Platform.LogLevel.Error,
    });
}
