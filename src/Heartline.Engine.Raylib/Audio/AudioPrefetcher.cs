using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Heartline.Engine.Raylib.Audio;

/// <summary>Decodes one upcoming audio file at a time on a worker. Only the latest request is kept: a file that was
/// asked for and then not played (the story jumped elsewhere) is released when the next one is asked for.</summary>
internal sealed class AudioPrefetcher : IDisposable
{
    /// <summary>Files larger than this stream rather than being held decoded, so decoding them ahead would be wasted.</summary>
    private const long MAX_FILE_BYTES = 1 << 20;

    /// <summary>The format raylib's device mixes in: 32-bit float stereo at the null and ALSA backends' 48 kHz.</summary>
    private const int DEVICE_SAMPLE_RATE = 48000;
    private const int DEVICE_SAMPLE_SIZE = 32;
    private const int DEVICE_CHANNELS = 2;

    private string? m_path;
    private Task<Wave?>? m_decoding;

    public void Start(string path)
    {
        if (string.Equals(path, m_path, StringComparison.Ordinal))
        {
            return;
        }
        Release();
        var file = new FileInfo(path);
        if (!file.Exists || file.Length > MAX_FILE_BYTES)
        {
            return;
        }
        m_path = path;
        m_decoding = Task.Run(() =>
        {
            var wave = RL.LoadWave(path);
            if (!RL.IsWaveValid(wave))
            {
                return (Wave?)null;
            }
            // Converted to the device's own format here, so that making the sound is a plain copy.
            RL.WaveFormat(ref wave, DEVICE_SAMPLE_RATE, DEVICE_SAMPLE_SIZE, DEVICE_CHANNELS);
            return wave;
        });
    }

    /// <summary>The decoded samples of <paramref name="path"/> if they were asked for (waiting for the worker if it
    /// has not finished), or null. The caller owns the wave.</summary>
    public Wave? Take(string path)
    {
        if (m_decoding is null || !string.Equals(path, m_path, StringComparison.Ordinal))
        {
            return null;
        }
        var wave = m_decoding.GetAwaiter().GetResult();
        m_decoding = null;
        m_path = null;
        return wave;
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (m_decoding is { } decoding)
        {
            decoding.ContinueWith(static t =>
            {
                if (t.Result is { } wave)
                {
                    RL.UnloadWave(wave);
                }
            }, TaskScheduler.Default);
        }
        m_decoding = null;
        m_path = null;
    }
}
