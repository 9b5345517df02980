/*
 * Runs the transition between the touched title and the next scene in two stages. The first fades
 * in the footer, plus the fake interface on a first launch; the second, NoiseEffectFade, is shared
 * by both variants and gets its times and blinking from them. Both stages use m_alpha, each
 * starting it from 0, so they must run one after the other. The noise is left on screen at the
 * end, and the caller then changes the scene.
 */
using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Utility;

namespace Heartline.Game.Title;

/// <summary>The staged start after the title is touched: the footer fades in as if play had begun (with a fake
/// game interface on the first run), then noise takes the screen while its sound swells and any launch voice dies away.</summary>
public sealed class TitleStartProduction : Component
{
    public CanvasGroup m_groupFakeUI = null!;
    public CanvasGroup m_groupNoiseBG = null!;
    public CanvasGroup m_groupNoiseUI = null!;
    public UtilityTweenAlpha m_noiseUITween = null!;
    public Text m_fakeText = null!;
    public float m_alpha;
    /// <summary>
    /// Seconds the noise has been held at full strength, not a number of frames.
    /// </summary>
    public float m_noiseUIViewFrame;

    public IEnumerator ProdcutionUpdateStart(bool isFirstLaunch)
    {
        yield return StartTask(isFirstLaunch ? ProdcutionUpdateFirstLaunch() : ProdcutionUpdate());
    }

    protected override void Start()
    {
        var master = Master();
        m_fakeText.Color = master.m_titleColor.WithAlpha(m_fakeText.Color.A);
        m_noiseUITween.m_tweenTime = master.m_noiseUITweenTime;
        FadeManager.Instance?.SetAlpha(0f);
    }

    /// <summary>
    /// Falls back to default tuning when there is no title manager, so the production can still
    /// run.
    /// </summary>
    private static MasterDataTitle Master() => TitleManager.Instance?.m_masterData ?? new MasterDataTitle();

    private IEnumerator ProdcutionUpdateFirstLaunch()
    {
        var master = Master();
        var fotter = Fotter.Instance;
        m_alpha = 0f;
        m_groupFakeUI.GameObject.SetActive(true);
        if (fotter is not null)
        {
            // Transparency is set before the object is activated, so the footer does not flash at
            // its former alpha.
            fotter.SetEnable(false);
            fotter.SetAlpha(0f);
            fotter.GameObject.SetActive(true);
        }
        while (true)
        {
            m_alpha += Time.DeltaTime / master.m_fakeUIFadeTime;
            var done = m_alpha >= 1f;
            var alpha = done ? 1f : m_alpha;
            m_groupFakeUI.Alpha = alpha;
            fotter?.SetAlpha(alpha);
            if (done)
            {
                break;
            }
            yield return Wait.Frame;
        }
        // Only the first launch holds the picture here, leaving time to see the fake interface
        // before the noise covers it.
        yield return Wait.Seconds(master.m_fakeUIViewTime);
        yield return StartTask(NoiseEffectFade(master.m_noiseFadeTimeFirstLunch, master.m_noiseUIViewTimeFirstLunch, true));
    }

    private IEnumerator ProdcutionUpdate()
    {
        var master = Master();
        var fotter = Fotter.Instance;
        m_alpha = 0f;
        if (fotter is not null)
        {
            fotter.SetAlpha(0f);
            fotter.GameObject.SetActive(true);
        }
        while (true)
        {
            m_alpha += Time.DeltaTime / master.m_fakeUIFadeTime;
            var done = m_alpha >= 1f;
            fotter?.SetAlpha(done ? 1f : m_alpha);
            if (done)
            {
                break;
            }
            yield return Wait.Frame;
        }
        yield return StartTask(NoiseEffectFade(master.m_noiseFadeTime, master.m_noiseUIViewTime, false));
    }

    private IEnumerator NoiseEffectFade(float fadeTime, float viewTime, bool isBlink)
    {
        var fade = FadeManager.Instance;
        var sound = SoundManager.Instance;
        var alphaMax = fade?.m_masterData.m_fadeAlphaMax ?? 0.3f;
        if (fade is not null)
        {
            fade.Initialize();
            fade.SetBGAlpha(0f);
            fade.GameObject.SetActive(true);
        }
        sound?.LaunchNoiseFadeIn();
        m_alpha = 0f;
        m_groupNoiseBG.GameObject.SetActive(true);
        m_groupNoiseUI.GameObject.SetActive(true);
        while (true)
        {
            m_alpha += Time.DeltaTime / fadeTime;
            if (m_alpha >= 1f)
            {
                break;
            }
            // The overlay stops at its own maximum while the noise goes on: with a maximum of 0.3
            // and m_alpha at 0.8, the overlay stays at 0.3, the noise is at 0.8 and the voice is
            // down to 0.2.
            fade?.SetAlpha(MathF.Min(m_alpha, alphaMax));
            m_groupNoiseBG.Alpha = m_alpha;
            m_groupNoiseUI.Alpha = m_alpha;
            sound?.SetVoiceVolume(1f - m_alpha);
            yield return Wait.Frame;
        }
        // The loop breaks before applying its last step, so the voice is silenced and the noise
        // interface brought to full here.
        sound?.SetVoiceVolume(0f);
        m_noiseUIViewFrame = 0f;
        m_groupNoiseUI.Alpha = 1f;
        m_noiseUITween.m_alpha = 1f;
        m_noiseUITween.StartTween();
        while (m_noiseUIViewFrame <= viewTime)
        {
            if (isBlink)
            {
                // The tween only changes its own number; copying it each frame is what makes the
                // noise interface blink.
                m_groupNoiseUI.Alpha = m_noiseUITween.m_alpha;
            }
            m_noiseUIViewFrame += Time.DeltaTime;
            yield return Wait.Frame;
        }
        if (isBlink)
        {
            m_noiseUITween.EndTween();
        }
    }
}
