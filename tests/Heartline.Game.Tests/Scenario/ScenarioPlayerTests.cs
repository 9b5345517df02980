/*
 * Plays short scripts in the game scene through GameSceneHost, which steps frames, feeds taps and
 * records a pass for the commands that finish. Play builds the host and starts the story,
 * StepUntilRunning waits for a line to be current, and the assertions then read the recorded
 * passes, the player's index and flags, or the saved JSON. Indices count commands from 0 with the
 * route label first, so a story on route A starts at 1; declarations take no index. Timings are in
 * frames, 60 to the second.
 */
using System.Text.Json;
using Heartline.Engine.Scenes;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Scenario;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Scenario;

/// <summary>The player loop in the real game scene: pass order, footer wiring, skip, long skip, rewind with the
/// flag restore, bookmarks, the groan switch to route D, and the authoring faults the story must survive.</summary>
[Collection(LocalSaveDataCollection.NAME)]
public sealed class ScenarioPlayerTests
{
    /// <summary>
    /// These four are positions in the footer's lists of buttons and types, and TapFooter takes the
    /// same numbers.
    /// </summary>
    private const int BACK = 0;
    private const int REWIND = 1;
    private const int SKIP = 2;
    private const int BOOKMARK = 3;

    [Fact]
    public void EachPassRunsOneCommandAndRewiresTheFooterForTheNextLine()
    {
        using var game = Play($"""
            variable::F=0
            ::ROUTE_A
            >>SetFlag(F,1)
            {V("A_001")}
            {V("A_002")}
            >>PlaySoundEffect(SE_001)
            {V("A_003")}
            >>RouteExit(A,1)
            """);

        game.Host.StepUntil(() => game.Player.m_isScenarioEnd, 3000);

        Assert.Equal(
            [
                new("SetFlag", 1, false, true, true),
                new("PlayVoice", 2, true, true, true),
                new("PlayVoice", 3, true, true, true),
                new("PlaySoundEffect", 4, true, false, true),
                new("PlayVoice", 5, true, false, true),
                new("RouteExit", 6, false, true, true),
            ],
            game.Passes.Select(p => new Step(p.Name, p.Index, p.Rewind, p.Skip, p.Bookmark)));
        Assert.Equal(1, game.Player.m_dictionaryFlag["F"]);
    }

    [Theory]
    [InlineData(12, new[] { 1, 2, 3, 4, 6 })]
    [InlineData(24, new[] { 1, 2, 3, 4, 5 })]
    public void TwoSkipTapsWithinTheWindowSkipAheadToTheNextChoice(int framesApart, int[] passes)
    {
        using var game = Play($"""
            variable::F=0
            ::ROUTE_A
            >>SetFlag(F,0)
            >>PlaySoundEffect(SE_001)
            {V("A_001")}
            {V("A_002")}
            {V("A_003")}
            >>SetSunMoonFlag(F,0,NO)
            >>PlayActionYesNo(A_007,0,1.5,F,1,0,"問","Question","問","问")
            {V("A_004")}
            >>RouteExit(A,1)
            """);

        DoubleSkip(game, framesApart);
        game.Host.StepUntil(() => game.Passes.Count >= passes.Length, 1200);

        Assert.Equal(passes, game.Passes.Take(passes.Length).Select(p => p.Index));
    }

    [Fact]
    public void LongSkipWithNoChoiceAheadLandsOnTheLastVoiceBeforeTheRouteEnd()
    {
        using var game = Play($"""
            ::ROUTE_A
            >>PlaySoundEffect(SE_001)
            >>PlaySoundEffect(SE_002)
            {V("A_001")}
            {V("A_002")}
            >>WaitFrame(1)
            {V("A_004")}
            >>PlaySoundEffect(SE_001)
            >>RouteExit(A,1)
            """);

        DoubleSkip(game);
        game.Host.StepUntil(() => game.Passes.Count >= 5, 600);

        Assert.Equal([1, 2, 3, 4, 6], game.Passes.Take(5).Select(p => p.Index));
        Assert.False(game.Passes[3].Skip);
    }

    [Fact]
    public void LongSkipFollowsTheRouteBranchesTheFlagsSelect()
    {
        using var game = Play(LongSkipStart() + $"""
            >>BranchRoot(R,1,ROUTE_B)
            >>PlayActionYesNo(A_007,0,1.5,R,1,0,"問","Question","問","问")
            >>RouteExit(A,1)
            ::ROUTE_B
            {V("A_003")}
            >>PlayActionYesNo(A_007,0,1.5,R,1,0,"問","Question","問","问")
            >>RouteExit(B,1)
            """);

        DoubleSkip(game);
        game.Host.StepUntil(() => game.Passes.Count >= 4, 600);
        // The pass of the interrupted line is recorded first; two more frames let the jump itself
        // take effect.
        game.Host.StepFrames(2);

        Assert.Equal([1, 2, 3, 4], game.Passes.Select(p => p.Index));
        // R is 1, so the search follows the branch at 6 to ROUTE_B at 9 and stops at that route's
        // choice, 11, rather than at the choice on 7. Changing route this way also starts a scene
        // transition.
        Assert.Equal(11, game.Player.m_scenarioIndex);
        Assert.True(SceneManager.Instance!.m_isNowTransition);
    }

    [Fact]
    public void LongSkipThroughRouteBranchesThatLoopDoesNotHang()
    {
        using var game = Play(LongSkipStart() + $"""
            ::LOOP
            >>BranchRoot(R,1,LOOP)
            >>RouteExit(A,1)
            """);

        DoubleSkip(game);
        game.Host.StepFrames(120);

        // LOOP is 6 and the branch is 7; normal play goes on circling between them after the skip.
        Assert.InRange(game.Player.m_scenarioIndex, 6, 7);
    }

    /// <summary>Two skip taps <paramref name="framesApart"/> frames apart (0.2 s by default) during the voice line
    /// at index 3.</summary>
    private static void DoubleSkip(GameSceneHost game, int framesApart = 12)
    {
        // The opening scripts put their first voice at 3, so a change to the lines before it
        // breaks the callers.
        game.StepUntilRunning(3);
        game.Host.StepFrames(10);
        game.TapFooter(SKIP);
        game.Host.StepFrames(framesApart);
        game.TapFooter(SKIP);
    }

    /// <summary>The opening of the long-skip route tests: flag R at 1, two sound effects, then voice lines at
    /// indexes 3 to 5, the first of which <see cref="DoubleSkip"/> taps in.</summary>
    private static string LongSkipStart() => $"""
        variable::R=1
        ::ROUTE_A
        >>PlaySoundEffect(SE_001)
        >>PlaySoundEffect(SE_002)
        {V("A_001")}
        {V("A_002")}
        {V("A_004")}

        """;

    /// <summary>
    /// Filled in by string.Format, hence the doubled braces around the branch labels. The choice is
    /// 3 and the branch 4; the yes side runs from 5 to 8 with its voice at 7, the no side from 9 to
    /// 12, and Q1_END is 13, followed by SetFlag at 14 and voices at 15 and 16.
    /// </summary>
    private const string CHOICE = """
        variable::ANSWER=0
        variable::TRUST=0
        ::ROUTE_A
        {0}
        {1}
        >>PlayActionYesNo(A_007,0,1.5,ANSWER,1,0,"聞こえる？","Can you hear me?","聽得到嗎？","听得到吗？")
        >>BranchLabel(ANSWER==1){{Q1_YES,Q1_NO}}
        ::Q1_YES
        >>AddFlag(TRUST,1)
        {2}
        >>GoToLabel(Q1_END)
        ::Q1_NO
        >>AddFlag(TRUST,-1)
        {3}
        >>GoToLabel(Q1_END)
        ::Q1_END
        >>SetFlag(TRUST,5)
        {4}
        {5}
        >>RouteExit(A,1)
        """;

    [Theory]
    [InlineData(7, 3, 0, 0)]
    [InlineData(15, 7, 1, 1)]
    public void RewindInABranchAsksTheChoiceAgainAndAfterItsEndReplaysTheBranchTaken(int rewoundAt, int target, int answer, int trust)
    {
        using var game = Play(string.Format(CHOICE, V("A_001"), V("A_002"), V("A_003"), V("A_004"), V("A_005"), V("A_006")));
        game.StepUntilRunning(3);
        game.Host.StepFrames(2);
        // An upward swipe answers the choice with yes, as the pass over label 5 confirms at the
        // end.
        game.Host.Input.Swipe(game.ScreenPoint(540, 1300), game.ScreenPoint(540, 700), 8);
        game.StepUntilRunning(rewoundAt);
        game.Host.StepFrames(30);

        game.TapFooter(REWIND);
        // The interrupted line still records its pass, and by then the index and flags have been
        // rewound.
        game.Host.StepUntil(() => game.Passes[^1].Index == rewoundAt, 60);

        Assert.Equal(answer, game.Player.m_dictionaryFlag["ANSWER"]);
        Assert.Equal(target, game.Player.m_scenarioIndex);
        Assert.Equal(trust, game.Player.m_dictionaryFlag["TRUST"]);
        Assert.Contains(game.Passes, p => p.Name == "::" && p.Index == 5);
    }

    [Fact]
    public void RewindIsFirstOfferedOnTheThirdVoiceOfARoute()
    {
        using var game = Play($"""
            ::ROUTE_A
            {V("A_001")}
            {V("A_002")}
            {V("A_003")}
            >>RouteExit(A,1)
            """);
        Assert.False(game.Footer.m_listButton[REWIND].Interactable);
        game.StepUntilRunning(2);
        game.Host.StepFrames(30);
        // On the second voice the button is still off, so this tap must change nothing; a rewind
        // here would show up as an extra pass in the list below.
        game.TapFooter(REWIND);
        game.StepUntilRunning(3);
        game.Host.StepFrames(30);

        game.TapFooter(REWIND);
        game.Host.StepUntil(() => game.Passes.Count == 3, 60);

        Assert.Equal([1, 2, 3], game.Passes.Select(p => p.Index));
        // From the third voice the rewind goes back one voice, to 2.
        Assert.Equal(2, game.Player.m_scenarioIndex);
    }

    [Fact]
    public void BookmarkTogglesOnTheCurrentLineAndDropsTheOldestBeyond310()
    {
        using var game = Play($"""
            ::ROUTE_A
            {V("A_006")}
            >>RouteExit(A,1)
            """, save: data =>
            {
                data.m_bookmarkInfo.Clear();
                // Fills the list to its limit with indices 1000 to 1309, none of which is the
                // current line, 1.
                data.m_bookmarkInfo.AddRange(Enumerable.Range(1000, 310).Select(i => new SaveDataBookmarkInfo(i, "2026-01-01T00:00:00")));
            });

        game.TapFooter(BOOKMARK);
        game.Host.StepFrames(3);
        var added = SavedBookmarks(game);
        game.TapFooter(BOOKMARK);
        game.Host.StepFrames(3);

        Assert.Equal(310, added.Count);
        Assert.Equal([1001, 1], [added[0], added[^1]]);
        Assert.Equal(309, SavedBookmarks(game).Count);
        Assert.DoesNotContain(1, SavedBookmarks(game));
        Assert.Equal(Fotter.EnumUIType.BookmarkOff, game.Footer.m_listType[BOOKMARK]);
    }

    [Fact]
    public void FiveGroansAfterTheMultipleTapCommandSwitchToRouteDWithANoiseTransition()
    {
        using var game = Play($"""
            ::ROUTE_A
            >>StartMultipleTapChangeRouteD
            {V("A_006")}
            >>RouteExit(A,1)
            ::ROUTE_D
            {V("A_001")}
            >>RouteExit(D,1)
            """);
        game.StepUntilRunning(2);
        game.Host.StepFrames(2);

        for (var i = 0; i < ScenarioGroan.CHANGE_ROUTE_COUNT; i++)
        {
            game.Host.Input.Tap(game.ScreenPoint(540, 900));
            game.Host.Input.Tap(game.ScreenPoint(540, 900));
            // The gap keeps one double tap from running into the next, so each pair counts as one
            // groan.
            game.Host.StepFrames(20);
        }
        game.Host.StepUntil(() => game.Passes.Count >= 2, 30);

        Assert.Equal(5, ScenarioGroan.Instance!.m_voicePlayCount);
        // ROUTE_D is command 4, so the story goes on at 5, the line after the label.
        Assert.Equal(5, game.Player.m_scenarioIndex);
        Assert.True(SceneManager.Instance!.m_isNowTransition);
        Assert.True(game.Player.m_isChangeRouteD);
        Assert.Equal(ScenarioGroan.GroanVoiceType.TypeDEF, ScenarioGroan.Instance.m_voiceType);
    }

    [Fact]
    public void RouteDReachedByABranchDisarmsTheGroanSwitchAndUsesTheSecondVoiceSet()
    {
        using var game = Play($"""
            variable::TRUTH=0
            ::ROUTE_A
            >>StartMultipleTapChangeRouteD
            >>SetFlag(TRUTH,1)
            >>BranchRoot(TRUTH,1,ROUTE_D)
            >>RouteExit(A,1)
            ::ROUTE_D
            {V("A_006")}
            {V("A_001")}
            >>RouteExit(D,1)
            """);
        game.StepUntilRunning(6);
        game.Host.StepFrames(2);

        Assert.True(game.Player.m_isChangeRouteD);
        Assert.Equal(ScenarioGroan.GroanVoiceType.TypeDEF, ScenarioGroan.Instance!.m_voiceType);
        for (var i = 0; i < ScenarioGroan.CHANGE_ROUTE_COUNT; i++)
        {
            game.Host.Input.Tap(game.ScreenPoint(540, 900));
            game.Host.Input.Tap(game.ScreenPoint(540, 900));
            game.Host.StepFrames(20);
        }
        game.Host.StepUntil(() => game.Player.m_isScenarioEnd, 3000);

        Assert.Equal([1, 2, 3, 5, 6, 7, 8], game.Passes.Select(p => p.Index));
    }

    [Fact]
    public void GroansSoundOnlyForQuickDoubleTapsAboveTheFooterDuringAVoiceLine()
    {
        using var game = Play($"""
            ::ROUTE_A
            >>WaitFrame(2)
            {V("A_006")}
            >>RouteExit(A,1)
            """);
        var pool = ScenarioActionManager.Instance!.m_scenarioSoundEffectAudio!;
        // Counts the pool's playing sources. Sound effects of the script would be counted too, so
        // the script has none.
        int Groans() => pool.m_listSeAudio.Count(s => s.IsPlaying);
        var above = game.ScreenPoint(540, 900);
        var onFooter = game.ScreenPoint(945, 1815);

        game.Host.Input.Tap(above);
        game.Host.Input.Tap(above);
        game.Host.StepFrames(6);
        var duringWait = Groans();
        game.StepUntilRunning(2);
        game.Host.Input.Tap(onFooter);
        game.Host.Input.Tap(onFooter);
        game.Host.StepFrames(6);
        var onTheFooter = Groans();
        game.Host.Input.Tap(above);
        game.Host.Input.Tap(above);
        // Three quick taps still make a single groan; the third does not form a second pair with
        // the one before.
        game.Host.Input.Tap(above);
        game.Host.StepFrames(8);

        Assert.Equal([0, 0, 1], [duringWait, onTheFooter, Groans()]);
        // Without the multiple-tap command in the script, a groan sounds but does not count
        // towards the switch to route D.
        Assert.Equal(0, ScenarioGroan.Instance!.m_voicePlayCount);
    }

    [Fact]
    public void BackDuringAVoiceLeavesForTheMenuWithThatLineAsTheResumePoint()
    {
        using var game = Play($"""
            ::ROUTE_A
            {V("A_001")}
            {V("A_006")}
            >>RouteExit(A,1)
            """);
        game.StepUntilRunning(2);
        game.Host.StepFrames(20);

        game.TapFooter(BACK);
        game.Host.StepUntil(() => SceneLoader.ActiveScene == DefineSceneName.SCENE_MENU, 300);

        using var json = JsonDocument.Parse(game.Prefs.GetString(LocalSaveData.PREFS_KEY)!);
        // Read from the saved JSON, so this checks what a later start would find. The line that
        // was left records no pass, as the next assertion shows.
        Assert.Equal(2, json.RootElement.GetProperty("m_nowScenarioIndex").GetInt32());
        Assert.Equal([1], game.Passes.Select(p => p.Index));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void RouteExitEndsTheStoryStartsTheEndingAndStopsTheHeartWhenNoLifeIsLeft(int life, bool dead)
    {
        using var game = Play($"""
            ::ROUTE_A
            >>PlaySoundEffect(SE_001)
            >>RouteExit(A,{life})
            """);

        game.Host.StepUntil(() => game.Player.m_isScenarioEnd, 60);

        // The second argument of RouteExit is the life left: 0 stops the heart, 1 lets it beat on.
        Assert.Equal(dead, Heartline.Game.Actions.EffectHeartbeatManager.Instance!.m_isDead);
        Assert.True(Heartline.Game.Title.GameEnding.Instance!.GameObject.ActiveSelf);
        Assert.All(game.Footer.m_listButton, b => Assert.False(b.Enabled));
        Assert.Equal(0, game.Player.m_scenarioIndex);
    }

    [Fact]
    public void AMissingVoiceClipWaitsItsPauseAndGoesOn()
    {
        using var game = Play($"""
            ::ROUTE_A
            >>PlayVoice(NO_SUCH_VOICE,1.5,1.5,"あ","a","啊","啊")
            {V("A_001")}
            >>RouteExit(A,1)
            """);

        var frames = game.Host.StepUntil(() => game.Passes.Count > 0, 200);

        // The pause of 1.5 s is 90 frames. It is waited even without a clip, and the line's texts
        // are stored as usual.
        Assert.InRange(frames, 89, 93);
        Assert.Equal("a", game.Player.m_dictionaryText[1][LanguageType.English]);
        Assert.Single(game.Log.Errors, e => e.Contains("NO_SUCH_VOICE", StringComparison.Ordinal));
    }

    [Fact]
    public void AVoiceLineWithoutAUsableBeatPeriodKeepsTheBeatItHas()
    {
        using var game = Play("""
            ::ROUTE_A
            >>PlayVoice(A_001,0,0,"あ","a","啊","啊")
            >>RouteExit(A,1)
            """);

        game.Host.StepFrames(30);

        // The third argument, the beat period, is 0 here. It is reported once, and the heartbeat
        // stays at its starting speed.
        Assert.Equal(GameScene.START_PLAY_SPEED, Heartline.Game.Actions.EffectHeartbeatManager.Instance!.m_time);
        Assert.Single(game.Log.Errors, e => e.StartsWith("スクリプトエラー：数値記述ミス：", StringComparison.Ordinal));
    }

    [Fact]
    public void LinesThatCannotRunAreReportedOnceAndSkipped()
    {
        using var game = Play($$"""
            ::ROUTE_A
            garbage
            >>Bogus(1)
            >>GoToLabel(NOWHERE)
            >>BranchLabel(UNDECLARED==1){ROUTE_A,ROUTE_A}
            >>GoToLabel(ROUTE_E1)
            ::ROUTE_B
            ::ROUTE_E1
            {{V("A_001")}}
            >>RouteExit(E1,1)
            """);

        game.Host.StepUntil(() => game.Player.m_isScenarioEnd, 1000);

        Assert.Equal([1, 2, 3, 4, 5, 7, 8, 9], game.Passes.Select(p => p.Index));
        Assert.Equal(4, game.Log.Errors.Count(e => e.StartsWith("スクリプトエラー：", StringComparison.Ordinal)));
        // Running the ROUTE_E1 label by a plain jump is enough to enter the route D phase.
        Assert.True(game.Player.m_isChangeRouteD);
        Assert.Equal(ScenarioGroan.GroanVoiceType.TypeDEF, ScenarioGroan.Instance!.m_voiceType);
    }

    [Fact]
    public void RunningPastTheLastLineLeavesForTheMenu()
    {
        using var game = Play($"""
            ::ROUTE_A
            {V("A_001")}
            """);

        game.Host.StepUntil(() => SceneLoader.ActiveScene == DefineSceneName.SCENE_MENU, 600);

        Assert.Single(game.Log.Errors, e => e.StartsWith("スクリプトエラー：RouteExit", StringComparison.Ordinal));
    }

    private static GameSceneHost Play(string script, Action<SaveData>? save = null)
    {
        // The save callback edits the save data for the host and is handed over at construction,
        // before StartPlaying begins the story.
        var game = new GameSceneHost(script, save: save);
        game.StartPlaying();
        return game;
    }

    private static List<int> SavedBookmarks(GameSceneHost game)
    {
        using var json = JsonDocument.Parse(game.Prefs.GetString(LocalSaveData.PREFS_KEY)!);
        // ToList reads the values while the JSON document is still open; a lazy query would run
        // after it has been disposed.
        return json.RootElement.GetProperty("m_bookmarkInfo").EnumerateArray().Select(b => b.GetProperty("m_index").GetInt32()).ToList();
    }

    /// <summary>A voice line with no pause after it, its English text naming the clip.</summary>
    private static string V(string file) => $">>PlayVoice({file},0,1.5,\"声\",\"{file}\",\"聲\",\"声\")";

    /// <summary>
    /// A record struct compares by value, so a whole list of expected passes can be checked in one
    /// assertion.
    /// </summary>
    private readonly record struct Step(string Name, int Index, bool Rewind, bool Skip, bool Bookmark);
}
