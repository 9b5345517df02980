using Heartline.Engine.Rendering;

namespace Heartline.Desktop.Tests.Visual;

/// <summary>Measures the picture checks take of a window picture: brightness, the mean colour of a region and how
/// many of its pixels pass a test, sampling every step-th pixel of the region's rows and columns.</summary>
internal static class Pixel
{
    /// <summary>Perceived brightness (Rec. 601 weights), 0 to 255.</summary>
    public static float Luma(Color32 c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    public static float Luma((float R, float G, float B) c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    /// <summary>Mean colour of the reference-canvas region [x0, x1) x [y0, y1).</summary>
    public static (float R, float G, float B) Average(Screenshot shot, int x0, int y0, int x1, int y1, int step)
    {
        float r = 0, g = 0, b = 0;
        var n = 0;
        for (var y = y0; y < y1; y += step)
        {
            for (var x = x0; x < x1; x += step)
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

    /// <summary>How many sampled pixels of the reference-canvas region [x0, x1) x [y0, y1) pass the test.</summary>
    public static int Count(Screenshot shot, int x0, int y0, int x1, int y1, int step, Func<Color32, bool> test)
    {
        var count = 0;
        for (var y = y0; y < y1; y += step)
        {
            for (var x = x0; x < x1; x += step)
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
