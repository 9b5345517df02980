/*
 * Plays parsed scripts into a headless host and checks, frame by frame, what a TouchProbe in the
 * scene sees. HostWithProbe builds the host and loads the scene that creates the probe. The
 * playback tests call Advance with the host's time before each Step, so a gesture due at the start
 * of a frame is queued before that frame runs; with the calls swapped, it would arrive a frame
 * late. The canvas-to-viewport mapping is tested without a host.
 */
using System.Numerics;
using Heartline.Engine.Hosting;
using Heartline.Engine.Inputs;
using Heartline.Engine.Storage;
using Heartline.Replay;

namespace Heartline.Desktop.Tests.Replay;

public sealed class InputScriptPlayerTests : IDisposable
{
    private readonly TempFolder m_data = new();

    public void Dispose() => m_data.Dispose();

    /// <summary>
    /// The y axis is flipped as well as scaled: (270, 480) in a 540 x 960 viewport gives x = 270 *
    /// 540 / 1080 = 135 and y = 960 - 480 * 960 / 1920 = 720.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1080, 1920, 0f, 1920f)]
    [InlineData(540f, 960f, 1080, 1920, 540f, 960f)]
    [InlineData(1080f, 1920f, 540, 960, 540f, 0f)]
    [InlineData(270f, 480f, 540, 960, 135f, 720f)]
    public void CanvasPositionsFromTheTopLeftBecomeViewportPixelsFromTheBottomLeft(float x, float y, int width, int height, float vx, float vy)
    {
        Assert.Equal(new Vector2(vx, vy), InputScriptPlayer.ToViewport(new Vector2(x, y), width, height));
    }

    [Fact]
    public void GesturesReachTheGameInTheFrameTheirTimeComes()
    {
        using var host = HostWithProbe(out var probe, width: 540, height: 960);
        var script = InputScript.Parse("0.5 tap 540 960\n1.0 key back\n", "s");
        var player = new InputScriptPlayer(script, host.Input, host.DeltaTime);

        for (var i = 0; i < 90; i++)
        {
            player.Advance(host.World.TimeSinceStart, host.Device.ScreenWidth, host.Device.ScreenHeight);
            host.Step();
        }

        // Frame 31 is the first to start at 0.5 s (30 frames of 1/60 s before it).
        Assert.Equal(
            [(31L, new Touch(new Vector2(270, 480), Vector2.Zero, TouchPhase.Began)), (32L, new Touch(new Vector2(270, 480), Vector2.Zero, TouchPhase.Ended))],
            probe.Touches);
        // Sixty frames of 1/60 s come before 1.0 s, so the key arrives in frame 61. The player's
        // small time tolerance keeps rounding in the frame times from pushing it to frame 62.
        Assert.Equal([61L], probe.BackFrames);
        Assert.True(player.Finished);
    }

    [Fact]
    public void HeldFingerStaysDownUntilItsUpLine()
    {
        using var host = HostWithProbe(out var probe);
        var script = InputScript.Parse("0 down 100 100\n0.05 move 200 100\n0.1 up\n", "s");
        var player = new InputScriptPlayer(script, host.Input, host.DeltaTime);

        for (var i = 0; i < 12; i++)
        {
            player.Advance(host.World.TimeSinceStart, host.Device.ScreenWidth, host.Device.ScreenHeight);
            host.Step();
        }

        var phases = probe.Touches.Select(t => t.Touch.Phase).ToArray();
        // The move at 0.05 s is due after three frames and the lift at 0.1 s after six, so they
        // show in the fourth and seventh entries, with a stationary touch in the frames between.
        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Stationary, TouchPhase.Ended], phases);
        // The up line has no position; the touch ends where the last move left it, at canvas (200,
        // 100), which is y = 1920 - 100 = 1820 from the bottom.
        Assert.Equal(new Vector2(200, 1820), probe.Touches[^1].Touch.Position);
    }

    [Fact]
    public void SwipeMovesOverItsDuration()
    {
        using var host = HostWithProbe(out var probe);
        var script = InputScript.Parse("0 swipe 540 1200 540 600 0.1\n", "s");
        var player = new InputScriptPlayer(script, host.Input, host.DeltaTime);

        for (var i = 0; i < 20; i++)
        {
            player.Advance(host.World.TimeSinceStart, host.Device.ScreenWidth, host.Device.ScreenHeight);
            host.Step();
        }

        Assert.Equal(TouchPhase.Began, probe.Touches[0].Touch.Phase);
        Assert.Equal(new Vector2(540, 720), probe.Touches[0].Touch.Position);
        // A swipe of 0.1 s at 1/60 s a frame is spread over 6 frames of movement.
        Assert.Equal(6, probe.Touches.Count(t => t.Touch.Phase == TouchPhase.Moved));
        Assert.Equal((TouchPhase.Ended, new Vector2(540, 1320)), (probe.Touches[^1].Touch.Phase, probe.Touches[^1].Touch.Position));
    }

    /// <summary>
    /// The default size equals the reference canvas, so positions are flipped but not scaled. The
    /// caller owns the returned host and must dispose it.
    /// </summary>
    private HeadlessHost HostWithProbe(out TouchProbe probe, int width = 1080, int height = 1920)
    {
        // A lambda cannot capture an out parameter, so the probe passes through this local.
        TouchProbe? created = null;
        var host = new HeadlessHost(new HostOptions
        {
            ContentRoot = RepoPaths.Content,
            DataDir = m_data.Path,
            Prefs = new MemoryPreferenceStore(),
            ScreenWidth = width,
            ScreenHeight = height,
            Setup = world => world.Scenes.Register("Probe", _ => created = new Engine.Core.GameObject("Probe").AddComponent<TouchProbe>()),
        });
        // Setup only registers the scene. The probe is created when the scene loads, so this call
        // must come before created is read.
        host.LoadScene("Probe");
        probe = created!;
        return host;
    }
}
