using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>Shared drawing helpers: antialiased paints, glowing strokes, the monitor trace and centred text.</summary>
public static class Ink
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A stroke with a soft halo of the same colour behind it.</summary>
    public static void GlowStroke(SKCanvas canvas, SKPath path, SKColor color, float width, float glow)
    {
        using (var halo = Stroke(color.WithAlpha((byte)(color.Alpha * 0.45f)), width * 2.2f))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, glow);
            canvas.DrawPath(path, halo);
        }
        using var core = Stroke(color, width);
        canvas.DrawPath(path, core);
    }

    /// <summary>A heart-monitor trace from <paramref name="left"/> to <paramref name="right"/> on a baseline, with a
    /// beat (P wave, QRS spike, T wave) every <paramref name="period"/> pixels starting at <paramref name="firstBeat"/>.</summary>
    public static SKPath Trace(float left, float right, float baseline, float amplitude, float period, float firstBeat)
    {
        var path = new SKPath();
        path.MoveTo(left, baseline);
        for (var beat = firstBeat; beat < right; beat += period)
        {
            if (beat < left)
            {
                continue;
            }
            var w = period * 0.28f;
            path.LineTo(beat, baseline);
            path.QuadTo(beat + w * 0.10f, baseline - amplitude * 0.16f, beat + w * 0.20f, baseline);
            path.LineTo(beat + w * 0.30f, baseline);
            path.LineTo(beat + w * 0.36f, baseline + amplitude * 0.18f);
            path.LineTo(beat + w * 0.46f, baseline - amplitude);
            path.LineTo(beat + w * 0.56f, baseline + amplitude * 0.42f);
            path.LineTo(beat + w * 0.63f, baseline);
            path.LineTo(beat + w * 0.74f, baseline);
            path.QuadTo(beat + w * 0.87f, baseline - amplitude * 0.28f, beat + w, baseline);
        }
        path.LineTo(right, baseline);
        return path;
    }

    /// <summary>The classic heart shape centred on (cx, cy), <paramref name="size"/> wide.</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2f;
        var path = new SKPath();
        path.MoveTo(cx, cy + s * 0.92f);
        path.CubicTo(cx - s * 0.35f, cy + s * 0.62f, cx - s, cy + s * 0.18f, cx - s, cy - s * 0.30f);
        path.CubicTo(cx - s, cy - s * 0.75f, cx - s * 0.62f, cy - s * 0.98f, cx - s * 0.48f, cy - s * 0.98f);
        path.CubicTo(cx - s * 0.22f, cy - s * 0.98f, cx - s * 0.05f, cy - s * 0.80f, cx, cy - s * 0.56f);
        path.CubicTo(cx + s * 0.05f, cy - s * 0.80f, cx + s * 0.22f, cy - s * 0.98f, cx + s * 0.48f, cy - s * 0.98f);
        path.CubicTo(cx + s * 0.62f, cy - s * 0.98f, cx + s, cy - s * 0.75f, cx + s, cy - s * 0.30f);
        path.CubicTo(cx + s, cy + s * 0.18f, cx + s * 0.35f, cy + s * 0.62f, cx, cy + s * 0.92f);
        path.Close();
        return path;
    }

    /// <summary>Draws <paramref name="text"/> centred horizontally on <paramref name="cx"/> with its baseline at
    /// <paramref name="baseline"/>, shrunk if needed to fit <paramref name="maxWidth"/>; returns the width drawn.</summary>
    public static float CentredText(SKCanvas canvas, string text, SKTypeface typeface, float size, float cx, float baseline,
        SKPaint paint, float maxWidth = float.MaxValue, float letterSpacing = 0f)
    {
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.None };
        var width = Measure(font, text, letterSpacing);
        if (width > maxWidth)
        {
            font.Size = size * maxWidth / width;
            letterSpacing *= maxWidth / width;
            width = Measure(font, text, letterSpacing);
        }
        var x = cx - width / 2f;
        foreach (var rune in text.EnumerateRunes())
        {
            var piece = rune.ToString();
            canvas.DrawText(piece, x, baseline, SKTextAlign.Left, font, paint);
            x += font.MeasureText(piece) + letterSpacing;
        }
        return width;
    }

    private static float Measure(SKFont font, string text, float letterSpacing)
    {
        var width = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += font.MeasureText(rune.ToString());
            count++;
        }
        return width + letterSpacing * Math.Max(0, count - 1);
    }
}
