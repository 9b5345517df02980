using Heartline.Engine.Audio;
using Heartline.Engine.Content;
using Heartline.Engine.Platform;
using Heartline.Engine.Scenes;
using Heartline.Engine.Storage;

namespace Heartline.Engine.Core;

/// <summary>The services a world reaches outside its objects. Hosts fill them; tests replace any of them.</summary>
public sealed class WorldServices
{
    public required ResourceLoader Resources { get; init; }

    public required IPreferenceStore Prefs { get; init; }

    public required IDeviceServices Device { get; init; }

    public required ILocalClock Clock { get; init; }

    public required ILogSink Log { get; init; }

    public RandomSource Random { get; init; } = new(0);

    public SceneRegistry Scenes { get; init; } = new();

    public IHaptics Haptics { get; init; } = new RecordingHaptics();

    /// <summary>The sound device; silent unless the window host opens one.</summary>
    public IAudioOutput Audio { get; init; } = new SilentAudioOutput();

    /// <summary>The system clipboard; the window host sets the window library's, headless runs keep it in memory.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Reads the finished frame; the window host sets it once its window is open. Null draws nothing
    /// (headless), and captures come out blank.</summary>
    public Rendering.IScreenCapture? ScreenCapture { get; set; }
}
