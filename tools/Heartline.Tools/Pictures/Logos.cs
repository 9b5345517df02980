/*
 * Builds the title logos and the maker logo as Picture records whose painters run later, when each
 * picture is drawn. The titles share DrawTitle, which picks one of two layouts by whether a native
 * title is given, while MakerLogo has its own painter. Both work from back to front on a
 * transparent canvas, blurred shapes before the crisp ones, with strokes and text from Ink,
 * colours from Palette and fonts from Typefaces.
 */
using Heartline.Tools.Fonts;
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>The title logo per language (the native title over the Latin wordmark, crossed by a monitor trace)
/// and the studio's maker logo.</summary>
public static class Logos
{
    /// <summary>
    /// Goes into the maker logo's description and onto the share cards; MakerLogo spells out its
    /// own letters, so a new name must be changed there too.
    /// </summary>
    public const string STUDIO_NAME = "Quiet Hours Studio";

    private const int TITLE_WIDTH = 960;
    private const int TITLE_HEIGHT = 420;

    public static IEnumerable<Picture> All()
    {
        yield return Title("Texture_TitleLogoJP", "ハートライン", FontFace.Japanese, "title logo, Japanese");
        yield return Title("Texture_TitleLogoEN", null, FontFace.Japanese, "title logo, English");
        yield return Title("Texture_TitleLogoTC", "心弦", FontFace.Traditional, "title logo, Chinese in Traditional forms");
        yield return Title("Texture_TitleLogoSC", "心弦", FontFace.Simplified, "title logo, Chinese in Simplified forms");
        yield return new Picture("Texture_MakerLogo", 800, 400, MakerLogo, $"maker logo ({STUDIO_NAME}): title launch and the end of the ending, centred at 800 x 400");
    }

    private static Picture Title(string name, string? native, FontFace face, string use) =>
        new(name, TITLE_WIDTH, TITLE_HEIGHT, c => DrawTitle(c, native, face), use + $": title scene, centred at {TITLE_WIDTH} x {TITLE_HEIGHT}");

    private static void DrawTitle(SKCanvas c, string? native, FontFace face)
    {
        var cx = TITLE_WIDTH / 2f;
        var bold = Typefaces.Bold(face.FamilyName);
        var regular = Typefaces.Regular(FontFace.Japanese.FamilyName);
        // The baseline runs between the two text lines of each layout: 250 between text at 230 and
        // 345, 300 between 215 and 395. Beats at x 250 and 690 rise 120 px into the title, which
        // is drawn later and so stays on top.
        var traceY = native == null ? 250f : 300f;

        using (var trace = Ink.Trace(40, TITLE_WIDTH - 40, traceY, 120, 440, 250))
        {
            Ink.GlowStroke(c, trace, Palette.Monitor.WithAlpha(210), 5, 10);
        }
        using var glow = Ink.Fill(Palette.Monitor.WithAlpha(90));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
        using var white = Ink.Fill(Palette.White);
        if (native == null)
        {
            // The blurred and the sharp pass need the same size, spacing and width limit, or
            // CentredText would place them differently and the halo would slip off the letters.
            Ink.CentredText(c, "HEARTLINE", bold, 150, cx, 230, glow, TITLE_WIDTH - 80, 10);
            Ink.CentredText(c, "HEARTLINE", bold, 150, cx, 230, white, TITLE_WIDTH - 80, 10);
            using var mist = Ink.Fill(Palette.Mist);
            Ink.CentredText(c, "THE VOICE INSIDE YOUR HEARTBEAT", regular, 30, cx, 345, mist, TITLE_WIDTH - 120, 4);
            return;
        }
        // Six full-width characters at 150 with five gaps of 4 need about 920 px, over the limit
        // of 880, so CentredText shrinks them to about 143. Two characters at 190 with one gap of
        // 30 take about 410 and keep their size.
        var size = native.Length > 3 ? 150f : 190f;
        Ink.CentredText(c, native, bold, size, cx, 215, glow, TITLE_WIDTH - 80, native.Length > 3 ? 4 : 30);
        Ink.CentredText(c, native, bold, size, cx, 215, white, TITLE_WIDTH - 80, native.Length > 3 ? 4 : 30);
        using var wordmark = Ink.Fill(Palette.Mist);
        Ink.CentredText(c, "HEARTLINE", Typefaces.Bold(FontFace.Japanese.FamilyName), 52, cx, 395, wordmark, TITLE_WIDTH - 200, 22);
    }

    private static void MakerLogo(SKCanvas c)
    {
        const float cx = 400f;
        // The mark: a crescent whose inner curve runs into a single pulse.
        using (var moon = new SKPath())
        {
            moon.AddCircle(cx - 150, 150, 70);
            using var bite = new SKPath();
            // This circle lies 28 px right of and 18 px above the moon's centre and reaches past
            // its rim, so the difference is a crescent open to the upper right.
            bite.AddCircle(cx - 122, 132, 60);
            using var crescent = moon.Op(bite, SKPathOp.Difference);
            using var fill = Ink.Fill(Palette.Moon);
            using var halo = Ink.Fill(Palette.Moon.WithAlpha(80));
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
            c.DrawPath(crescent, halo);
            c.DrawPath(crescent, fill);
        }
        using (var trace = new SKPath())
        {
            trace.MoveTo(cx - 112, 170);
            trace.LineTo(cx - 40, 170);
            trace.LineTo(cx - 22, 120);
            trace.LineTo(cx + 2, 214);
            trace.LineTo(cx + 24, 150);
            trace.LineTo(cx + 38, 170);
            trace.LineTo(cx + 230, 170);
            Ink.GlowStroke(c, trace, Palette.Monitor, 6, 8);
        }
        var bold = Typefaces.Bold(FontFace.Japanese.FamilyName);
        var regular = Typefaces.Regular(FontFace.Japanese.FamilyName);
        using var white = Ink.Fill(Palette.White);
        Ink.CentredText(c, "QUIET HOURS", bold, 76, cx, 300, white, 720, 12);
        using var mist = Ink.Fill(Palette.Mist);
        Ink.CentredText(c, "STUDIO", regular, 34, cx, 352, mist, 400, 18);
    }
}
