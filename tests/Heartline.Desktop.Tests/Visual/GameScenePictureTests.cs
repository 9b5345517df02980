using Heartline.Engine.Rendering;

namespace Heartline.Desktop.Tests.Visual;

/// <summary>
/// Runs the game scene in a real window under Xvfb into the first voice line of route A: the screenshot must show
/// the line's characters coming up in the upper part of the screen, the heart over the middle, and the monitor
/// trace with its pen in the lower part, above the scene's dark background.
/// </summary>
public sealed class GameScenePictureTests : IDisposable
{
    // Fade-in, heartbeat, the 3 s start wait, the route's opening pause, then about a second into the first line.
    private const string FRAMES = "420";

    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [SkippableFact]
    public void TheFirstLineTheHeartAndTheTraceAreOnScreen()
    {
        var shot = Capture();

        var text = CountMatching(shot, 40, 200, 1040, 700, c => Luma(c) > 105 && Math.Abs(c.R - c.B) < 30);
        Assert.True(text > 300, $"only {text} pixels of text in the upper part");

        var heart = CountMatching(shot, 440, 820, 640, 1020, c => c.R > c.G + 60 && c.R > 120);
        Assert.True(heart > 100, $"only {heart} heart pixels in the middle");

        var trace = CountMatching(shot, 0, 1250, 1080, 1700, IsGreen);
        Assert.True(trace > 30, $"only {trace} trace pixels in the lower part");
        Assert.Equal(0, CountMatching(shot, 0, 200, 1080, 1100, IsGreen));
    }

    private Screenshot Capture()
    {
        Skip.If(XvfbRun.Executable is null, "xvfb-run is not installed; the window checks need a virtual display");
        var path = m_folder.File("game.png");
        var (code, error) = XvfbRun.App("--scene", "Game", "--frames", FRAMES, "--fixed-dt", "0.0166667",
            "--language", "English", "--screenshot", path, "--data-dir", m_folder.Path, "--content", RepoPaths.Content);
        Assert.True(code == 0, $"the app exited with {code}: {error}");
        return new Screenshot(path);
    }

    private static bool IsGreen(Color32 c) => c.G > c.B + 15 && c.G > c.R + 40;

    private static int CountMatching(Screenshot shot, int x0, int y0, int x1, int y1, Func<Color32, bool> match)
    {
        var count = 0;
        for (var y = y0; y < y1; y += 2)
        {
            for (var x = x0; x < x1; x += 2)
            {
                if (match(shot.At(x, y)))
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static float Luma(Color32 c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
}
