using System.Diagnostics.Tracing;

namespace Heartline.Benchmarks.Allocation;

/// <summary>The runtime's allocation samples (one about every 100 KB allocated) by type name, taken while
/// <see cref="Recording"/> is set: a hint of what a scene that allocates much is allocating.</summary>
public sealed class AllocationListener : EventListener
{
    private const string RUNTIME_SOURCE = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GC_KEYWORD = (EventKeywords)0x1;

    public bool Recording { get; set; }

    public Dictionary<string, int> SamplesByType { get; } = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RUNTIME_SOURCE)
        {
            EnableEvents(source, EventLevel.Verbose, GC_KEYWORD);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Recording || e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames is null)
        {
            return;
        }
        var index = e.PayloadNames.IndexOf("TypeName");
        var type = index >= 0 ? e.Payload![index] as string ?? "?" : "?";
        lock (SamplesByType)
        {
            SamplesByType[type] = SamplesByType.GetValueOrDefault(type) + 1;
        }
    }
}
