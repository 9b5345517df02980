/*
 * Turns the first touch into ring effects and sounds, frame by frame. Update first reads the
 * touch, recording whether a finger is down and how far it moved, then fades the rubbing sound
 * from those two values, so the order of the two steps matters. Rings are reused from one list: an
 * idle one is initialised, placed and started. Outside the game scene a still finger gets rings on
 * a timer; inside it, a ring waits for a request through SetCircleView.
 */
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Inputs;
using Heartline.Engine.Scenes;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Actions;

/// <summary>
/// Leaves rings under every touch (on touch, while moving, on a short release), plays the rubbing and long-press
/// sounds, and in the game scene pulses a heartbeat ring under a still finger.
/// </summary>
public sealed class TapEffectManager : BaseSingleton<TapEffectManager>
{
    public const float SE_PLAY_DISTANCE = 4.0f;
    public const float SE_PLAY_LONGTAP_TIME = 0.5f;
    public const float SE_SWIP_VOLUME_SPEED = 3.0f;

    public List<TapEffect> m_listCircleEffect = new();
    public float m_maxRadiusSize = 120f;
    public float m_stopRadiusSize = 180f;
    public float m_effectSpeed = 1.0f;
    public float m_stopEffectSpeed = 0.8f;
    public float m_intervalTime = 0.05f;
    public float m_stopIntervalTime = 0.4f;
    public float m_effectMoveTime = 0.1f;
    /// <summary>
    /// World units per frame, so the speed it stands for depends on the frame rate: 5 units at 60
    /// frames a second is 300 units a second.
    /// </summary>
    public float m_moveCheckDistance = 5.0f;
    /// <summary>
    /// Seconds counted towards the next ring, not frames. Only UpdateEffect advances it, so it
    /// stands still while a finger rests in the game scene.
    /// </summary>
    private float m_frame;
    private float m_longTapFrame;
    private bool m_isInGameCircle;
    private Vector3 m_nowTapPosition;
    private Vector3 m_beforeTapPosition;
    private Vector3 m_TapStartPosition;
    private Vector3 m_TapEndPosition;
    private float m_swipVolume;
    private float m_moved;
    private bool m_isTouching;

    /// <summary>Where the last touch ended, in world units.</summary>
    public Vector3 TapEndPosition => m_TapEndPosition;

    /// <summary>Current volume of the rubbing sound, 0 to 1.</summary>
    public float SwipVolume => m_swipVolume;

    protected override void Start()
    {
        m_frame = 0f;
        foreach (var effect in m_listCircleEffect)
        {
            effect.Initialize(m_maxRadiusSize, m_effectSpeed, m_effectMoveTime);
        }
    }

    protected override void Update()
    {
        UpdateMobile();
        UpdateSwipSeVolume();
    }

    /// <summary>Asks for one heartbeat ring under a still finger (the heart view calls it on every beat).</summary>
    public void SetCircleView() => m_isInGameCircle = true;

    /// <summary>
    /// Moves the running rings to the new position and starts at most one idle ring once the
    /// interval has passed. With no idle ring the time keeps adding up, so the next one to fall
    /// idle starts at once.
    /// </summary>
    public void UpdateEffect(Vector3 newPosition, bool isStopEffect)
    {
        var interval = isStopEffect ? m_stopIntervalTime : m_intervalTime;
        foreach (var effect in m_listCircleEffect)
        {
            if (effect.m_isUpdate)
            {
                effect.SetPosition(newPosition);
            }
            else if (m_frame >= interval)
            {
                if (isStopEffect)
                {
                    effect.Initialize(m_stopRadiusSize, m_stopEffectSpeed, m_effectMoveTime);
                }
                else
                {
                    effect.Initialize(m_maxRadiusSize, m_effectSpeed, m_effectMoveTime);
                }
                effect.SetPosition(newPosition);
                effect.StartUpdate();
                // Back to zero inside the loop, so the remaining idle rings fail the interval test
                // and do not start together.
                m_frame = 0f;
            }
        }
        m_frame += Time.DeltaTime;
    }

    private void UpdateMobile()
    {
        m_isTouching = Input.TouchCount > 0;
        if (!m_isTouching)
        {
            m_moved = 0f;
            return;
        }
        var touch = Input.GetTouch(0);
        m_beforeTapPosition = m_nowTapPosition;
        m_nowTapPosition = UtilityConvertPosition.GetScreenToWorldPosition(touch.Position);
        m_moved = Vector3.Distance(m_beforeTapPosition, m_nowTapPosition);
        // On a new touch this measures the jump from the last known position, because m_moved is
        // cleared only later, in the Began case.
        var still = m_moved <= m_moveCheckDistance;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                m_TapStartPosition = m_nowTapPosition;
                // Half the still interval, 0.2 s by default: a touch far from the last one passes
                // the 0.05 s interval and gets its ring at once, while one close by has to wait
                // for 0.4 s.
                m_frame = m_stopIntervalTime * 0.5f;
                UpdateEffect(m_nowTapPosition, still);
                // The jump from where the previous touch ended is no finger movement: without this a new touch
                // far from the last one started the rubbing sound for a few frames.
                m_moved = 0f;
                break;
            case TouchPhase.Stationary when SceneLoader.ActiveScene == DefineSceneName.SCENE_GAME:
                if (m_isInGameCircle)
                {
                    UpdateInGameEffect();
                }
                m_longTapFrame += Time.DeltaTime;
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                UpdateEffect(m_nowTapPosition, still);
                m_longTapFrame += Time.DeltaTime;
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                m_TapEndPosition = m_nowTapPosition;
                // Only the two end points are compared, so a finger that wandered off and came
                // back still counts as a long press.
                if (Vector3.Distance(m_TapStartPosition, m_TapEndPosition) < 4f && m_longTapFrame >= 0.5f)
                {
                    SoundManager.Instance?.PlaySe(DefineSeName.SeID.TapLongAfter, false);
                    SoundManager.Instance?.SetSeVolume(DefineSeName.SeID.TapLongAfter, 0.5f);
                }
                m_longTapFrame = 0f;
                if (m_frame <= 0.2f)
                {
                    // Meets the interval whether the finger was still or moving, so the release
                    // ring needs only an idle effect.
                    m_frame = m_stopIntervalTime;
                    UpdateEffect(m_nowTapPosition, still);
                }
                break;
        }
    }

    private void UpdateInGameEffect()
    {
        // Returning here keeps the request pending until the finger rests.
        if (m_moved > 0f)
        {
            return;
        }
        foreach (var effect in m_listCircleEffect)
        {
            if (!effect.m_isUpdate)
            {
                effect.Initialize(m_stopRadiusSize, m_stopEffectSpeed, m_effectMoveTime);
                effect.SetPosition(m_nowTapPosition);
                effect.StartUpdate();
                break;
            }
        }
        // Cleared even when no ring was idle, so a missed beat is dropped rather than shown late.
        m_isInGameCircle = false;
    }

    private void UpdateSwipSeVolume()
    {
        var sound = SoundManager.Instance;
        if (sound is null)
        {
            return;
        }
        if (m_isTouching && m_moved >= m_moveCheckDistance)
        {
            if (!sound.IsNowSePlaying(DefineSeName.SeID.TapLongSwip))
            {
                sound.PlaySe(DefineSeName.SeID.TapLongSwip, false);
            }
            if (m_swipVolume < 1f)
            {
                // Rises by 3 per second: at 60 frames a second that is 0.05 a frame, or about 20
                // frames from silent to full.
                m_swipVolume = MathF.Min(1f, m_swipVolume + Time.DeltaTime * 3f);
            }
            sound.SetSeVolume(DefineSeName.SeID.TapLongSwip, m_swipVolume);
            return;
        }
        // The exact comparison works because the fade-out below clamps to 0. The sound is
        // therefore stopped on the frame after it has faded to silence.
        if (m_swipVolume == 0f)
        {
            if (sound.IsNowSePlaying(DefineSeName.SeID.TapLongSwip))
            {
                sound.StopSe(DefineSeName.SeID.TapLongSwip);
            }
            return;
        }
        m_swipVolume = MathF.Max(0f, m_swipVolume - Time.DeltaTime * 3f);
        sound.SetSeVolume(DefineSeName.SeID.TapLongSwip, m_swipVolume);
    }
}
