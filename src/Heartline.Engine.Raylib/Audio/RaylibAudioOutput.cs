using Heartline.Engine.Audio;
using Heartline.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Heartline.Engine.Raylib.Audio;

/// <summary>The sound card through raylib. Short clips are decoded into memory and played as sounds; long ones
/// (voices, music) stream. When no device opens, <see cref="IsAvailable"/> is false and the engine runs silent
/// with the same timing.</summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Clips up to this long are held decoded in memory; longer ones stream.</summary>
    internal const double STREAM_THRESHOLD_SECONDS = 10.0;

    private readonly List<RaylibAudioVoice> m_voices = new();
    private readonly Dictionary<string, (Raylib_cs.Sound Sound, int Voices)> m_sounds = new(StringComparer.Ordinal);
    private readonly AudioPrefetcher m_prefetcher = new();
    private readonly Task m_opening;
    private bool m_open;

    /// <summary>Starts opening the device on a worker thread, so it overlaps the window's start-up; the first
    /// call that needs the device waits for it.</summary>
    public RaylibAudioOutput()
    {
        m_opening = Task.Run(() =>
        {
            AlsaMessages.Silence();
            RL.InitAudioDevice();
            m_open = RL.IsAudioDeviceReady();
        });
    }

    public bool IsAvailable
    {
        get
        {
            WaitUntilOpen();
            return m_open;
        }
    }

    /// <summary>Blocks until the device has opened (or failed to).</summary>
    public void WaitUntilOpen()
    {
        if (!m_opening.IsCompleted)
        {
            m_opening.Wait();
        }
    }

    public IAudioVoice? CreateVoice(AudioClipData clip)
    {
        WaitUntilOpen();
        if (!m_open || !File.Exists(clip.FilePath))
        {
            return null;
        }
        RaylibAudioVoice? voice = clip.LengthSeconds <= STREAM_THRESHOLD_SECONDS
            ? RaylibSoundVoice.Create(this, clip)
            : RaylibMusicVoice.Create(this, clip);
        if (voice is not null)
        {
            m_voices.Add(voice);
        }
        return voice;
    }

    /// <summary>Decodes a short file (a voice line) on a worker; the sound made for it next takes the samples
    /// without decoding.</summary>
    public void Prefetch(string filePath)
    {
        if (m_opening.IsCompleted && m_open && !m_sounds.ContainsKey(filePath))
        {
            m_prefetcher.Start(filePath);
        }
    }

    public void Update()
    {
        for (var i = 0; i < m_voices.Count; i++)
        {
            m_voices[i].Update();
        }
    }

    public void Dispose()
    {
        WaitUntilOpen();
        if (!m_open)
        {
            return;
        }
        foreach (var voice in m_voices.ToArray())
        {
            voice.Dispose();
        }
        foreach (var (sound, _) in m_sounds.Values)
        {
            RL.UnloadSound(sound);
        }
        m_sounds.Clear();
        m_prefetcher.Dispose();
        RL.CloseAudioDevice();
        m_open = false;
    }

    /// <summary>The decoded sound of a file, loaded once and shared by its voices through aliases; released with
    /// its last voice, so a story's many voice lines are not all kept decoded.</summary>
    internal Raylib_cs.Sound? AcquireSound(string path)
    {
        if (m_sounds.TryGetValue(path, out var shared))
        {
            m_sounds[path] = (shared.Sound, shared.Voices + 1);
            return shared.Sound;
        }
        var sound = m_prefetcher.Take(path) is { } wave ? LoadSoundFromDecoded(wave) : RL.LoadSound(path);
        if (!RL.IsSoundValid(sound))
        {
            Log.Warning($"could not load sound {path}");
            return null;
        }
        m_sounds.Add(path, (sound, 1));
        return sound;
    }

    private static Raylib_cs.Sound LoadSoundFromDecoded(Raylib_cs.Wave wave)
    {
        var sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        return sound;
    }

    internal void ReleaseSound(string path)
    {
        if (!m_sounds.TryGetValue(path, out var shared))
        {
            return;
        }
        if (shared.Voices > 1)
        {
            m_sounds[path] = (shared.Sound, shared.Voices - 1);
            return;
        }
        RL.UnloadSound(shared.Sound);
        m_sounds.Remove(path);
    }

    internal void Forget(RaylibAudioVoice voice) => m_voices.Remove(voice);
}
