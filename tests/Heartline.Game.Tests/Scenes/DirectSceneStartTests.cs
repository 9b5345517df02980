/*
 * Starts a run directly at the menu or the game scene with a record already stored, and checks
 * that the save read back afterwards still holds its language, route and read lines.
 */
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Scenes;

/// <summary>A run started straight at a scene other than the title (the --scene flag) plays on the player's record.</summary>
[Collection(LocalSaveDataCollection.NAME)]
public sealed class DirectSceneStartTests
{
    [Theory]
    [InlineData(DefineSceneName.SCENE_MENU)]
    [InlineData(DefineSceneName.SCENE_GAME)]
    public void TheStoredRecordIsReadNotOverwritten(string scene)
    {
        var record = GameRun.LaterRunRecord("Japanese");
        record.m_nowScenarioIndex = 12;
        record.m_listReadingRateFilename = ["A_001", "A_002"];
        record.m_RouteInfo.m_isRouteC = true;
        using var run = new GameRun(record);

        run.Load(scene);
        // Long enough for the one-second start-up fade and the save that follows it.
        run.StepSeconds(2f);

        var stored = run.Stored();
        Assert.Equal("Japanese", stored.m_langauge);
        Assert.True(stored.m_RouteInfo.m_isRouteC);
        Assert.Contains("A_002", stored.m_listReadingRateFilename);
        // A lower bound, because the story may advance while the game scene runs.
        Assert.True(stored.m_nowScenarioIndex >= 12);
    }
}
