/*
 * Keeps audio sources in pools and starts, stops or scales them on request; a source is made by
 * CreateSource when no pooled one can serve, then reused. Effects are pooled by id, voice lines
 * share one pool, and each music channel number owns a single source. Volumes come from the save
 * record at the moment a sound starts or a volume setter runs, so LocalSaveData must hold the
 * wanted steps by then. The launch noise has its own source, driven by two frame-by-frame tasks.
 */
using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;

namespace Heartline.Game.Framework;

/// <summary>
/// Plays sound effects (pooled per effect), voice lines and music on numbered channels, with the player's
/// saved volume steps; also fades the launch noise in and out.
/// </summary>
public sealed class SoundManager : BaseSingleton<SoundManager>
{
    /// <summary>
    /// Level gained per second, so a full fade in lasts about two seconds.
    /// </summary>
    private const float LAUNCH_NOISE_FADE_IN_SPEED = 0.5f;
    private const float LAUNCH_NOISE_FADE_OUT_SPEED = 0.25f;

    /// <summary>
    /// The three parents must be assigned before the first sound of their kind, because
    /// CreateSource reads their Transform.
    /// </summary>
    public GameObject m_parentSe = null!;
    public GameObject m_parentVoice = null!;
    public GameObject m_parentBgm = null!;
    /// <summary>
    /// Sources are kept per effect because each holds on to its clip, so a replay needs no loading.
    /// </summary>
    public readonly Dictionary<DefineSeName.SeID, List<AudioSource>> m_dicSeAudio = new();
    public readonly List<AudioSource> m_listVoiceAudio = new();
    public readonly Dictionary<int, AudioSource> m_dicBgmAudio = new();
    /// <summary>
    /// Kept outside the channel table, so StopBgm and SetBgmVolume do not reach it.
    /// </summary>
    public AudioSource m_launchNoiseBgmAudio = null!;

    /// <summary>
    /// A saved step of 7 gives about 0.7. Sources already playing keep their old volume until a
    /// setter or a new start writes it again.
    /// </summary>
    public static float SoundVolume => LocalSaveData.m_data.m_soundVolume * 0.1f;

    public static float VoiceVolume => LocalSaveData.m_data.m_voiceVolume * 0.1f;

    /// <summary>
    /// With isMultiPlay the effect may overlap itself: an idle source is reused, and if two are
    /// both busy a third is added. Without it the first pooled source is cut off and restarted.
    /// </summary>
    public void PlaySe(DefineSeName.SeID seId, bool isMultiPlay)
    {
        if (!DefineSeName.m_SeFilenameDictionary.ContainsKey(seId))
        {
            // SeID.None (a button left without an effect) or a value outside the table: nothing to play.
            Engine.Platform.Log.Warning($"PlaySe: sound effect {seId} has no file; nothing plays");
            return;
        }
        if (!m_dicSeAudio.TryGetValue(seId, out var list))
        {
            list = new List<AudioSource>();
            m_dicSeAudio.Add(seId, list);
        }
        else if (isMultiPlay)
        {
            foreach (var source in list)
            {
                if (!source.IsPlaying)
                {
                    source.Volume = SoundVolume;
                    source.Play();
                    return;
                }
            }
        }
        else if (list.Count > 0)
        {
            var source = list[0];
            source.Stop();
            source.Volume = SoundVolume;
            source.Play();
            return;
        }
        // Reached on the first use of an effect, or when a multi-play request finds no idle
        // source.
        var created = CreateSource("SeAudioSource", m_parentSe);
        created.Clip = Resources.Load<AudioClip>(DefineSeName.GetFilePath(seId));
        created.Volume = SoundVolume;
        created.Play();
        list.Add(created);
    }

    public void StopSe(DefineSeName.SeID seId)
    {
        if (m_dicSeAudio.TryGetValue(seId, out var list))
        {
            foreach (var source in list)
            {
                source.Stop();
            }
        }
    }

    /// <summary>
    /// The factor scales the saved volume, not the current one, so repeated calls do not build up:
    /// step 8 with factor 0.5 gives 0.4 each time. The next PlaySe on a source restores the full
    /// saved volume.
    /// </summary>
    public void SetSeVolume(DefineSeName.SeID seId, float factor)
    {
        if (m_dicSeAudio.TryGetValue(seId, out var list))
        {
            foreach (var source in list)
            {
                source.Volume = SoundVolume * factor;
            }
        }
    }

    public bool IsNowSePlaying(DefineSeName.SeID seId)
    {
        if (m_dicSeAudio.TryGetValue(seId, out var list))
        {
            foreach (var source in list)
            {
                if (source.IsPlaying)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Voices already playing are left running, so a caller that wants one line at a time calls
    /// StopVoice first. Pooled sources serve any file, hence the clip is replaced on reuse.
    /// </summary>
    public void PlayVoice(string filename)
    {
        var clip = Resources.Load<AudioClip>("Sounds/Voice/" + filename);
        foreach (var source in m_listVoiceAudio)
        {
            if (!source.IsPlaying)
            {
                source.Clip = clip;
                source.Volume = VoiceVolume;
                source.Play();
                return;
            }
        }
        var created = CreateSource("VoiceAudioSource", m_parentVoice);
        created.Clip = clip;
        created.Volume = VoiceVolume;
        created.Play();
        m_listVoiceAudio.Add(created);
    }

    public void StopVoice()
    {
        foreach (var source in m_listVoiceAudio)
        {
            source.Stop();
        }
    }

    public void SetVoiceVolume(float factor)
    {
        foreach (var source in m_listVoiceAudio)
        {
            source.Volume = VoiceVolume * factor;
        }
    }

    public bool IsNowVoicePlaying()
    {
        foreach (var source in m_listVoiceAudio)
        {
            if (source.IsPlaying)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Gives the whole clip length of the first playing voice, not the time left; 0 when none plays
    /// or it has no clip.
    /// </summary>
    public float GetVoiceTime()
    {
        foreach (var source in m_listVoiceAudio)
        {
            if (source.IsPlaying)
            {
                return source.Clip?.Length ?? 0f;
            }
        }
        return 0f;
    }

    /// <summary>Switches channel 0 to the saved music choice (1 to 3), or silence for any other value.</summary>
    public void PlayBgm()
    {
        // Must come first, since the overload below returns early while the channel is still
        // playing.
        StopBgm(0);
        var filename = LocalSaveData.m_data.m_bgmType switch
        {
            1 => "BGM_003",
            2 => "BGM_004",
            3 => "BGM_005",
            _ => null,
        };
        if (filename is not null)
        {
            PlayBgm(filename, true, 0);
        }
    }

    public void PlayBgm(string filename, bool isLoop, int index)
    {
        if (!m_dicBgmAudio.TryGetValue(index, out var source))
        {
            source = CreateSource("BgmAudioSource", m_parentBgm);
            m_dicBgmAudio.Add(index, source);
        }
        else if (source.IsPlaying)
        {
            // A playing channel keeps its track even when another filename is asked for; stop the
            // channel to change music.
            return;
        }
        source.Stop();
        source.Loop = isLoop;
        source.Clip = Resources.Load<AudioClip>("Sounds/BGM/" + filename);
        source.Volume = SoundVolume;
        source.Play();
    }

    public void StopBgm(int index)
    {
        if (m_dicBgmAudio.TryGetValue(index, out var source))
        {
            source.Stop();
        }
    }

    public void SetBgmVolume(float factor, int index)
    {
        if (m_dicBgmAudio.TryGetValue(index, out var source))
        {
            source.Volume = SoundVolume * factor;
        }
    }

    public bool IsNowBgmPlaying(int index) => m_dicBgmAudio.TryGetValue(index, out var source) && source.IsPlaying;

    public void LaunchNoiseFadeIn() => StartTask(LaunchNoiseFadeInUpdate());

    public void LaunchNoiseFadeOut() => StartTask(LaunchNoiseFadeOutUpdate());

    /// <summary>Ends every effect and voice of the previous scene; music and the launch noise go on.</summary>
    public void Clear()
    {
        foreach (var list in m_dicSeAudio.Values)
        {
            foreach (var source in list)
            {
                source.Stop();
                GameObject.Destroy(source.GameObject);
            }
        }
        // Emptied so that later calls cannot reach destroyed sources; the next PlaySe builds a new
        // pool.
        m_dicSeAudio.Clear();
        foreach (var source in m_listVoiceAudio)
        {
            source.Stop();
            GameObject.Destroy(source.GameObject);
        }
        m_listVoiceAudio.Clear();
    }

    public IEnumerator LaunchNoiseFadeInUpdate()
    {
        var level = 0f;
        m_launchNoiseBgmAudio.Volume = 0f;
        m_launchNoiseBgmAudio.Play();
        while (true)
        {
            level += LAUNCH_NOISE_FADE_IN_SPEED * Time.DeltaTime;
            if (level >= 1f || level <= 0f)
            {
                yield break;
            }
            m_launchNoiseBgmAudio.Volume = level * SoundVolume;
            yield return Wait.Frame;
        }
    }

    public IEnumerator LaunchNoiseFadeOutUpdate()
    {
        // Starts from the current volume, so the length varies: from 0.8, at 0.25 per second, it
        // takes about 3.2 seconds before the source stops.
        var level = m_launchNoiseBgmAudio.Volume;
        while (true)
        {
            level -= LAUNCH_NOISE_FADE_OUT_SPEED * Time.DeltaTime;
            if (level <= 0f || level >= 1f)
            {
                m_launchNoiseBgmAudio.Stop();
                yield break;
            }
            m_launchNoiseBgmAudio.Volume = level * SoundVolume;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Each source gets an object of its own, which lets Clear destroy it without touching the
    /// parent or its siblings.
    /// </summary>
    private static AudioSource CreateSource(string name, GameObject parent)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform);
        return obj.AddComponent<AudioSource>();
    }
}
