namespace Heartline.Engine.Raylib.Windowing;

/// <summary>How the desktop window opens and when the run ends.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Heartline";

    /// <summary>Open at the size and fullscreen state of the last run (from the preference store) and store them
    /// when the window closes; <see cref="Width"/> and <see cref="Height"/> are used when nothing is stored.</summary>
    public bool RememberState { get; init; }

    /// <summary>Quit after this many frames; null to run until the window closes or the game quits.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>When true the pointer comes only from the host's input queue (a replayed input file), so a
    /// stray mouse cannot interfere; the back key still reaches the game from the keyboard.</summary>
    public bool ScriptedPointer { get; init; }
}
