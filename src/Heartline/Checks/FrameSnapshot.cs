using System.Collections;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;

namespace Heartline.Checks;

/// <summary>Captures the screen at the end of frame <see cref="Frame"/> and shows the picture in its raw image
/// (hidden until then).</summary>
public sealed class FrameSnapshot : Component
{
    public int Frame { get; set; } = 1;

    protected override void Start()
    {
        GetComponent<RawImage>()!.Enabled = false;
        StartTask(CaptureLater());
    }

    private IEnumerator CaptureLater()
    {
        while (World.FrameCount < Frame)
        {
            yield return Wait.Frame;
        }
        yield return Wait.EndOfFrame;
        var image = GetComponent<RawImage>()!;
        image.Texture = ScreenCapture.CaptureFrame();
        image.Enabled = true;
    }
}
