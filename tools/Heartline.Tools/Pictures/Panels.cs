/*
 * Describes the stretchable panels, buttons and bars as square pictures with equal borders on all
 * four sides. All lists the variants, Sliced works out the border and wraps the settings in a
 * painter, and Draw later paints the layers: halo, fill, shine, edge. The border travels in the
 * Picture and ends up in its JSON sidecar, so corner radius and border must stay in step.
 */
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>Nine-slice panels and buttons: rounded, dark, with a thin edge; each carries its border widths.</summary>
public static class Panels
{
    public static IEnumerable<Picture> All()
    {
        yield return Sliced("Texture_Panel", 96, 24, Palette.Navy.WithAlpha(235), Palette.Steel, 2, "panel behind menu views, rows and text pages");
        yield return Sliced("Texture_PanelOutline", 96, 24, SKColors.Transparent, Palette.Steel, 2, "outline-only frame (bookmark rows, empty playlists)");
        yield return Sliced("Texture_PopupPanel", 160, 36, Palette.Navy.WithAlpha(248), Palette.Mist.WithAlpha(150), 3, "pop-up dialog box of the story", highlight: true);
        yield return Sliced("Texture_ErrorPanel", 128, 20, new SKColor(0x2A, 0x04, 0x0A, 235), Palette.Pulse, 3, "curse-error panel of the pop-up");
        yield return Sliced("Texture_Button", 128, 32, Palette.Slate, Palette.MonitorDim, 3, "menu entry and dialog button, normal");
        yield return Sliced("Texture_ButtonSelected", 128, 32, new SKColor(0x12, 0x3A, 0x34), Palette.Monitor, 3, "button pressed, selected playlist row, current option", glow: true);
        yield return Sliced("Texture_ButtonDisabled", 128, 32, Palette.Navy, Palette.Steel.WithAlpha(120), 2, "button that cannot be used (route not reached)");
        yield return Sliced("Texture_ButtonDelete", 128, 32, Palette.PulseDeep, Palette.Pulse, 3, "delete button revealed by a swipe");
        yield return Sliced("Texture_BarBack", 48, 12, Palette.Night.WithAlpha(230), Palette.Steel, 2, "progress bar track (share of heard lines)");
        yield return Sliced("Texture_BarFill", 48, 12, Palette.Monitor, Palette.Monitor, 0, "progress bar fill");
        yield return Sliced("Texture_ScrollHandle", 24, 10, Palette.Mist.WithAlpha(160), Palette.Mist.WithAlpha(160), 0, "scroll bar handle of the lists");
        // Clear fills the square right into its corners, without a rounded edge; the border of 4
        // leaves an 8 px centre.
        yield return new Picture("Texture_White", 16, 16, c => c.Clear(SKColors.White), "plain white for fills, dimmers and fade images (tint it)", [4, 4, 4, 4]);
    }

    /// <summary>
    /// The 8 px beyond the radius cover the inset that Draw adds, so the whole corner stays in the
    /// unstretched part. A button of 128 with radius 32 gets a border of 40; the scroll handle of
    /// 24 with radius 10 would get 18, is capped at 11 and keeps a 2 px centre.
    /// </summary>
    private static Picture Sliced(string name, int size, int radius, SKColor fill, SKColor edge, float edgeWidth, string use,
        bool highlight = false, bool glow = false)
    {
        // The border never reaches the middle: a nine-slice needs a centre to stretch.
        var border = Math.Min(radius + 8, size / 2 - 1);
        return new Picture(name, size, size, c => Draw(c, size, radius, fill, edge, edgeWidth, highlight, glow),
            use + $"; nine-slice, {size} px", [border, border, border, border]);
    }

    private static void Draw(SKCanvas c, int size, float radius, SKColor fill, SKColor edge, float edgeWidth, bool highlight, bool glow)
    {
        // Half of a stroke falls outside its rectangle, so an edge of 3 gives an inset of 2 and
        // leaves half a pixel for antialiasing. With glow, 5 px make room for the wider, blurred
        // halo.
        var inset = glow ? 5f : edgeWidth / 2f + 0.5f;
        var rect = new SKRect(inset, inset, size - inset, size - inset);
        if (glow)
        {
            using var halo = Ink.Stroke(edge.WithAlpha(110), edgeWidth * 2);
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            c.DrawRoundRect(rect, radius, radius, halo);
        }
        // Painted after the halo, so an opaque fill hides the halo's inner half and the glow shows
        // only outside the shape.
        using (var paint = Ink.Fill(fill))
        {
            c.DrawRoundRect(rect, radius, radius, paint);
        }
        if (highlight)
        {
            // The shine fades out over 1.5 times the radius, 54 px for a radius of 36; Clamp keeps
            // everything below that fully transparent.
            using var shine = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Top + radius * 1.5f),
                    [SKColors.White.WithAlpha(28), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
            };
            c.DrawRoundRect(rect, radius, radius, shine);
        }
        // Skia draws a stroke of width 0 as a one-pixel hairline, so pictures without an edge must
        // skip this step.
        if (edgeWidth > 0)
        {
            using var line = Ink.Stroke(edge, edgeWidth);
            c.DrawRoundRect(rect, radius, radius, line);
        }
    }
}
