namespace Gloamreach.Benchmarks;

static class Program
{
    static readonly Dictionary<string, (string About, Action<string[]> Run)> Benchmarks = new()
    {
        ["crowd"] = ("the physics step of crowds of 150 to 5,000, beside Box2D's", _ => CrowdBenchmark.Run()),
        ["server"] = ("the calls a second that the server answers over loopback, beside SQLite's own batched inserts;\n"
            + "          server [RATE...] [NAME=VALUE...] offers those rates instead of doubling them from 1,000, and sets\n"
            + "          the server's process's environment, such as DOTNET_gcServer=1; SAMPLE_ALLOCATIONS=1 has it print\n"
            + "          the types that it allocated most in each round, TIME_COLLECTIONS=1 how long each collection\n"
            + "          took to stop its threads, to mark from each kind of root and to collect, and TRACE_CALLS=1\n"
            + "          how long calls waited at each hand-off on their way through it (p50 / p99). The players make room\n"
            + "          for a round's garbage before it, so that they do not stop while they time answers; each round says\n"
            + "          whether they stopped all the same, how long their slowest turns took, and the memory of both sides", ServerBenchmark.Run),
    };

    static int Main(string[] args)
    {
        if (args.Any(arg => arg is "--help" or "-h" or "-?"))
        {
            Console.WriteLine("Usage: dotnet run -c Release --project tools/Benchmarks -- NAME [ARGS]\n");
            foreach (var (each, (about, _)) in Benchmarks)
                Console.WriteLine($"  {each,-8}times {about}");
            return 0;
        }

        // The server's own process, which the server benchmark starts.
        if (args is ["server-host", var folder])
        {
            ServerBenchmark.Host(folder);
            return 0;
        }

        if (args is not [var name, ..] || !Benchmarks.TryGetValue(name, out var benchmark))
        {
            Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", Benchmarks.Keys)}. See --help.");
            return 2;
        }

        benchmark.Run(args[1..]);
        return 0;
    }
}
