/*
 * Blends colour and opacity along two separate key lists. SetKeys, also used by the constructor,
 * copies and sorts both lists by time, and the evaluators depend on that order. Evaluate takes
 * red, green and blue from the colour keys, then overwrites alpha with the result from the alpha
 * keys, so the lists may differ in length and times.
 */
using Heartline.Engine.Rendering;

namespace Heartline.Engine.Animation;

/// <summary>
/// A colour ramp over 0 to 1: colour keys and alpha keys blended linearly each on their own, holding the first
/// or last key outside them. Without keys the gradient is opaque white.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] m_colorKeys = [];
    private GradientAlphaKey[] m_alphaKeys = [];

    public Gradient() { }

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys) => SetKeys(colorKeys, alphaKeys);

    public IReadOnlyList<GradientColorKey> ColorKeys => m_colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => m_alphaKeys;

    /// <summary>From <paramref name="start"/> to <paramref name="end"/>, alpha included.</summary>
    public static Gradient Between(ColorF start, ColorF end) => new(
        [new GradientColorKey(start, 0f), new GradientColorKey(end, 1f)],
        [new GradientAlphaKey(start.A, 0f), new GradientAlphaKey(end.A, 1f)]);

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        // Copying first means the sort leaves the caller's arrays alone and later edits to them do
        // not reach the gradient.
        m_colorKeys = [.. colorKeys];
        m_alphaKeys = [.. alphaKeys];
        Array.Sort(m_colorKeys, static (a, b) => a.Time.CompareTo(b.Time));
        Array.Sort(m_alphaKeys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public ColorF Evaluate(float time)
    {
        var color = EvaluateColor(time);
        return color with { A = EvaluateAlpha(time) };
    }

    private ColorF EvaluateColor(float time)
    {
        var keys = m_colorKeys;
        if (keys.Length == 0)
        {
            return ColorF.White;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Color;
        }
        // The first key at or after the time closes the segment. Two keys at 0.5 make a hard step:
        // 0.5 itself shows the earlier one, and anything just above blends from the later one.
        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                var s = span <= 0f ? 1f : (time - keys[i - 1].Time) / span;
                return ColorF.Lerp(keys[i - 1].Color, keys[i].Color, s);
            }
        }
        return keys[^1].Color;
    }

    private float EvaluateAlpha(float time)
    {
        var keys = m_alphaKeys;
        if (keys.Length == 0)
        {
            return 1f;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Alpha;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                // With alpha 0 at 0.2 and 1 at 0.6, time 0.3 gives s = 0.1 / 0.4 = 0.25, so the
                // alpha is 0.25.
                var s = span <= 0f ? 1f : (time - keys[i - 1].Time) / span;
                return keys[i - 1].Alpha + (keys[i].Alpha - keys[i - 1].Alpha) * s;
            }
        }
        return keys[^1].Alpha;
    }
}
