/*
 * Checks the menu's scenario list: which routes can be chosen, how the share of heard lines is
 * shown, and what is handed to the game scene. The tests prepare a save record, start the menu
 * with it and open the view through OpenList. Choosing a route resets the saved position and
 * flags, whereas Continue keeps the position. Both lead to the game scene, so those tests wait for
 * it before they read the save again.
 */
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Menu;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class MenuScenarioListTests
{
    /// <summary>
    /// The share is cut and not rounded: 2 of 3 is 66.66 and shows 66.6. A whole number drops its
    /// decimal, a total of 0 gives 0 instead of a division by zero, and 5 of 4 is held at 100.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "33.3 %")]
    [InlineData(2, 3, "66.6 %")]
    [InlineData(3, 3, "100 %")]
    [InlineData(0, 3, "0 %")]
    [InlineData(269, 1000, "26.9 %")]
    [InlineData(0, 0, "0 %")]
    [InlineData(5, 4, "100 %")]
    public void TheHeardShareIsCutToOneDecimal(int heard, int total, string shown)
    {
        Assert.Equal(shown, MenuScenarioList.FormatReadingRate(MenuScenarioList.HeardShare(heard, total)));
    }

    [Fact]
    public void TheListOpensWithTheReachedRoutesAndTheShareOfHeardLines()
    {
        var record = GameRun.LaterRunRecord();
        record.m_RouteInfo.m_isRouteC = true;
        record.m_RouteInfo.m_isRouteE = true;
        record.m_listReadingRateFilename = ["v1", "v2"];
        using var run = MenuSceneTests.StartMenu(record);
        var view = OpenList(run);

        Assert.True(view.m_buttonContinu.Interactable);
        // Only C and E are set above, so A is open from the later-run record itself.
        Assert.Equal([true, false, true, false, true, false], view.m_listRouteButton.Select(b => b.Interactable));
        Assert.Equal(["Route A", "Route B", "Route C", "Route D", "Route E", "Route F"], view.m_listRouteText.Select(t => t.text));
        Assert.Equal("Continue", view.m_textContinu.text);
        Assert.Equal("Lines heard", view.m_readingRateTextTitle.text);
        var total = MenuBookmarkTextLoad.GetVoiceCount;
        Assert.True(total > 2, "the shipped script has voice lines");
        // Two lines are heard, and the share is cut to tenths of a percent. With 300 lines, 2 /
        // 300 * 1000 is 6.67, cut to 6: the text shows 0.6 and the bar fills to 0.006.
        Assert.Equal(MenuScenarioList.FormatReadingRate(MathF.Floor(2f / total * 1000f) / 10f), view.m_readingRateText.text);
        Assert.Equal(MathF.Floor(2f / total * 1000f) / 1000f, view.m_readingRateBar!.FillAmount, 4);
    }

    [Fact]
    public void RouteEStartsAtE1WithTheSavedPositionReset()
    {
        var record = GameRun.LaterRunRecord();
        record.m_RouteInfo.m_isRouteE = true;
        record.m_nowScenarioIndex = 42;
        record.m_listScenarioFlag = [new SaveDataScenarioFlagInfo("trust", 2)];
        using var run = MenuSceneTests.StartMenu(record);
        var view = OpenList(run);

        run.Tap(view.m_listRouteButton[4]);
        // The buttons must be off as soon as the tap is handled, before the scene changes, so a
        // second choice cannot follow the first.
        Assert.All(view.m_listRouteButton, b => Assert.False(b.Interactable));
        Assert.False(view.m_buttonContinu.Interactable);
        run.StepUntil(() => run.ActiveScene == DefineSceneName.SCENE_GAME, what: "game scene");

        Assert.Equal("E1", SceneManager.Instance!.m_routeLabel);
        Assert.Equal(0, run.Stored().m_nowScenarioIndex);
        Assert.Empty(run.Stored().m_listScenarioFlag);
    }

    [Fact]
    public void ContinueHandsTheEmptyRouteAndKeepsTheSavedPosition()
    {
        var record = GameRun.LaterRunRecord();
        record.m_nowScenarioIndex = 42;
        using var run = MenuSceneTests.StartMenu(record);
        var view = OpenList(run);

        run.Tap(view.m_buttonContinu);
        run.StepUntil(() => run.ActiveScene == DefineSceneName.SCENE_GAME, what: "game scene");

        Assert.Equal("", SceneManager.Instance!.m_routeLabel);
        // The position 42 set above must survive the scene change, unlike after a route button,
        // which sets it to 0.
        Assert.Equal(42, run.Stored().m_nowScenarioIndex);
    }

    private static MenuScenarioList OpenList(GameRun run)
    {
        var manager = MenuManager.Instance!;
        var view = manager.m_menuScenarioList;
        run.Tap(manager.m_menuList.m_listButton[view.m_index].m_rectTrans);
        run.StepUntil(() => view.m_group.Alpha >= 1f, 120, "scenario list shown");
        return view;
    }
}
