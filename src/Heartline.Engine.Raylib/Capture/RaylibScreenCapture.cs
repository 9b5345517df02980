using Heartline.Engine.Rendering;

namespace Heartline.Engine.Raylib.Capture;

/// <summary>The window's capture: the viewport's pixels of the finished frame. Asked from a task waiting for the
/// end of the frame, it reads the back buffer before the swap; asked at any other time, the host draws the last
/// frame again first (the next frame clears it before anything is shown).</summary>
internal sealed class RaylibScreenCapture(RaylibHost host) : IScreenCapture
{
    public Texture2D CaptureFrame() => host.CaptureViewport();
}
