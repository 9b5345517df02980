/*
 * Holds colours as unclamped floats for blending and fading; rounding and limiting to bytes happen
 * in ToColor32.
 */
namespace Heartline.Engine.Rendering;

/// <summary>A floating-point RGBA colour, components 0 to 1 (the game's colour type).</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static readonly ColorF White = new(1f, 1f, 1f, 1f);
    public static readonly ColorF Black = new(0f, 0f, 0f, 1f);
    public static readonly ColorF Clear = new(0f, 0f, 0f, 0f);

    public ColorF WithAlpha(float a) => new(R, G, B, a);

    public Color32 ToColor32() => Color32.FromFloats(R, G, B, A);

    public static ColorF Lerp(ColorF a, ColorF b, float t)
    {
        // Stops the blend running past either end: t of 1.5 counts as 1, and -0.5 as 0.
        t = Math.Clamp(t, 0f, 1f);
        return new ColorF(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
