using Heartline.Engine.Core;

namespace Heartline.Engine.Rendering;

/// <summary>Reads the finished frame of the current world through its host's capture (see
/// <see cref="WorldServices.ScreenCapture"/>); a host without one gives a blank picture.</summary>
public static class ScreenCapture
{
    public static Texture2D CaptureFrame()
    {
        var services = (World.Current ?? throw new InvalidOperationException("no world is running on this thread")).Services;
        return (services.ScreenCapture ?? new BlankScreenCapture(services.Device)).CaptureFrame();
    }
}
