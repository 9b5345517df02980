/*
 * Paints the menu icons in white on a transparent square, so that the image colour can tint them.
 * All wraps each painter in a Picture, and the painter runs only when that picture is drawn. The
 * coordinates are written for a 128 px canvas, so changing SIZE alone would crop or pad the
 * drawings instead of scaling them.
 */
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>Icons of the menu list's entries, white line drawings like the footer's.</summary>
public static class MenuIcons
{
    private const int SIZE = 128;

    public static IEnumerable<Picture> All()
    {
        yield return new Picture("Texture_MenuScenario", SIZE, SIZE, Scenario, "menu entry icon: scenario list (routes), 96 px");
        yield return new Picture("Texture_MenuPlaylist", SIZE, SIZE, Playlist, "menu entry icon: playlists, 96 px");
        yield return new Picture("Texture_MenuOption", SIZE, SIZE, Option, "menu entry icon: options, 96 px");
        yield return new Picture("Texture_MenuWeb", SIZE, SIZE, Web, "menu entry icon: the studio's web page, 96 px");
    }

    private static void Scenario(SKCanvas c)
    {
        using var paint = Ink.Stroke(Palette.White, 8);
        using var path = new SKPath();
        path.MoveTo(24, 104);
        path.LineTo(24, 72);
        path.QuadTo(24, 56, 44, 52);
        path.LineTo(84, 44);
        // Starts again at the point where the upper branch leaves the trunk, so the two read as
        // one fork.
        path.MoveTo(24, 72);
        path.QuadTo(24, 92, 48, 92);
        path.LineTo(84, 92);
        c.DrawPath(path, paint);
        using var dot = Ink.Fill(Palette.White);
        c.DrawCircle(96, 42, 12, dot);
        c.DrawCircle(96, 92, 12, dot);
        c.DrawCircle(24, 108, 10, dot);
    }

    private static void Playlist(SKCanvas c)
    {
        using var paint = Ink.Stroke(Palette.White, 8);
        c.DrawLine(18, 34, 74, 34, paint);
        c.DrawLine(18, 60, 74, 60, paint);
        c.DrawLine(18, 86, 52, 86, paint);
        using var path = new SKPath();
        // The stem ends at y 98, the middle of the note head, and its 8 px stroke lies flush with
        // the head's right side at x 100.
        path.MoveTo(96, 98);
        path.LineTo(96, 30);
        path.LineTo(112, 40);
        c.DrawPath(path, paint);
        using var note = Ink.Fill(Palette.White);
        c.DrawOval(new SKRect(70, 86, 100, 110), note);
    }

    private static void Option(SKCanvas c)
    {
        using var gear = new SKPath();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            var angle = i * MathF.Tau / (teeth * 4) - MathF.PI / 2;
            // Four points 11.25 degrees apart make one tooth: i = 0 and 1 lie at radius 50, i = 2
            // and 3 at 38. The outline starts at the top, at (64, 14).
            var radius = (i % 4) < 2 ? 50f : 38f;
            var (sin, cos) = MathF.SinCos(angle);
            var point = new SKPoint(64 + cos * radius, 64 + sin * radius);
            if (i == 0)
            {
                gear.MoveTo(point);
            }
            else
            {
                gear.LineTo(point);
            }
        }
        gear.Close();
        using var paint = Ink.Stroke(Palette.White, 7);
        c.DrawPath(gear, paint);
        c.DrawCircle(64, 64, 15, paint);
    }

    private static void Web(SKCanvas c)
    {
        using var paint = Ink.Stroke(Palette.White, 6);
        c.DrawCircle(64, 64, 46, paint);
        c.DrawOval(new SKRect(44, 18, 84, 110), paint);
        c.DrawLine(64, 18, 64, 110, paint);
        // At 14 px above or below the centre the circle of radius 46 is about 44 px wide to each
        // side, so both lines end on its rim.
        c.DrawLine(20, 50, 108, 50, paint);
        c.DrawLine(20, 78, 108, 78, paint);
    }
}
