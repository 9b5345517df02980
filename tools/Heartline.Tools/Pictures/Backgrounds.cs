/*
 * Yields the menu and game backgrounds, the bar strips and the noise-interface textures, each as a
 * Picture pairing a name and size with a callback that paints it. Apart from Night and Vignette,
 * which take a size, the callbacks paint at fixed pixel positions, so a size in All and the
 * numbers in its callback have to change together. Night lays gradient, grid and vignette in that
 * order, and Game paints two further gradients over the result. The callbacks share no state;
 * within each one, the order of the draw calls decides what ends up on top.
 */
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>Full-screen backgrounds and the shared night look: a deep gradient, a faint monitor grid and a vignette.</summary>
public static class Backgrounds
{
    /// <summary>
    /// An iterator, so a Picture is created only as the caller enumerates, and each enumeration
    /// creates new ones.
    /// </summary>
    public static IEnumerable<Picture> All()
    {
        yield return new Picture("Texture_Background", 1080, 1920, c => Night(c, 1080, 1920, 60), "full-screen background of the menu and the text pages, 1080 x 1920");
        yield return new Picture("Texture_BackgroundGame", 1080, 1920, Game, "full-screen background of the game scene (darker, grid low near the trace), 1080 x 1920");
        yield return new Picture("Texture_FooterBar", 1080, 220, FooterBar, "footer bar background along the bottom, 1080 x 220");
        yield return new Picture("Texture_HeaderBar", 1080, 160, HeaderBar, "header band of an open menu view, 1080 x 160");
        yield return new Picture("Texture_NoiseTile", 256, 256, Noise, "tiling static for the noise interface of the start production, 256 px tile");
        yield return new Picture("Texture_ScanLines", 64, 64, ScanLines, "tiling monitor scan lines laid over the noise interface, 64 px tile");
        yield return new Picture("Texture_NoiseFrame", 1080, 1920, NoiseFrame, "noise interface overlay: camera-like corner marks and a red signal dot, 1080 x 1920, transparent");
    }

    /// <summary>The night gradient with a grid every <paramref name="cell"/> pixels and a vignette.</summary>
    public static void Night(SKCanvas c, int width, int height, float cell)
    {
        using (var gradient = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [Palette.Navy, Palette.Night], SKShaderTileMode.Clamp),
        })
        {
            c.DrawRect(0, 0, width, height, gradient);
        }
        // Without antialiasing, and with the half-pixel offset below, a grid line fills exactly
        // one pixel column or row instead of smearing over two.
        using var minor = new SKPaint { IsAntialias = false, Color = Palette.MonitorDim.WithAlpha(22), StrokeWidth = 1 };
        using var major = new SKPaint { IsAntialias = false, Color = Palette.MonitorDim.WithAlpha(44), StrokeWidth = 1 };
        var index = 0;
        // Starting half a cell in centres the grid when the size is a multiple of the cell. For
        // 1080 and 60 the lines fall at 30, 90 and so on to 1050, with the stronger ones at 30,
        // 330, 630 and 930.
        for (var x = cell / 2f; x < width; x += cell, index++)
        {
            c.DrawLine(MathF.Floor(x) + 0.5f, 0, MathF.Floor(x) + 0.5f, height, index % 5 == 0 ? major : minor);
        }
        // The count restarts so that the first horizontal line is a strong one too; carried over
        // from 18 columns, it would begin at 18 % 5 = 3.
        index = 0;
        for (var y = cell / 2f; y < height; y += cell, index++)
        {
            c.DrawLine(0, MathF.Floor(y) + 0.5f, width, MathF.Floor(y) + 0.5f, index % 5 == 0 ? major : minor);
        }
        Vignette(c, width, height);
    }

    /// <summary>
    /// Darkens towards the corners. The radius is half the diagonal, about 1101 px for 1080 x 1920,
    /// and nothing changes within 55% of it, about 606 px. The middles of the long sides, 540 px
    /// out, therefore stay clear, while the middle of the top edge, 960 px out, gets an alpha of
    /// about 143 of 200.
    /// </summary>
    private static void Vignette(SKCanvas c, int width, int height)
    {
        var radius = MathF.Sqrt(width * width + height * height) / 2f;
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2f, height / 2f), radius,
                [Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(200)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, width, height, paint);
    }

    private static void Game(SKCanvas c)
    {
        Night(c, 1080, 1920, 60);
        // No stop positions are given, so the three colours are spaced evenly and the band peaks
        // at y 1540, halfway between 1380 and 1700.
        using var band = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 1380), new SKPoint(0, 1700),
                [Palette.MonitorDim.WithAlpha(0), Palette.MonitorDim.WithAlpha(26), Palette.MonitorDim.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 1380, 1080, 320, band);
        // Drawn last, so it also dims the grid and vignette in the top 700 px, fading to nothing
        // at the lower end.
        using var shade = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 700), [Palette.Night.WithAlpha(140), Palette.Night.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, 1080, 700, shade);
    }

    private static void FooterBar(SKCanvas c)
    {
        using var fill = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 220), [Palette.Navy.WithAlpha(215), Palette.Night.WithAlpha(250)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, 1080, 220, fill);
        // A highlight along the top edge that is strongest at x 540 and fades out towards both
        // sides.
        using var line = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(1080, 0),
                [Palette.Monitor.WithAlpha(0), Palette.Monitor.WithAlpha(170), Palette.Monitor.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, 1080, 2, line);
        using var divider = Ink.Stroke(Palette.Steel.WithAlpha(120), 2);
        // Dividers at x 270, 540 and 810 split the bar into four slots of 270 px.
        for (var i = 1; i < 4; i++)
        {
            c.DrawLine(i * 270, 50, i * 270, 170, divider);
        }
    }

    private static void HeaderBar(SKCanvas c)
    {
        using var fill = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 160), [Palette.Slate.WithAlpha(235), Palette.Navy.WithAlpha(235)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, 1080, 160, fill);
        // The highlight sits on the bottom edge here: 3 px starting at y 157 end exactly at the
        // height of 160.
        using var line = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(1080, 0),
                [Palette.Monitor.WithAlpha(0), Palette.Monitor.WithAlpha(200), Palette.Monitor.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 157, 1080, 3, line);
    }

    private static void ScanLines(SKCanvas c)
    {
        using var dark = new SKPaint { IsAntialias = false, Color = Palette.Night.WithAlpha(110) };
        using var light = new SKPaint { IsAntialias = false, Color = Palette.Monitor.WithAlpha(14) };
        // Each 4 px period is two dark rows, one light row and one row left transparent. The tile
        // height has to stay a multiple of 4, here 16 periods, or the pattern would jump where
        // tiles meet.
        for (var y = 0; y < 64; y += 4)
        {
            c.DrawRect(0, y, 64, 2, dark);
            c.DrawRect(0, y + 2, 64, 1, light);
        }
    }

    private static void NoiseFrame(SKCanvas c)
    {
        using var mark = Ink.Stroke(Palette.White.WithAlpha(200), 6);
        mark.StrokeCap = SKStrokeCap.Square;
        const float inset = 70f;
        const float arm = 110f;
        // Each entry is a corner and the signs pointing inwards from it. The top right one, (1010,
        // 70, -1, 1), draws from (1010, 180) up to (1010, 70) and left to (900, 70).
        foreach (var (x, y, dx, dy) in new[] { (inset, inset, 1f, 1f), (1080 - inset, inset, -1f, 1f), (inset, 1920 - inset, 1f, -1f), (1080 - inset, 1920 - inset, -1f, -1f) })
        {
            using var path = new SKPath();
            path.MoveTo(x, y + dy * arm);
            path.LineTo(x, y);
            path.LineTo(x + dx * arm, y);
            c.DrawPath(path, mark);
        }
        using var cross = Ink.Stroke(Palette.White.WithAlpha(120), 3);
        c.DrawLine(540 - 40, 960, 540 + 40, 960, cross);
        c.DrawLine(540, 960 - 40, 540, 960 + 40, cross);
        // The blurred halo goes down before the dot, so the dot keeps a crisp edge.
        using var halo = Ink.Fill(Palette.Pulse.WithAlpha(120));
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
        c.DrawCircle(150, 160, 26, halo);
        using var dot = Ink.Fill(Palette.Pulse);
        c.DrawCircle(150, 160, 18, dot);
    }

    private static void Noise(SKCanvas c)
    {
        // A fixed seed repeats the same static on each run. The draw order matters too: one number
        // for the row, then one for each of its 128 grains.
        var random = new Random(1733);
        using var paint = new SKPaint { IsAntialias = false };
        for (var y = 0; y < 256; y += 2)
        {
            // About one row in four is lifted by 40, which gives the static faint horizontal
            // streaks. The brightest grain is 199 + 40 = 239, so the clamp below does not cut
            // anything at these values.
            var band = random.Next(0, 4) == 0 ? 40 : 0;
            for (var x = 0; x < 256; x += 2)
            {
                var v = (byte)Math.Clamp(random.Next(0, 200) + band, 0, 255);
                paint.Color = new SKColor(v, v, v, 255);
                c.DrawRect(x, y, 2, 2, paint);
            }
        }
    }
}
