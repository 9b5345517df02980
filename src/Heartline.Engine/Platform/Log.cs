namespace Heartline.Engine.Platform;

/// <summary>The platform log. Lines go to the sinks of the current world, or to standard error when none runs
/// (worker threads, tools). Debug and info lines written as interpolated strings are formatted only when a sink
/// takes their level.</summary>
public static class Log
{
    private static readonly ILogSink s_fallback = new StandardErrorLogSink(LogLevel.Info);

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Debug([System.Runtime.CompilerServices.InterpolatedStringHandlerArgument] ref DebugLogHandler message)
    {
        if (message.IsEnabled)
        {
            Write(LogLevel.Debug, message.ToStringAndClear());
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Info([System.Runtime.CompilerServices.InterpolatedStringHandlerArgument] ref InfoLogHandler message)
    {
        if (message.IsEnabled)
        {
            Write(LogLevel.Info, message.ToStringAndClear());
        }
    }

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Whether any sink of the current world (or the fallback) writes lines of this level.</summary>
    public static bool IsEnabled(LogLevel level) => level >= Sink.MinimumLevel;

    public static void Write(LogLevel level, string message)
    {
        var sink = Sink;
        if (level >= sink.MinimumLevel)
        {
            sink.Write(level, message);
        }
    }

    private static ILogSink Sink => Core.World.Current?.Services.Log ?? s_fallback;
}
