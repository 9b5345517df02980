namespace Heartline.FaultInjection.Tests.Support;

/// <summary>What a bounded run saw: inputs finished, exceptions out of the body, the input that hung (if any), the
/// longest single input and the whole time.</summary>
public sealed class BoundedRunResult<T>
{
    public int Completed { get; set; }

    public List<(T Input, Exception Error)> Exceptions { get; } = new();

    public T? Hang { get; set; }

    public TimeSpan Longest { get; set; }

    public TimeSpan Total { get; set; }
}
