using System.Collections;
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.Inputs;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Utility;
using Animation = Heartline.Engine.Animation.Animation;

namespace Heartline.Game.Actions;

/// <summary>The tapping game: targets swing across their home one after another and must be tapped while close to
/// it; a miss costs one of three lives and starts the row again. Won when every target is hit in one run.</summary>
public sealed partial class ScenarioActionMiniGame : Component
{
    public const string ANIMATION_NAME = "AnimationScenarioMiniGame";
    public const float FADE_TIME = 1.0f;

    /// <summary>Fade time of a target and of its hit mark.</summary>
    public const float TARGET_FADE_TIME = 0.5f;

    /// <summary>The target that swings vertically (the fifth).</summary>
    public const int VERTICAL_TARGET_INDEX = 4;

    public List<ScenarioTargetInfo> m_listTargetObject = new();
    private readonly List<Vector3> m_listTargetFirstPosition = new();
    public List<ScenarioLifePoint> m_listLife = new();
    public List<CanvasGroup> m_listGroup = new();
    public AudioClip? m_failedSe;
    public AudioClip? m_moveSe;
    public Animation m_animationMoveTween = null!;
    public CommonAudioSource m_audio = null!;
    public CanvasGroup m_canvasGroup = null!;
    public float m_movePoint;
    public float m_playSe;
    private bool m_isGameEndValue;
    private bool m_isSuccessedValue;
    private float m_miniGameAlpha;
    private float m_targetAlpha;
    private int m_lifePoint = 3;
    private int m_nowTargetIndex;
    private bool m_isTap;

    public bool m_isGameEnd => m_isGameEndValue;

    public bool m_isSuccessed => m_isSuccessedValue;

    /// <summary>Lives left.</summary>
    public int LifePoint => m_lifePoint;

    /// <summary>The target now in play.</summary>
    public int NowTargetIndex => m_nowTargetIndex;

    /// <summary>Makes the game from its template under the scene's "Canvas" and activates it.</summary>
    public static ScenarioActionMiniGame Create()
    {
        var canvas = GameObject.Find("Canvas");
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.ScenarioMiniGame), canvas?.Transform)!;
        obj.SetActive(true);
        return obj.GetComponentInChildren<ScenarioActionMiniGame>(includeInactive: true)!;
    }

    public void StartGame()
    {
        m_isTap = false;
        m_isGameEndValue = false;
        m_isSuccessedValue = false;
        m_nowTargetIndex = 0;
        foreach (var target in m_listTargetObject)
        {
            m_listTargetFirstPosition.Add(target.m_targetCanvasGroup.Transform.LocalPosition);
        }
        StartTask(UpdateGame());
    }

    private IEnumerator UpdateGame()
    {
        while (!UtilityFade.UpdateAlpha(UtilityFade.FadeType.FADE_IN, FADE_TIME, ref m_miniGameAlpha, 1f, 0f))
        {
            m_canvasGroup.Alpha = m_miniGameAlpha;
            yield return Wait.Frame;
        }
        m_canvasGroup.Alpha = 1f;
        while (!m_isGameEndValue)
        {
            yield return StartTask(MoveTarget());
        }
        m_isSuccessedValue = m_lifePoint > 0;
        while (!UtilityFade.UpdateAlpha(UtilityFade.FadeType.FADE_OUT, FADE_TIME, ref m_miniGameAlpha, 1f, 0f))
        {
            m_canvasGroup.Alpha = m_miniGameAlpha;
            yield return Wait.Frame;
        }
        m_canvasGroup.Alpha = 0f;
        yield return Wait.Frame;
    }

    /// <summary>One attempt at the current target: it fades in and swings until the player taps.</summary>
    private IEnumerator MoveTarget()
    {
        var target = m_listTargetObject[m_nowTargetIndex];
        if (m_animationMoveTween[ANIMATION_NAME] is { } state)
        {
            state.Speed = target.m_moveSpeed;
            state.NormalizedTime = 0f;
        }
        m_animationMoveTween.Play(ANIMATION_NAME);
        m_movePoint = -1f;
        CaluculationTargetPosition();
        var fadeIn = StartTask(TargetFadeIn(target));
        m_audio.Stop();
        while (true)
        {
            if (m_isTap)
            {
                m_animationMoveTween.Stop();
                // A tap during the fade-in ends it: it shares the fading alpha with the hit mark and would show the
                // target again over its mark (or over the reset row after a miss).
                fadeIn.Stop();
                m_isTap = false;
                var hit = CheckNextLevel();
                m_audio.Stop();
                m_audio.SetClip(hit ? target.m_audioClip : m_failedSe);
                m_audio.Play();
                if (hit)
                {
                    target.m_targetCanvasGroup.Alpha = 0f;
                    m_targetAlpha = 0f;
                    var mark = m_listGroup[m_nowTargetIndex];
                    while (!UtilityFade.UpdateAlpha(UtilityFade.FadeType.FADE_IN, TARGET_FADE_TIME, ref m_targetAlpha, 1f, 0f))
                    {
                        mark.Alpha = m_targetAlpha;
                        yield return Wait.Frame;
                    }
                    mark.Alpha = 1f;
                    while (m_audio.IsPlaying)
                    {
                        yield return Wait.Frame;
                    }
                    m_nowTargetIndex++;
                    m_isGameEndValue = m_nowTargetIndex >= m_listTargetObject.Count;
                    yield return Wait.Frame;
                    yield break;
                }
                yield return StartTask(MinusLifePoint());
                ResetPosition();
                if (m_lifePoint <= 0)
                {
                    m_isGameEndValue = true;
                }
                yield break;
            }
            if (m_playSe > 0f && !m_audio.IsPlaying)
            {
                m_audio.Stop();
                m_audio.SetClip(m_moveSe);
                m_audio.Play();
            }
            CheckTap();
            CaluculationTargetPosition();
            yield return Wait.Frame;
        }
    }

    private IEnumerator TargetFadeIn(ScenarioTargetInfo target)
    {
        m_targetAlpha = 0f;
        while (!UtilityFade.UpdateAlpha(UtilityFade.FadeType.FADE_IN, TARGET_FADE_TIME, ref m_targetAlpha, 1f, 0f))
        {
            target.m_targetCanvasGroup.Alpha = m_targetAlpha;
            yield return Wait.Frame;
        }
    }

    /// <summary>A touch that begins this frame is a tap, judged next frame against where the target is now.</summary>
    private void CheckTap()
    {
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
        {
            m_isTap = true;
        }
    }

    private void CaluculationTargetPosition()
    {
        var target = m_listTargetObject[m_nowTargetIndex];
        var transform = target.m_targetCanvasGroup.Transform;
        var home = m_listTargetFirstPosition[m_nowTargetIndex];
        var current = transform.LocalPosition;
        var offset = target.m_moveRange * m_movePoint;
        transform.LocalPosition = m_nowTargetIndex == VERTICAL_TARGET_INDEX
            ? new Vector3(current.X, home.Y + offset, current.Z)
            : new Vector3(home.X + offset, current.Y, current.Z);
    }

    /// <summary>Whether the current target is within its hit range of home, along its swing axis.</summary>
    private bool CheckNextLevel()
    {
        var target = m_listTargetObject[m_nowTargetIndex];
        var home = m_listTargetFirstPosition[m_nowTargetIndex];
        var current = target.m_targetCanvasGroup.Transform.LocalPosition;
        var distance = m_nowTargetIndex == VERTICAL_TARGET_INDEX ? MathF.Abs(home.Y - current.Y) : MathF.Abs(home.X - current.X);
        return distance <= target.m_enableRange;
    }

    /// <summary>Takes one life: its icon blinks, then fades out and disappears. Icons go from the front of the list.</summary>
    private IEnumerator MinusLifePoint()
    {
        var lifeIndex = m_listLife.Count - m_lifePoint;
        if (lifeIndex < 0)
        {
            yield break;
        }
        m_lifePoint--;
        if (lifeIndex >= m_listLife.Count)
        {
            yield break;
        }
        var life = m_listLife[lifeIndex];
        life.m_flash.StartFlash();
        while (!life.m_flash.m_isFlashEnd)
        {
            SetAlpha(life.m_imageLife, life.m_flash.m_flashAlpha);
            yield return Wait.Frame;
        }
        life.m_alpha = 1f;
        while (!UtilityFade.UpdateAlpha(UtilityFade.FadeType.FADE_OUT, life.m_fadeTime, ref life.m_alpha, 1f, 0f))
        {
            SetAlpha(life.m_imageLife, life.m_alpha);
            yield return Wait.Frame;
        }
        life.GameObject.SetActive(false);
        yield return Wait.Frame;
    }

    /// <summary>Back to the first target: every target home and hidden, every hit mark hidden.</summary>
    private void ResetPosition()
    {
        for (var i = 0; i < m_listTargetFirstPosition.Count; i++)
        {
            var target = m_listTargetObject[i].m_targetCanvasGroup;
            target.Alpha = 0f;
            target.Transform.LocalPosition = m_listTargetFirstPosition[i];
            if (i < m_listGroup.Count)
            {
                m_listGroup[i].Alpha = 0f;
            }
        }
        m_nowTargetIndex = 0;
    }

    private static void SetAlpha(Image image, float alpha)
    {
        var color = image.Color;
        image.Color = new Heartline.Engine.Rendering.ColorF(color.R, color.G, color.B, alpha);
    }
}
