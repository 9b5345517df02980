using Heartline.Engine;

namespace Heartline.Game.Utility;

/// <summary>The fade step every fade of the game uses: once per frame, move an alpha towards a bound and report
/// when a bound is reached.</summary>
public static class UtilityFade
{
    public const float ALPHA_MAX = 1.0f;
    public const float ALPHA_MIN = 0.0f;

    public enum FadeType
    {
        FADE_IN = 0,
        FADE_OUT = 1,
    }

    /// <summary>One frame of a fade over this frame's time; see the overload that takes the frame time.</summary>
    public static bool UpdateAlpha(FadeType type, float fadeTime, ref float fadeAlpha, float alphaMax, float alphaMin) =>
        UpdateAlpha(type, fadeTime, ref fadeAlpha, alphaMax, alphaMin, Time.DeltaTime);

    /// <summary>Moves <paramref name="fadeAlpha"/> by alphaMax ÷ fadeTime × deltaTime (up for a fade-in, down for a
    /// fade-out) and returns true once it is at or beyond either bound; only then is it clamped to the bounds.
    /// A fade of no duration ends at once on the bound it heads for. A frame with no time (or negative time)
    /// leaves the alpha where it is; the bound test then does not look at the direction, so an alpha standing on
    /// either bound ends the fade at once, even the bound it starts from.</summary>
    public static bool UpdateAlpha(FadeType type, float fadeTime, ref float fadeAlpha, float alphaMax, float alphaMin, float deltaTime)
    {
        if (type is not (FadeType.FADE_IN or FadeType.FADE_OUT))
        {
            return ReportBound(ref fadeAlpha, alphaMax, alphaMin);
        }
        var fadeIn = type == FadeType.FADE_IN;
        if (!(fadeTime > 0f))
        {
            fadeAlpha = fadeIn ? alphaMax : alphaMin;
            return true;
        }
        if (!(deltaTime > 0f))
        {
            return ReportBound(ref fadeAlpha, alphaMax, alphaMin);
        }
        var step = alphaMax / fadeTime * deltaTime;
        fadeAlpha += fadeIn ? step : -step;
        return ReportBound(ref fadeAlpha, alphaMax, alphaMin);
    }

    private static bool ReportBound(ref float fadeAlpha, float alphaMax, float alphaMin)
    {
        if (fadeAlpha > alphaMin && fadeAlpha < alphaMax)
        {
            return false;
        }
        // Not Math.Clamp: crossed bounds in authored values must not throw in the middle of a fade.
        fadeAlpha = Math.Min(Math.Max(fadeAlpha, alphaMin), alphaMax);
        return true;
    }
}
