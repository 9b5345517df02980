using Heartline.Engine.Platform;

namespace Heartline.FaultInjection.Tests.Support;

/// <summary>Counts the exceptions the engine caught and logged (a component or frame task that failed), as opposed
/// to the content errors a damaged script is expected to report.</summary>
public sealed class ExceptionLog : ILogSink
{
    private int m_count;

    public LogLevel MinimumLevel => LogLevel.Error;

    public int Count => Volatile.Read(ref m_count);

    public List<string> First { get; } = new();

    public void Write(LogLevel level, string message)
    {
        if (level < LogLevel.Error || !message.Contains(" failed", StringComparison.Ordinal))
        {
            return;
        }
        Interlocked.Increment(ref m_count);
        lock (First)
        {
            if (First.Count < 5)
            {
                First.Add(message);
            }
        }
    }
}
