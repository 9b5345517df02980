using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Heartline.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Heartline.Engine.Raylib.Logging;

/// <summary>Routes raylib's own log lines into the engine log at the matching level. Raylib logs from its
/// audio thread too, so lines go to one attached sink rather than to the calling thread's world; lines logged
/// before a sink is attached (device start-up) are kept and handed over on attach.</summary>
internal static unsafe class RaylibLogBridge
{
    private static readonly object s_lock = new();
    private static readonly List<(LogLevel Level, string Message)> s_early = new();
    private static ILogSink? s_sink;
    private static bool s_installed;

    public static void Install()
    {
        lock (s_lock)
        {
            if (s_installed)
            {
                return;
            }
            s_installed = true;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Info);
        RL.SetTraceLogCallback(&OnLog);
    }

    public static void Attach(ILogSink sink)
    {
        lock (s_lock)
        {
            s_sink = sink;
            foreach (var (level, message) in s_early)
            {
                sink.Write(level, message);
            }
            s_early.Clear();
        }
    }

    /// <summary>Stops forwarding (the sink is about to close); later warnings and errors go to standard error.</summary>
    public static void Detach()
    {
        lock (s_lock)
        {
            s_sink = new StandardErrorLogSink(LogLevel.Warning);
        }
    }

    internal static LogLevel LevelOf(int raylibLevel) => (TraceLogLevel)raylibLevel switch
    {
        TraceLogLevel.Trace or TraceLogLevel.Debug => LogLevel.Debug,
        TraceLogLevel.Info => LogLevel.Info,
        TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Error,
    };

    private static void Write(LogLevel level, string message)
    {
        lock (s_lock)
        {
            if (s_sink is not null)
            {
                s_sink.Write(level, message);
            }
            else if (s_installed && s_early.Count < 1000)
            {
                s_early.Add((level, message));
            }
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            Write(LevelOf(level), "raylib: " + Raylib_cs.Logging.GetLogMessage((nint)text, (nint)args));
        }
        catch (Exception e)
        {
            // Nothing may unwind into native code.
            Console.Error.WriteLine($"[error] raylib log line lost: {e.Message}");
        }
    }
}
