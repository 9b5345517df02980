namespace Heartline.Engine.Platform;

/// <summary>Where log lines go (standard error, the player's log file, a test's list).</summary>
public interface ILogSink
{
    /// <summary>The least level this sink writes; lines below it are not even formatted.</summary>
    LogLevel MinimumLevel => LogLevel.Debug;

    void Write(LogLevel level, string message);
}
