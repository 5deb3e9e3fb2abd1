namespace Gloamreach.Attack;

/// <summary>Another client's round trip, idle and while others call as fast as the link lets them.</summary>
static class Flood
{
    const int Samples = 400;
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(20);

    public static async Task Run(string launcher)
    {
        using var server = new Served(launcher);
        using var victim = await Link.Open(server.Url);
        await Measure(victim, 50);
        var idle = await Measure(victim, Samples);
        Report("idle", idle, idle);
        foreach (var flooders in (int[])[1, 4])
        {
            using var stop = new CancellationTokenSource();
            var floods = await Task.WhenAll(Enumerable.Range(0, flooders).Select(_ => Link.Open(server.Url)));
            var running = floods.Select(flood => Task.Run(() => Call(flood, stop.Token))).ToList();
            await Task.Delay(1000);
            Report($"{flooders} flooding", await Measure(victim, Samples), idle);
            stop.Cancel();
            await Task.WhenAll(running);
            Array.ForEach(floods, flood => flood.Dispose());
        }
    }

    static async Task Call(Link flood, CancellationToken stop)
    {
        var draining = flood.Drain();
        try
        {
            for (uint id = 1; !stop.IsCancellationRequested; id++)
                await flood.Send(Link.Ping(id, quiet: true), stop);
        }
        catch (Exception error) when (error is System.Net.WebSockets.WebSocketException or OperationCanceledException)
        {
        }

        flood.Dispose();
        await draining;
    }

    /// <summary>At an honest client's pace, well inside what the server lets one connection send.</summary>
    static async Task<List<double>> Measure(Link victim, int count)
    {
        var times = new List<double>();
        for (var i = 0; i < count; i++)
        {
            times.Add(await victim.RoundTrip());
            await Task.Delay(Pause);
        }

        times.Sort();
        return times;
    }

    static void Report(string load, List<double> times, List<double> idle) => Console.WriteLine(
        $"flood: {load,-11} median {times[times.Count / 2],7:F2} ms ({times[times.Count / 2] / idle[idle.Count / 2],5:F1}x idle), "
        + $"p99 {times[times.Count * 99 / 100],7:F2} ms, worst {times[^1],7:F2} ms");
}
