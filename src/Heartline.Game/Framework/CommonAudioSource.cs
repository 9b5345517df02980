/*
 * Wraps one audio source, whose clip is set directly, by effect id or by file name, and whose
 * volume follows either the voice or the sound setting, depending on m_type. Awake has to run
 * first, since it fills m_audio, which the other methods use unchecked. The setting is read only
 * when the volume is set, so a sound already playing keeps its old level until SetVolume,
 * ChangeType or Play is called.
 */
using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;

namespace Heartline.Game.Framework;

/// <summary>A sound owned by a scene object (footer buttons, action overlays) that plays at the saved volume step.</summary>
public sealed class CommonAudioSource : Component
{
    public enum EnumSoundType
    {
        Voice = 0,
        Other = 1,
    }

    public EnumSoundType m_type = EnumSoundType.Other;
    public AudioClip? m_clip;
    public AudioSource m_audio = null!;

    public bool IsPlaying => m_audio.IsPlaying;

    protected override void Awake()
    {
        m_audio = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        // m_clip is read only here; a later change of clip has to go through the Set methods.
        if (m_clip is not null)
        {
            m_audio.Clip = m_clip;
        }
    }

    public void SetClip(AudioClip? clip) => m_audio.Clip = clip;

    /// <summary>Loads the effect's clip; an effect without a file (<see cref="DefineSeName.SeID.None"/>) leaves no clip.</summary>
    public void SetClip(DefineSeName.SeID seId) =>
        m_audio.Clip = DefineSeName.m_SeFilenameDictionary.ContainsKey(seId) ? Resources.Load<AudioClip>(DefineSeName.GetFilePath(seId)) : null;

    public void SetVoiceClip(string filename) => m_audio.Clip = Resources.Load<AudioClip>("Sounds/Voice/" + filename);

    public void SetSeClip(string filename) => m_audio.Clip = Resources.Load<AudioClip>("Sounds/SE/" + filename);

    public void SetLoopSetting(bool isLoop) => m_audio.Loop = isLoop;

    public void ChangeType(EnumSoundType type)
    {
        m_type = type;
        SetVolume();
    }

    public void SetVolume() => SetVolume(1f);

    public void SetVolume(float factor) =>
        m_audio.Volume = (m_type == EnumSoundType.Voice ? SoundManager.VoiceVolume : SoundManager.SoundVolume) * factor;

    /// <summary>
    /// Puts the factor back to 1, so a caller who wants a quieter sound calls SetVolume(0.5f) after
    /// Play, not before.
    /// </summary>
    public void Play()
    {
        SetVolume();
        m_audio.Play();
    }

    public void Stop() => m_audio.Stop();
}
