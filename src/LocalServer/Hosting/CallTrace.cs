using System.Diagnostics;
using System.Text;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>
/// With TRACE_CALLS=1, when each call passes each hand-off on its way through the server, so that a slow answer shows which
/// wait it spent its time in. The stamps are the machine's monotonic clock, comparable across processes.
/// </summary>
public static class CallTrace
{
    public static readonly bool On = Environment.GetEnvironmentVariable("TRACE_CALLS") == "1";

    /// <summary>The stages in order, each named by where it ends.</summary>
    static readonly string[] Stages =
    [
        "decoded on the receiving thread", "taken up by the server's thread", "run", "rest of its group run",
        "taken by the writer", "committed", "packed and its turn come", "handed to its link",
    ];

    static readonly Lock gate = new();
    static readonly List<double>[] spans = [.. Stages.Select(_ => new List<double>())];
    static readonly List<double> whole = [];

    /// <summary>One call's stamps: received, decoded, attended, run.</summary>
    public readonly record struct Call(long Received, long Decoded, long Attended, long Run);

    /// <summary>A group's stamps, filled in as it goes: handed to the writer, taken, committed, delivering, sent.</summary>
    public sealed class Group
    {
        public readonly List<Call> Calls = [];
        public readonly long[] Stamps = new long[5];
    }

    public static long Now => On ? Stopwatch.GetTimestamp() : 0;

    public static void Finish(Group group)
    {
        lock (gate)
        {
            foreach (var call in group.Calls)
            {
                if (call.Received == 0)
                    continue;

                long[] ends = [call.Received, call.Decoded, call.Attended, call.Run, .. group.Stamps];
                for (var i = 0; i < Stages.Length; i++)
                    spans[i].Add(Stopwatch.GetElapsedTime(ends[i], ends[i + 1]).TotalMilliseconds);
                whole.Add(Stopwatch.GetElapsedTime(ends[0], ends[^1]).TotalMilliseconds);
            }
        }
    }

    /// <returns>Each stage's p50 and p99 since the last report, in milliseconds.</returns>
    public static string Report()
    {
        lock (gate)
        {
            var text = new StringBuilder($"    {whole.Count:N0} calls traced, in ms (p50 / p99):\n");
            for (var i = 0; i < Stages.Length; i++)
                text.AppendLine(Line(Stages[i], spans[i]));
            text.Append(Line("from received to handed to its link", whole));
            foreach (var list in spans)
                list.Clear();
            whole.Clear();
            return text.ToString();
        }
    }

    static string Line(string stage, List<double> times)
    {
        if (times.Count == 0)
            return $"    {stage,-40} -";

        times.Sort();
        return $"    {stage,-40} {times[times.Count / 2],8:F3} / {times[times.Count * 99 / 100],8:F3}";
    }
}
