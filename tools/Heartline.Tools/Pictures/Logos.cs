using Heartline.Tools.Fonts;
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>The title logo per language (the native title with the monitor trace written into it, over the
/// Latin wordmark) and the studio's maker logo.</summary>
public static class Logos
{
    /// <summary>
    /// Goes into the maker logo's description and onto the share cards; MakerLogo spells out its
    /// own letters, so a new name must be changed there too.
    /// </summary>
    public const string STUDIO_NAME = "Quiet Hours Studio";

    private const int TITLE_WIDTH = 960;
    private const int TITLE_HEIGHT = 420;
    private const float ROW_MARGIN = 70;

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

    /// <summary>One piece of a logo's row: a run of letters in a colour, or a stretch of the monitor trace
    /// (a heartbeat, or a plucked string that dies away) standing where a letter or a stroke would.</summary>
    private sealed record Piece(string? Text, SKColor Color, float Width, bool IsBeat);

    private static Piece Letters(string text, SKColor color) => new(text, color, 0, false);

    private static Piece Beat(float width) => new(null, Palette.Monitor, width, true);

    private static Piece String(float width) => new(null, Palette.Monitor, width, false);

    /// <summary>Each language's logo is one row in which the heart trace is part of the writing: in English the
    /// word stands on the trace and its I is the beat; in Japanese the long vowel mark of ハート is the beat;
    /// in Chinese the trace beats between 心 (the heart, in pulse red) and 弦 (the string) and runs on from 弦 as
    /// a string that rings and dies away.</summary>
    private static void DrawTitle(SKCanvas c, string? native, FontFace face)
    {
        var bold = Typefaces.Bold(face.FamilyName);
        var regular = Typefaces.Regular(FontFace.Japanese.FamilyName);
        using var mist = Ink.Fill(Palette.Mist);
        if (native == null)
        {
            const float SIZE = 150;
            var baseline = 250f;
            Row(c, bold, SIZE, baseline, baseline + 4, 6, [Letters("HEART", Palette.White), Letters("L", Palette.Monitor), Beat(84), Letters("NE", Palette.Monitor)], throughLetters: true);
            Ink.CentredText(c, "THE VOICE INSIDE YOUR HEARTBEAT", regular, 30, TITLE_WIDTH / 2f, 345, mist, TITLE_WIDTH - 120, 4);
            return;
        }
        if (native == "ハートライン")
        {
            const float SIZE = 160;
            var baseline = 240f;
            Row(c, bold, SIZE, baseline, baseline - SIZE * 0.36f, 14, [Letters("ハ", Palette.White), Beat(SIZE * 0.95f), Letters("トライン", Palette.White)], throughLetters: false);
        }
        else
        {
            const float SIZE = 200;
            var baseline = 262f;
            var heart = native[..1];
            var rest = native[1..];
            Row(c, bold, SIZE, baseline, baseline - SIZE * 0.37f, 16, [Letters(heart, Palette.Pulse), Beat(170), Letters(rest, Palette.White), String(250)], throughLetters: false);
        }
        Ink.CentredText(c, "HEARTLINE", Typefaces.Bold(FontFace.Japanese.FamilyName), 46, TITLE_WIDTH / 2f, 380, mist, TITLE_WIDTH - 260, 22);
    }

    /// <summary>Lays the pieces out centred, draws the letters with a glow of their own colour, and draws the
    /// trace: in from the left edge, through the beats and strings, out to the right edge ending in the pen's
    /// dot. With <paramref name="throughLetters"/> the trace runs on under the letters (they stand on it);
    /// otherwise it breaks around them.</summary>
    private static void Row(SKCanvas c, SKTypeface typeface, float size, float baseline, float traceY, float gap, IReadOnlyList<Piece> pieces, bool throughLetters)
    {
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.None };
        var scale = 1f;
        float WidthOf(Piece p) => p.Text is { } text ? font.MeasureText(text) : p.Width * scale;
        var total = pieces.Sum(WidthOf) + gap * (pieces.Count - 1);
        // A row wider than the picture (leaving room for the trace to come in and go out) shrinks as a whole.
        var room = TITLE_WIDTH - 2 * ROW_MARGIN;
        if (total > room)
        {
            scale = room / total;
            font.Size = size * scale;
            size *= scale;
            gap *= scale;
            traceY = baseline - (baseline - traceY) * scale;
            total = pieces.Sum(WidthOf) + gap * (pieces.Count - 1);
        }
        var x = TITLE_WIDTH / 2f - total / 2f;
        using var trace = new SKPath();
        trace.MoveTo(36, traceY);
        var letters = new List<(string Text, SKColor Color, float X)>();
        foreach (var piece in pieces)
        {
            var width = WidthOf(piece);
            if (piece.Text is { } text)
            {
                letters.Add((text, piece.Color, x));
                if (throughLetters)
                {
                    trace.LineTo(x + width, traceY);
                }
                else
                {
                    trace.LineTo(x - gap, traceY);
                    trace.MoveTo(x + width + gap, traceY);
                }
            }
            else if (piece.IsBeat)
            {
                AddBeat(trace, x - (throughLetters ? gap : 0), x + width + (throughLetters ? gap : 0), traceY, size * (throughLetters ? 0.78f : 0.62f));
            }
            else
            {
                AddString(trace, x, Math.Min(TITLE_WIDTH - 36, x + width), traceY, size * 0.14f);
            }
            x += width + gap;
        }
        var end = pieces[^1].Text == null && !pieces[^1].IsBeat ? Math.Min(TITLE_WIDTH - 36, x - gap) : TITLE_WIDTH - 36;
        trace.LineTo(end, traceY);
        Ink.GlowStroke(c, trace, Palette.Monitor.WithAlpha(230), 5, 10);
        using (var pen = Ink.Fill(Palette.White))
        {
            using var halo = Ink.Fill(Palette.Monitor.WithAlpha(160));
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawCircle(end, traceY, 12, halo);
            c.DrawCircle(end, traceY, 5, pen);
        }
        foreach (var (text, color, left) in letters)
        {
            using var glow = Ink.Fill(color.WithAlpha(100));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            using var ink = Ink.Fill(color);
            c.DrawText(text, left, baseline, SKTextAlign.Left, font, glow);
            c.DrawText(text, left, baseline, SKTextAlign.Left, font, ink);
        }
    }

    /// <summary>One heartbeat filling [left, right]: a small P wave, the tall spike and its dip, the T wave.</summary>
    private static void AddBeat(SKPath path, float left, float right, float y, float height)
    {
        var w = right - left;
        path.LineTo(left, y);
        path.QuadTo(left + w * 0.10f, y - height * 0.12f, left + w * 0.20f, y);
        path.LineTo(left + w * 0.32f, y);
        path.LineTo(left + w * 0.40f, y + height * 0.16f);
        path.LineTo(left + w * 0.52f, y - height);
        path.LineTo(left + w * 0.62f, y + height * 0.34f);
        path.LineTo(left + w * 0.70f, y);
        path.QuadTo(left + w * 0.85f, y - height * 0.22f, right, y);
    }

    /// <summary>A plucked string: a sine that dies away over [left, right].</summary>
    private static void AddString(SKPath path, float left, float right, float y, float amplitude)
    {
        path.LineTo(left, y);
        const int STEPS = 120;
        for (var i = 1; i <= STEPS; i++)
        {
            var t = i / (float)STEPS;
            var px = left + (right - left) * t;
            path.LineTo(px, y - amplitude * MathF.Exp(-3.2f * t) * MathF.Sin(t * MathF.PI * 2 * 5.5f));
        }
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
