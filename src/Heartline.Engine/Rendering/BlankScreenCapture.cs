using Heartline.Engine.Platform;

namespace Heartline.Engine.Rendering;

/// <summary>The capture of a host that rasterises nothing (headless): an opaque black picture of the screen's size,
/// so code that shares or saves the screen runs unchanged.</summary>
public sealed class BlankScreenCapture(IDeviceServices device) : IScreenCapture
{
    public Texture2D CaptureFrame()
    {
        var texture = new Texture2D(Math.Max(1, device.ScreenWidth), Math.Max(1, device.ScreenHeight), name: "ScreenCapture");
        var pixels = texture.Pixels;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }
        return texture;
    }
}
