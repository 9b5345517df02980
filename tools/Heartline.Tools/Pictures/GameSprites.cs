/*
 * Draws the sprites of the game scene, the tap mini-game and the bookmark rows on transparent
 * canvases of 96 to 256 px. All pairs each name and size with a callback whose coordinates are
 * fixed for that size, so the two have to change together. Most callbacks layer from back to
 * front: a blurred halo where there is one, then the solid shape, then the details. Register and
 * Guide each serve two sprites through a flag. The outlines of the hearts and the trace come from
 * Ink, and the colours mostly from Palette.
 */
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>Sprites of the story screen: the heart, the mini-game's targets, hit marks and lives, rings, the trace
/// pen and the register marks of the bookmark rows.</summary>
public static class GameSprites
{
    public static IEnumerable<Picture> All()
    {
        yield return new Picture("Texture_Heart", 256, 256, Heart, "heart view of the game scene (swells with the beat), about 200 px");
        yield return new Picture("Texture_LifeIcon", 96, 96, Life, "life icon of the tap mini-game (three in a row), 72-96 px");
        yield return new Picture("Texture_MiniGameTarget", 192, 192, Target, "swinging target of the tap mini-game, 160-192 px");
        yield return new Picture("Texture_MiniGameHome", 192, 192, Home, "home slot of a mini-game target (where to tap), 160-192 px");
        yield return new Picture("Texture_MiniGameMark", 192, 192, Mark, "hit mark that replaces a target once hit, 160-192 px");
        yield return new Picture("Texture_Ring", 256, 256, Ring, "thin soft ring (tap effect and ring sprites without the ring shader), 256 px");
        yield return new Picture("Texture_Glow", 128, 128, Glow, "soft round glow: the heartbeat pen's head, highlights, 32-128 px");
        yield return new Picture("Texture_RegisterOn", 96, 96, c => Register(c, true), "bookmark row: the line is in the playlist, 72-96 px");
        yield return new Picture("Texture_RegisterOff", 96, 96, c => Register(c, false), "bookmark row: add the line to the playlist, 72-96 px");
        yield return new Picture("Texture_Delete", 96, 96, Delete, "delete icon on the delete button of a row, 72-96 px");
        yield return new Picture("Texture_NumberBadge", 96, 96, Badge, "number badge of a playlist entry or playlist row, 64-96 px");
        yield return new Picture("Texture_GuideVertical", 160, 160, c => Guide(c, true), "swipe hint: vertical (yes), 120-160 px");
        yield return new Picture("Texture_GuideHorizontal", 160, 160, c => Guide(c, false), "swipe hint: horizontal (no), 120-160 px");
    }

    private static void Heart(SKCanvas c)
    {
        using var halo = Ink.Fill(Palette.Pulse.WithAlpha(110));
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16);
        using var shape = Ink.Heart(128, 134, 176);
        c.DrawPath(shape, halo);
        // The highlight is centred at (100, 96), up and left of the sprite's middle, and darkens
        // towards the far side, so the flat outline looks rounded.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(100, 96), 150, [new SKColor(0xFF, 0x9A, 0xA6), Palette.Pulse, new SKColor(0xA8, 0x1E, 0x34)],
                [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawPath(shape, fill);
        using var line = Ink.Stroke(new SKColor(0xFF, 0xD6, 0xDC, 200), 3);
        using var trace = Ink.Trace(60, 196, 138, 44, 200, 96);
        // The clip keeps the trace inside the heart, with a smooth edge. Restore removes it again,
        // so later drawing on this canvas is not cut.
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        c.DrawPath(trace, line);
        c.Restore();
    }

    private static void Life(SKCanvas c)
    {
        using var shape = Ink.Heart(48, 50, 72);
        using var fill = Ink.Fill(Palette.Pulse);
        c.DrawPath(shape, fill);
        // The stroke is centred on the outline, so 2 px of it lie outside the fill.
        using var edge = Ink.Stroke(Palette.White.WithAlpha(220), 4);
        c.DrawPath(shape, edge);
    }

    private static void Target(SKCanvas c)
    {
        using var halo = Ink.Stroke(Palette.Monitor.WithAlpha(120), 14);
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        // The radius of 64 equals that of the dashed ring in Home, so a target resting on its home
        // slot covers it exactly. Change both together.
        c.DrawCircle(96, 96, 64, halo);
        using var ring = Ink.Stroke(Palette.Monitor, 6);
        c.DrawCircle(96, 96, 64, ring);
        using var inner = Ink.Stroke(Palette.Monitor.WithAlpha(200), 4);
        c.DrawCircle(96, 96, 30, inner);
        using var dot = Ink.Fill(Palette.White);
        c.DrawCircle(96, 96, 9, dot);
        using var ticks = Ink.Stroke(Palette.Monitor, 5);
        // The four ticks run from 82 to 56 px from the centre and so cross the ring at 64.
        c.DrawLine(96, 14, 96, 40, ticks);
        c.DrawLine(96, 152, 96, 178, ticks);
        c.DrawLine(14, 96, 40, 96, ticks);
        c.DrawLine(152, 96, 178, 96, ticks);
    }

    private static void Home(SKCanvas c)
    {
        using var ring = Ink.Stroke(Palette.Mist.WithAlpha(170), 4);
        // Dashes of 14 px with gaps of 12 set the empty slot apart from the solid ring of the
        // target.
        ring.PathEffect = SKPathEffect.CreateDash([14, 12], 0);
        c.DrawCircle(96, 96, 64, ring);
        using var dot = Ink.Fill(Palette.Mist.WithAlpha(170));
        c.DrawCircle(96, 96, 6, dot);
    }

    private static void Mark(SKCanvas c)
    {
        using var halo = Ink.Fill(Palette.Monitor.WithAlpha(90));
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
        c.DrawCircle(96, 96, 70, halo);
        using var fill = Ink.Fill(Palette.Monitor);
        // A radius of 62 is close to the target's ring of 64, so the size hardly changes when the
        // mark replaces the target.
        c.DrawCircle(96, 96, 62, fill);
        using var tick = Ink.Stroke(Palette.Night, 14);
        using var path = new SKPath();
        path.MoveTo(64, 98);
        path.LineTo(88, 122);
        path.LineTo(130, 74);
        c.DrawPath(path, tick);
    }

    private static void Ring(SKCanvas c)
    {
        // The halo's stroke ends 111 px from the centre, which leaves 17 px up to the edge for the
        // blur to fade out.
        using var halo = Ink.Stroke(SKColors.White.WithAlpha(140), 14);
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        c.DrawCircle(128, 128, 104, halo);
        using var ring = Ink.Stroke(SKColors.White, 5);
        c.DrawCircle(128, 128, 104, ring);
    }

    private static void Glow(SKCanvas c)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64,
                [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)], [0f, 0.18f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(64, 64, 64, paint);
    }

    private static void Register(SKCanvas c, bool on)
    {
        // Both states look equally large, so a row does not jump when toggled: the disc has a
        // radius of 38, and the ring reaches 36 + 2.5 = 38.5.
        if (on)
        {
            using var fill = Ink.Fill(Palette.Monitor);
            c.DrawCircle(48, 48, 38, fill);
            using var tick = Ink.Stroke(Palette.Night, 8);
            using var path = new SKPath();
            path.MoveTo(30, 49);
            path.LineTo(43, 62);
            path.LineTo(67, 36);
            c.DrawPath(path, tick);
            return;
        }
        using var ring = Ink.Stroke(Palette.Mist, 5);
        c.DrawCircle(48, 48, 36, ring);
        using var plus = Ink.Stroke(Palette.White, 7);
        c.DrawLine(48, 30, 48, 66, plus);
        c.DrawLine(30, 48, 66, 48, plus);
    }

    private static void Delete(SKCanvas c)
    {
        using var paint = Ink.Stroke(Palette.White, 7);
        // One path holds five separate strokes: the lid, its handle, the can, which is open at the
        // top and narrows from 40 to 32 px, and two slats.
        using var path = new SKPath();
        path.MoveTo(22, 28);
        path.LineTo(74, 28);
        path.MoveTo(38, 28);
        path.LineTo(40, 18);
        path.LineTo(56, 18);
        path.LineTo(58, 28);
        path.MoveTo(28, 36);
        path.LineTo(32, 80);
        path.LineTo(64, 80);
        path.LineTo(68, 36);
        path.MoveTo(42, 44);
        path.LineTo(43, 70);
        path.MoveTo(54, 44);
        path.LineTo(53, 70);
        c.DrawPath(path, paint);
    }

    private static void Badge(SKCanvas c)
    {
        using var fill = Ink.Fill(Palette.Slate);
        c.DrawCircle(48, 48, 42, fill);
        using var ring = Ink.Stroke(Palette.Monitor, 4);
        // The ring straddles the disc's edge and reaches 44 px, leaving 4 px of margin. The middle
        // stays empty, as no number is drawn here.
        c.DrawCircle(48, 48, 42, ring);
    }

    private static void Guide(SKCanvas c, bool vertical)
    {
        // Saved outside the condition, so that the Restore at the end has its match in both cases.
        c.Save();
        if (!vertical)
        {
            // Only the vertical arrow has coordinates; the horizontal one is the same path turned
            // about the canvas centre. The upper tip at (80, 28) lands at (132, 80), and since
            // both ends have a head, the direction of the turn makes no difference.
            c.RotateDegrees(90, 80, 80);
        }
        using var paint = Ink.Stroke(Palette.White.WithAlpha(220), 8);
        using var path = new SKPath();
        path.MoveTo(80, 28);
        path.LineTo(80, 132);
        path.MoveTo(56, 52);
        path.LineTo(80, 28);
        path.LineTo(104, 52);
        path.MoveTo(56, 108);
        path.LineTo(80, 132);
        path.LineTo(104, 108);
        c.DrawPath(path, paint);
        c.Restore();
    }
}
