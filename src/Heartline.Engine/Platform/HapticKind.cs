/*
 * Names the haptic effects a caller passes to IHaptics.Play.
 */
namespace Heartline.Engine.Platform;

public enum HapticKind
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
