namespace Heartline.Engine.Audio;

/// <summary>
/// The sound device as the engine sees it. The engine keeps every source's position itself (so timing is the
/// same with or without a device) and only tells the device what to play; <see cref="SilentAudioOutput"/>
/// stands in where no device opens.
/// </summary>
public interface IAudioOutput
{
    bool IsAvailable { get; }

    /// <summary>A playable voice for the clip, or null when the device cannot play it.</summary>
    IAudioVoice? CreateVoice(AudioClipData clip);

    /// <summary>Called once per frame after the engine has updated its sources (stream refills).</summary>
    void Update();

    /// <summary>Starts reading and decoding an audio file on a worker, so that a voice made for it soon after does
    /// not decode on the main thread. A device that decodes nothing ahead ignores it.</summary>
    void Prefetch(string filePath)
    {
    }
}
