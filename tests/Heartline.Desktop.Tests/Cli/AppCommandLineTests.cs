/*
 * Starts the app with good and bad command lines and checks the exit code and the text it writes
 * as errors. Most tests build an argument list, pass it to AppRun.Start, which calls App.Run with
 * string writers, and read the outcome from the returned record. One test has to set an
 * environment variable for the app and goes through XvfbRun.AppDirect instead. A refused command
 * line must leave exactly one non-empty error line, which Assert.Single enforces on the split
 * error text.
 */
namespace Heartline.Desktop.Tests.Cli;

public sealed class AppCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so every row of a theory gets its own
    /// folder and no run sees the files of another.
    /// </summary>
    private readonly TempFolder m_data = new();

    public void Dispose() => m_data.Dispose();

    [Fact]
    public void HeadlessCheckSceneRunsItsFramesAndExitsZero()
    {
        var run = AppRun.Start("--headless", "--frames", "10", "--scene", "EngineCheck", "--data-dir", m_data.Path, "--content", RepoPaths.Content);

        Assert.Equal(0, run.ExitCode);
        // The whole error text has to be empty, so even a stray warning on the error writer fails
        // a run that exits with zero.
        Assert.Equal("", run.Error);
    }

    [Fact]
    public void UnknownSceneIsOneLineNamingTheRegisteredScenes()
    {
        var run = AppRun.Start("--headless", "--frames", "10", "--scene", "Nope", "--data-dir", m_data.Path, "--content", RepoPaths.Content);

        // Only a non-zero code is required here, and the message is matched by its start plus one
        // known scene, so registering further scenes does not break the test.
        Assert.NotEqual(0, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("Unknown scene 'Nope'. Registered scenes: ", line);
        Assert.Contains("EngineCheck", line);
    }

    /// <summary>
    /// The third value is a fragment that must occur in the single error line, not the whole line.
    /// The rows cover different ways to fail: 99999999999 is a number but exceeds the int limit of
    /// 2147483647, and 2026-02-30 has the right shape but is no real day.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "--frames must be at least 1")]
    [InlineData("--frames", "ten", "--frames must be a whole number of frames, not \"ten\"")]
    [InlineData("--frames", "99999999999", "--frames is too large: \"99999999999\" (at most 2147483647)")]
    [InlineData("--frames", "-3", "--frames must be at least 1, not \"-3\"")]
    [InlineData("--fixed-dt", "0", "--fixed-dt must be more than 0")]
    [InlineData("--fixed-dt", "-0.5", "--fixed-dt must be more than 0")]
    [InlineData("--fixed-dt", "2", "at most 1 second")]
    [InlineData("--fixed-dt", "fast", "not \"fast\"")]
    [InlineData("--clock", "23/12/2026 10:00", "--clock must look like \"yyyy-MM-dd HH:mm\"")]
    [InlineData("--clock", "2026-02-30 10:00", "--clock must look like")]
    [InlineData("--language", "Klingonese", "--language must be Japanese, English, Traditional, Simplification or a culture name")]
    [InlineData("--language", "", "--language must be Japanese, English, Traditional, Simplification or a culture name such as ja-JP, not \"\"")]
    [InlineData("--window-size", "10x10", "--window-size must look like 540x960, from 90x160 to 16384x16384, not \"10x10\"")]
    [InlineData("--seed", "1.5", "--seed must be a whole number from -2147483648 to 2147483647, not \"1.5\"")]
    [InlineData("--seed", "abc", "--seed must be a whole number")]
    [InlineData("--screenshot", "", "--screenshot must name a .png file")]
    [InlineData("--screenshot", "shot.jpg", "the name must end in .png, not \"shot.jpg\"")]
    [InlineData("--screenshot", "/nowhere/at/all/shot.png", "--screenshot folder not found: /nowhere/at/all")]
    [InlineData("--bogus", "1", "--bogus")]
    public void BadFlagValueIsOneLineAndUsageExit(string flag, string value, string expected)
    {
        // --headless stays in for the --screenshot rows too, so a bad file name must be reported
        // by its own message and not by the one about needing a window.
        string[] args = ["--headless", "--scene", "EngineCheck", "--data-dir", m_data.Path, "--content", RepoPaths.Content, flag, value];
        // The --frames rows already carry a frame count, so a second one is not added. The others
        // get one, for example "--seed abc --frames 1", which keeps the run to a single frame if
        // the bad value were accepted.
        var run = AppRun.Start(flag == "--frames" ? args : [.. args, "--frames", "1"]);

        Assert.Equal(App.EXIT_USAGE, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains(expected, line);
    }

    /// <summary>
    /// The rows mix a full name, a name in lower case, a short form and culture names. A row passes
    /// when the run exits with zero.
    /// </summary>
    [Theory]
    [InlineData("Japanese")]
    [InlineData("simplification")]
    [InlineData("tc")]
    [InlineData("zh-TW")]
    [InlineData("fr-FR")]
    public void LanguageTakesTheFlagNamesAndCultures(string language)
    {
        var run = AppRun.Start("--headless", "--frames", "1", "--scene", "AudioCheck", "--data-dir", m_data.Path, "--content", RepoPaths.Content, "--language", language);

        Assert.Equal(0, run.ExitCode);
    }

    [Fact]
    public void ScreenshotNeedsAWindow()
    {
        // The name ends in .png and its folder exists, so the value itself is acceptable and the
        // clash with --headless is what remains to be refused.
        var run = AppRun.Start("--headless", "--scene", "EngineCheck", "--content", RepoPaths.Content, "--data-dir", m_data.Path, "--screenshot", m_data.File("shot.png"));

        Assert.Equal(App.EXIT_USAGE, run.ExitCode);
        Assert.Contains("--screenshot needs a window", Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void MissingContentFolderIsOneLine()
    {
        // The path lies inside the temp folder but is never created, so it is sure to be missing
        // on every machine.
        var run = AppRun.Start("--headless", "--content", m_data.File("nowhere"), "--data-dir", m_data.Path);

        Assert.Equal(App.EXIT_USAGE, run.ExitCode);
        Assert.StartsWith("content folder not found: ", Assert.Single(run.ErrorLines));
    }

    /// <summary>
    /// Neither row creates Texts/ScenarioScript.txt, so both are refused. They differ in whether
    /// the second required file is there.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("MasterDatas")]
    public void AnEmptyOrForeignContentFolderIsOneLineNamingWhatIsMissing(string present)
    {
        var content = m_data.File("content");
        // This also creates the content folder itself, so the run gets past the check for a
        // missing folder and reaches the check of what the folder holds.
        Directory.CreateDirectory(Path.Combine(content, "Textures"));
        if (present.Length > 0)
        {
            Directory.CreateDirectory(Path.Combine(content, present));
            File.WriteAllText(Path.Combine(content, present, "MasterDataLocalizeText.json"), "{}");
        }

        var run = AppRun.Start("--headless", "--frames", "1", "--content", content, "--data-dir", m_data.File("data"));

        Assert.Equal(App.EXIT_USAGE, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith(content + " is not a game content folder: it has no Texts/ScenarioScript.txt", line);
        // The text file must be named exactly when it is absent: the empty row expects the
        // mention, and the MasterDatas row, which wrote the file, expects none.
        Assert.Equal(present.Length == 0, line.Contains("MasterDatas/MasterDataLocalizeText.json", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/below", "cannot use the data folder")]
    public void AnUnusableDataFolderIsOneLine(string dataDir, string expected)
    {
        // An ordinary file takes the place of the folder. The first row uses it directly as the
        // data folder, and the second asks for a folder below it, which cannot be created because
        // its parent is a file.
        File.WriteAllText(m_data.File("file"), "");

        var run = AppRun.Start("--headless", "--frames", "1", "--scene", "EngineCheck", "--content", RepoPaths.Content, "--data-dir", m_data.File(dataDir));

        Assert.Equal(App.EXIT_USAGE, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains(expected, line);
        Assert.Contains("(--data-dir)", line);
    }

    [Fact]
    public void AnEmptyDataFolderNameIsOneLine()
    {
        var run = AppRun.Start("--headless", "--frames", "1", "--scene", "EngineCheck", "--content", RepoPaths.Content, "--data-dir", "");

        Assert.Equal(App.EXIT_USAGE, run.ExitCode);
        Assert.Equal("--data-dir must name a folder, not \"\"", Assert.Single(run.ErrorLines));
    }

    [SkippableFact]
    public void AnUnusableUserDataFolderFromTheEnvironmentIsOneLineAndExitOne()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "XDG_DATA_HOME is the Linux user data folder");
        File.WriteAllText(m_data.File("file"), "");

        // No --data-dir is passed, so the data folder is taken from XDG_DATA_HOME, which points at
        // a plain file.
        var (code, error) = Visual.XvfbRun.AppDirect(new Dictionary<string, string> { ["XDG_DATA_HOME"] = m_data.File("file") }, [],
            "--headless", "--frames", "1", "--scene", "EngineCheck", "--content", RepoPaths.Content);

        // The command line is valid and the environment is at fault, so the expected code is
        // EXIT_FAILURE, where a bad --data-dir gives EXIT_USAGE.
        Assert.Equal(App.EXIT_FAILURE, code);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The app puts its own "heartline" folder below the XDG folder, so the path in the message
        // is the file's path with that name added.
        Assert.Contains("cannot use the data folder " + Path.Combine(m_data.File("file"), "heartline") + " (from XDG_DATA_HOME", line);
    }

    [Theory]
    [InlineData("0.5 up\n", "input.txt:1: 'up' with no finger down")]
    [InlineData("0.5 tap 10 10\n0.6 move 20 20\n", "input.txt:2: 'move' with no finger down")]
    [InlineData("0.5 down 10 10\n0.6 up\n0.7 up\n", "input.txt:3: 'up' with no finger down")]
    [InlineData("0.5 down 10 10\n0.6 down 20 20\n", "input.txt:2: 'down' while the finger is already down")]
    public void AnInputFileThatMovesOrLiftsNoFingerNamesTheLine(string text, string expected)
    {
        var script = m_data.File("input.txt");
        File.WriteAllText(script, text);

        var run = AppRun.Start("--headless", "--frames", "5", "--scene", "EngineCheck", "--data-dir", m_data.Path, "--content", RepoPaths.Content, "--input", script);

        Assert.Equal(App.EXIT_USAGE, run.ExitCode);
        Assert.StartsWith(expected, Assert.Single(run.ErrorLines));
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
        // The swipe runs from 0.2 to 0.4 s and so ends before the back key at 0.5 s. At 60 frames
        // a second, 40 frames last about 0.67 s, long enough for all three gestures to come due.
        File.WriteAllText(script, "0.1 tap 540 960\n0.2 swipe 540 1200 540 600 0.2\n0.5 key back\n");

        var run = AppRun.Start("--headless", "--frames", "40", "--scene", "AudioCheck", "--data-dir", m_data.Path, "--content", RepoPaths.Content, "--input", script, "--clock", "2026-12-23 23:30", "--seed", "7", "--language", "Japanese");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
    }

    [Fact]
    public void HelpListsEveryFlag()
    {
        var run = AppRun.Start("--help");

        Assert.Equal(0, run.ExitCode);
        // The list is written by hand, so a new flag is checked against the help text only once it
        // is added here.
        foreach (var flag in new[] { "--data-dir", "--content", "--headless", "--frames", "--fixed-dt", "--screenshot", "--input", "--language", "--seed", "--clock", "--scene", "--window-size" })
        {
            Assert.Contains(flag, run.Output);
        }
    }
}
