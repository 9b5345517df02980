namespace Heartline.Engine.Platform;

/// <summary>Where log lines go (standard error, the player's log file, a test's list).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
