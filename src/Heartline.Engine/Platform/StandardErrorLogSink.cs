/*
 * Drops messages below the minimum level, then turns the rest into a tagged, escaped line and
 * writes it under a lock.
 */
namespace Heartline.Engine.Platform;

/// <summary>Writes lines at or above a level to standard error.</summary>
public sealed class StandardErrorLogSink(LogLevel minimum) : ILogSink
{
    /// <summary>
    /// Static because all instances write to the same process-wide stream.
    /// </summary>
    private static readonly object s_lock = new();

    public LogLevel MinimumLevel => minimum;

    public void Write(LogLevel level, string message)
    {
        if (level < minimum)
        {
            return;
        }
        // Formatted before locking, so threads wait only for the write itself.
        var line = $"[{LevelName(level)}] {LogText.Escape(message)}";
        lock (s_lock)
        {
            Console.Error.WriteLine(line);
        }
    }

    /// <summary>
    /// Any level without its own case also reads "error".
    /// </summary>
    internal static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
