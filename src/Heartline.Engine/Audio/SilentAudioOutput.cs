namespace Heartline.Engine.Audio;

/// <summary>No device: nothing is heard, all timing still runs in the engine.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAvailable => false;

    public IAudioVoice? CreateVoice(AudioClipData clip) => null;

    public void Update()
    {
    }
}
