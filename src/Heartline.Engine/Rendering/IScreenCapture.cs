namespace Heartline.Engine.Rendering;

/// <summary>Reads the finished frame's pixels. Call it from a frame task waiting for the end of the frame, when
/// the picture is complete.</summary>
public interface IScreenCapture
{
    /// <summary>The frame as last presented, in screen pixels, rows from the top.</summary>
    Texture2D CaptureFrame();
}
