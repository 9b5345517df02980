using Heartline.Checks;
using Heartline.Engine.Rendering;
using static Heartline.Desktop.Tests.Visual.Pixel;

namespace Heartline.Desktop.Tests.Visual;

/// <summary>
/// Runs the framework check scene in a real window under Xvfb: a finger drags across the screen while a
/// route-change transition runs, and the screenshot must show the footer with its labels, the blue fade
/// image over the backdrop, the noise overlay and the tap rings.
/// </summary>
public sealed class FrameworkCheckPictureTests : IDisposable
{
    // The transition starts about 1.2 s in; frame 80 falls in its strongest (half-covered, blue) part.
    private const string FRAMES = "80";

    private static readonly string[] s_drag =
    [
        "0.90 down 300 700", "0.95 move 350 700", "1.00 move 400 700", "1.05 move 450 700", "1.10 move 500 700",
        "1.15 move 550 700", "1.20 move 600 700", "1.25 move 650 700", "1.30 move 700 700",
    ];

    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [SkippableFact]
    public void TheFooterOverlaysAndRingsAreOnScreen()
    {
        var shot = Capture();

        // The route change tints the fade image blue over the grey backdrop.
        var backdrop = Average(shot, 100, 1000, 980, 1500);
        Assert.True(backdrop.B > backdrop.R + 30, $"no blue tint: {backdrop}");

        // The noise overlay is static, not a flat colour.
        var spread = Spread(shot, 100, 1000, 980, 1500);
        Assert.True(spread > 4, $"no noise on the backdrop (spread {spread})");

        // The footer band is darker than the screen above it, and each slot shows a light label and icon.
        var bar = Average(shot, 20, 1900, 1060, 1915);
        Assert.True(Luma(bar) < Luma(backdrop) - 30, $"footer bar not drawn: {bar} against {backdrop}");
        for (var slot = 0; slot < 4; slot++)
        {
            var left = slot * 270 + 20;
            Assert.True(CountBright(shot, left, 1850, left + 230, 1890, Luma(bar) + 50) > 20, $"slot {slot} has no label");
            Assert.True(CountBright(shot, left + 70, 1760, left + 160, 1830, Luma(bar) + 50) > 20, $"slot {slot} has no icon");
        }

        // The dragged finger left green rings along its path, drawn over everything else.
        var ringPixels = 0;
        for (var x = 200; x < 800; x += 2)
        {
            for (var y = 560; y < 840; y += 4)
            {
                var c = shot.At(x, y);
                if (c.G > c.B + 15 && c.G > c.R + 40)
                {
                    ringPixels++;
                }
            }
        }
        Assert.True(ringPixels > 15, $"only {ringPixels} ring pixels");
        Assert.Equal(0, CountGreen(shot, 100, 1100, 980, 1400));
    }

    private Screenshot Capture()
    {
        Skip.If(XvfbRun.Executable is null, "xvfb-run is not installed; the window checks need a virtual display");
        var input = m_folder.File("drag.txt");
        File.WriteAllLines(input, s_drag);
        var path = m_folder.File("framework.png");
        var (code, error) = XvfbRun.App("--scene", FrameworkCheckScene.NAME, "--frames", FRAMES, "--fixed-dt", "0.0166667",
            "--input", input, "--language", "Japanese", "--screenshot", path, "--data-dir", m_folder.Path,
            "--content", RepoPaths.Content);
        Assert.True(code == 0, $"the app exited with {code}: {error}");
        return new Screenshot(path);
    }

    private static (float R, float G, float B) Average(Screenshot shot, int x0, int y0, int x1, int y1) =>
        Pixel.Average(shot, x0, y0, x1, y1, 5);

    private static float Spread(Screenshot shot, int x0, int y0, int x1, int y1)
    {
        var values = new List<float>();
        for (var y = y0; y < y1; y += 3)
        {
            for (var x = x0; x < x1; x += 3)
            {
                values.Add(Luma(shot.At(x, y)));
            }
        }
        var mean = values.Average();
        return MathF.Sqrt(values.Average(v => (v - mean) * (v - mean)));
    }

    private static int CountBright(Screenshot shot, int x0, int y0, int x1, int y1, float threshold) =>
        Count(shot, x0, y0, x1, y1, 1, c => Luma(c) > threshold);

    private static int CountGreen(Screenshot shot, int x0, int y0, int x1, int y1) =>
        Count(shot, x0, y0, x1, y1, 4, c => c.G > c.B + 15 && c.G > c.R + 40);
}
