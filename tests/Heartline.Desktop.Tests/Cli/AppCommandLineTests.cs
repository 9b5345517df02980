/*
 * Runs the app in this process through AppRun with different flags and checks the exit code and
 * the captured text. Good runs must exit with zero, and bad input must give a single error line
 * that names the problem. The runs that write data share the m_data folder within a test; xUnit
 * makes a new instance of the class for each test case, so no data carries over from one case to
 * the next.
 */
namespace Heartline.Desktop.Tests.Cli;

public sealed class AppCommandLineTests : IDisposable
{
    private readonly TempFolder m_data = new();

    public void Dispose() => m_data.Dispose();

    [Fact]
    public void HeadlessCheckSceneRunsItsFramesAndExitsZero()
    {
        var run = AppRun.Start("--headless", "--frames", "10", "--scene", "EngineCheck", "--data-dir", m_data.Path, "--content", RepoPaths.Content);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
    }

    [Fact]
    public void UnknownSceneIsOneLineNamingTheRegisteredScenes()
    {
        var run = AppRun.Start("--headless", "--frames", "10", "--scene", "Nope", "--data-dir", m_data.Path, "--content", RepoPaths.Content);

        // Just a non-zero code is required here, while the bad flag values below must return
        // App.EXIT_USAGE exactly.
        Assert.NotEqual(0, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("Unknown scene 'Nope'. Registered scenes: ", line);
        Assert.Contains("EngineCheck", line);
    }

    /// <summary>
    /// The expected texts are fragments of the error line, not the whole of it. Some values have
    /// the right shape but are still refused: 2026-02-30 is no real date, and 10x10 fails as a
    /// window size.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "--frames must be at least 1")]
    [InlineData("--frames", "ten", "--frames must be at least 1, not \"ten\"")]
    [InlineData("--fixed-dt", "0", "--fixed-dt must be more than 0")]
    [InlineData("--fixed-dt", "-0.5", "--fixed-dt must be more than 0")]
    [InlineData("--fixed-dt", "2", "at most 1 second")]
    [InlineData("--fixed-dt", "fast", "not \"fast\"")]
    [InlineData("--clock", "23/12/2026 10:00", "--clock must look like \"yyyy-MM-dd HH:mm\"")]
    [InlineData("--clock", "2026-02-30 10:00", "--clock must look like")]
    [InlineData("--language", "Klingonese", "--language must be")]
    [InlineData("--window-size", "10x10", "--window-size must look like")]
    [InlineData("--seed", "1.5", "1.5")]
    [InlineData("--bogus", "1", "--bogus")]
    public void BadFlagValueIsOneLineAndUsageExit(string flag, string value, string expected)
    {
        string[] args = ["--headless", "--scene", "EngineCheck", "--data-dir", m_data.Path, "--content", RepoPaths.Content, flag, value];
        // One frame bounds the run in case the bad value is accepted by mistake. When --frames is
        // itself under test, it is not added a second time.
        var run = AppRun.Start(flag == "--frames" ? args : [.. args, "--frames", "1"]);

        Assert.Equal(App.EXIT_USAGE, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void ScreenshotNeedsAWindow()
    {
        var run = AppRun.Start("--headless", "--scene", "EngineCheck", "--content", RepoPaths.Content, "--data-dir", m_data.Path, "--screenshot", m_data.File("shot.png"));

        Assert.Equal(App.EXIT_USAGE, run.ExitCode);
        Assert.Contains("--screenshot needs a window", Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void MissingContentFolderIsOneLine()
    {
        // The folder is never created, so this also shows that a wrong --content is an error and
        // is not replaced by a search for another folder.
        var run = AppRun.Start("--headless", "--content", m_data.File("nowhere"), "--data-dir", m_data.Path);

        Assert.Equal(App.EXIT_USAGE, run.ExitCode);
        Assert.StartsWith("content folder not found: ", Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void MalformedInputFileNamesTheLine()
    {
        var script = m_data.File("input.txt");
        File.WriteAllText(script, "# a tap and then a typo\n0.5 tap 540 960\n\n1.0 tapp 540 960\n");

        var run = AppRun.Start("--headless", "--frames", "5", "--scene", "EngineCheck", "--data-dir", m_data.Path, "--content", RepoPaths.Content, "--input", script);

        Assert.Equal(App.EXIT_USAGE, run.ExitCode);
        Assert.Equal("input.txt:4: unknown action 'tapp' (down, move, up, tap, swipe or key)", Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void HeadlessRunReplaysAWellFormedInputFile()
    {
        var script = m_data.File("input.txt");
        // At 1/60 s a frame, the 40 frames below last about 0.67 s, long enough to pass the last
        // gesture at 0.5 s.
        File.WriteAllText(script, "0.1 tap 540 960\n0.2 swipe 540 1200 540 600 0.2\n0.5 key back\n");

        var run = AppRun.Start("--headless", "--frames", "40", "--scene", "EngineCheck", "--data-dir", m_data.Path, "--content", RepoPaths.Content, "--input", script, "--clock", "2026-12-23 23:30", "--seed", "7", "--language", "Japanese");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
    }

    [Fact]
    public void HelpListsEveryFlag()
    {
        var run = AppRun.Start("--help");

        Assert.Equal(0, run.ExitCode);
        // This list is kept by hand: a new flag is covered only once it is added here. The check
        // looks for the flag's name, not for its description.
        foreach (var flag in new[] { "--data-dir", "--content", "--headless", "--frames", "--fixed-dt", "--screenshot", "--input", "--language", "--seed", "--clock", "--scene", "--window-size" })
        {
            Assert.Contains(flag, run.Output);
        }
    }
}
