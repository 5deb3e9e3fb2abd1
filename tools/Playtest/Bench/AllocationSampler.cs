using System.Diagnostics.Tracing;

namespace Gloamreach.Playtest.Bench;

/// <summary>Which types a stretch of play allocates most, from the runtime's sample of about one in every 100 KB.</summary>
sealed class AllocationSampler : EventListener
{
    const int AllocationKeyword = 0x1, Listed = 8;

    readonly Dictionary<string, long> bytes = [];

    /// <summary>The types that took the most, in megabytes as sampled.</summary>
    public Dictionary<string, double> Top()
    {
        lock (bytes)
            return bytes.OrderByDescending(type => type.Value).Take(Listed)
                .ToDictionary(type => type.Key, type => Math.Round(type.Value / 1048576.0, 1));
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)AllocationKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs sample)
    {
        if (!sample.EventName!.StartsWith("GCAllocationTick", StringComparison.Ordinal) || sample.Payload is not { } payload)
            return;
        var (amount, type) = (Convert.ToInt64(payload[sample.PayloadNames!.IndexOf("AllocationAmount64")]),
            (string)payload[sample.PayloadNames.IndexOf("TypeName")]!);
        lock (bytes)
            bytes[type] = bytes.GetValueOrDefault(type) + amount;
    }
}
