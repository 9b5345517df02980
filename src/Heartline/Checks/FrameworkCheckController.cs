using System.Collections;
using Heartline.Engine.Tasks;
using Heartline.Game.Framework;
using Heartline.Game.Menu;

namespace Heartline.Checks;

/// <summary>Brings the framework check up like a game scene, then runs a route-change transition.</summary>
public sealed class FrameworkCheckController : BaseScene
{
    /// <summary>Seconds after the scene has started when the route-change transition begins.</summary>
    public const float TRANSITION_DELAY = 0.1f;

    protected override IEnumerator InitializationScene()
    {
        // Every slot interactable, so the bar shows its normal look.
        Fotter.Instance?.SetEvent(Nothing, Nothing, Nothing, Nothing, false);
        yield return Wait.Frame;
    }

    protected override IEnumerator StartScene()
    {
        yield return Wait.Seconds(TRANSITION_DELAY);
        SceneManager.Instance?.StartNoiceTransition(true);
        yield return Wait.Frame;
    }

    private static void Nothing()
    {
    }
}
