using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Animation;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Rendering;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Utility;

namespace Heartline.Game.Actions;

/// <summary>The heart monitor across the lower part of the game screen: a pen sweeps the beat waveform from the
/// left edge to the right, two trails taking turns so that the last sweep fades while the next is drawn; every
/// beat plays a heartbeat sound chosen by the beat period, never the same twice in a row, and asks for a light
/// haptic.</summary>
public sealed class EffectHeartbeatManager : BaseSingleton<EffectHeartbeatManager>
{
    /// <summary>Beat periods from <see cref="m_start"/> (inclusive) to <see cref="m_end"/> (exclusive) that use
    /// level <see cref="m_id"/>'s sounds.</summary>
    public sealed class SEInfo(int id, float start, float end)
    {
        public int m_id = id;
        public float m_start = start;
        public float m_end = end;
    }

    public const float MAX_FRAME = 2.0f;

    public AnimationCurve m_curve = AnimationCurve.Constant(0f, 1f, 0f);
    public List<DefineSeName.SeID> m_listClipLv1 = new();
    public List<DefineSeName.SeID> m_listClipLv2 = new();
    public List<DefineSeName.SeID> m_listClipLv3 = new();
    public List<DefineSeName.SeID> m_listClipLv4 = new();
    public List<DefineSeName.SeID> m_listClipLv5 = new();
    public List<DefineSeName.SeID> m_listClipLv6 = new();
    public List<DefineSeName.SeID> m_listClipLv7 = new();
    public DefineSeName.SeID m_beforeSeID = DefineSeName.SeID.HeartbeatLv1A;
    public List<TrailRenderer> m_listTrailRenderer = new();
    public float m_trailTime;
    public int m_nowPlayingIndex;
    public float m_moveWidth;
    public bool m_isPlaying;
    public bool m_isStop;
    public bool m_isSeAndVibrationPlay;
    public float m_frame { get; private set; }
    public float m_actionFrame = 0.5f;
    public float m_time;
    public Vector3 m_firstPosition;
    public Vector3 m_effectPosition { get; private set; }
    public float m_heightPower = 30f;
    public bool m_isDead { get; private set; }
    public readonly List<SEInfo> m_listPlayInfo = new()
    {
        new SEInfo(1, 0f, 0.6f),
        new SEInfo(2, 0.6f, 0.9f),
        new SEInfo(3, 0.9f, 1.2f),
        new SEInfo(4, 1.2f, 1.4f),
        new SEInfo(5, 1.4f, 1.8f),
        new SEInfo(6, 1.8f, 2.1f),
    };

    private readonly List<EffectHeartbeat> m_listPen = new();

    /// <summary>Starts (or resumes) the trace with sounds and haptics; the heart view fades in.</summary>
    public void PlayStart()
    {
        m_isDead = false;
        m_isPlaying = true;
        m_isStop = false;
        m_isSeAndVibrationPlay = true;
        HeartView()?.HeartViewFadeStart(UtilityFade.FadeType.FADE_IN);
    }

    /// <summary>The trace stops at the end of the sweep in progress; the heart view fades out.</summary>
    public void PlayStop()
    {
        m_isStop = true;
        HeartView()?.HeartViewFadeStart(UtilityFade.FadeType.FADE_OUT);
    }

    /// <summary>Flat line for the rest of the scene: no waveform, sounds, haptics or pulse rings.</summary>
    public void Dead()
    {
        m_heightPower = 0f;
        m_isSeAndVibrationPlay = false;
        m_isDead = true;
        if (HeartView() is { } view && view.GetAlpha > 0f)
        {
            view.HeartViewFadeStart(UtilityFade.FadeType.FADE_OUT);
        }
    }

    /// <summary>One beat every <paramref name="time"/> seconds; a trail point stays half that long.</summary>
    public void SetPlaySpeed(float time)
    {
        m_time = time;
        m_trailTime = time * 0.5f;
    }

    public void SetSeAndVibration(bool isState) => m_isSeAndVibrationPlay = isState;

    /// <summary>Plays one heartbeat of the level the beat period falls in, never the sound played last.</summary>
    public void PlaySe()
    {
        var list = ClipListFor(m_time);
        // Counted and picked in place: the candidates are the list without the last sound, in list order.
        var candidates = 0;
        foreach (var id in list)
        {
            if (id != m_beforeSeID)
            {
                candidates++;
            }
        }
        if (candidates == 0)
        {
            return;
        }
        var pick = Rng.Range(0, candidates);
        foreach (var id in list)
        {
            if (id != m_beforeSeID && pick-- == 0)
            {
                SoundManager.Instance?.PlaySe(id, true);
                m_beforeSeID = id;
                return;
            }
        }
    }

    /// <summary>The sound list of the level whose period range holds <paramref name="time"/>; level 1 beyond them.</summary>
    public List<DefineSeName.SeID> ClipListFor(float time)
    {
        foreach (var info in m_listPlayInfo)
        {
            if (info.m_start <= time && time < info.m_end)
            {
                return info.m_id switch
                {
                    1 => m_listClipLv7,
                    2 => m_listClipLv6,
                    3 => m_listClipLv5,
                    4 => m_listClipLv4,
                    5 => m_listClipLv3,
                    6 => m_listClipLv2,
                    _ => m_listClipLv1,
                };
            }
        }
        return m_listClipLv1;
    }

    protected override void Awake()
    {
        m_isPlaying = false;
        m_isStop = false;
        m_frame = 0f;
        m_actionFrame = 0.5f;
        m_isDead = false;
        var height = UtilityScreenSize.GetHeight();
        var width = UtilityScreenSize.GetWidth();
        m_firstPosition = UtilityConvertPosition.GetScreenToWorldPosition(new Vector2(-10f, height / 4 - 50));
        var rightEnd = UtilityConvertPosition.GetScreenToWorldPosition(new Vector2(width + 10f, height / 4));
        m_nowPlayingIndex = 0;
        m_effectPosition = m_firstPosition;
        m_moveWidth = rightEnd.X - m_firstPosition.X;
        var template = Resources.LoadTemplate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.EffectHeartbeat));
        for (var i = 0; i < 2 && template is not null; i++)
        {
            var obj = template.Instantiate(Transform);
            obj.Transform.Position = m_firstPosition;
            obj.SetActive(true);
            var pen = obj.GetComponent<EffectHeartbeat>();
            if (pen is not null)
            {
                pen.SetPenVisible(i == m_nowPlayingIndex);
                m_listPen.Add(pen);
            }
            var trail = obj.GetComponent<TrailRenderer>();
            if (trail is not null)
            {
                m_listTrailRenderer.Add(trail);
            }
        }
    }

    protected override void Update()
    {
        if (!m_isPlaying || m_listTrailRenderer.Count < 2)
        {
            return;
        }
        var wave = m_curve.Evaluate(m_frame > 1f ? m_frame - 1f : m_frame);
        m_effectPosition = new Vector3(m_firstPosition.X + m_moveWidth * m_frame * 0.5f,
            m_firstPosition.Y + (m_isDead ? 0f : wave * m_heightPower), 0f);
        var pen = m_listTrailRenderer[m_nowPlayingIndex];
        pen.Transform.Position = m_effectPosition;
        if (m_frame <= 0f)
        {
            pen.Clear();
        }
        else
        {
            pen.Time = m_trailTime;
        }
        if (!m_isDead && m_actionFrame >= 1f)
        {
            TapEffectManager.Instance?.SetCircleView();
        }
        if (m_isSeAndVibrationPlay && m_actionFrame >= 1f)
        {
            PlaySe();
            UtilityVibrate.Vibrate(HapticKind.LightImpact);
            m_actionFrame = 0f;
        }
        // A period of 0 or less (a script fault) holds the trace where it is instead of dividing by zero.
        var step = m_time > 0f ? Time.DeltaTime / m_time : 0f;
        m_frame += step;
        m_actionFrame += step;
        if (m_frame >= MAX_FRAME)
        {
            m_nowPlayingIndex = 1 - m_nowPlayingIndex;
            m_listTrailRenderer[m_nowPlayingIndex].Time = 0f;
            for (var i = 0; i < m_listPen.Count; i++)
            {
                m_listPen[i].SetPenVisible(i == m_nowPlayingIndex);
            }
            m_frame = 0f;
            m_actionFrame = 0.5f;
            if (m_isStop)
            {
                m_isPlaying = false;
            }
        }
    }

    private static ScenarioHeartView? HeartView() =>
        ScenarioActionManager.Instance is { IsDestroyed: false } actions ? actions.m_scenarioHeartView : null;
}
