/*
 * Draws the footer icons in one colour on a 128 px canvas, so that the shape is carried by the
 * transparency. All binds each texture name to a drawing method, and Icon adds the common size and
 * the slot note. Variants share code: Bookmark takes a flag, and Sort draws the arrow and then
 * calls the key drawing it was given. Coordinates are fixed for 128 px, so changing SIZE alone
 * would not scale the drawings.
 */
using Heartline.Tools.Fonts;
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>The footer bar's slot icons: white line drawings on transparency, 128 px for a 96 px slot, so the bar
/// can tint them.</summary>
public static class FooterIcons
{
    private const int SIZE = 128;
    /// <summary>
    /// In a 96 px slot the icon shrinks to three quarters, so this stroke shows as 6.75 px.
    /// </summary>
    private const float LINE = 9f;

    public static IEnumerable<Picture> All()
    {
        yield return Icon("Texture_UI001", "footer: back", Back);
        yield return Icon("Texture_UI002", "footer: rewind", Rewind);
        yield return Icon("Texture_UI003", "footer: skip", Skip);
        yield return Icon("Texture_UI004", "footer: bookmark on (the line is bookmarked)", c => Bookmark(c, true));
        yield return Icon("Texture_UI023", "footer: bookmark off", c => Bookmark(c, false));
        yield return Icon("Texture_UI009", "footer: play", Play);
        yield return Icon("Texture_UI024", "footer: stop", Stop);
        yield return Icon("Texture_UI010", "footer: edit", Edit);
        yield return Icon("Texture_UI011", "footer: share (post the card)", Share);
        yield return Icon("Texture_UI012", "footer: sort by order of registration", c => Sort(c, SortRegister));
        yield return Icon("Texture_UI013", "footer: sort by length", c => Sort(c, SortLength));
        yield return Icon("Texture_UI014", "footer: sort by name", c => Sort(c, SortName));
        yield return Icon("Texture_UI015", "footer: sort by line number", c => Sort(c, SortIndex));
    }

    private static Picture Icon(string name, string use, Action<SKCanvas> draw) => new(name, SIZE, SIZE, draw, use + " (96 px slot)");

    /// <summary>
    /// Creates a new paint on each call, which the caller has to dispose.
    /// </summary>
    private static SKPaint Line() => Ink.Stroke(Palette.White, LINE);

    private static void Back(SKCanvas c)
    {
        using var paint = Line();
        using var path = new SKPath();
        path.MoveTo(58, 30);
        path.LineTo(24, 64);
        path.LineTo(58, 98);
        // A second MoveTo lifts the pen, so the shaft is a separate piece of the same path.
        path.MoveTo(26, 64);
        path.LineTo(104, 64);
        c.DrawPath(path, paint);
    }

    private static void Rewind(SKCanvas c)
    {
        using var paint = Ink.Fill(Palette.White);
        // Stroking the filled triangle's own outline adds 3 px all round. That also closes the 2
        // px gap between the left triangle's base at x 62 and the right one's tip at 64.
        using var joint = Ink.Stroke(Palette.White, 6);
        foreach (var x in new[] { 62f, 104f })
        {
            using var path = new SKPath();
            path.MoveTo(x, 34);
            path.LineTo(x - 40, 64);
            path.LineTo(x, 94);
            path.Close();
            c.DrawPath(path, paint);
            c.DrawPath(path, joint);
        }
    }

    private static void Skip(SKCanvas c)
    {
        using var paint = Ink.Fill(Palette.White);
        using var joint = Ink.Stroke(Palette.White, 6);
        // Here x is the base and the tip lies 36 px to the right, so the first tip meets the
        // second base at 58. The second tip, at 94, stops short of the bar, whose left edge is at
        // 97.5.
        foreach (var x in new[] { 22f, 58f })
        {
            using var path = new SKPath();
            path.MoveTo(x, 36);
            path.LineTo(x + 36, 64);
            path.LineTo(x, 92);
            path.Close();
            c.DrawPath(path, paint);
            c.DrawPath(path, joint);
        }
        using var bar = Line();
        c.DrawLine(102, 36, 102, 92, bar);
    }

    private static void Bookmark(SKCanvas c, bool on)
    {
        using var path = new SKPath();
        path.MoveTo(38, 22);
        path.LineTo(90, 22);
        path.LineTo(90, 106);
        path.LineTo(64, 84);
        path.LineTo(38, 106);
        path.Close();
        if (on)
        {
            using var fill = Ink.Fill(Palette.White);
            c.DrawPath(path, fill);
        }
        // The filled version gets a thinner outline, since it adds to the solid shape; the empty
        // one has only this line to show it.
        using var line = Ink.Stroke(Palette.White, on ? 6 : LINE);
        c.DrawPath(path, line);
    }

    private static void Play(SKCanvas c)
    {
        using var ring = Ink.Stroke(Palette.White, 7);
        c.DrawCircle(64, 64, 50, ring);
        using var fill = Ink.Fill(Palette.White);
        using var joint = Ink.Stroke(Palette.White, 5);
        using var path = new SKPath();
        // The corners' x values average (52 + 88 + 52) / 3 = 64, so the triangle's centre of mass
        // sits on the ring's centre. Centring its bounding box instead would move it 6 px left.
        path.MoveTo(52, 40);
        path.LineTo(88, 64);
        path.LineTo(52, 88);
        path.Close();
        c.DrawPath(path, fill);
        c.DrawPath(path, joint);
    }

    private static void Stop(SKCanvas c)
    {
        using var ring = Ink.Stroke(Palette.White, 7);
        c.DrawCircle(64, 64, 50, ring);
        using var fill = Ink.Fill(Palette.White);
        // A 40 px square centred on 64, the same centre as the ring.
        c.DrawRoundRect(new SKRect(44, 44, 84, 84), 5, 5, fill);
    }

    private static void Edit(SKCanvas c)
    {
        using var paint = Line();
        using var path = new SKPath();
        path.MoveTo(84, 22);
        path.LineTo(106, 44);
        path.LineTo(50, 100);
        path.LineTo(24, 106);
        path.LineTo(28, 80);
        path.Close();
        // Repeats the pencil's top edge 12 px further down and left, which marks off the end of
        // the shaft.
        path.MoveTo(72, 34);
        path.LineTo(94, 56);
        c.DrawPath(path, paint);
    }

    private static void Share(SKCanvas c)
    {
        using var paint = Line();
        using var path = new SKPath();
        path.MoveTo(64, 84);
        path.LineTo(64, 20);
        path.MoveTo(42, 42);
        path.LineTo(64, 20);
        path.LineTo(86, 42);
        // The tray is left open between x 44 and 84 at the top, so the arrow's shaft can pass
        // through without crossing a line.
        path.MoveTo(44, 58);
        path.LineTo(28, 58);
        path.LineTo(28, 106);
        path.LineTo(100, 106);
        path.LineTo(100, 58);
        path.LineTo(84, 58);
        c.DrawPath(path, paint);
    }

    /// <summary>A sort icon: a downward arrow on the right, and what is sorted by on the left.</summary>
    private static void Sort(SKCanvas c, Action<SKCanvas> key)
    {
        using var paint = Ink.Stroke(Palette.White, 8);
        using var path = new SKPath();
        path.MoveTo(98, 22);
        path.LineTo(98, 104);
        path.MoveTo(82, 88);
        path.LineTo(98, 104);
        path.LineTo(114, 88);
        c.DrawPath(path, paint);
        // The key is not clipped, so it has to stay in the left part: the arrow head begins at x
        // 82, less 4 px for half its stroke.
        key(c);
    }

    private static void SortRegister(SKCanvas c)
    {
        using var paint = Ink.Stroke(Palette.White, 7);
        // With half the stroke added, the clock face reaches x 77.5, just short of the arrow head.
        c.DrawCircle(44, 64, 30, paint);
        using var hands = new SKPath();
        hands.MoveTo(44, 46);
        hands.LineTo(44, 64);
        hands.LineTo(58, 72);
        c.DrawPath(hands, paint);
    }

    private static void SortLength(SKCanvas c)
    {
        using var paint = Ink.Stroke(Palette.White, 8);
        // Four bars, 24 px apart, shrink from 60 to 46, 30 and 14 px to suggest sorting by length.
        c.DrawLine(16, 32, 76, 32, paint);
        c.DrawLine(16, 56, 62, 56, paint);
        c.DrawLine(16, 80, 46, 80, paint);
        c.DrawLine(16, 104, 30, 104, paint);
    }

    private static void SortName(SKCanvas c) => Letters(c, "A", "Z");

    private static void SortIndex(SKCanvas c) => Letters(c, "1", "9");

    private static void Letters(SKCanvas c, string top, string bottom)
    {
        using var paint = Ink.Fill(Palette.White);
        // The glyphs come from the bold face found for this family name, so the look of both
        // letter icons depends on that font, which must contain Latin letters and digits.
        var typeface = Typefaces.Bold(FontFace.Japanese.FamilyName);
        Ink.CentredText(c, top, typeface, 50, 44, 58, paint);
        Ink.CentredText(c, bottom, typeface, 50, 44, 112, paint);
    }
}
