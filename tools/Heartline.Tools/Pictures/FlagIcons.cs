/*
 * Draws the sun and the moon as two 256 px icons on transparency. Both callbacks paint a radial
 * halo first and the solid shapes over it, measuring from the centre at 128. The halo radius of
 * 124 leaves 4 px free at each edge, so the glow is not cut off.
 */
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>The sun and moon that mark the two answers of a question.</summary>
public static class FlagIcons
{
    private const int SIZE = 256;

    public static IEnumerable<Picture> All()
    {
        yield return new Picture("Texture_FlagIconSun", SIZE, SIZE, Sun, "sun beside a yes/no question (front and back layer), about 200 px");
        yield return new Picture("Texture_FlagIconMoon", SIZE, SIZE, Moon, "moon beside a yes/no question (front and back layer), about 200 px");
    }

    private static void Sun(SKCanvas c)
    {
        const float cx = SIZE / 2f;
        using var halo = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cx), 124, [Palette.Sun.WithAlpha(120), Palette.Sun.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx, cx, 124, halo);
        using var rays = Ink.Stroke(Palette.Sun, 10);
        // Twelve rays, 30 degrees apart, alternate between long (70 to 112 px from the centre) and
        // short (74 to 98). Both kinds start outside the disc's radius of 56, which leaves a gap.
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 6f;
            var (sin, cos) = MathF.SinCos(angle);
            var inner = i % 2 == 0 ? 70f : 74f;
            var outer = i % 2 == 0 ? 112f : 98f;
            c.DrawLine(cx + cos * inner, cx + sin * inner, cx + cos * outer, cx + sin * outer, rays);
        }
        // The gradient's centre is 14 px up and left of the disc's, so the light seems to come
        // from there.
        using var disc = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 14, cx - 14), 64, [new SKColor(0xFF, 0xF4, 0xDA), Palette.Sun], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx, cx, 56, disc);
    }

    private static void Moon(SKCanvas c)
    {
        const float cx = SIZE / 2f;
        using var halo = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cx), 124, [Palette.Moon.WithAlpha(100), Palette.Moon.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx, cx, 124, halo);
        using var disc = new SKPath();
        disc.AddCircle(cx, cx, 80);
        using var bite = new SKPath();
        bite.AddCircle(cx + 38, cx - 28, 70);
        // Cutting the shape, instead of painting over part of it, lets the halo show through the
        // gap. The bite's centre is about 47 px away, so it breaks through the upper right edge
        // and leaves about 57 px at the thickest point.
        using var crescent = disc.Op(bite, SKPathOp.Difference);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(cx - 80, cx - 80), new SKPoint(cx + 40, cx + 80), [new SKColor(0xEE, 0xF4, 0xFF), Palette.Moon], SKShaderTileMode.Clamp),
        };
        c.DrawPath(crescent, fill);
        using var star = Ink.Fill(Palette.White);
        // Both stars lie inside the bitten-out circle, so they never touch the crescent.
        c.DrawCircle(cx + 58, cx - 54, 7, star);
        c.DrawCircle(cx + 82, cx + 4, 4, star);
    }
}
