using System.Collections;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Tasks;

namespace Heartline.Checks;

/// <summary>Drives two sources through everything the device is told: a short looping clip (held in memory) is
/// played, moved and left to wrap; a long one (streamed) is played, moved, paused and resumed. It ends with one
/// log line saying whether the device was open and what still plays.</summary>
public sealed class AudioCheck : Component
{
    public AudioSource Short { get; set; } = null!;

    public AudioSource Long { get; set; } = null!;

    protected override void Start() => StartTask(Run());

    private IEnumerator Run()
    {
        Short.Loop = true;
        Short.Play();
        Long.Play();
        yield return Wait.Seconds(0.2f);
        Short.Time = 0.2f;
        Short.Volume = 0.5f;
        Long.Time = 3f;
        yield return Wait.Seconds(0.1f);
        Long.Pause();
        yield return Wait.Frame;
        Long.UnPause();
        Long.Volume = 0.5f;
        // Long enough for the short clip to end and start over.
        yield return Wait.Seconds(0.6f);
        var device = World.Services.Audio.IsAvailable ? "open" : "silent";
        Log.Info($"audio check: device {device}, short clip playing {Short.IsPlaying}, long clip playing {Long.IsPlaying} at {Long.Time:0.0} s");
    }
}
