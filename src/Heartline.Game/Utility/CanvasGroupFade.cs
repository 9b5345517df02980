using Heartline.Engine.UI;

namespace Heartline.Game.Utility;

/// <summary>The frame step of a canvas group's fade whose alpha its owner also keeps in a field.</summary>
public static class CanvasGroupFade
{
    /// <summary>One frame of <see cref="UtilityFade.UpdateAlpha(UtilityFade.FadeType, float, ref float, float, float)"/>
    /// between 0 and 1, shown on <paramref name="group"/>. Returns true on the frame the fade ends, with
    /// <paramref name="alpha"/> set to the bound the fade heads for (1 for a fade-in, otherwise 0).</summary>
    public static bool Step(UtilityFade.FadeType type, float fadeTime, ref float alpha, CanvasGroup group)
    {
        var done = UtilityFade.UpdateAlpha(type, fadeTime, ref alpha, 1f, 0f);
        if (done)
        {
            alpha = type == UtilityFade.FadeType.FADE_IN ? 1f : 0f;
        }
        group.Alpha = alpha;
        return done;
    }
}
