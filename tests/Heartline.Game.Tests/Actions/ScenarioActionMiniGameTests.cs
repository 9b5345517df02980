/*
 * Plays the timing mini-game by taps and checks its rules: hits advance along a row of targets, a
 * miss costs one of three lives and restarts the row, and the game ends won or lost. Each test
 * calls Start, which returns once the game is fully faded in, and then strings together Hit and
 * Miss. Those two helpers watch m_movePoint, the swing of the current target, tap at the right
 * moment and return when the game has reacted. Because they wait on game state and not on fixed
 * times, the tests can check the state right after them.
 */
using Heartline.Game.Actions;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Actions;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class ScenarioActionMiniGameTests
{
    /// <summary>
    /// Four hits bring the index to 4, so the miss falls on the fifth target and must undo four
    /// marks.
    /// </summary>
    [Fact]
    public void AMissOnTheLastTargetCostsALifeAndStartsTheRowAgain()
    {
        using var stage = new ActionStage();
        var game = Start(stage);
        for (var i = 0; i < 4; i++)
        {
            Hit(stage, game);
        }
        Assert.Equal(4, game.NowTargetIndex);
        Assert.All(game.m_listGroup.Take(4), mark => Assert.Equal(1f, mark.Alpha));

        Miss(stage, game);
        stage.Host.StepUntil(() => game.LifePoint == 2, 60);
        stage.Host.StepUntil(() => !game.m_listLife[0].GameObject.ActiveSelf, 300);
        // Life icons go from the front; the others stay.
        Assert.True(game.m_listLife[1].GameObject.ActiveSelf);
        stage.Host.StepFrames(2);

        Assert.Equal(0, game.NowTargetIndex);
        Assert.All(game.m_listGroup, mark => Assert.Equal(0f, mark.Alpha));
        // Starts at 1 because target 0 is the current one again and may already be showing.
        for (var i = 1; i < game.m_listTargetObject.Count; i++)
        {
            var target = game.m_listTargetObject[i].m_targetCanvasGroup;
            Assert.Equal(0f, target.Alpha);
            Assert.Equal(Home(game, i), target.Transform.LocalPosition);
        }
        Assert.False(game.m_isGameEnd);
    }

    /// <summary>
    /// A miss puts the index back to 0, so the hit between the two misses does not count and the
    /// closing loop has to hit every target. Three lives less two misses leave the one life checked
    /// at the end.
    /// </summary>
    [Fact]
    public void TwoMissesStillWinWhenTheWholeRowIsHit()
    {
        using var stage = new ActionStage();
        var game = Start(stage);
        Miss(stage, game);
        Hit(stage, game);
        Miss(stage, game);
        for (var i = 0; i < game.m_listTargetObject.Count; i++)
        {
            Hit(stage, game);
        }

        stage.Host.StepUntil(() => game.m_isGameEnd, 120);
        stage.Host.StepFrames(2);
        Assert.True(game.m_isSuccessed);
        Assert.Equal(1, game.LifePoint);
        // The game fades out over its second.
        stage.Host.StepSeconds(1.1f);
        Assert.Equal(0f, game.m_canvasGroup.Alpha);
    }

    /// <summary>
    /// The third miss is tapped by hand, since Miss returns only when a new swing runs or the game
    /// is over, which would skip the moment between losing the last life and the end of the game.
    /// </summary>
    [Fact]
    public void TheThirdMissEndsTheGameLostAfterTheLastIconHasGone()
    {
        using var stage = new ActionStage();
        var game = Start(stage);
        Miss(stage, game);
        Miss(stage, game);
        Hit(stage, game);
        stage.Host.StepUntil(() => game.m_animationMoveTween.IsPlaying && MathF.Abs(game.m_movePoint) > 0.9f, 300);
        stage.Tap(540f, 200f);

        stage.Host.StepUntil(() => game.LifePoint == 0, 10);
        // The last icon blinks and fades before the game is over.
        stage.Host.StepFrames(30);
        Assert.False(game.m_isGameEnd);
        Assert.True(game.m_listLife[2].GameObject.ActiveSelf);
        stage.Host.StepUntil(() => game.m_isGameEnd, 300);
        Assert.False(game.m_listLife[2].GameObject.ActiveSelf);
        stage.Host.StepFrames(2);
        Assert.False(game.m_isSuccessed);
    }

    [Fact]
    public void ATargetHitWhileStillFadingInStaysHiddenUnderItsMark()
    {
        using var stage = new ActionStage();
        var game = Start(stage);
        var target = game.m_listTargetObject[0].m_targetCanvasGroup;

        // The first pass through home comes 0.4 s in, before the 0.5 s fade-in is over.
        Hit(stage, game);
        Assert.True(target.Alpha == 0f, $"hit target shows at {target.Alpha}");
        // 0.6 s is longer than the whole fade-in, so a fade still running after the hit would have
        // made the target visible again by now.
        stage.Host.StepSeconds(0.6f);

        Assert.Equal(0f, target.Alpha);
        Assert.Equal(1f, game.m_listGroup[0].Alpha);
    }

    /// <summary>
    /// Counts the frames where the tick starts to sound, not those where it sounds, so a clip
    /// lasting several frames counts once. The clip name is checked because the same audio source
    /// may hold another sound.
    /// </summary>
    [Fact]
    public void TheTargetTicksOnEachPassThroughHome()
    {
        using var stage = new ActionStage();
        var game = Start(stage);
        var ticks = 0;
        var wasPlaying = false;
        for (var frame = 0; frame < 96; frame++)
        {
            stage.Host.Step();
            var playing = game.m_audio.IsPlaying && ActionStage.ClipName(game.m_audio.m_audio) == "SE_019";
            if (playing && !wasPlaying)
            {
                ticks++;
            }
            wasPlaying = playing;
        }

        // 1.6 s of swing at speed 1: two passes through home.
        Assert.Equal(2, ticks);
    }

    /// <summary>
    /// The 1.05 s cover the one-second fade-in with a few frames to spare; the alpha check stops a
    /// test early if the game is not ready for taps.
    /// </summary>
    private static ScenarioActionMiniGame Start(ActionStage stage)
    {
        var game = ScenarioActionMiniGame.Create();
        game.StartGame();
        stage.Host.StepSeconds(1.05f);
        Assert.Equal(1f, game.m_canvasGroup.Alpha);
        return game;
    }

    private static System.Numerics.Vector3 Home(ScenarioActionMiniGame game, int index) =>
        game.m_listTargetObject[index].m_targetCanvasGroup.Transform.LocalPosition;

    /// <summary>Taps when the current light is at home; waits until the next target swings.</summary>
    private static void Hit(ActionStage stage, ScenarioActionMiniGame game)
    {
        var index = game.NowTargetIndex;
        // The IsPlaying check keeps the tap out of the pauses between swings, whatever m_movePoint
        // holds then. Zero is home, and within 0.1 of it counts as a hit here.
        stage.Host.StepUntil(() => game.m_animationMoveTween.IsPlaying && MathF.Abs(game.m_movePoint) < 0.1f, 300);
        stage.Tap(540f, 200f);
        // After the last target the end of the game may come in place of a new index, so either
        // one ends the wait.
        stage.Host.StepUntil(() => game.NowTargetIndex != index || game.m_isGameEnd, 200);
    }

    /// <summary>Taps when the current light is at the far end of its swing; waits until the life is taken.</summary>
    private static void Miss(ActionStage stage, ScenarioActionMiniGame game)
    {
        var lives = game.LifePoint;
        stage.Host.StepUntil(() => game.m_animationMoveTween.IsPlaying && MathF.Abs(game.m_movePoint) > 0.9f, 300);
        stage.Tap(540f, 200f);
        stage.Host.StepUntil(() => game.LifePoint < lives, 10);
        // Waits for the restarted row to swing, so that a following Hit or Miss begins with a live
        // target; after the last life only the end of the game can come.
        stage.Host.StepUntil(() => game.m_animationMoveTween.IsPlaying || game.m_isGameEnd, 400);
    }
}
