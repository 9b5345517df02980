/*
 * Runs one timed show of an image. StartView resets the state, plays the sound and starts
 * UpdateGame, which raises the image's alpha from 0 to 1, holds it and lowers it again. Callers
 * poll m_isViewEnd to learn when it is over; the object then stays active with a fully transparent
 * image.
 */
using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Actions;

/// <summary>A full-screen picture of cracked glass: it fades in with a crash, stays a moment and fades away.</summary>
public sealed class ScenarioActionCrackScreen : Component
{
    public RawImage m_image = null!;
    public CommonAudioSource m_audio = null!;
    public float m_fadeTime;
    public float m_viewTime;
    /// <summary>
    /// Carried by ref through both fades; the fade-out goes on from the value the fade-in left.
    /// </summary>
    private float m_alpha;
    private bool m_isViewEndValue;

    public bool m_isViewEnd => m_isViewEndValue;

    /// <summary>Makes the crack screen from its template at the scene root and activates it.</summary>
    public static ScenarioActionCrackScreen Create()
    {
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.ScenarioCrackScreen))!;
        obj.SetActive(true);
        return obj.GetComponentInChildren<ScenarioActionCrackScreen>(includeInactive: true)!;
    }

    public void StartView()
    {
        m_isViewEndValue = false;
        m_alpha = 0f;
        SetAlpha(0f);
        m_audio.Play();
        StartTask(UpdateGame());
    }

    private IEnumerator UpdateGame()
    {
        while (!UtilityFade.UpdateAlpha(UtilityFade.FadeType.FADE_IN, m_fadeTime, ref m_alpha, 1f, 0f))
        {
            SetAlpha(m_alpha);
            yield return Wait.Frame;
        }
        // The loop ends without drawing its last step, so the exact end value is set here.
        SetAlpha(1f);
        yield return Wait.Seconds(m_viewTime);
        while (!UtilityFade.UpdateAlpha(UtilityFade.FadeType.FADE_OUT, m_fadeTime, ref m_alpha, 1f, 0f))
        {
            SetAlpha(m_alpha);
            yield return Wait.Frame;
        }
        SetAlpha(0f);
        // Set only after the image is transparent, about 2 * m_fadeTime + m_viewTime seconds after
        // StartView.
        m_isViewEndValue = true;
        yield return Wait.Frame;
    }

    private void SetAlpha(float alpha)
    {
        var color = m_image.Color;
        m_image.Color = new ColorF(color.R, color.G, color.B, alpha);
    }
}
