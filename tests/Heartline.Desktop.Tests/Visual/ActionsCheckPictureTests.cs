using Heartline.Checks;
using Heartline.Engine.Rendering;

namespace Heartline.Desktop.Tests.Visual;

/// <summary>
/// Runs the actions check scenes in a real window under Xvfb: the tap-wait ring must come out of the ring shader as
/// a soft, round, green band around the centre, and the pop-up as a dialog with its title, message and two blue
/// button labels.
/// </summary>
public sealed class ActionsCheckPictureTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [SkippableFact]
    public void TheRingShaderDrawsASoftRoundGreenBand()
    {
        // About 0.8 s into the ring's clip: open, bright, not yet faded.
        var shot = Capture(ActionsCheckStage.TapWait, "110");

        var right = Peak(shot, 1, 0);
        var left = Peak(shot, -1, 0);
        var up = Peak(shot, 0, -1);
        var down = Peak(shot, 0, 1);
        Assert.InRange(right.Radius, 150, 440);
        foreach (var other in new[] { left, up, down })
        {
            Assert.InRange(other.Radius, right.Radius * 0.92f, right.Radius * 1.08f);
        }
        foreach (var peak in new[] { right, left, up, down })
        {
            Assert.True(peak.Color.G > peak.Color.R + 20 && peak.Color.G > 80, $"ring not bright green: {peak.Color}");
        }
        // Dark inside and outside the band, and the band fades softly rather than stopping at a hard edge.
        Assert.True(Luma(shot.At(540, 960)) < 60, $"centre not dark: {shot.At(540, 960)}");
        Assert.True(Luma(shot.At(540 + right.Radius + 120, 960)) < 60);
        var halfway = shot.At(540 + right.Radius + 14, 960);
        Assert.InRange(Luma(halfway), Luma(shot.At(540 + right.Radius + 120, 960)) + 3, Luma(right.Color) - 10);
    }

    [SkippableFact]
    public void ThePopupShowsATitledDialogWithTwoBlueButtons()
    {
        var shot = Capture(ActionsCheckStage.Popup, "150");

        // Title and message: light text inside the panel.
        Assert.True(CountBright(shot, 300, 640, 780, 720, 150) > 40, "no title");
        Assert.True(CountBright(shot, 160, 800, 920, 960, 150) > 150, "no message");
        // The two button labels are blue, left and right of the divider under the hairline.
        Assert.True(CountBlue(shot, 120, 1090, 530, 1170) > 30, "no left button label");
        Assert.True(CountBlue(shot, 550, 1090, 960, 1170) > 30, "no right button label");
        Assert.Equal(0, CountBlue(shot, 120, 1300, 960, 1500));
        // The panel stands out from the screen around it.
        Assert.True(Luma(Average(shot, 200, 760, 880, 1000)) > Luma(Average(shot, 200, 1300, 880, 1500)) + 8);
    }

    private Screenshot Capture(ActionsCheckStage stage, string frames)
    {
        Skip.If(XvfbRun.Executable is null, "xvfb-run is not installed; the window checks need a virtual display");
        var path = m_folder.File(stage + ".png");
        var (code, error) = XvfbRun.App("--scene", ActionsCheckScene.PREFIX + stage, "--frames", frames, "--fixed-dt", "0.0166667",
            "--language", "English", "--screenshot", path, "--data-dir", m_folder.Path, "--content", RepoPaths.Content);
        Assert.True(code == 0, $"the app exited with {code}: {error}");
        return new Screenshot(path);
    }

    /// <summary>The greenest point on the line from the centre in one direction, as a distance and its colour.</summary>
    private static (float Radius, Color32 Color) Peak(Screenshot shot, int dx, int dy)
    {
        var best = (Radius: 0f, Color: default(Color32), Score: float.MinValue);
        for (var r = 40; r < 520; r += 2)
        {
            var c = shot.At(540 + dx * r, 960 + dy * r);
            var score = c.G - (c.R + c.B) * 0.5f;
            if (score > best.Score)
            {
                best = (r, c, score);
            }
        }
        return (best.Radius, best.Color);
    }

    private static (float R, float G, float B) Average(Screenshot shot, int x0, int y0, int x1, int y1)
    {
        float r = 0, g = 0, b = 0;
        var n = 0;
        for (var y = y0; y < y1; y += 4)
        {
            for (var x = x0; x < x1; x += 4)
            {
                var c = shot.At(x, y);
                r += c.R;
                g += c.G;
                b += c.B;
                n++;
            }
        }
        return (r / n, g / n, b / n);
    }

    private static int CountBright(Screenshot shot, int x0, int y0, int x1, int y1, float threshold)
    {
        var count = 0;
        for (var y = y0; y < y1; y += 2)
        {
            for (var x = x0; x < x1; x += 2)
            {
                if (Luma(shot.At(x, y)) > threshold)
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static int CountBlue(Screenshot shot, int x0, int y0, int x1, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y += 2)
        {
            for (var x = x0; x < x1; x += 2)
            {
                var c = shot.At(x, y);
                if (c.B > c.R + 70 && c.B > 150)
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static float Luma(Color32 c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    private static float Luma((float R, float G, float B) c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
}
