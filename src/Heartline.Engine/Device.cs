/*
 * Forwards static calls to the services of the world that Time.Current yields, looked up again on
 * each access, so no state is kept here and results follow whichever world is current.
 */
using Heartline.Engine.Platform;

namespace Heartline.Engine;

/// <summary>Device services of the current world.</summary>
public static class Device
{
    public static int ScreenWidth => Time.Current.Services.Device.ScreenWidth;

    public static int ScreenHeight => Time.Current.Services.Device.ScreenHeight;

    public static SystemLanguage SystemLanguage => Time.Current.Services.Device.SystemLanguage;

    public static string PersistentDataPath => Time.Current.Services.Device.PersistentDataPath;

    /// <summary>The user's pictures folder.</summary>
    public static string PicturesPath => Time.Current.Services.Device.PicturesPath;

    /// <summary>
    /// Held by WorldServices itself, not its Device, and replaceable while running, so a reference
    /// kept by a caller can go stale.
    /// </summary>
    public static IClipboard Clipboard => Time.Current.Services.Clipboard;

    public static int ProcessorCount => Time.Current.Services.Device.ProcessorCount;

    public static int SleepTimeout
    {
        get => Time.Current.Services.Device.SleepTimeout;
        // Writes through to the device object, so worlds given the same one share the value.
        set => Time.Current.Services.Device.SleepTimeout = value;
    }

    public static void OpenUrl(string url) => Time.Current.Services.Device.OpenUrl(url);

    /// <summary>
    /// A RecordingHaptics unless the host supplied another when building the services.
    /// </summary>
    public static IHaptics Haptics => Time.Current.Services.Haptics;
}
