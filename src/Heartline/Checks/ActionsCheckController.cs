/*
 * Stages one story action, chosen by m_stage, in an otherwise empty scene. Awake creates the two
 * managers, InitializationScene supplies the footer handlers and the ring manager, and StartScene
 * creates the chosen action and starts it where a start call is needed. Each action except the
 * ending is stored in the matching field of the shared ScenarioActionManager.
 */
using System.Collections;
using Heartline.Engine.Tasks;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Scenario;
using Heartline.Game.Title;

namespace Heartline.Checks;

/// <summary>Brings an actions check scene up like the game scene (footer, ring manager, action registry, player) and
/// opens its action as soon as the scene has faded in.</summary>
public sealed class ActionsCheckController : BaseScene
{
    public const string QUESTION_VOICE = "A_007";

    /// <summary>
    /// Assigned by ActionsCheckScene once AddComponent has returned, so code running during that
    /// call would still see the default, Choice. It is read only in StartScene.
    /// </summary>
    public ActionsCheckStage m_stage;

    protected override void Awake()
    {
        base.Awake();
        // StartScene and InitializationScene use both managers' Instance without a null check, so
        // they have to be created this early.
        var actions = new Heartline.Engine.Core.GameObject("ScenarioActionManager").AddComponent<ScenarioActionManager>();
        ScenarioActionManager.LoadHierarchyObject(actions.GameObject.Name);
        ScenarioManager.CreateInstance(false);
    }

    protected override IEnumerator InitializationScene()
    {
        Fotter.Instance?.SetEvent(Nothing, Nothing, Nothing, Nothing, false);
        ScenarioActionManager.Instance!.m_effectCircleManager = EffectCircleManager.Create();
        yield return Wait.Frame;
    }

    protected override IEnumerator StartScene()
    {
        var actions = ScenarioActionManager.Instance!;
        switch (m_stage)
        {
            case ActionsCheckStage.Choice:
                // Set before the question starts, so both icons' state is in place when
                // StartUpdate runs. The voice is skipped if there is no SoundManager, but the
                // question still starts with the same voice name.
                ScenarioManager.Instance!.m_selectIconViewFlag = ScenarioActionSunMoonFlag.EnumSouMoonFlag.YesSunNoMoon;
                SoundManager.Instance?.PlayVoice(QUESTION_VOICE);
                actions.m_scenarioActionSelect = ScenarioActionSelect.Create();
                actions.m_scenarioActionSelect.StartUpdate(QUESTION_VOICE);
                break;
            case ActionsCheckStage.TapWait:
                actions.m_scenarioActionTapWait = ScenarioActionTapWait.Create();
                actions.m_scenarioActionTapWait.StartUpdate(2, ["SE_CHEST_TAP_1"]);
                break;
            case ActionsCheckStage.Popup:
                actions.m_scenarioActionPopup = ScenarioActionPopup.Create("SCENARIO_POPUP_OFFLINE");
                break;
            case ActionsCheckStage.Curse:
                // Shares the popup field with the Popup stage; only the label differs.
                actions.m_scenarioActionPopup = ScenarioActionPopup.Create(ScenarioActionPopup.CURSE_ERROR_LABEL);
                break;
            case ActionsCheckStage.MiniGame:
                var game = ScenarioActionMiniGame.Create();
                // Staged so that any tap on the first light hits and any tap on the second misses.
                game.m_listTargetObject[0].m_enableRange = float.MaxValue;
                // Both ranges are set before StartGame, and the indexing needs at least two
                // targets in the list.
                game.m_listTargetObject[1].m_enableRange = -1f;
                actions.m_scenarioActionMiniGame = game;
                game.StartGame();
                break;
            case ActionsCheckStage.Crack:
                actions.m_scenarioActionCrackScreen = ScenarioActionCrackScreen.Create();
                actions.m_scenarioActionCrackScreen.StartView();
                break;
            case ActionsCheckStage.Ending:
                // Looks up the parent by name, so it depends on ActionsCheckScene calling its
                // canvas "Canvas". The staff roll text is loaded before the object is activated
                // and the ending started.
                var ending = GameEnding.CreateTemplateInstance(
                    DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.GameEnding), false, Heartline.Engine.Core.GameObject.Find("Canvas"))!;
                ending.LoadStaffRollText();
                ending.GameObject.SetActive(true);
                ending.StartUpdate("A");
                break;
        }
        // Yields once after starting the action; the coroutine does not wait for the action to
        // finish.
        yield return Wait.Frame;
    }

    /// <summary>
    /// Fills the four footer callbacks, so footer events do nothing in a check scene.
    /// </summary>
    private static void Nothing()
    {
    }
}
