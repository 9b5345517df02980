using Heartline.Engine.Core;
using Heartline.Game.Actions;
using Heartline.Game.Scenario;

namespace Heartline.Tools.Autoplay;

/// <summary>Taps the screen for each tap the open tap wait asks for, whenever its ring is back (taps during the pause
/// and the reaction would not count).</summary>
public sealed class TapWaitDriver : IAutoplayDriver
{
    /// <summary>Seconds the ring is left pulsing before the tap.</summary>
    private const double THINK_SECONDS = 0.4;

    private double m_ringSince = double.NaN;

    public void Update(AutoplayContext context)
    {
        var actions = ScenarioActionManager.Instance;
        var wait = actions?.m_scenarioActionTapWait;
        var rings = actions?.m_effectCircleManager;
        var ready = wait is not null && EngineObject.IsAlive(wait) && !wait.m_isActionEnd && rings is not null
            && rings.m_isPlaying && rings.m_type == EffectCircle.Type.Normal;
        if (!ready)
        {
            m_ringSince = double.NaN;
            return;
        }
        if (double.IsNaN(m_ringSince))
        {
            m_ringSince = context.Time;
        }
        if (context.InputBusy || context.Time - m_ringSince < THINK_SECONDS)
        {
            return;
        }
        context.Host.Input.Tap(context.ScreenPoint(540, 960));
        m_ringSince = double.NaN;
    }
}
