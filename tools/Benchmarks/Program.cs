namespace Gloamreach.Benchmarks;

static class Program
{
    static readonly Dictionary<string, Action> Benchmarks = new()
    {
        ["crowd"] = CrowdBenchmark.Run,
        ["server"] = ServerBenchmark.Run,
    };

    static int Main(string[] args)
    {
        if (args is not [var name] || !Benchmarks.TryGetValue(name, out var run))
        {
            Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", Benchmarks.Keys)}");
            return 2;
        }

        run();
        return 0;
    }
}
