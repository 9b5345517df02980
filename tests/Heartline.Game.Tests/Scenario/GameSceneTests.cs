using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Scenario;

/// <summary>Entering the game scene: the first entry clears the first-launch mark, the heartbeat runs before the
/// story, the footer does nothing during the start wait, and the first line comes about 3 s after the fade-in.</summary>
[Collection(LocalSaveDataCollection.NAME)]
public sealed class GameSceneTests
{
    [Fact]
    public void TheFirstLineStartsThreeSecondsAfterTheFadeInWithTheHeartbeatRunning()
    {
        using var game = new GameSceneHost(">>PlayVoice(A_001,0,1.5,\"あ\",\"a\",\"啊\",\"啊\")\n::ROUTE_A\n>>PlayVoice(A_001,0,1.5,\"あ\",\"a\",\"啊\",\"啊\")\n>>RouteExit(A,1)",
            save: data => data.m_isFristLaunch = true);

        game.Host.StepUntil(() => SceneManager.Instance!.m_sceneAlpha >= 1f, 300);
        game.Host.StepFrames(3);
        var heartbeat = EffectHeartbeatManager.Instance;
        var footerIdle = game.Footer.m_listButton.TrueForAll(b => !b.Interactable);
        var wait = 3 + game.Host.StepUntil(() => SoundManager.Instance!.IsNowVoicePlaying(), 400);

        Assert.False(LocalSaveData.m_data.m_isFristLaunch);
        Assert.True(heartbeat is { m_isPlaying: true });
        Assert.True(footerIdle);
        Assert.InRange(wait * game.Host.DeltaTime, 2.9f, 3.2f);
        Assert.Equal(2, game.Player.m_scenarioIndex);
        Assert.True(game.Footer.m_listButton[0].Interactable);
    }
}
