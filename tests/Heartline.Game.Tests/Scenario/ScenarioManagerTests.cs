/*
 * Loads small scripts into a ScenarioManager and checks the tables that come out: commands,
 * labels, flags, the flag log and the starting index. Loading from a file takes the requested
 * route from SceneManager, while loading from text takes it as an argument. Whatever
 * m_scenarioIndex and m_scenarioFirstIndex hold before the load serves as the resume point when no
 * route label matches, so tests that resume set both first. Save data is static and shared, which
 * is why the class belongs to a collection and replaces the data for each case.
 */
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Scenario;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class ScenarioManagerTests : IDisposable
{
    /// <summary>
    /// Of these eleven lines the declaration, the comment and the blank line are dropped, which
    /// leaves eight commands with indices 0 to 7.
    /// </summary>
    private const string EXAMPLE = """
        variable::FLAG_A=0
        // comment
        ::ROUTE_A
        >>SetFlag(FLAG_A,1)

        >>BranchLabel(FLAG_A==1){Q_YES,Q_NO}
        ::Q_YES
        >>GoToLabel(Q_END)
        ::Q_NO
        ::Q_END
        >>RouteExit(A,1)
        """;

    private readonly GameTestHost m_host;

    public ScenarioManagerTests()
    {
        // The script is served under the path that LoadScenarioFile("ScenarioScript") resolves to,
        // so the file tests need no content on disk.
        m_host = new GameTestHost(new Dictionary<string, string> { ["Texts/ScenarioScript.txt"] = EXAMPLE });
        LocalSaveData.m_data = new SaveData();
    }

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData("variable::FLAG_A=0", -1)]
    [InlineData("// comment", -1)]
    [InlineData("::ROUTE_A", 0)]
    [InlineData(">>SetFlag(FLAG_A,1)", 1)]
    [InlineData("", -1)]
    [InlineData(">>BranchLabel(FLAG_A==1){Q_YES,Q_NO}", 2)]
    [InlineData("::Q_YES", 3)]
    [InlineData(">>GoToLabel(Q_END)", 4)]
    [InlineData("::Q_NO", 5)]
    [InlineData("::Q_END", 6)]
    [InlineData(">>RouteExit(A,1)", 7)]
    public void ExampleLinesTakeTheirCommandIndices(string line, int commandIndex)
    {
        var manager = Load("ScenarioScript", "A");

        Assert.Equal(8, manager.m_listCommand.Count);
        // The blank line is not looked up; the count of 8 above shows that it took no index.
        Assert.Equal(commandIndex, line.Length == 0 ? -1 : manager.m_listCommand.IndexOf(line));
        if (line.StartsWith("::", StringComparison.Ordinal))
        {
            // A label maps to the line after it: Q_YES is command 3 and its entry is 4.
            Assert.Equal(commandIndex + 1, manager.m_dictionaryLabel[line[2..]]);
        }
    }

    [Fact]
    public void RequestedRouteStartsOnTheLineAfterItsLabel()
    {
        var manager = Load("ScenarioScript", "A");

        Assert.Equal(1, manager.m_scenarioIndex);
        // The first index is one past the start line: ROUTE_A is command 0, play starts at 1 and
        // this is 2.
        Assert.Equal(2, manager.m_scenarioFirstIndex);
        Assert.False(manager.m_isChangeRouteD);
        Assert.Equal(new Dictionary<string, int> { ["FLAG_A"] = 0 }, manager.m_dictionaryFlag);
    }

    [Fact]
    public void RouteThatIsNotInTheScriptStartsAtTheResumePoint()
    {
        var manager = NewManager();
        // Set before the load, which leaves both values alone when the script has no ROUTE_B.
        manager.m_scenarioIndex = manager.m_scenarioFirstIndex = 4;

        SceneManager.CreateInstance(true).m_routeLabel = "B";
        manager.LoadScenarioFile("ScenarioScript");

        Assert.Equal(4, manager.m_scenarioIndex);
        Assert.Equal(4, manager.m_scenarioFirstIndex);
    }

    [Fact]
    public void SavedFlagsWinAndNewDeclarationsJoinTheSaveData()
    {
        LocalSaveData.m_data.m_listScenarioFlag.Add(new SaveDataScenarioFlagInfo("FLAG_A", 3));
        var manager = NewManager();

        manager.LoadScenarioText("variable::FLAG_A=0\nvariable::FLAG_NEW=-4\n::ROUTE_A\n>>RouteExit(A,1)", "");

        Assert.Equal(3, manager.m_dictionaryFlag["FLAG_A"]);
        Assert.Equal(-4, manager.m_dictionaryFlag["FLAG_NEW"]);
        Assert.Equal([("FLAG_A", 3), ("FLAG_NEW", -4)],
            LocalSaveData.m_data.m_listScenarioFlag.Select(f => (f.m_name, f.m_value)));
        // The snapshot under key 0 holds the declared values, so FLAG_A is 0 here although the
        // saved 3 is in force.
        Assert.Equal([("FLAG_A", 0), ("FLAG_NEW", -4)], manager.m_dictionaryFlagLog[0].Select(f => (f.m_name, f.m_value)));
    }

    [Fact]
    public void RepeatedDeclarationKeepsTheFirstValueAndTheSnapshotListsBoth()
    {
        var manager = NewManager();

        manager.LoadScenarioText("variable::X=1\nvariable::X=2\n::ROUTE_A", "A");

        Assert.Equal(1, manager.m_dictionaryFlag["X"]);
        // The snapshot gets one entry per declaration line, while the flag table and the save data
        // keep a single entry per name.
        Assert.Equal([("X", 1), ("X", 2)], manager.m_dictionaryFlagLog[0].Select(f => (f.m_name, f.m_value)));
        Assert.Single(LocalSaveData.m_data.m_listScenarioFlag);
    }

    [Fact]
    public void DuplicateLabelIsReportedAndTheFirstStays()
    {
        var manager = NewManager();

        manager.LoadScenarioText("::ROUTE_A\n::JUMP\n>>WaitFrame(1)\n::JUMP\n>>RouteExit(A,1)", "A");

        // The first JUMP is command 1, so its entry is 2; the second, command 3, would have given
        // 4. It still stays in the command list, hence five commands.
        Assert.Equal(2, manager.m_dictionaryLabel["JUMP"]);
        Assert.Equal(5, manager.m_listCommand.Count);
        Assert.Equal(["スクリプトエラー：ラベル重複定義：JUMP"], m_host.LogSink.Errors);
    }

    [Fact]
    public void RepeatedRouteLabelStartsWhereTheLabelInForceStands()
    {
        var manager = NewManager();

        manager.LoadScenarioText("::ROUTE_B\n>>WaitFrame(1)\n::ROUTE_B\n>>WaitFrame(2)", "B");

        Assert.Equal(1, manager.m_dictionaryLabel["ROUTE_B"]);
        // Had the second ROUTE_B won, play would start at 3.
        Assert.Equal(1, manager.m_scenarioIndex);
        Assert.Equal(["スクリプトエラー：ラベル重複定義：ROUTE_B"], m_host.LogSink.Errors);
    }

    [Fact]
    public void DeclarationWithoutANumberIsReportedAndIgnored()
    {
        var manager = NewManager();

        manager.LoadScenarioText("variable::BAD=one\n::ROUTE_A", "A");

        Assert.Empty(manager.m_dictionaryFlag);
        // The message quotes the whole faulty line, and loading goes on.
        Assert.Equal(["スクリプトエラー：変数定義記述ミス：variable::BAD=one"], m_host.LogSink.Errors);
    }

    [Theory]
    [InlineData("A", false, false)]
    [InlineData("D", true, false)]
    [InlineData("E1", true, true)]
    [InlineData("F", true, false)]
    public void RouteDPhaseIsFoundBetweenTheStartAndItsRouteLabel(string route, bool changeRouteD, bool multipleTap)
    {
        // The search for the multiple-tap command runs between the start line and the label of its
        // own route. Route D starts at 5: the command at 3 lies before its label and the one at 7
        // is still ahead, so the result is false. Route E1 starts at 9, on the command itself,
        // which counts. F starts at 12, and its label at 11 cuts off the earlier ones.
        const string script = """
            ::ROUTE_A
            >>WaitFrame(1)
            >>WaitFrame(1)
            >>StartMultipleTapChangeRouteD
            ::ROUTE_D
            >>WaitFrame(1)
            >>WaitFrame(1)
            >>StartMultipleTapChangeRouteD()
            ::ROUTE_E1
            >>StartMultipleTapChangeRouteD
            >>WaitFrame(1)
            ::ROUTE_F
            >>WaitFrame(1)
            >>WaitFrame(1)
            """;
        var manager = NewManager();

        manager.LoadScenarioText(script, route);

        Assert.Equal(changeRouteD, manager.m_isChangeRouteD);
        Assert.Equal(multipleTap, manager.m_isStartMultipleTapRouteD);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(5, true)]
    [InlineData(8, true)]
    public void ResumeOnRouteDToFIsOnThatRoute(int resumePoint, bool changeRouteD)
    {
        var manager = NewManager();
        manager.m_scenarioIndex = manager.m_scenarioFirstIndex = resumePoint;

        // The labels stand at 0, 3 and 6, so the resume points 2, 5 and 8 fall in routes A, D and
        // E1. The last label before the resume point decides the phase.
        manager.LoadScenarioText("::ROUTE_A\n>>WaitFrame(1)\n>>WaitFrame(1)\n::ROUTE_D\n>>WaitFrame(1)\n>>WaitFrame(1)\n::ROUTE_E1\n>>WaitFrame(1)\n>>WaitFrame(1)", "");

        Assert.Equal(changeRouteD, manager.m_isChangeRouteD);
        Assert.Equal(resumePoint, manager.m_scenarioIndex);
    }

    [Fact]
    public void ResumePastTheEndOfAShorterScriptDoesNotFail()
    {
        var manager = NewManager();
        // The script has only three commands, so looking back from 500 must first be brought into
        // range; it then still finds the command at 1.
        manager.m_scenarioIndex = manager.m_scenarioFirstIndex = 500;

        manager.LoadScenarioText("::ROUTE_A\n>>StartMultipleTapChangeRouteD\n>>RouteExit(A,1)", "");

        Assert.True(manager.m_isStartMultipleTapRouteD);
    }

    [Fact]
    public void SpacesTabsAndCommentsFollowTheLineRules()
    {
        var manager = NewManager();

        manager.LoadScenarioText("  // spaces then a comment\n>>SetFlag(A,1)//note\n>>PlayVoice(v,0,1,\"あ\tい\",\"a\",\"b\",\"c\")", "");

        // A comment is cut but the spaces in front of it remain, so that line still takes a
        // command index. Tabs vanish even inside quoted text.
        Assert.Equal(["  ", ">>SetFlag(A,1)", ">>PlayVoice(v,0,1,\"あい\",\"a\",\"b\",\"c\")"], manager.m_listCommand);
    }

    [Fact]
    public void LoadingTwiceDoesNotDoubleTheTables()
    {
        var manager = Load("ScenarioScript", "A");

        // Tables left uncleared would show here as 16 commands and as duplicate label errors.
        manager.LoadScenarioFile("ScenarioScript");

        Assert.Equal(8, manager.m_listCommand.Count);
        Assert.Equal(4, manager.m_dictionaryLabel.Count);
        Assert.Single(manager.m_dictionaryFlagLog);
        Assert.Empty(m_host.LogSink.Errors);
    }

    [Fact]
    public void MissingScriptLeavesEmptyTables()
    {
        var manager = Load("NoSuchScript", "A");

        Assert.Empty(manager.m_listCommand);
        Assert.Single(m_host.LogSink.Lines, l => l.Level == LogLevel.Error);
    }

    private ScenarioManager Load(string filename, string route)
    {
        var manager = NewManager();
        // The route has to be set before the load, which reads it from the SceneManager.
        SceneManager.CreateInstance(true).m_routeLabel = route;
        manager.LoadScenarioFile(filename);
        return manager;
    }

    /// <summary>
    /// Adds the component without loading anything, so a test can set resume indices or saved flags
    /// first.
    /// </summary>
    private static ScenarioManager NewManager() => new GameObject("ScenarioManager").AddComponent<ScenarioManager>();
}
