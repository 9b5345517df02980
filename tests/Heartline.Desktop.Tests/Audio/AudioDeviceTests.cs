using System.Runtime.InteropServices;
using Heartline.Checks;
using Heartline.Desktop.Tests.Cli;
using Heartline.Desktop.Tests.Visual;

namespace Heartline.Desktop.Tests.Audio;

/// <summary>The sound path through the real device code: ALSA's null output stands in for a sound card (a
/// throw-away home folder whose .asoundrc points the default device at it), so raylib opens a device and every
/// voice call runs; the timing the game sees must match a run with no device at all.</summary>
public sealed class AudioDeviceTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [SkippableFact]
    public void ClipsPlayThroughAnOpenDeviceWithTheSameTimingAsASilentRun()
    {
        Skip.If(XvfbRun.Executable is null, "xvfb-run is not installed; the window checks need a virtual display");
        Skip.IfNot(NativeLibrary.TryLoad("libasound.so.2", out _), "ALSA is not installed, so no null sound device can open");
        var home = Directory.CreateDirectory(m_folder.File("home")).FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default {\n  type null\n}\n");
        var windowData = m_folder.File("window");
        var headlessData = m_folder.File("headless");

        var (code, error) = XvfbRun.App(new Dictionary<string, string> { ["HOME"] = home },
            "--scene", AudioCheckScene.NAME, "--frames", "80", "--fixed-dt", "0.0166667", "--data-dir", windowData, "--content", RepoPaths.Content);
        var headless = AppRun.Start("--headless", "--scene", AudioCheckScene.NAME, "--frames", "80", "--data-dir", headlessData, "--content", RepoPaths.Content);

        Assert.True(code == 0, $"the app exited with {code}: {error}");
        Assert.Equal(0, headless.ExitCode);
        var windowLog = File.ReadAllLines(Path.Combine(windowData, "player.log"));
        var headlessLog = File.ReadAllLines(Path.Combine(headlessData, "player.log"));
        Assert.Contains(windowLog, line => line.Contains("raylib: AUDIO: Device initialized successfully"));
        Assert.DoesNotContain(windowLog, line => line.Contains("[error]") || line.Contains("[warning]"));
        var heard = Assert.Single(windowLog, line => line.Contains("audio check: "));
        var silent = Assert.Single(headlessLog, line => line.Contains("audio check: "));
        Assert.EndsWith("audio check: device open, short clip playing True, long clip playing True at 3.7 s", heard);
        Assert.EndsWith("audio check: device silent, short clip playing True, long clip playing True at 3.7 s", silent);
    }
}
