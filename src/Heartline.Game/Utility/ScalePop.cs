using System.Collections;
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;

namespace Heartline.Game.Utility;

/// <summary>
/// The short "pop" shared by list cells and buttons: the scale grows by 0.3 (added, not multiplied) and
/// returns, 20 phase units per second each way, with a light haptic tap.
/// </summary>
internal static class ScalePop
{
    public const float SCALE_VALUE = 0.3f;
    public const float SPEED = 20f;

    public static Vector3 ScaleAt(Vector3 firstScale, float alpha) =>
        new(firstScale.X + alpha * SCALE_VALUE, firstScale.Y + alpha * SCALE_VALUE, firstScale.Z + alpha * SCALE_VALUE);

    /// <summary>Runs one pop, reading and writing the phase through the owner so overlapping pops share it.</summary>
    public static IEnumerator Run(Func<float> getAlpha, Action<float> setAlpha, Action<float> apply)
    {
        setAlpha(0f);
        apply(0f);
        while (true)
        {
            var alpha = getAlpha() + Time.DeltaTime * SPEED;
            setAlpha(alpha);
            if (alpha >= 1f || alpha <= 0f)
            {
                setAlpha(1f);
                apply(1f);
                break;
            }
            apply(alpha);
            yield return Wait.Frame;
        }
        while (true)
        {
            var alpha = getAlpha() - Time.DeltaTime * SPEED;
            setAlpha(alpha);
            if (alpha >= 1f || alpha <= 0f)
            {
                setAlpha(0f);
                apply(0f);
                yield return Wait.Frame;
                yield break;
            }
            apply(alpha);
            yield return Wait.Frame;
        }
    }
}
