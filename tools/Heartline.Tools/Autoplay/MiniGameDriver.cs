using Heartline.Engine.Core;
using Heartline.Game.Scenario;

namespace Heartline.Tools.Autoplay;

/// <summary>Plays the tap mini-game to the asked result: taps each swinging light as it passes its home to win, or at
/// the far end of its swing to lose. The tap is judged where the light stands when the touch begins, the value the
/// driver reads now.</summary>
public sealed class MiniGameDriver : IAutoplayDriver
{
    /// <summary>Share of a light's hit range the winning tap aims inside.</summary>
    private const float AIM = 0.6f;

    /// <summary>A losing tap waits for the light beyond this share of its swing.</summary>
    private const float FAR = 0.8f;

    public void Update(AutoplayContext context)
    {
        var game = ScenarioActionManager.Instance?.m_scenarioActionMiniGame;
        if (game is null || !EngineObject.IsAlive(game) || game.m_isGameEnd || context.InputBusy
            || !game.m_animationMoveTween.IsPlaying || game.NowTargetIndex >= game.m_listTargetObject.Count)
        {
            return;
        }
        var target = game.m_listTargetObject[game.NowTargetIndex];
        var distance = MathF.Abs(game.m_movePoint) * target.m_moveRange;
        var tap = context.Options.MiniGame == AutoplayMiniGame.Win
            ? distance <= target.m_enableRange * AIM
            : MathF.Abs(game.m_movePoint) >= FAR && distance > target.m_enableRange;
        if (tap)
        {
            context.Host.Input.Tap(context.ScreenPoint(540, 960));
        }
    }
}
