using Heartline.Game.Framework;
using Heartline.Game.Scenario;

namespace Heartline.Tools.Autoplay;

/// <summary>Makes the asked number of groans: quick double taps above the footer while a voice line plays, once the
/// story has passed the start of the route-D tap phase (before it, groans count for nothing).</summary>
public sealed class GroanDriver : IAutoplayDriver
{
    /// <summary>Seconds between two double taps, well beyond the double-tap window.</summary>
    private const double INTERVAL_SECONDS = 0.4;

    private int m_made;
    private double m_lastAt = double.NegativeInfinity;

    public void Update(AutoplayContext context)
    {
        if (m_made >= context.Options.Groans || context.InputBusy || context.Time - m_lastAt < INTERVAL_SECONDS
            || !context.Player.m_isStartMultipleTapRouteD || SoundManager.Instance?.IsNowVoicePlaying() != true
            || context.Player.GetCommand(context.Player.m_scenarioIndex)?.StartsWith(ScenarioLineRules.PLAY_VOICE, StringComparison.Ordinal) != true)
        {
            return;
        }
        var above = context.ScreenPoint(540, 900);
        context.Host.Input.Tap(above);
        context.Host.Input.Tap(above);
        m_lastAt = context.Time;
        m_made++;
    }
}
