namespace Heartline.Engine.Platform;

/// <summary>The info level as a type, for <see cref="Log.Info(ref LevelLogHandler{InfoLevel})"/>.</summary>
public readonly struct InfoLevel : ILogLevelTag
{
    public static LogLevel Level => LogLevel.Info;
}
