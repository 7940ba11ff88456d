/*
 * Counts the runtime's allocation samples per type name while On is set, and Top lists the types
 * with the highest counts.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Casino.Bench;

/// <summary>The runtime's allocation samples (one about every 100 KB) by type, to say what a steady tick allocates.</summary>
sealed class AllocationTypes : EventListener
{
    /// <summary>
    /// Samples seen per type name, not bytes; a concurrent map because events can arrive on
    /// whichever thread allocates.
    /// </summary>
    readonly ConcurrentDictionary<string, long> _bytes = new();
    public volatile bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName != "GCAllocationTick_V4" || e.Payload == null) return;
        // A missing or non-string type name is counted under "?", so the sample still shows.
        var name = e.PayloadNames!.IndexOf("TypeName") is var i and >= 0 ? e.Payload[i] as string ?? "?" : "?";
        _bytes.AddOrUpdate(name, 1, static (_, v) => v + 1);
    }

    public string Top(int n) => string.Join("; ", _bytes.OrderByDescending(p => p.Value).Take(n).Select(p => $"{p.Key} x{p.Value}"));
}
