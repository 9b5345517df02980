/*
 * Plays one file as a raylib music stream. Create opens the stream or returns null with a warning;
 * after Play, Update must run every frame to refill the stream's buffers, until Stop or disposal
 * ends it.
 */
using Heartline.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Heartline.Engine.Raylib.Audio;

/// <summary>A long clip streamed from its file.</summary>
internal sealed class RaylibMusicVoice : RaylibAudioVoice
{
    /// <summary>
    /// Not readonly, because Play writes the Looping member of this struct in place.
    /// </summary>
    private Music m_music;
    private bool m_playing;

    private RaylibMusicVoice(RaylibAudioOutput output, Music music) : base(output)
    {
        m_music = music;
    }

    public static RaylibMusicVoice? Create(RaylibAudioOutput output, AudioClipData clip)
    {
        var music = RL.LoadMusicStream(clip.FilePath);
        if (!RL.IsMusicValid(music))
        {
            Heartline.Engine.Platform.Log.Warning($"could not open stream {clip.FilePath}");
            return null;
        }
        return new RaylibMusicVoice(output, music);
    }

    public override void Play(double fromSeconds, bool loop)
    {
        m_music.Looping = loop;
        RL.PlayMusicStream(m_music);
        // A start of zero or less needs no seek.
        if (fromSeconds > 0)
        {
            RL.SeekMusicStream(m_music, (float)fromSeconds);
        }
        m_playing = true;
    }

    public override void Stop()
    {
        RL.StopMusicStream(m_music);
        m_playing = false;
    }

    public override void SetVolume(float volume) => RL.SetMusicVolume(m_music, volume);

    public override void Update()
    {
        // The flag is cleared only by Stop, so a stream that ran out by itself is still updated.
        if (m_playing)
        {
            RL.UpdateMusicStream(m_music);
        }
    }

    protected override void Release()
    {
        Stop();
        RL.UnloadMusicStream(m_music);
    }
}
