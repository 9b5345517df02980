using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Rendering;
using Heartline.Engine.Scenes;
using Heartline.Engine.Tasks;
using Heartline.Game.Utility;

namespace Heartline.Game.Framework;

/// <summary>
/// Moves between scenes (fade out, save, load; the next scene fades itself in), runs the short noise
/// transition between menu panels and route changes, and carries the chosen route into the game scene.
/// </summary>
public sealed class SceneManager : BaseSingleton<SceneManager>
{
    /// <summary>
    /// Sets both the wait and the size of a step: the way down uses half as many steps as the way
    /// up, so it moves by 0.2 a step against 0.1.
    /// </summary>
    private const int TRANSITION_STEP = 10;

    /// <summary>Blue tint of a route change: 34, 89, 168.</summary>
    private static readonly ColorF ROUTE_CHANGE_COLOR = new(34f / 255f, 89f / 255f, 168f / 255f);

    public float m_sceneAlpha;
    public string m_routeLabel = "A";
    public bool m_isLaunchTitle;
    private bool m_isNowTransitionValue;
    private bool m_isSceneEnding;

    public bool m_isNowTransition => m_isNowTransitionValue;

    /// <summary>True from a <see cref="SceneEnd"/> until the next scene has loaded.</summary>
    public bool IsSceneEnding => m_isSceneEnding;

    /// <summary>
    /// An iterator does nothing until it is run, so the caller must start it as a task or yield it
    /// from one.
    /// </summary>
    public IEnumerator FadeIn()
    {
        var fade = FadeManager.Instance!;
        var time = fade.m_masterData.m_fadeTime;
        var alphaMax = fade.m_masterData.m_fadeAlphaMax;
        m_sceneAlpha = 0f;
        ShowOverlays(fade, 1f, 1f);
        while (true)
        {
            // Progress is the share of the fade time that this frame took, so the length does not
            // depend on the frame rate: with a time of 1 s, a frame of 0.02 s adds 0.02.
            m_sceneAlpha += Time.DeltaTime / time;
            if (m_sceneAlpha >= 1f)
            {
                m_sceneAlpha = 1f;
                fade.SetBGAlpha(0f);
                // The noise is left at its cap rather than at 0, so some of it stays on screen
                // after the fade.
                fade.SetAlpha(alphaMax);
                fade.SetTransitionRatio(1f);
                yield return Wait.Frame;
                yield break;
            }
            ApplyFadeLevel(fade, alphaMax);
            yield return Wait.Frame;
        }
    }

    public IEnumerator FadeInTitle()
    {
        // The first call since the flag was false only sets it and ends without touching the
        // overlays; later calls do the fade.
        if (!m_isLaunchTitle)
        {
            m_isLaunchTitle = true;
            yield break;
        }
        var fade = FadeManager.Instance!;
        var time = fade.m_masterData.m_fadeTime;
        m_sceneAlpha = 0f;
        // Noise starts at 0 and the loop below never raises it, so only the fade image changes
        // here, unlike in FadeIn.
        ShowOverlays(fade, 1f, 0f);
        while (true)
        {
            m_sceneAlpha += Time.DeltaTime / time;
            if (m_sceneAlpha >= 1f)
            {
                fade.SetBGAlpha(0f);
                yield return Wait.Frame;
                yield break;
            }
            fade.SetBGAlpha(1f - m_sceneAlpha);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Fades out, saves and loads the named scene. A second call while one is running is ignored: it would fade
    /// and load twice.
    /// </summary>
    public void SceneEnd(string nextSceneName)
    {
        if (m_isSceneEnding)
        {
            return;
        }
        // Set before the task starts, so a second call in the same frame is already turned away.
        m_isSceneEnding = true;
        StartTask(SceneEndUpdate(nextSceneName));
    }

    public void StartNoiceTransition(bool isRouteChnage) => StartTask(NoiceTransitionUpdate(isRouteChnage));

    /// <summary>Closing the window keeps the progress as a scene end would, so a story closed mid-line resumes on
    /// that line. A record that was never read is not written over the stored one.</summary>
    protected override void OnApplicationQuit()
    {
        LocalSaveData.EnsureLoaded();
        LocalSaveData.Save();
        UtilityVibrate.Release();
    }

    private IEnumerator SceneEndUpdate(string nextSceneName)
    {
        // Waits for the whole fade-out, so the save and the load happen behind a fully opaque fade
        // image.
        yield return StartTask(FadeOut());
        LocalSaveData.Save();
        SceneLoader.Load(nextSceneName);
        yield return Wait.Frame;
        m_isSceneEnding = false;
    }

    private IEnumerator FadeOut()
    {
        var fade = FadeManager.Instance!;
        var time = fade.m_masterData.m_fadeTime;
        var alphaMax = fade.m_masterData.m_fadeAlphaMax;
        m_sceneAlpha = 1f;
        fade.GameObject.SetActive(true);
        fade.SetAlpha(1f - m_sceneAlpha);
        while (true)
        {
            // Runs the level from 1 down to 0, the reverse of FadeIn, and ends with the noise and
            // the transition ratio at 0.
            m_sceneAlpha -= Time.DeltaTime / time;
            if (m_sceneAlpha <= 0f)
            {
                m_sceneAlpha = 0f;
                fade.SetBGAlpha(1f);
                fade.SetAlpha(0f);
                fade.SetTransitionRatio(0f);
                yield return Wait.Frame;
                yield break;
            }
            ApplyFadeLevel(fade, alphaMax);
            yield return Wait.Frame;
        }
    }

    private IEnumerator NoiceTransitionUpdate(bool isRouteChnage)
    {
        var fade = FadeManager.Instance!;
        var colorMax = fade.m_masterData.m_routeChangeColorMax;
        // The configured time is divided by the step count: 0.03 s gives waits of 0.003 s, to
        // which the loops add a frame wait between steps.
        var stepWait = Wait.Seconds(fade.m_masterData.m_flashTime / TRANSITION_STEP);
        m_isNowTransitionValue = true;
        // Read before the tint is applied, so that the way up can put the earlier colour back.
        var remembered = fade.GetBGColor();
        if (isRouteChnage)
        {
            fade.SetBGColor(ROUTE_CHANGE_COLOR);
        }

        // Levels come from repeated single-precision steps on purpose: the overlay values depend on them.
        var level = 1f;
        while (true)
        {
            // The integer division gives 5, so each step takes off 0.2.
            level -= 1f / (TRANSITION_STEP / 2);
            ApplyTransition(fade, level, colorMax);
            yield return stepWait;
            if (level <= 0f)
            {
                // Rounding can carry the level below 0; resetting it makes the way up start from
                // exactly 0.
                level = 0f;
                break;
            }
            yield return Wait.Frame;
        }
        while (true)
        {
            level += 1f / TRANSITION_STEP;
            ApplyTransition(fade, level, colorMax);
            yield return stepWait;
            if (level >= 1f)
            {
                if (isRouteChnage)
                {
                    fade.SetBGColor(remembered);
                }
                // Cleared before the last frame wait, so a poller can see the transition as over
                // while this task still has a frame to go.
                m_isNowTransitionValue = false;
                yield return Wait.Frame;
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    private static void ShowOverlays(FadeManager fade, float fadeAlpha, float noiseAlpha)
    {
        fade.GameObject.SetActive(true);
        fade.SetBGAlpha(fadeAlpha);
        fade.SetAlpha(noiseAlpha);
    }

    /// <summary>A fade between its bounds: the fade image thins as the level rises, the noise follows up to its cap.</summary>
    private void ApplyFadeLevel(FadeManager fade, float alphaMax)
    {
        fade.SetBGAlpha(1f - m_sceneAlpha);
        // With a cap of 0.3, level 0.2 gives fade image 0.8 and noise 0.2, while level 0.6 gives
        // 0.4 and 0.3.
        fade.SetAlpha(MathF.Min(m_sceneAlpha, alphaMax));
        fade.SetTransitionRatio(m_sceneAlpha);
    }

    private void ApplyTransition(FadeManager fade, float level, float colorMax)
    {
        m_sceneAlpha = level;
        // The tint grows as the level falls but stops at colorMax: with 0.5, level 0.8 gives about
        // 0.2, and level 0.4 would give 0.6 but is held at 0.5.
        fade.SetBGAlpha(MathF.Min(1f - level, colorMax));
        fade.SetTransitionRatio(level);
    }
}
