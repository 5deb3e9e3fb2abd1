using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Gloamreach.Benchmarks;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB) in the server's own process, summed by type and by where they
/// came from, so that the garbage of a call can be found without an outside tracer.
/// </summary>
sealed class AllocationSampler : EventListener
{
    const int AllocationTick = 10;
    const long GcKeyword = 0x1, StackKeyword = 0x40000000;

    readonly ConcurrentDictionary<string, long> bytes = [];

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs sample)
    {
        if (sample.EventId != AllocationTick || sample.Payload is not { } payload)
            return;

        var names = sample.PayloadNames!;
        var type = payload[names.IndexOf("TypeName")] as string ?? "?";
        var amount = Convert.ToInt64(payload[names.IndexOf("AllocationAmount64")]);
        bytes.AddOrUpdate(type, amount, (_, sum) => sum + amount);
    }

    /// <returns>The types that took the most, largest first, as lines.</returns>
    public string Report(int count)
    {
        var all = bytes.ToArray();
        bytes.Clear();
        var total = all.Sum(each => each.Value);
        return string.Join('\n', all.OrderByDescending(each => each.Value).Take(count)
            .Select(each => $"    {each.Value * 100.0 / total,5:F1} %  {each.Key}"));
    }
}
