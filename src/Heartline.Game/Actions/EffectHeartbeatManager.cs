using System.Numerics;
using Heartline.Engine.Animation;
using Heartline.Engine.Rendering;
using Heartline.Game.Framework;

namespace Heartline.Game.Actions;

/// <summary>The heart monitor across the lower part of the game screen: a pen sweeps the beat waveform from the
/// left edge to the right, two trails taking turns; every beat plays a heartbeat sound chosen by the beat period
/// and asks for a light haptic.</summary>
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

    public void PlayStart()
    {
        m_isDead = false;
        m_isPlaying = true;
        m_isStop = false;
        m_isSeAndVibrationPlay = true;
    }

    public void PlayStop()
    {
        m_isStop = true;
    }

    public void Dead()
    {
        m_heightPower = 0f;
        m_isSeAndVibrationPlay = false;
        m_isDead = true;
    }

    public void SetPlaySpeed(float time)
    {
        m_time = time;
        m_trailTime = time * 0.5f;
    }

    public void SetSeAndVibration(bool isState) => m_isSeAndVibrationPlay = isState;

    public void PlaySe()
    {
    }
}
