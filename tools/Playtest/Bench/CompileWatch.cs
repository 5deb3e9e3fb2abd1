using System.Diagnostics.Tracing;

namespace Gloamreach.Playtest.Bench;

/// <summary>Which methods the main thread compiled, and for how long each, from the runtime's own events.</summary>
sealed class CompileWatch : RuntimeEvents
{
    const int Listed = 8;

    // The runtime's events come on a thread of their own, somewhat later, and name the thread that they tell of.
    static readonly TimeSpan Lag = TimeSpan.FromSeconds(1);

    readonly Dictionary<long, (DateTime At, string Method)> started = [];
    readonly List<(DateTime At, string Method, double Ms)> compiled = [];
    long mainThread = -1;

    /// <summary>When the watch began, before the window opened.</summary>
    public DateTime Since { get; } = DateTime.UtcNow;

    public CompileWatch()
    {
        using var mark = new ThreadMark();
        EnableEvents(mark, EventLevel.Informational);
        mark.Here();
    }

    /// <summary>The longest compilations on the main thread that began in those spans, in milliseconds, and their sum.</summary>
    public Dictionary<string, double> Within(
        IReadOnlyList<(DateTime From, DateTime To)> spans, int listed = Listed, Func<DateTime, bool>? only = null)
    {
        var wait = (spans.Count > 0 ? spans[^1].To : default) + Lag - DateTime.UtcNow;
        if (wait > TimeSpan.Zero)
            Thread.Sleep(wait);
        lock (compiled)
        {
            var span = compiled.Where(method => spans.Any(span => method.At >= span.From && method.At < span.To)
                && (only is null || only(method.At))).ToList();
            // Instantiations of one generic method have one name.
            var longest = span.GroupBy(method => method.Method, method => method.Ms)
                .OrderByDescending(method => method.Sum()).Take(listed)
                .ToDictionary(method => method.Key, method => Math.Round(method.Sum(), 1));
            longest["(all)"] = Math.Round(span.Sum(method => method.Ms), 1);
            longest["(count)"] = span.Count;
            return longest;
        }
    }

    protected override EventKeywords Kinds => (EventKeywords)0x10;

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventSource is ThreadMark)
        {
            mainThread = written.OSThreadId;
            return;
        }

        if (written.OSThreadId != mainThread)
            return;
        string Text(string name) => Payload(written, name)?.ToString() ?? "";
        lock (compiled)
        {
            if (written.EventName!.StartsWith("MethodJittingStarted", StringComparison.Ordinal))
                started[written.OSThreadId] = (written.TimeStamp, $"{Text("MethodNamespace")}::{Text("MethodName")}");
            else if (written.EventName.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) && started.Remove(written.OSThreadId, out var start))
                compiled.Add((start.At, start.Method, (written.TimeStamp - start.At).TotalMilliseconds));
        }
    }

    /// <summary>Written once on the thread that makes the watch, so that its events name that thread.</summary>
    [EventSource(Name = "Gloamreach-Playtest-ThreadMark")]
    sealed class ThreadMark : EventSource
    {
        public void Here() => WriteEvent(1);
    }
}
