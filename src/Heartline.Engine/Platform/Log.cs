namespace Heartline.Engine.Platform;

/// <summary>The platform log. Lines go to the sinks of the current world, or to standard error when none runs
/// (worker threads, tools).</summary>
public static class Log
{
    private static readonly ILogSink s_fallback = new StandardErrorLogSink(LogLevel.Info);

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var sink = Core.World.Current?.Services.Log ?? s_fallback;
        sink.Write(level, message);
    }
}
