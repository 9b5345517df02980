using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Templates;
using Heartline.Game.Title;
using Heartline.Game.Utility;

namespace Heartline.Game.Scenario;

/// <summary>The game scene's controller: brings up the player and the objects around it, fades in, starts the
/// heartbeat and, a few seconds later, the player.</summary>
public sealed class GameScene : BaseScene
{
    public const float START_PLAY_SPEED = 1.5f;

    public float m_scenarioStartWaitTime = 3f;

    public string m_textFilename = "ScenarioScript";

    protected override void Awake()
    {
        ScenarioActionManager.LoadHierarchyObject(GameSceneLayout.SCENARIO_ACTION_MANAGER);
        ScenarioManager.CreateInstance(false);
    }

    protected override void Update()
    {
        if (ScenarioManager.Instance is { m_isScenarioEnd: true })
        {
            ScenarioActionManager.Instance?.m_scenarioTextGrid?.TextViewEnd();
        }
    }

    protected override IEnumerator InitializationScene()
    {
        Device.SleepTimeout = UtilityScreenSleep.NEVER_SLEEP;
        if (SoundManager.Instance is { } sound && !sound.IsNowBgmPlaying(0))
        {
            sound.PlayBgm();
        }
        Fotter.Instance?.SetEvent(null, null, null, null);
        Fotter.Instance?.SetAlpha(1f);
        var actions = ScenarioActionManager.Instance!;
        actions.m_effectCircleManager = EffectCircleManager.Create();
        actions.m_scenarioSoundEffectAudio = ScenarioSoundEffectAudio.Create();
        ScenarioGroan.CreateTemplateInstance(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.ScenarioGroan), false);
        var player = ScenarioManager.Instance!;
        player.Initialization();
        player.LoadScenarioFile(m_textFilename);
        if (GameEnding.CreateTemplateInstance(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.GameEnding), false,
            GameObject.Find("Canvas")) is { } ending)
        {
            ending.LoadStaffRollText();
            ending.GameObject.SetActive(false);
        }
        LocalSaveData.m_data.m_isFristLaunch = false;
        LocalSaveData.Save();
        yield return Wait.Frame;
    }

    protected override IEnumerator StartScene()
    {
        SoundManager.Instance?.LaunchNoiseFadeOut();
        var heartbeat = EffectHeartbeatManager.CreateTemplateInstance(
            DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.EffectHeartbeatManager), false);
        heartbeat?.SetPlaySpeed(START_PLAY_SPEED);
        heartbeat?.PlayStart();
        yield return Wait.Seconds(m_scenarioStartWaitTime);
        var player = ScenarioManager.Instance!;
        // The groans and the footer are set up before the player starts: its first pass runs at once, and when that
        // command takes no time its groan pause and footer wiring must not be overwritten by these defaults.
        ScenarioGroan.Instance?.StartUpdate();
        Fotter.Instance?.SetEvent(player.OnTapBack, null, null, player.OnTapBookmarkButton);
        StartTask(player.UpdateSkipFrame());
        StartTask(player.UpdateScenario());
        yield return Wait.Frame;
    }
}
