/*
 * Shows the logo by moving one alpha up to 1 and back to 0, with a voice and a timed hold between.
 * Awake makes the logo transparent first, and ProductionStart continues from that alpha without
 * resetting it. TitleManager must exist by then, as it supplies the times and the voice player.
 */
using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;

namespace Heartline.Game.Title;

/// <summary>The maker-logo sequence of the first run: fade in, launch voice, hold, fade out.</summary>
public sealed class TitleLaunchLogo : Component
{
    public Image m_logoOstrel = null!;
    public float m_alpha;

    public IEnumerator ProductionStart()
    {
        var master = TitleManager.Instance!.m_masterData;
        m_logoOstrel.GameObject.SetActive(true);
        while (true)
        {
            // The fade time is the length of one direction: at 2 seconds, a frame of 0.02 seconds
            // adds 0.01. The overshoot is clamped to 1 so that the fade-out starts from exactly
            // there.
            m_alpha += Time.DeltaTime / master.m_launchLogoFadeTime;
            if (m_alpha >= 1f)
            {
                m_alpha = 1f;
                Apply();
                break;
            }
            Apply();
            yield return Wait.Frame;
        }
        TitleManager.Instance.m_titleLaunchVoice.RandamPlayVoice();
        yield return Wait.Seconds(master.m_launchLogoViewTime);
        while (true)
        {
            m_alpha -= Time.DeltaTime / master.m_launchLogoFadeTime;
            if (m_alpha <= 0f)
            {
                m_alpha = 0f;
                Apply();
                break;
            }
            Apply();
            yield return Wait.Frame;
        }
        m_logoOstrel.GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        m_alpha = 0f;
        Apply();
    }

    private void Apply() => m_logoOstrel.Color = m_logoOstrel.Color.WithAlpha(m_alpha);
}
