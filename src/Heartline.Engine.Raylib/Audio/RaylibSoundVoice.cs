/*
 * Plays one short clip through an alias of the shared decoded sound, or through a private cropped
 * copy when the start lies inside the clip. Play stops what was running and picks one of the two;
 * Update restarts looping sounds from the alias; Stop and Release free the copy. At most one
 * cropped copy exists at a time.
 */
using Heartline.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Heartline.Engine.Raylib.Audio;

/// <summary>A short clip held in memory. Raylib sounds neither seek nor loop, so a start past the beginning
/// plays a cropped copy and a looping sound is restarted when it ends.</summary>
internal sealed class RaylibSoundVoice : RaylibAudioVoice
{
    /// <summary>Starts closer than this to the beginning play the shared sound from its start.</summary>
    private const double SEEK_TOLERANCE_SECONDS = 0.05;

    private readonly AudioClipData m_clip;
    /// <summary>
    /// An alias shares the samples but has its own playback state and volume, so voices of one file
    /// do not disturb each other.
    /// </summary>
    private readonly Sound m_alias;
    private Sound? m_cropped;
    private bool m_loop;
    private bool m_playing;
    /// <summary>
    /// Kept because a cropped copy made later starts at raylib's default volume.
    /// </summary>
    private float m_volume = 1f;

    private RaylibSoundVoice(RaylibAudioOutput output, AudioClipData clip, Sound alias) : base(output)
    {
        m_clip = clip;
        m_alias = alias;
    }

    public static RaylibSoundVoice? Create(RaylibAudioOutput output, AudioClipData clip)
    {
        var shared = output.AcquireSound(clip.FilePath);
        return shared is { } sound ? new RaylibSoundVoice(output, clip, RL.LoadSoundAlias(sound)) : null;
    }

    public override void Play(double fromSeconds, bool loop)
    {
        Stop();
        m_loop = loop;
        m_playing = true;
        // A start of 0.03 s, or one at or past the clip's end, plays the whole clip from the
        // beginning.
        if (fromSeconds < SEEK_TOLERANCE_SECONDS || fromSeconds >= m_clip.LengthSeconds)
        {
            RL.PlaySound(m_alias);
            return;
        }
        var wave = RL.LoadWave(m_clip.FilePath);
        // Seconds become a frame index: 2.5 s at 44,100 Hz is frame 110,250, and the crop keeps
        // everything from there on.
        var first = (int)(fromSeconds * wave.SampleRate);
        RL.WaveCrop(ref wave, first, (int)wave.SampleCount);
        var cropped = RL.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples, so the wave can go at once.
        RL.UnloadWave(wave);
        RL.SetSoundVolume(cropped, m_volume);
        RL.PlaySound(cropped);
        m_cropped = cropped;
    }

    public override void Stop()
    {
        m_playing = false;
        RL.StopSound(m_alias);
        ReleaseCropped();
    }

    public override void SetVolume(float volume)
    {
        m_volume = volume;
        RL.SetSoundVolume(m_alias, volume);
        if (m_cropped is { } cropped)
        {
            RL.SetSoundVolume(cropped, volume);
        }
    }

    public override void Update()
    {
        if (!m_playing || !m_loop)
        {
            return;
        }
        // A loop started inside the clip plays its tail once and then full rounds: from 3 s in an
        // 8 s clip, 5 s first, then 8 s each time.
        if (m_cropped is { } cropped)
        {
            if (!RL.IsSoundPlaying(cropped))
            {
                ReleaseCropped();
                RL.PlaySound(m_alias);
            }
        }
        else if (!RL.IsSoundPlaying(m_alias))
        {
            RL.PlaySound(m_alias);
        }
    }

    protected override void Release()
    {
        Stop();
        // The alias uses the shared sound's samples, so it is unloaded before the shared sound is
        // given back.
        RL.UnloadSoundAlias(m_alias);
        Output.ReleaseSound(m_clip.FilePath);
    }

    private void ReleaseCropped()
    {
        if (m_cropped is { } cropped)
        {
            RL.StopSound(cropped);
            RL.UnloadSound(cropped);
            // Cleared so that a second Stop does not unload the copy again.
            m_cropped = null;
        }
    }
}
