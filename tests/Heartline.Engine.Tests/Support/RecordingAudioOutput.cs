/*
 * Stands in for a sound device by appending each voice operation as text to one list that the
 * output shares with its voices, so tests can check the order of calls across voices.
 */
using Heartline.Engine.Audio;

namespace Heartline.Engine.Tests.Support;

/// <summary>A sound device that writes down what the engine told it, one line per call.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    public List<string> Calls { get; } = new();

    public int Updates { get; private set; }

    public bool IsAvailable => true;

    public IAudioVoice? CreateVoice(AudioClipData clip)
    {
        Calls.Add($"create {Path.GetFileNameWithoutExtension(clip.FilePath)}");
        return new Voice(Calls);
    }

    public void Update() => Updates++;

    private sealed class Voice(List<string> calls) : IAudioVoice
    {
        /// <summary>
        /// The format drops trailing zeros and rounds to three decimals, so 1.5 gives "play 1.5
        /// loop=False".
        /// </summary>
        public void Play(double fromSeconds, bool loop) => calls.Add($"play {fromSeconds:0.###} loop={loop}");

        public void Stop() => calls.Add("stop");

        public void SetVolume(float volume) => calls.Add($"volume {volume:0.##}");

        public void Dispose() => calls.Add("dispose");
    }
}
