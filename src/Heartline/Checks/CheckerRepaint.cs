using Heartline.Engine.Core;
using Heartline.Engine.UI;

namespace Heartline.Checks;

/// <summary>Swaps the checker's colours in place at frame <see cref="Frame"/>, after it has been drawn (and so
/// uploaded) a few times: what the screen shows afterwards proves that edited pixels reach the GPU again.</summary>
public sealed class CheckerRepaint : Component
{
    public int Frame { get; set; } = 10;

    protected override void Update()
    {
        if (World.FrameCount != Frame)
        {
            return;
        }
        var texture = GetComponent<RawImage>()!.Texture!;
        CheckTextures.Paint(texture, EngineCheckLayout.CHECKER_A, EngineCheckLayout.CHECKER_B);
    }
}
