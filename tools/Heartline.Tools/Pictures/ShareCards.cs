/*
 * Builds one share card background per language, all with the same layout. Card wraps Draw in a
 * Picture, and Draw paints from back to front: night background, trace, panel, then the header row
 * of heart, titles and studio name. A null title means that the Latin name stands alone as the
 * main title.
 */
using Heartline.Tools.Fonts;
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>The backgrounds of the shared picture card, one per language: monitor grid, trace, title in the
/// language, and a quiet panel where the playlist's lines are written.</summary>
public static class ShareCards
{
    public const int WIDTH = 1024;
    public const int HEIGHT = 512;

    public static IEnumerable<Picture> All()
    {
        yield return Card("JP", "ハートライン", FontFace.Japanese);
        yield return Card("EN", null, FontFace.Japanese);
        yield return Card("TC", "心弦", FontFace.Traditional);
        yield return Card("SC", "心弦", FontFace.Simplified);
    }

    private static Picture Card(string code, string? title, FontFace face) =>
        new($"Texture_TW_Paid_{code}", WIDTH, HEIGHT, c => Draw(c, title, face),
            $"share card background ({code}): the card of the share screen; lines go in the panel at x 56-968, y 118-410");

    private static void Draw(SKCanvas c, string? title, FontFace face)
    {
        Backgrounds.Night(c, WIDTH, HEIGHT, 32);
        // Beats start at x 120, 420, 720 and 1020, the last cut off by the right edge. Spikes rise
        // 34 px to y 438 and so stay below the panel, which ends at 424.
        using (var trace = Ink.Trace(0, WIDTH, 472, 34, 300, 120))
        {
            Ink.GlowStroke(c, trace, Palette.Monitor.WithAlpha(150), 3, 6);
        }
        using (var panel = Ink.Fill(Palette.Navy.WithAlpha(200)))
        {
            // The text area named in Card's description lies 16 px inside this panel at the sides
            // and 14 px at top and bottom, so move both together.
            c.DrawRoundRect(new SKRect(40, 104, WIDTH - 40, 424), 22, 22, panel);
        }
        using (var edge = Ink.Stroke(Palette.Steel, 2))
        {
            c.DrawRoundRect(new SKRect(40, 104, WIDTH - 40, 424), 22, 22, edge);
        }
        using var accent = Ink.Fill(Palette.Pulse);
        using (var heart = Ink.Heart(66, 58, 34))
        {
            c.DrawPath(heart, accent);
        }
        var latin = Typefaces.Bold(FontFace.Japanese.FamilyName);
        using var white = Ink.Fill(Palette.White);
        using var font = new SKFont(latin, 40) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var x = 98f;
        if (title != null)
        {
            using var native = new SKFont(Typefaces.Bold(face.FamilyName), 44) { Edging = SKFontEdging.Antialias, Subpixel = true };
            c.DrawText(title, x, 74, SKTextAlign.Left, native, white);
            // The Latin name follows 22 px after the measured native title; without one it stays
            // at x 98, just right of the heart.
            x += native.MeasureText(title) + 22;
        }
        using var mist = Ink.Fill(title == null ? Palette.White : Palette.Mist);
        // Replaces the size given at creation before anything is drawn: 44 as the main title, 30
        // beside a native one.
        font.Size = title == null ? 44 : 30;
        c.DrawText("HEARTLINE", x, title == null ? 74 : 72, SKTextAlign.Left, font, mist);
        using var small = new SKFont(Typefaces.Regular(FontFace.Japanese.FamilyName), 20) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var dim = Ink.Fill(Palette.Mist.WithAlpha(200));
        c.DrawText(Logos.STUDIO_NAME, WIDTH - 44, 70, SKTextAlign.Right, small, dim);
    }
}
