namespace Heartline.Cli;

/// <summary>The app's flags after parsing and checking.</summary>
public sealed record AppOptions
{
    public string? DataDir { get; init; }

    public required string ContentRoot { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public float? FixedDeltaTime { get; init; }

    public string? ScreenshotPath { get; init; }

    public Replay.InputScript? Input { get; init; }

    public string? Language { get; init; }

    public int Seed { get; init; }

    public DateTime? Clock { get; init; }

    public string Scene { get; init; } = AppCommandLine.DEFAULT_SCENE;

    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    /// <summary>True when --window-size was given: that size is used instead of the one remembered from the last run.</summary>
    public bool WindowSizeGiven { get; init; }
}
