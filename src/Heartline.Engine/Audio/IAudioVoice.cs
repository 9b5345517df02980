namespace Heartline.Engine.Audio;

/// <summary>One playing instance of a clip on the device.</summary>
public interface IAudioVoice : IDisposable
{
    void Play(double fromSeconds, bool loop);

    void Stop();

    void SetVolume(float volume);
}
