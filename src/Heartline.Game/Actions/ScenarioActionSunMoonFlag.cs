/*
 * Shows and animates icons that hint at which symbol stands for which answer. StartView must come
 * first: it hides the group, assigns the sprites and draws random motion values for each icon.
 * UpdateFade then fades the whole group, and UpdateView moves the icons one step per call, so it
 * has to be called every frame. All three read the flag from ScenarioManager and do no icon work
 * when it is None, so the flag must stay set until the closing fade has started.
 */
using System.Collections;
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Utility;

namespace Heartline.Game.Actions;

/// <summary>The sun and moon icons beside a yes/no question: two on the yes side, two on the no side, each
/// breathing and swaying on its own.</summary>
public sealed class ScenarioActionSunMoonFlag : Component
{
    public enum EnumSouMoonFlag
    {
        None = 0,
        YesSunNoMoon = 1,
        YesMoonNoSun = 2,
    }

    public const string SPRITE_SUN = "Textures/Texture_FlagIconSun";
    public const string SPRITE_MOON = "Textures/Texture_FlagIconMoon";
    public const int ICON_COUNT = 4;

    public float m_fadeTime = 0.3f;
    public CanvasGroup m_groupFlagIcon = null!;
    public List<Image> m_listIconFront = new();
    public List<Image> m_listIconBack = new();
    private float m_fadeAlpha;
    /// <summary>
    /// Position of each icon pair in its swing, from 0 to 1. This list and the five below share one
    /// index per pair and grow together in StartView.
    /// </summary>
    private readonly List<float> m_listFrame = new();
    /// <summary>
    /// Seconds for one pass from one extreme to the other, not a rate: a larger value moves more
    /// slowly.
    /// </summary>
    private readonly List<float> m_listSpeed = new();
    /// <summary>
    /// Direction of the swing, 1 or -1, flipped at each end.
    /// </summary>
    private readonly List<float> m_listCalValuee = new();
    private readonly List<float> m_listUpdateScaleBack = new();
    private readonly List<float> m_listUpdateScaleFront = new();
    private readonly List<float> m_listUpdatePositionX = new();

    /// <summary>
    /// Read afresh on each use; without a ScenarioManager it counts as None.
    /// </summary>
    private static EnumSouMoonFlag ViewFlag => ScenarioManager.Instance?.m_selectIconViewFlag ?? EnumSouMoonFlag.None;

    /// <summary>Prepares the icons for the marked answer (hidden until the fade) and plays the opening sound.</summary>
    public void StartView()
    {
        m_groupFlagIcon.Alpha = 0f;
        var flag = ViewFlag;
        if (flag == EnumSouMoonFlag.None)
        {
            // The question still gets an opening sound, only a different one from the question
            // with icons.
            SoundManager.Instance?.PlaySe(DefineSeName.SeID.SelectView, true);
            return;
        }
        var sun = Resources.Load<Sprite>(SPRITE_SUN);
        var moon = Resources.Load<Sprite>(SPRITE_MOON);
        // None has already returned, so anything but YesSunNoMoon puts the moon on yes and the sun
        // on no.
        var yes = flag == EnumSouMoonFlag.YesSunNoMoon ? sun : moon;
        var no = flag == EnumSouMoonFlag.YesSunNoMoon ? moon : sun;
        for (var i = 0; i < ICON_COUNT; i++)
        {
            // Icons 0 and 1 belong to yes, 2 and 3 to no. With YesMoonNoSun that gives moon, moon,
            // sun, sun.
            var sprite = i < 2 ? yes : no;
            if (i < m_listIconFront.Count)
            {
                m_listIconFront[i].Sprite = sprite;
            }
            if (i < m_listIconBack.Count)
            {
                m_listIconBack[i].Sprite = sprite;
            }
            m_listFrame.Add(0f);
            m_listSpeed.Add(Rng.Range(0.5f, 3f));
            m_listCalValuee.Add(1f);
            // A negative amplitude only makes the icon start from the opposite extreme.
            m_listUpdateScaleBack.Add(Rng.Range(-0.5f, 0.5f));
            m_listUpdateScaleFront.Add(Rng.Range(-0.3f, 0.3f));
            m_listUpdatePositionX.Add(Rng.Range(-10f, 10f));
        }
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.SelectFlagView, true);
    }

    /// <summary>Fades the icon group in or out; with no marked answer the icons stay hidden.</summary>
    public IEnumerator UpdateFade(UtilityFade.FadeType fadeType)
    {
        if (ViewFlag == EnumSouMoonFlag.None)
        {
            yield break;
        }
        var fadeIn = fadeType == UtilityFade.FadeType.FADE_IN;
        // Sets the start value itself, so a fade does not depend on how the previous one ended.
        m_fadeAlpha = fadeIn ? 0f : 1f;
        while (!UtilityFade.UpdateAlpha(fadeType, m_fadeTime, ref m_fadeAlpha, 1f, 0f))
        {
            m_groupFlagIcon.Alpha = m_fadeAlpha;
            yield return Wait.Frame;
        }
        m_groupFlagIcon.Alpha = fadeIn ? 1f : 0f;
    }

    /// <summary>One frame of the icons' breathing and sway, each icon between its own extremes.</summary>
    public void UpdateView()
    {
        if (ViewFlag == EnumSouMoonFlag.None)
        {
            return;
        }
        // The shortest list sets the limit, so a template with fewer icons, or a missing front or
        // back, is not read past its end.
        var count = Math.Min(m_listFrame.Count, Math.Min(m_listIconFront.Count, m_listIconBack.Count));
        for (var i = 0; i < count; i++)
        {
            var t = Math.Clamp(m_listFrame[i], 0f, 1f);
            var back = m_listIconBack[i].Transform;
            var front = m_listIconFront[i].Transform;
            // An amplitude of 0.4 at t = 0.25 gives -0.4 + 0.2 = -0.2, so the scale is 0.8; over a
            // full pass it runs from 0.6 to 1.4.
            back.LocalScale = Vector3.One * (1f + Between(m_listUpdateScaleBack[i], t));
            front.LocalScale = Vector3.One * (1f + Between(m_listUpdateScaleFront[i], t));
            var position = back.LocalPosition;
            // Only the back icon sways. Its x is replaced, not offset, so it swings around x = 0
            // of its parent.
            back.LocalPosition = new Vector3(Between(m_listUpdatePositionX[i], t), position.Y, position.Z);
            // With 2 seconds per pass and a frame of 0.02 seconds, the phase moves by 0.01. The
            // new phase is drawn on the next call.
            var phase = m_listFrame[i] + Time.DeltaTime / m_listSpeed[i] * m_listCalValuee[i];
            if (phase >= 1f)
            {
                // Held at the end before turning back: 0.995 + 0.01 becomes 1, not 1.005, and the
                // next step goes down.
                phase = 1f;
                m_listCalValuee[i] = -m_listCalValuee[i];
            }
            else if (phase <= 0f)
            {
                phase = 0f;
                m_listCalValuee[i] = -m_listCalValuee[i];
            }
            m_listFrame[i] = phase;
        }
    }

    /// <summary>The value between −a and +a at t (0 to 1).</summary>
    private static float Between(float amplitude, float t) => -amplitude + 2f * amplitude * t;
}
