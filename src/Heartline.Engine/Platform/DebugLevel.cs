namespace Heartline.Engine.Platform;

/// <summary>The debug level as a type, for <see cref="Log.Debug(ref LevelLogHandler{DebugLevel})"/>.</summary>
public readonly struct DebugLevel : ILogLevelTag
{
    public static LogLevel Level => LogLevel.Debug;
}
