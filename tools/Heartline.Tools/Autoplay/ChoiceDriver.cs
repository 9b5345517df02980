using Heartline.Engine.Core;
using Heartline.Game.Actions;
using Heartline.Game.Scenario;

namespace Heartline.Tools.Autoplay;

/// <summary>Answers each open yes/no choice with a swipe: upwards for yes, sideways for no, taking the answers in
/// order (yes once they run out). A swipe that did not close the choice is tried again.</summary>
public sealed class ChoiceDriver : IAutoplayDriver
{
    /// <summary>Seconds a choice is left open before the swipe, so its rings and icons have come up.</summary>
    private const double THINK_SECONDS = 0.5;

    private const double RETRY_SECONDS = 2.0;

    private ScenarioActionSelect? m_choice;
    private double m_openedAt;
    private double m_swipedAt = double.NegativeInfinity;
    private int m_answered;

    public void Update(AutoplayContext context)
    {
        var choice = ScenarioActionManager.Instance?.m_scenarioActionSelect;
        if (choice is null || !EngineObject.IsAlive(choice) || !choice.GameObject.ActiveInHierarchy || choice.m_isSelectEnd)
        {
            return;
        }
        if (!ReferenceEquals(choice, m_choice))
        {
            m_choice = choice;
            m_openedAt = context.Time;
            m_swipedAt = double.NegativeInfinity;
            m_answered++;
        }
        if (context.InputBusy || context.Time - m_openedAt < THINK_SECONDS || context.Time - m_swipedAt < RETRY_SECONDS)
        {
            return;
        }
        var answers = context.Options.Answers;
        var yes = m_answered > answers.Count || answers[m_answered - 1];
        var from = yes ? context.ScreenPoint(540, 1300) : context.ScreenPoint(240, 1000);
        var to = yes ? context.ScreenPoint(540, 700) : context.ScreenPoint(840, 1000);
        context.Host.Input.Swipe(from, to, 8);
        m_swipedAt = context.Time;
    }
}
