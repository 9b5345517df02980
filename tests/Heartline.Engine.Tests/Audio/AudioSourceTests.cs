/*
 * Drives audio sources through a headless world whose clock advances only when a test steps it, at
 * 60 frames a second. Clips come from the fixture folder through Resources.Load, go onto a source
 * on a new GameObject, and are then judged by IsPlaying and Time after a counted number of frames.
 * No sound device is needed for this; the last test plugs in a recording one to see which calls
 * reach it. The world must be created first, because GameObject and Resources work on the current
 * world.
 */
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Tests.Support;

namespace Heartline.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Theory]
    [InlineData("Sounds/SE/SE_Wav", "SE_Wav", 0.5f, 1, 8000)]
    [InlineData("Sounds/SE/SE_Ogg", "SE_Ogg", 0.75f, 1, 24000)]
    public void ClipsLoadByPathWithTheirDecodedLength(string path, string name, float length, int channels, int rate)
    {
        using var host = HeadlessWorld.Create();

        var clip = Resources.Load<AudioClip>(path)!;

        Assert.Equal(name, clip.Name);
        Assert.Equal(length, clip.Length, 3);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.Frequency);
    }

    [Theory]
    [InlineData("Sounds/SE/Broken")]
    [InlineData("Sounds/SE/BrokenOgg")]
    [InlineData("Sounds/SE/TruncatedOgg")]
    [InlineData("Sounds/SE/Missing")]
    public void AFileThatIsMissingOrNotAudioGivesNoClipAndOneError(string path)
    {
        // The same path is loaded twice and must be logged once, so a failed load may not report
        // again when it is repeated.
        var log = new MemoryLogSink();
        using var host = HeadlessWorld.Create(log: log);

        Assert.Null(Resources.Load<AudioClip>(path));
        Assert.Null(Resources.Load<AudioClip>(path));
        Assert.Single(log.Errors, e => e.Contains(path));
    }

    [Theory]
    // 60 frames a second: a 0.5 s clip is heard for 30 frames, a 0.75 s one for 45, whatever the device.
    [InlineData("Sounds/SE/SE_Wav", 30)]
    [InlineData("Sounds/SE/SE_Ogg", 45)]
    public void PlaysForExactlyTheClipLengthWithoutADevice(string path, int frames)
    {
        using var host = HeadlessWorld.Create();
        var source = new GameObject("Voice").AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>(path);

        source.Play();
        Assert.True(source.IsPlaying);
        // Stopping one frame short pins the end exactly: after 29 of 30 frames the clip still
        // plays at 29/60 s, and the next frame ends it and resets Time to 0.
        host.StepFrames(frames - 1);
        Assert.True(source.IsPlaying);
        Assert.Equal((frames - 1) / 60f, source.Time, 4);
        host.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void ALoopingClipWrapsAndKeepsPlaying()
    {
        using var host = HeadlessWorld.Create();
        var source = new GameObject("Bgm").AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>("Sounds/SE/SE_Wav");
        source.Loop = true;

        source.Play();
        // 36 frames are 0.6 s; past the 0.5 s clip length, the position wraps to 0.1 s.
        host.StepFrames(30 + 6);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, source.Time, 4);
    }

    [Fact]
    public void WithoutAClipNothingPlays()
    {
        using var host = HeadlessWorld.Create();
        var source = new GameObject("Voice").AddComponent<AudioSource>();
        // The load gives null, so the source has no clip and Play must be harmless.
        source.Clip = Resources.Load<AudioClip>("Sounds/Voice/NotThere");

        source.Play();
        host.Step();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PauseHoldsThePositionAndStopOrDisablingEndsPlayback()
    {
        using var host = HeadlessWorld.Create();
        var source = new GameObject("Voice").AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>("Sounds/SE/SE_Ogg");
        source.Play();
        // 12 frames put the position at 0.2 s. The 30 paused frames add nothing, and 6 more after
        // UnPause bring it to 0.3 s.
        host.StepFrames(12);

        source.Pause();
        host.StepFrames(30);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 4);
        source.UnPause();
        host.StepFrames(6);
        Assert.Equal(0.3f, source.Time, 4);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // Enabled again before Play, so that it is Stop and not the disabled state that ends this
        // second playback.
        source.Enabled = true;
        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void PlayOnAwakeStartsOnTheFirstFrameAndOnEveryReactivation()
    {
        using var host = HeadlessWorld.Create();
        var source = new GameObject("Noise").AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>("Sounds/SE/SE_Wav");
        source.PlayOnAwake = true;
        Assert.False(source.IsPlaying);

        host.Step();
        Assert.True(source.IsPlaying);
        // 40 frames outlast the 30-frame clip, so playback seen after the reactivation must be a
        // fresh start. That start comes inside SetActive, without another step.
        host.StepFrames(40);
        Assert.False(source.IsPlaying);
        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void TheDeviceIsOnlyToldToPlayStopAndChangeVolume()
    {
        var device = new RecordingAudioOutput();
        using var host = HeadlessWorld.Create(audio: device);
        var source = new GameObject("Se").AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>("Sounds/SE/SE_Wav");
        // Volume is limited to 1 before it reaches the device, which is why the recorded call says
        // "volume 1".
        source.Volume = 1.7f;

        source.Play();
        source.Volume = 0.25f;
        host.StepFrames(30);
        GameObject.Destroy(source.GameObject);
        host.Step();

        Assert.Equal(["create SE_Wav", "volume 1", "play 0 loop=False", "volume 0.25", "stop", "dispose"], device.Calls);
        // One device update per stepped frame: 30 while the clip runs out and 1 for the frame that
        // destroys the object.
        Assert.Equal(31, device.Updates);
    }
}
