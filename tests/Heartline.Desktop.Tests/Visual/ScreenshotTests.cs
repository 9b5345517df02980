namespace Heartline.Desktop.Tests.Visual;

public sealed class ScreenshotTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [SkippableFact]
    public void UnwritableScreenshotIsOneLineAndAFailedExit()
    {
        Skip.If(XvfbRun.Executable is null, "xvfb-run is not installed; the window checks need a virtual display");
        // A folder where the picture should go: the name passes the checks made up front, the write fails at the end.
        var blocker = m_folder.File("shot.png");
        Directory.CreateDirectory(blocker);

        var (code, error) = XvfbRun.App("--scene", "AudioCheck", "--frames", "2", "--screenshot", blocker,
            "--data-dir", m_folder.Path, "--content", RepoPaths.Content);

        Assert.Equal(1, code);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, line => line == $"could not write the screenshot {blocker}");
        Assert.DoesNotContain(lines, line => line.Contains("   at "));
    }
}
