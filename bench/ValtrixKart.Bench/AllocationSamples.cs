using System.Diagnostics.Tracing;

namespace ValtrixKart.Bench;

/// <summary>The runtime's allocation samples (one about every 100 KB allocated) counted by type while
/// <see cref="Recording"/> is set.</summary>
internal sealed class AllocationSamples : EventListener
{
    private readonly Dictionary<string, int> byType = [];

    public volatile bool Recording = true;

    /// <summary>The sampled types, most samples first.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> ByType
    {
        get
        {
            lock (byType) return byType.OrderByDescending(k => k.Value).ToList();
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Recording || !e.EventName!.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
        var name = e.Payload![e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        lock (byType) byType[name] = byType.GetValueOrDefault(name) + 1;
    }
}
