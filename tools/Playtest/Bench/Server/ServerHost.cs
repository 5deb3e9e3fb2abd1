using System.CommandLine;
using System.Net;
using Gloamreach.LocalServer;
using Gloamreach.LocalServer.Hosting;

namespace Gloamreach.Playtest.Bench;

/// <summary>
/// The server's own process in the server bench: serves a save in a folder over loopback, tells its address, answers each
/// line of its input with its collections so far, and stops when its input ends.
/// </summary>
static class ServerHost
{
    public const string Name = "server-host";

    /// <summary>Set to 1 to have it print the types that it allocates most after each round.</summary>
    public const string SampleAllocations = "SAMPLE_ALLOCATIONS";

    /// <summary>Set to 1 to have it print how long each collection stopped it, and why.</summary>
    public const string TimeCollections = "TIME_COLLECTIONS";

    const int Listed = 30;

    public static Command Create()
    {
        var folder = new Argument<string>("FOLDER");
        var command = new Command(Name, "The server bench's server.") { folder };
        command.Hidden = true;
        command.SetAction(parsed => Serve(parsed.GetRequiredValue(folder)));
        return command;
    }

    static void Serve(string folder)
    {
        // Listening before anything else runs: a listener made while other threads raise their first events can deadlock
        // with them, each holding a lock that the other waits for.
        using var sampler = Environment.GetEnvironmentVariable(SampleAllocations) == "1" ? new AllocationSampler() : null;
        using var timer = Environment.GetEnvironmentVariable(TimeCollections) == "1" ? new CollectionTimer() : null;
        using var server = new GameServer(new ServerOptions { DataDirectory = Path.Combine(folder, "server") }).Start();
        var door = WebSocketDoor.Open(server, new IPEndPoint(IPAddress.Loopback, 0)).Result;
        Console.WriteLine(door.Url);
        for (var asked = 0; Console.ReadLine() is not null; asked++)
        {
            // What the server's start made survives its first collection whole, which would otherwise fall in some round.
            if (asked == 0)
                GC.Collect();

            // Asked at the start and at the end of each round: the samples of a round are those taken in between.
            var sampled = sampler?.Take(Listed);
            if (sampled is { } taken && asked % 2 == 1)
                Console.Error.WriteLine(string.Join('\n',
                    taken.Top.Select(each => $"    {each.Bytes * 100.0 / taken.Total,5:F1} %  {each.Type}")));
            if (timer?.Report() is { Length: > 0 } collections && asked % 2 == 1)
                Console.Error.WriteLine(collections);
            if (CallTrace.On && CallTrace.Report() is { } stages && asked % 2 == 1)
                Console.Error.WriteLine(stages);
            Console.WriteLine(HostUsage.Collections());
        }

        door.DisposeAsync().AsTask().Wait();
    }
}
