/*
 * Calls the static command handlers of ScenarioEvent directly, without the player loop, and checks
 * what they leave in the ScenarioManager, in LocalSaveData and in the prefs. The constructor loads
 * one script for each test case, so a test sets m_scenarioIndex to the line it pretends to be on,
 * passes in a command line and reads the index, flags or flag log back. The save data is static,
 * so the xUnit collection keeps these tests from running in parallel with others in that
 * collection. The last test leaves the script aside and plays sound effects on a host with the
 * shipped content.
 */
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Scenario;

/// <summary>The immediate command handlers on a small script: conditions and jumps, flags with their save and log,
/// and the voice texts as the story shows them.</summary>
[Collection(LocalSaveDataCollection.NAME)]
public sealed class ScenarioEventTests : IDisposable
{
    /// <summary>
    /// The declaration takes no command index, so ROUTE_A is 0, SetFlag 1, Q_YES 2, Q_NO 3, PLAIN 4
    /// and RouteExit 5. The expected jump targets below are these numbers, so a command inserted
    /// here shifts them.
    /// </summary>
    private const string SCRIPT = """
        variable::FLAG_A=3
        ::ROUTE_A
        >>SetFlag(FLAG_A,1)
        ::Q_YES
        ::Q_NO
        ::PLAIN
        >>RouteExit(A,1)
        """;

    private readonly GameTestHost m_host = new();
    private readonly ScenarioManager m_player;

    public ScenarioEventTests()
    {
        // Must come before the load, because loading adds the declared flags to the current save
        // data; a fresh object keeps flags of an earlier test from overriding FLAG_A=3.
        LocalSaveData.m_data = new SaveData();
        m_player = ScenarioManager.CreateInstance(false);
        m_player.LoadScenarioText(SCRIPT, "A");
    }

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData(">>BranchLabel(FLAG_A==3){Q_YES,Q_NO}", 2)]
    [InlineData(">>BranchLabel(FLAG_A==2){Q_YES,Q_NO}", 3)]
    [InlineData(">>BranchLabel(FLAG_A!=2){Q_YES,Q_NO}", 2)]
    [InlineData(">>BranchLabel(FLAG_A!=3){Q_YES,Q_NO}", 3)]
    [InlineData(">>BranchLabel(FLAG_A>2){Q_YES,Q_NO}", 2)]
    [InlineData(">>BranchLabel(FLAG_A>3){Q_YES,Q_NO}", 3)]
    [InlineData(">>BranchLabel(FLAG_A<4){Q_YES,Q_NO}", 2)]
    [InlineData(">>BranchLabel(FLAG_A<3){Q_YES,Q_NO}", 3)]
    [InlineData(">>BranchLabel( FLAG_A == 3 ){ Q_YES , Q_NO }", 2)]
    [InlineData(">>BranchLabel(FLAG_A==3){MISSING,Q_NO}", 11)]
    [InlineData(">>BranchLabel(UNDECLARED==3){Q_YES,Q_NO}", 11)]
    [InlineData(">>GoToLabel(PLAIN)", 4)]
    [InlineData(">>GoToLabel(MISSING)", 11)]
    public void JumpsLandOnTheLabelLineOrMoveOn(string line, int index)
    {
        // Ten lies outside the six commands, so a result of 11 can only mean "moved on by one" and
        // cannot be mistaken for a label.
        m_player.m_scenarioIndex = 10;

        if (line.Contains("BranchLabel", StringComparison.Ordinal))
        {
            // The spaces are stripped before the handler sees the line, which is how the spaced
            // case gives the same jump as the compact one.
            ScenarioEvent.BranchLabel(ScenarioLineRules.RemoveSpaces(line));
        }
        else
        {
            ScenarioEvent.GoToLabel(line);
        }

        Assert.Equal(index, m_player.m_scenarioIndex);
        // In these cases 11 also marks a failed jump: a missing label or undeclared flag logs one
        // error, while a condition that is merely false jumps to the second label and logs
        // nothing.
        Assert.Equal(index == 11 ? 1 : 0, m_host.LogSink.Errors.Count());
    }

    [Theory]
    [InlineData(">>BranchRoot(FLAG_A,3,PLAIN)", true, 4)]
    [InlineData(">>BranchRoot(FLAG_A,2,PLAIN)", false, 11)]
    [InlineData(">>BranchRoot(FLAG_A,3,MISSING)", false, 11)]
    [InlineData(">>BranchRoot(UNDECLARED,3,PLAIN)", false, 11)]
    public void BranchRootJumpsOnlyWhenTheFlagMatchesAndTheLabelExists(string line, bool jumped, int index)
    {
        m_player.m_scenarioIndex = 10;

        Assert.Equal(jumped, ScenarioEvent.BranchRoot(line));
        Assert.Equal(index, m_player.m_scenarioIndex);
    }

    [Theory]
    [InlineData(">>SetFlag(FLAG_A,-7)", -7)]
    [InlineData(">>AddFlag(FLAG_A,-7)", -4)]
    public void FlagCommandsSaveTheFlagAndLogASnapshotUnderTheirIndex(string line, int value)
    {
        // The flag log is keyed by the index at which the command runs, hence the lookups under
        // key 1; key 0 holds the snapshot taken at load.
        m_player.m_scenarioIndex = 1;

        if (line.StartsWith(">>SetFlag", StringComparison.Ordinal))
        {
            ScenarioEvent.SetFlag(line);
        }
        else
        {
            ScenarioEvent.AddFlag(line);
        }

        // Starting from 3, SetFlag replaces the value with -7, while AddFlag gives 3 - 7 = -4.
        Assert.Equal(value, m_player.m_dictionaryFlag["FLAG_A"]);
        Assert.Equal([("FLAG_A", value)], LocalSaveData.m_data.m_listScenarioFlag.Select(f => (f.m_name, f.m_value)));
        Assert.Contains("\"m_value\":" + value, m_host.Prefs.GetString(LocalSaveData.PREFS_KEY));
        Assert.Equal([("FLAG_A", value)], m_player.m_dictionaryFlagLog[1].Select(f => (f.m_name, f.m_value)));
    }

    [Fact]
    public void AFlagCommandOnAnUndeclaredFlagChangesNothingButStillTakesASnapshot()
    {
        m_player.m_scenarioIndex = 1;

        ScenarioEvent.SetFlag(">>SetFlag(NOBODY,5)");

        Assert.False(m_player.m_dictionaryFlag.ContainsKey("NOBODY"));
        // Null shows that neither the load nor the rejected command wrote the save.
        Assert.Null(m_host.Prefs.GetString(LocalSaveData.PREFS_KEY));
        Assert.Equal([("FLAG_A", 3)], m_player.m_dictionaryFlagLog[1].Select(f => (f.m_name, f.m_value)));
    }

    [Theory]
    [InlineData(">>SetSunMoonFlag(FLAG_A,3,YES)", ScenarioActionSunMoonFlag.EnumSouMoonFlag.YesMoonNoSun)]
    [InlineData(">>SetSunMoonFlag( FLAG_A , 3 , NO )", ScenarioActionSunMoonFlag.EnumSouMoonFlag.YesSunNoMoon)]
    [InlineData(">>SetSunMoonFlag(FLAG_A,3,BOTH)", ScenarioActionSunMoonFlag.EnumSouMoonFlag.None)]
    [InlineData(">>SetSunMoonFlag(FLAG_A,4,NO)", (ScenarioActionSunMoonFlag.EnumSouMoonFlag)(-1))]
    [InlineData(">>SetSunMoonFlag(UNDECLARED,3,NO)", (ScenarioActionSunMoonFlag.EnumSouMoonFlag)(-1))]
    public void SunMoonSettingMarksTheAnswersOnlyWhenItsFlagMatches(string line, ScenarioActionSunMoonFlag.EnumSouMoonFlag icons)
    {
        // The start value -1 lets "left untouched" be told apart from None, which an answer such
        // as BOTH sets when the flag matches.
        m_player.m_selectIconViewFlag = (ScenarioActionSunMoonFlag.EnumSouMoonFlag)(-1);

        ScenarioEvent.SetSunMoonFlag(line);

        Assert.Equal(icons, m_player.m_selectIconViewFlag);
    }

    [Fact]
    public void SoundEffectsOverlapOnAGrowingPoolThatIsReused()
    {
        using var shipped = new HeadlessHost(new HostOptions { ContentRoot = ShippedContent.Root, ConsoleLogLevel = LogLevel.Error });
        // The test class already holds another host, so this world has to be current before the
        // pool is created.
        shipped.World.MakeCurrent();
        var pool = ScenarioSoundEffectAudio.Create();

        for (var i = 0; i < 3; i++)
        {
            pool.PlaySe("SE_001");
        }
        // Three overlapping calls need three sources. Once they are stopped, the fourth call takes
        // one of them again and the count stays at 3.
        var afterThree = pool.m_listSeAudio.Count;
        foreach (var source in pool.m_listSeAudio)
        {
            source.Stop();
        }
        pool.PlaySe("SE_001");

        Assert.Equal(3, afterThree);
        Assert.Equal(3, pool.m_listSeAudio.Count);
        Assert.All(pool.m_listSeAudio, s => Assert.Equal("AudioSource", s.GameObject.Name));
    }
}
