using System.Diagnostics;

namespace Gloamreach.Attack;

/// <summary>
/// One client that asks for tickets to connect with as fast as it can. Each lives a minute, so they pile up; a server that
/// reads them all at each request slows down round after round.
/// </summary>
static class Tickets
{
    const int Rounds = 4, PerRound = 10_000, AtOnce = 32;

    public static async Task Run(string launcher)
    {
        using var server = new Served(launcher);
        using var owner = await Link.Open(server.Url);
        using var http = new HttpClient { BaseAddress = new(server.Address) };
        http.DefaultRequestHeaders.Authorization = new("Bearer", owner.Token);
        var rounds = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            var started = Stopwatch.StartNew();
            await Parallel.ForAsync(0, PerRound, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, async (_, cancel) =>
            {
                using var answer = await http.PostAsync("/v1/identity/websocket-token", null, cancel);
                answer.EnsureSuccessStatusCode();
            });
            rounds.Add(started.Elapsed.TotalSeconds);
        }

        var took = string.Join(", ", rounds.Select(seconds => $"{seconds:F2}"));
        Console.WriteLine($"tickets: {Rounds} rounds of {PerRound:N0} requests by one client took {took} s; "
            + $"server memory {server.MemoryBytes / 1048576.0:F1} MiB after");
    }
}
