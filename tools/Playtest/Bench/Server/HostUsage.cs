using System.Diagnostics;

namespace Gloamreach.Playtest.Bench;

/// <summary>
/// What the server's process spent over a stretch: processor time by kind of thread, read from Linux's process files, and
/// its collections, which it tells when asked. Unlike the time a call takes, these hardly change with what else the
/// machine is doing.
/// </summary>
sealed class HostUsage(Process host)
{
    static readonly string[] Kinds = ["Game server", "Save writer", "thread pool", "other"];
    const string Waiting = "waiting";

    Dictionary<string, double> threads = [];
    double[] collections = [];

    public void Start() => (threads, collections) = (ReadThreads(), AskCollections());

    /// <summary>Answers a line of the benchmark with the process's collections so far.</summary>
    public static string Collections() =>
        string.Join(' ', GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
            GC.GetTotalPauseDuration().TotalMilliseconds, GC.GetTotalAllocatedBytes());

    /// <returns>Since <see cref="Start"/>: processor microseconds per call by kind of thread, and collections.</returns>
    public string Report(long calls, double seconds)
    {
        var (now, gc) = (ReadThreads(), AskCollections());
        var spent = Kinds.Select(kind => (kind, (now.GetValueOrDefault(kind) - threads.GetValueOrDefault(kind)) / calls)).ToList();
        var counts = Enumerable.Range(0, 5).Select(i => gc[i] - collections[i]).ToArray();
        var processor = Directory.Exists("/proc/self/task")
            ? string.Join(", ", spent.Select(each => $"{each.kind} {each.Item2:F0}")) + $", in all {spent.Sum(each => each.Item2):F0}; "
                + $"ready but waiting for a processor {(now.GetValueOrDefault(Waiting) - threads.GetValueOrDefault(Waiting)) / calls:F0}"
            : "not known here";
        return $"    processor µs a call: {processor}\n"
            + $"    collections: {counts[0]:F0} / {counts[1]:F0} / {counts[2]:F0} of generations 0 / 1 / 2, paused "
            + $"{counts[3]:F0} ms ({counts[3] / 10 / seconds:F0} %), {counts[4] / calls / 1024:F1} KiB allocated a call; "
            + Memory(host.Id);
    }

    /// <summary>What a process's way of collecting costs the machine it shares.</summary>
    public static string Memory(int process)
    {
        var status = $"/proc/{process}/status";
        if (!File.Exists(status))
            return "memory not known here";

        var lines = File.ReadAllLines(status);
        string MiB(string field) => lines.FirstOrDefault(line => line.StartsWith(field, StringComparison.Ordinal)) is { } line
            ? $"{long.Parse(line[field.Length..].Trim().Split(' ')[0]) / 1024:N0}"
            : "?";
        return $"resident {MiB("VmRSS:")} MiB, at most {MiB("VmHWM:")} MiB";
    }

    double[] AskCollections()
    {
        host.StandardInput.WriteLine();
        return [.. host.StandardOutput.ReadLine()!.Split(' ').Select(double.Parse)];
    }

    Dictionary<string, double> ReadThreads()
    {
        var times = new Dictionary<string, double>();
        if (!Directory.Exists($"/proc/{host.Id}/task"))
            return times;

        foreach (var task in Directory.EnumerateDirectories($"/proc/{host.Id}/task"))
        {
            try
            {
                // Linux keeps 15 characters of a thread's name.
                var name = File.ReadAllText(Path.Combine(task, "comm")).Trim();
                var kind = name.StartsWith(".NET TP Worker", StringComparison.Ordinal) ? "thread pool"
                    : Kinds.FirstOrDefault(kind => kind.StartsWith(name, StringComparison.Ordinal)) ?? "other";

                // The first figure is the nanoseconds that the thread has run, the second those it was ready to run but
                // waited for a processor.
                var figures = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ');
                times[kind] = times.GetValueOrDefault(kind) + double.Parse(figures[0]) / 1000;
                times[Waiting] = times.GetValueOrDefault(Waiting) + double.Parse(figures[1]) / 1000;
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }

        return times;
    }
}
