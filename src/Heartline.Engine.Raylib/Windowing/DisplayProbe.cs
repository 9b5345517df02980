using System.Runtime.InteropServices;

namespace Heartline.Engine.Raylib.Windowing;

/// <summary>Checks that a window can open before raylib tries: raylib ends the process with a crash when its
/// windowing layer cannot start, so on Linux the X display is reached first and a failure becomes a message.</summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Null when a window can open, else why not.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "no X display to open the window on (DISPLAY is not set); run under a desktop, under xvfb-run, or with --headless";
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
        var connection = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(null);
        if (connection == 0)
        {
            return $"cannot reach the X display '{display}'";
        }
        _ = ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
        return null;
    }
}
