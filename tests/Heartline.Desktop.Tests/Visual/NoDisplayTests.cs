/*
 * Runs the app with DISPLAY removed or naming a display expected to be unreachable, and checks the
 * exit code and error text. An unreachable display must give code 1 and a readable message, an
 * unknown scene code 2.
 */
namespace Heartline.Desktop.Tests.Visual;

public sealed class NoDisplayTests : IDisposable
{
    private readonly TempFolder m_data = new();

    public void Dispose() => m_data.Dispose();

    [SkippableTheory]
    [InlineData(null, "no X display to open the window on (DISPLAY is not set)")]
    [InlineData(":97", "cannot reach the X display ':97'")]
    public void WithoutAReachableDisplayTheWindowRunEndsWithOneLine(string? display, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display probe is the X11 one");
        var environment = display is null ? null : new Dictionary<string, string> { ["DISPLAY"] = display };
        // A dictionary entry can only set a variable, so the null case lists DISPLAY for removal
        // instead.
        string[] removed = display is null ? ["DISPLAY"] : [];

        var (code, error) = XvfbRun.AppDirect(environment, removed, "--scene", "EngineCheck", "--frames", "2", "--data-dir", m_data.Path, "--content", RepoPaths.Content);

        Assert.Equal(1, code);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, line => line.StartsWith(expected, StringComparison.Ordinal));
        // .NET stack trace lines start this way, so a raw exception dump fails here.
        Assert.DoesNotContain(lines, line => line.Contains("   at "));
    }

    [SkippableFact]
    public void AnUnknownSceneIsNamedBeforeTheDisplayIsLookedFor()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display probe is the X11 one");

        var (code, error) = XvfbRun.AppDirect(null, ["DISPLAY"], "--scene", "Nope", "--frames", "2", "--data-dir", m_data.Path, "--content", RepoPaths.Content);

        Assert.Equal(2, code);
        // Assert.Single returns the only element, so a second error line, such as a display
        // complaint, would fail.
        Assert.StartsWith("Unknown scene 'Nope'. Registered scenes: ", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
