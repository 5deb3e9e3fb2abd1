/*
 * Times single physics steps for crowds of four sizes and prints each result beside Box2D's. For
 * each size a new host is filled with scattered discs, stepped untimed, then stepped again with
 * every time kept. Both phases go through the same step method, so the warm-up does the same work
 * as the timed part.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Gloamreach.Playtest.Bench;

/// <summary><c>physics</c>: the physics step of a crowd of discs that all press on one point, beside the peer's.</summary>
static class PhysicsCommand
{
    const int WarmUpSteps = 1500;
    const int TimedSteps = 1000;

    public static Command Create()
    {
        var command = new Command("physics", "Times the physics step of crowds of 150 to 5,000 that press on one point, "
            + "beside Box2D's for the same crowd (which needs g++ and libbox2d-dev, as bench does).");
        command.SetAction(_ =>
        {
            foreach (var count in (int[])[150, 1000, 2000, 5000])
                Measure(count);
        });
        return command;
    }

    static void Measure(int count)
    {
        using var host = new Host();
        var crowd = new Node[count];
        for (var i = 0; i < count; i++)
        {
            // The spread is scaled by 23 up to 1,000 discs and by about 51.4 for 5,000, the same
            // radius that the peer is given.
            var walker = new Node { Position = Dice.InDisc() * CrowdPeer.Radius(count) }.With(new DiscCollider { Radius = 0.45f }, new Body());
            crowd[i] = Scenes.Add(walker);
        }

        for (var step = 0; step < WarmUpSteps; step++)
            Step(host, crowd);

        var times = new double[TimedSteps];
        // Counts this thread's allocations only, in the moves as well as the ticks. The array of
        // times already exists, so it is left out.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < TimedSteps; step++)
            times[step] = Step(host, crowd);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Array.Sort(times);
        // Of 1,000 sorted times these are the entries at 500 and 990.
        var (median, p99) = (times[TimedSteps / 2], times[TimedSteps * 99 / 100]);
        // A null result does not match the pattern, so the line then names what the peer needs.
        var peer = CrowdPeer.Step(count, WarmUpSteps, TimedSteps) is var (peerMedian, peerP99)
            ? $"; peer median {peerMedian:F2} ms, 99th percentile {peerP99:F2} ms, ours / peer {median / peerMedian:F2}"
            : $"; {CrowdPeer.Needs}";
        Console.WriteLine($"{count} discs: median {median:F2} ms, 99th percentile {p99:F2} ms, " +
            $"{allocated / TimedSteps} bytes a step{peer}");
    }

    static double Step(Host host, Node[] crowd)
    {
        // Moving the discs comes before the clock starts, so only the tick is timed.
        foreach (var node in crowd)
            node.Position = node.Position.MovedTowards(Vector3.Zero, 3 * Clock.StepSeconds);

        var start = Stopwatch.GetTimestamp();
        host.Tick();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
