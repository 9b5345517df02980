using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;

namespace Heartline.Engine.Hosting;

/// <summary>How a host sets up its world: the app's flags and what tests replace.</summary>
public sealed record HostOptions
{
    /// <summary>Resource root (the "content" folder).</summary>
    public required string ContentRoot { get; init; }

    /// <summary>Save data and persistent folder; null for the OS user data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Frame time of every frame; null (window only) for measured, clamped frame time.</summary>
    public float? FixedDeltaTime { get; init; } = 1f / 60f;

    public int Seed { get; init; }

    /// <summary>The local time the game sees at the first frame; it then advances with frame time. Null for the real clock.</summary>
    public DateTime? Clock { get; init; }

    /// <summary>System language override ("Japanese", "English", "Traditional", "Simplification" or a culture name).</summary>
    public string? Language { get; init; }

    public int ScreenWidth { get; init; } = 1080;

    public int ScreenHeight { get; init; } = 1920;

    /// <summary>Replaces the file preference store (tests use a memory store).</summary>
    public IPreferenceStore? Prefs { get; init; }

    /// <summary>Receives log lines besides standard error and the player's log file.</summary>
    public ILogSink? ExtraLog { get; init; }

    /// <summary>Least level written to standard error.</summary>
    public LogLevel ConsoleLogLevel { get; init; } = LogLevel.Warning;

    /// <summary>Registers scenes, templates, loaders and systems into the new world (the game's set-up).</summary>
    public IAudioOutput? Audio { get; init; }

    public Action<World>? Setup { get; init; }
}
