using Heartline.Checks;
using Heartline.Engine.Rendering;

namespace Heartline.Desktop.Tests.Visual;

/// <summary>
/// Runs the view check scene in a real window under Xvfb: mid-way through a line the upper characters are lit
/// over dark shadows while the lower ones have not come up yet, the monitor trace swings with the beat above the
/// footer; after the heart has died the whole line is up and the trace is a flat line.
/// </summary>
public sealed class ViewCheckPictureTests : IDisposable
{
    // 3.3 s in: the line started at 0.5 s and is part-way through its reveal.
    private const string MID_REVEAL = "200";

    // 11 s in: three seconds after the heart monitor flatlined.
    private const string AFTER_DEAD = "660";

    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [SkippableFact]
    public void TheLineComesUpOverDarkShadowsAndTheTraceGoesFlatWhenTheHeartDies()
    {
        var mid = Capture(MID_REVEAL);
        var dead = Capture(AFTER_DEAD);

        // The whole line, once up, spans the rows between its first and last lit pixels.
        var (top, bottom) = LitRows(dead);
        Assert.True(bottom - top > 400, $"the full line spans only {top}..{bottom}");
        var upper = Count(mid, top, top + (bottom - top) / 4, IsLit);
        var lower = Count(mid, bottom - (bottom - top) / 4, bottom, IsLit);
        Assert.True(upper > 1000, $"the first characters are not up ({upper} lit pixels)");
        Assert.True(lower < Count(dead, bottom - (bottom - top) / 4, bottom, IsLit) / 4, $"the last characters are up too early ({lower})");

        // Shadows: pixels darker than anything the empty band along the top shows.
        Assert.Equal(0, Count(mid, 0, 160, IsShadow));
        Assert.True(Count(mid, top, top + 200, IsShadow) > 40, "no dark shadows under the characters");

        // The trace between the text and the footer: a waveform mid-line, a flat line after death.
        var (beatTop, beatBottom, beatCount) = GreenRows(mid);
        Assert.True(beatCount > 100, $"no trace ({beatCount} green pixels)");
        Assert.True(beatBottom - beatTop > 100, $"the trace does not swing ({beatTop}..{beatBottom})");
        var (flatTop, flatBottom, flatCount) = GreenRows(dead);
        Assert.True(flatCount > 100, $"no flat line ({flatCount} green pixels)");
        Assert.True(flatBottom - flatTop < 40, $"the line is not flat ({flatTop}..{flatBottom})");
        Assert.InRange(flatTop, beatTop, beatBottom);
    }

    private Screenshot Capture(string frames)
    {
        Skip.If(XvfbRun.Executable is null, "xvfb-run is not installed; the window checks need a virtual display");
        var path = m_folder.File($"view-{frames}.png");
        var (code, error) = XvfbRun.App("--scene", ViewCheckScene.NAME, "--frames", frames, "--fixed-dt", "0.0166667",
            "--language", "Japanese", "--screenshot", path, "--data-dir", m_folder.File("data-" + frames),
            "--content", RepoPaths.Content);
        Assert.True(code == 0, $"the app exited with {code}: {error}");
        return new Screenshot(path);
    }

    private static float Luma(Color32 c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    private static bool IsLit(Color32 c) => Luma(c) > 110 && Math.Abs(c.R - c.G) < 40;

    private static bool IsShadow(Color32 c) => Luma(c) < 6;

    private static bool IsTrace(Color32 c) => c.G > c.B + 15 && c.G > c.R + 40;

    /// <summary>Rows of the text area (below the top band, above the trace) holding lit pixels.</summary>
    private static (int Top, int Bottom) LitRows(Screenshot shot)
    {
        int top = int.MaxValue, bottom = 0;
        for (var y = 160; y < 1300; y += 2)
        {
            for (var x = 0; x < 1080; x += 2)
            {
                if (IsLit(shot.At(x, y)))
                {
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                    break;
                }
            }
        }
        return (top, bottom);
    }

    /// <summary>Green pixels between the text area and the footer's edge.</summary>
    private static (int Top, int Bottom, int Count) GreenRows(Screenshot shot)
    {
        int top = int.MaxValue, bottom = 0, count = 0;
        for (var y = 1250; y < 1650; y++)
        {
            for (var x = 0; x < 1080; x += 2)
            {
                if (IsTrace(shot.At(x, y)))
                {
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                    count++;
                }
            }
        }
        return (top, bottom, count);
    }

    private static int Count(Screenshot shot, int y0, int y1, Func<Color32, bool> test)
    {
        var count = 0;
        for (var y = y0; y < y1; y += 2)
        {
            for (var x = 0; x < 1080; x += 2)
            {
                if (test(shot.At(x, y)))
                {
                    count++;
                }
            }
        }
        return count;
    }
}
