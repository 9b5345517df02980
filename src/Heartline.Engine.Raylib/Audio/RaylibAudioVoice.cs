using Heartline.Engine.Audio;

namespace Heartline.Engine.Raylib.Audio;

/// <summary>A voice on the raylib device; the output refreshes the playing ones every frame.</summary>
internal abstract class RaylibAudioVoice(RaylibAudioOutput output) : IAudioVoice
{
    private bool m_disposed;

    protected RaylibAudioOutput Output => output;

    public abstract void Play(double fromSeconds, bool loop);

    public abstract void Stop();

    public abstract void SetVolume(float volume);

    /// <summary>Once a frame: stream refills and restarts of looping sounds.</summary>
    public abstract void Update();

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }
        m_disposed = true;
        Release();
        output.Forget(this);
    }

    protected abstract void Release();
}
