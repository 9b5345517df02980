using Heartline.Engine.Core;

namespace Heartline.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its object. The engine keeps the playback position itself, advanced by frame
/// time once per frame after the updates (<see cref="AudioSystem"/>), so whether a sound is playing and where
/// it stands come out the same with or without a sound device; the device is only told to play, stop and
/// change volume. A source without a clip (a missing file) plays nothing and is not playing.
/// Disabling the source or deactivating its object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    // Ends are compared with a little slack so that frame times summed in floating point end on the expected frame.
    private const double END_TOLERANCE = 1e-6;

    private AudioClip? m_clip;
    private IAudioVoice? m_voice;
    private float m_volume = 1f;
    private bool m_loop;
    private double m_position;
    private bool m_paused;

    public AudioClip? Clip
    {
        get => m_clip;
        set
        {
            if (ReferenceEquals(m_clip, value))
            {
                return;
            }
            Stop();
            m_voice?.Dispose();
            m_voice = null;
            m_clip = value;
        }
    }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => m_volume;
        set
        {
            m_volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            m_voice?.SetVolume(m_volume);
        }
    }

    public bool Loop
    {
        get => m_loop;
        set
        {
            if (m_loop == value)
            {
                return;
            }
            m_loop = value;
            if (IsPlaying)
            {
                m_voice?.Play(m_position, m_loop);
            }
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Plays the clip on the object's first frame and whenever it is enabled again after that.
    /// Off by default: sources are made in code and started by it.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Playback position in seconds (0 when stopped); setting it seeks.</summary>
    public float Time
    {
        get => (float)m_position;
        set
        {
            var length = m_clip?.Data.LengthSeconds ?? 0d;
            m_position = Math.Clamp(value, 0d, length);
            if (IsPlaying)
            {
                m_voice?.Play(m_position, m_loop);
            }
        }
    }

    /// <summary>Plays the clip from the start (restarting it if it plays).</summary>
    public void Play()
    {
        m_paused = false;
        m_position = 0d;
        if (m_clip is null || m_clip.Data.LengthSeconds <= 0d || !IsActiveAndEnabled)
        {
            StopVoice();
            IsPlaying = false;
            return;
        }
        IsPlaying = true;
        m_voice ??= World.Services.Audio.CreateVoice(m_clip.Data);
        m_voice?.SetVolume(m_volume);
        m_voice?.Play(0d, m_loop);
        AudioSystem.Of(World).Track(this);
    }

    public void Stop()
    {
        m_paused = false;
        m_position = 0d;
        if (IsPlaying)
        {
            IsPlaying = false;
            StopVoice();
        }
    }

    /// <summary>Holds the position; <see cref="UnPause"/> goes on from it.</summary>
    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }
        IsPlaying = false;
        m_paused = true;
        StopVoice();
    }

    public void UnPause()
    {
        if (!m_paused || m_clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        m_paused = false;
        IsPlaying = true;
        m_voice?.Play(m_position, m_loop);
        AudioSystem.Of(World).Track(this);
    }

    /// <summary>One frame of playback: the position moves on; a looping clip wraps, another stops at its end.</summary>
    internal void Advance(float deltaTime)
    {
        if (!IsPlaying || m_clip is null)
        {
            return;
        }
        var length = m_clip.Data.LengthSeconds;
        m_position += deltaTime;
        if (m_position < length - END_TOLERANCE)
        {
            return;
        }
        if (m_loop)
        {
            m_position %= length;
            if (m_position > length - END_TOLERANCE)
            {
                m_position = 0d;
            }
            return;
        }
        m_position = 0d;
        IsPlaying = false;
        StopVoice();
    }

    protected internal override void Start()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && m_started)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        Stop();
        m_voice?.Dispose();
        m_voice = null;
    }

    private void StopVoice() => m_voice?.Stop();
}
