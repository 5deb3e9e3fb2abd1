using System.Diagnostics.Tracing;

namespace Gloamreach.Playtest.Bench;

/// <summary>
/// Each collection in the server's own process, from the runtime's events: how long stopping the threads took, how long the
/// collection itself, and what it kept; then how long marking from each kind of root took and what it reached, and the rest
/// (planning, moving what survived and mending references to it). A long pause that promotes little shows which to look at.
/// </summary>
sealed class CollectionTimer : RuntimeEvents
{
    const int Start = 1, End = 2, RestartEnd = 3, HeapStats = 4, SuspendEnd = 8, SuspendBegin = 9, Marked = 202;

    // The runtime's kinds of root, by number: each marking stage ends with an event, so the time since the one before is its.
    static readonly string[] Roots =
        ["stacks", "finalizer queue", "handles", "older generations", "sized references", "overflow", "dependent handles",
         "new finalizer queue", "stolen"];

    readonly Lock gate = new();
    readonly List<string> lines = [];
    DateTime suspending, started, ended, suspended;
    int generation;
    bool background;

    // A background collection runs beside the program, and young ones start and end within it, so each end is matched to
    // its own start.
    readonly Dictionary<int, (DateTime At, bool Background)> starts = [];
    readonly List<string> marks = [];
    readonly List<double> pauses = [];
    DateTime marked;

    protected override EventKeywords Kinds => (EventKeywords)0x1;

    protected override EventLevel Level => EventLevel.Informational;

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        lock (gate)
        {
            switch (e.EventId)
            {
                case SuspendBegin:
                    suspending = e.TimeStamp;
                    break;
                case SuspendEnd:
                    suspended = e.TimeStamp;
                    break;
                case Start:
                    starts[Convert.ToInt32(Payload(e, "Count"))] = (e.TimeStamp, Convert.ToInt32(Payload(e, "Type")) == 1);
                    marked = e.TimeStamp;
                    marks.Clear();
                    break;
                case Marked:
                    var (kind, bytes) = (Convert.ToInt32(Payload(e, "Type")), Convert.ToInt64(Payload(e, "Bytes")));
                    if (Ms(marked, e.TimeStamp) >= 0.1 || bytes >= 100_000)
                    {
                        marks.Add($"{(kind < Roots.Length ? Roots[kind] : kind.ToString())} {Ms(marked, e.TimeStamp):F1} ms "
                            + $"({bytes / 1e6:F1} MB)");
                    }

                    marked = e.TimeStamp;
                    break;
                case End:
                    var count = Convert.ToInt32(Payload(e, "Count"));
                    ((started, background), ended, generation) = (starts[count], e.TimeStamp, Convert.ToInt32(Payload(e, "Depth")));
                    starts.Remove(count);
                    break;
                case HeapStats when background:
                    lines.Add($"gen {generation} in the background, beside the program: {Ms(started, ended),6:F1} ms");
                    break;
                case HeapStats:
                    var promoted = Convert.ToInt64(Payload(e, "TotalPromotedSize0")) + Convert.ToInt64(Payload(e, "TotalPromotedSize1"));
                    lines.Add($"gen {generation}: stopping {Ms(suspending, suspended),5:F1} ms, collecting {Ms(started, ended),6:F1} ms, "
                        + $"promoted {promoted / 1e6,5:F1} MB; marking from {string.Join(", ", marks)}; the rest {Ms(marked, ended):F1} ms");
                    break;
                case RestartEnd:
                    pauses.Add(Ms(suspending, e.TimeStamp));
                    if (lines.Count > 0)
                        lines[^1] += $", paused {Ms(suspending, e.TimeStamp),6:F1} ms in all";
                    break;
            }
        }
    }

    /// <returns>A line for each collection since the last report.</returns>
    public string Report()
    {
        lock (gate)
        {
            var text = string.Join('\n', lines.Select(line => "    " + line));
            lines.Clear();
            return text;
        }
    }

    /// <returns>How many times the threads were stopped since the last time asked, for how long in all, and the longest.</returns>
    public (int Count, double Milliseconds, double Longest) Pauses()
    {
        lock (gate)
        {
            var pauses = (this.pauses.Count, this.pauses.Sum(), this.pauses.DefaultIfEmpty().Max());
            this.pauses.Clear();
            return pauses;
        }
    }

    static double Ms(DateTime from, DateTime to) => (to - from).TotalMilliseconds;
}
