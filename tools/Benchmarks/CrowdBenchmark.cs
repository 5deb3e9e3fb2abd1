using System.Diagnostics;

namespace Gloamreach.Benchmarks;

/// <summary>Times the physics step of a crowd of discs that all press on one point.</summary>
static class CrowdBenchmark
{
    const int WarmUpSteps = 1500;
    const int TimedSteps = 1000;

    public static void Run()
    {
        foreach (var count in (int[])[1000, 2000])
            Measure(count);
    }

    static void Measure(int count)
    {
        using var host = new Host();
        Scenes.Add(new Node().With(WallCollider.Round(40)));
        var crowd = new Node[count];
        for (var i = 0; i < count; i++)
        {
            var walker = new Node { Position = Dice.InDisc() * 30 }.With(new DiscCollider { Radius = 0.45f }, new Body());
            crowd[i] = Scenes.Add(walker);
        }

        for (var step = 0; step < WarmUpSteps; step++)
            Step(host, crowd);

        var times = new double[TimedSteps];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < TimedSteps; step++)
            times[step] = Step(host, crowd);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Array.Sort(times);
        Console.WriteLine($"{count} discs: median {times[TimedSteps / 2]:F2} ms, " +
            $"99th percentile {times[TimedSteps * 99 / 100]:F2} ms, {allocated / TimedSteps} bytes a step");
    }

    static double Step(Host host, Node[] crowd)
    {
        foreach (var node in crowd)
            node.Position = node.Position.MovedTowards(Vector3.Zero, 3 * Clock.StepSeconds);

        var start = Stopwatch.GetTimestamp();
        host.Tick();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
