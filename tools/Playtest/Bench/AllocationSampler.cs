using System.Diagnostics.Tracing;

namespace Gloamreach.Playtest.Bench;

/// <summary>
/// Which types a stretch allocates most, from the runtime's sample of about one in every 100 KB, so that the garbage of a
/// frame or a call can be found without an outside tracer.
/// </summary>
sealed class AllocationSampler : RuntimeEvents
{
    const int AllocationTick = 10;

    readonly Dictionary<string, long> bytes = [];

    protected override EventKeywords Kinds => (EventKeywords)0x1;

    /// <summary>The types that took the most since the last time asked, largest first, and the bytes sampled in all.</summary>
    public ((string Type, long Bytes)[] Top, long Total) Take(int count)
    {
        lock (bytes)
        {
            var top = bytes.OrderByDescending(type => type.Value).Take(count).Select(type => (type.Key, type.Value)).ToArray();
            var total = bytes.Values.Sum();
            bytes.Clear();
            return (top, total);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs sample)
    {
        if (sample.EventId != AllocationTick)
            return;
        var (type, amount) =
            (Payload(sample, "TypeName") as string ?? "?", Convert.ToInt64(Payload(sample, "AllocationAmount64")));
        lock (bytes)
            bytes[type] = bytes.GetValueOrDefault(type) + amount;
    }
}
