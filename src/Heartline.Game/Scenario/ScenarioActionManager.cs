using Heartline.Game.Actions;
using Heartline.Game.Framework;

namespace Heartline.Game.Scenario;

/// <summary>The game scene's registry of the objects that the script commands drive, so every command handler
/// finds them in one place.</summary>
public sealed class ScenarioActionManager : BaseSingleton<ScenarioActionManager>
{
    public ScenarioActionTapWait? m_scenarioActionTapWait;

    public ScenarioActionSelect? m_scenarioActionSelect;

    public ScenarioActionPopup? m_scenarioActionPopup;

    public ScenarioActionMiniGame? m_scenarioActionMiniGame;

    public ScenarioActionCrackScreen? m_scenarioActionCrackScreen;

    public EffectCircleManager? m_effectCircleManager;

    public ScenarioSoundEffectAudio? m_scenarioSoundEffectAudio;

    public ScenarioTextGrid? m_scenarioTextGrid;

    public ScenarioHeartView? m_scenarioHeartView;
}
