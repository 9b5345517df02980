/*
 * Checks that a window's size and fullscreen flag survive as text, first by parsing strings alone
 * and then by running the real app under xvfb-run. The app tests write a state into a preference
 * store in a temp folder, start the app with that folder as its data dir, and take the window size
 * from the dimensions of a screenshot. Test and app share only that folder, so a state must be
 * flushed before the app starts and is read back through a new store after it exits.
 */
using Heartline.Desktop.Tests.Visual;
using Heartline.Engine.Raylib.Windowing;
using Heartline.Engine.Storage;

namespace Heartline.Desktop.Tests.Windowing;

/// <summary>The window's size and fullscreen state, remembered between runs in the preference store.</summary>
public sealed class WindowStateTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Theory]
    [InlineData("600x1000", 600, 1000, false)]
    [InlineData("700x900 fullscreen", 700, 900, true)]
    [InlineData(" 540x960 ", 540, 960, false)]
    public void StoredTextReadsBack(string text, int width, int height, bool fullscreen)
    {
        var state = WindowState.Parse(text);
        Assert.Equal(new WindowState(width, height, fullscreen), state);
        // Compares parsed values and not text, since " 540x960 " is accepted with spaces that
        // ToString need not give back.
        Assert.Equal(state, WindowState.Parse(state!.Value.ToString()));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("600")]
    [InlineData("600x")]
    [InlineData("-600x1000")]
    [InlineData("10x10")]
    [InlineData("600x1000 maximised")]
    [InlineData("99999x1000")]
    public void AnythingElseIsIgnored(string? text) => Assert.Null(WindowState.Parse(text));

    [SkippableFact]
    public void TheWindowReopensAtItsLastSizeAndFullscreenState()
    {
        Skip.If(XvfbRun.Executable is null, "xvfb-run is not installed; the window checks need a virtual display");
        Store("600x1000");
        Assert.Equal((600, 1000), ShotSize());
        Assert.Equal("600x1000", StoredState());

        Store("600x1000 fullscreen");
        var (width, height) = ShotSize();
        // The virtual screen is 1280x1024, so a window that fills it passes both limits, while one
        // left at 600x1000 fails both.
        Assert.True(width > 600 && height > 1000, $"fullscreen window was {width}x{height}");
        Assert.Equal("600x1000 fullscreen", StoredState());
    }

    [SkippableFact]
    public void AGivenWindowSizeWinsAndIsNotRemembered()
    {
        Skip.If(XvfbRun.Executable is null, "xvfb-run is not installed; the window checks need a virtual display");
        Store("600x1000");
        Assert.Equal((500, 900), ShotSize("--window-size", "500x900"));
        Assert.Equal("600x1000", StoredState());
    }

    private void Store(string state)
    {
        var prefs = new FilePreferenceStore(m_folder.Path);
        prefs.SetString(WindowState.PREFS_KEY, state);
        // The app is another process and sees only what has reached the disk.
        prefs.Flush();
    }

    private string? StoredState() => new FilePreferenceStore(m_folder.Path).GetString(WindowState.PREFS_KEY);

    private (int Width, int Height) ShotSize(params string[] extra)
    {
        var path = m_folder.File("window.png");
        string[] args = ["--scene", "Title", "--frames", "3", "--screenshot", path, "--data-dir", m_folder.Path, "--content", RepoPaths.Content, .. extra];
        var (code, error) = XvfbRun.App(args);
        Assert.True(code == 0, $"the app exited with {code}: {error}");
        var shot = new Screenshot(path);
        return (shot.Width, shot.Height);
    }
}
