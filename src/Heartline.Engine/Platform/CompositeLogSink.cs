namespace Heartline.Engine.Platform;

/// <summary>Sends each line to those of several sinks that take its level.</summary>
public sealed class CompositeLogSink(params ILogSink[] sinks) : ILogSink
{
    public LogLevel MinimumLevel { get; } = sinks.Length == 0 ? LogLevel.Error + 1 : sinks.Min(s => s.MinimumLevel);

    public void Write(LogLevel level, string message)
    {
        foreach (var sink in sinks)
        {
            if (level >= sink.MinimumLevel)
            {
                sink.Write(level, message);
            }
        }
    }
}
