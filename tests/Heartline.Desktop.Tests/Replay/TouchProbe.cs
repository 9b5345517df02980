using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Inputs;

namespace Heartline.Desktop.Tests.Replay;

/// <summary>Records the first touch and back key the game sees in every frame.</summary>
public sealed class TouchProbe : Component
{
    public List<(long Frame, Touch Touch)> Touches { get; } = new();

    public List<long> BackFrames { get; } = new();

    protected override void Update()
    {
        var input = World.Input;
        if (input.TouchCount > 0)
        {
            Touches.Add((World.FrameCount, input.FirstTouch));
        }
        if (input.BackPressed)
        {
            BackFrames.Add(World.FrameCount);
        }
    }
}
