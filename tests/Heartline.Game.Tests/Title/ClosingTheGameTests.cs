/*
 * Drives whole game runs through a close and then checks the save text left in the preference
 * store. One test closes in mid-story and starts a second run from the stored record, the other
 * closes a run in which no scene ever loaded the record. Disposing the run is what closes the
 * game, so the store is taken from the run first and read only after the using block. Both tests
 * touch static save data and manager instances, hence the shared xUnit collection, whose tests
 * don't run in parallel.
 */
using Heartline.Engine;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Tests.Menu;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Title;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class ClosingTheGameTests
{
    [Fact]
    public void ClosingMidStoryKeepsTheLineAndTheNextRunContinuesOnIt()
    {
        var run = MenuSceneTests.StartMenu();
        var prefs = run.Prefs;
        int line;
        using (run)
        {
            var list = Heartline.Game.Menu.MenuManager.Instance!.m_menuScenarioList;
            run.Tap(Heartline.Game.Menu.MenuManager.Instance.m_menuList.m_listButton[list.m_index].m_rectTrans);
            run.StepUntil(() => list.m_group.Alpha >= 1f, 120, "scenario list");
            run.Tap(list.m_listRouteButton[0]);
            // An index above 3 keeps the saved position distinguishable from a story that merely
            // starts at its beginning.
            run.StepUntil(() => run.ActiveScene == DefineSceneName.SCENE_GAME && ScenarioManager.Instance is { m_scenarioIndex: > 3 }
                && SoundManager.Instance!.IsNowVoicePlaying(), 3000, "a few lines into the story");
            line = ScenarioManager.Instance!.m_scenarioIndex;
            // Something the story has not written yet: the close must store it as a scene end would.
            LocalSaveData.m_data.m_listReadingRateFilename.Add("closing-check");
        }

        var stored = GameRun.StoredIn(prefs);
        Assert.Equal(line, stored.m_nowScenarioIndex);
        Assert.Contains("closing-check", stored.m_listReadingRateFilename);

        using var next = MenuSceneTests.StartMenu(stored);
        var scenarioList = Heartline.Game.Menu.MenuManager.Instance!.m_menuScenarioList;
        next.Tap(Heartline.Game.Menu.MenuManager.Instance.m_menuList.m_listButton[scenarioList.m_index].m_rectTrans);
        next.StepUntil(() => scenarioList.m_group.Alpha >= 1f, 120, "scenario list");
        next.Tap(scenarioList.m_buttonContinu);
        next.StepUntil(() => next.ActiveScene == DefineSceneName.SCENE_GAME && ScenarioManager.Instance is not null
            && SoundManager.Instance!.IsNowVoicePlaying(), 3000, "story resumed");
        Assert.Equal(line, ScenarioManager.Instance!.m_scenarioIndex);
    }

    [Fact]
    public void ARecordNeverLoadedIsNotWrittenOverTheStoredOneOnClose()
    {
        // The 77 exists only in the store, so a close that wrote the in-memory record would
        // replace it and fail the last assertion.
        var record = GameRun.LaterRunRecord();
        record.m_nowScenarioIndex = 77;
        var run = new GameRun(record);
        var prefs = run.Prefs;
        using (run)
        {
            SceneManager.CreateInstance(true);
            run.StepFrames(2);
        }

        Assert.Equal(77, GameRun.StoredIn(prefs).m_nowScenarioIndex);
    }
}
