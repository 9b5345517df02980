using System.Numerics;
using Heartline.Engine.Hosting;
using Heartline.Game.Scenario;

namespace Heartline.Tools.Autoplay;

/// <summary>What a driver sees each frame: the host (its input queue is the only way in), the player, the options
/// and the simulated time.</summary>
public sealed class AutoplayContext(HeadlessHost host, AutoplayOptions options)
{
    public HeadlessHost Host { get; } = host;

    public AutoplayOptions Options { get; } = options;

    public ScenarioManager Player => ScenarioManager.Instance!;

    /// <summary>Seconds of game time since the game scene was loaded.</summary>
    public double Time { get; internal set; }

    /// <summary>True while gestures queued earlier are still being played into the game.</summary>
    public bool InputBusy => Host.Input.Pending > 0;

    /// <summary>Reference-canvas pixels from the top-left (as a screenshot reads) to input pixels from the bottom-left.</summary>
    public Vector2 ScreenPoint(float x, float y)
    {
        var scale = Host.Device.ScreenWidth / 1080f;
        return new Vector2(x * scale, (1920f - y) * scale);
    }
}
