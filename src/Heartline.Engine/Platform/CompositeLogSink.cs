/*
 * Forwards each line unfiltered to the sinks in array order, leaving any level check to them.
 */
namespace Heartline.Engine.Platform;

/// <summary>Sends each line to several sinks.</summary>
public sealed class CompositeLogSink(params ILogSink[] sinks) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        foreach (var sink in sinks)
        {
            sink.Write(level, message);
        }
    }
}
