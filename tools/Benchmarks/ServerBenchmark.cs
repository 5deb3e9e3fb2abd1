using System.Diagnostics;
using System.Net;
using Gloamreach.Database;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Benchmarks;

/// <summary>
/// How many calls a second the server answers over loopback, with a save on disk, while players play short runs: the
/// offered rate doubles until answers come too late. Beside it, how fast SQLite itself inserts rows in batches here.
/// </summary>
static class ServerBenchmark
{
    const int Players = 400, Drivers = 4, EnemiesPerCall = 50;
    const double WarmUpSeconds = 2, Seconds = 5, AnswerMilliseconds = 50;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("gloamreach-");
        Console.WriteLine($"SQLite alone, into the save's table with its settings in batches of {SqliteBatchPeer.RowsPerBatch}: "
            + $"{SqliteBatchPeer.RowsPerSecond(folder.FullName, rewrite: false):N0} new rows a second, "
            + $"{SqliteBatchPeer.RowsPerSecond(folder.FullName, rewrite: true):N0} rows rewritten a second");

        // The server has a process of its own, as it does when served, so that the players' work is not counted as its own.
        using var host = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, ["server-host", folder.FullName])
        {
            RedirectStandardInput = true, RedirectStandardOutput = true,

            // As `./play serve` runs it.
            Environment = { ["DOTNET_GCgen0size"] = Environment.GetEnvironmentVariable("DOTNET_GCgen0size") ?? "0x4000000" },
        })!;
        var url = host.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server did not start.");
        var players = Enumerable.Range(0, Players).Select(_ => new Player(url)).ToList();
        var (best, most) = (0.0, 0.0);
        var usage = new HostUsage(host);
        for (var rate = 1000; rate <= 64_000; rate *= 2)
        {
            Measure(players, rate, WarmUpSeconds);
            usage.Start();
            var (answered, sorted) = Measure(players, rate, Seconds);
            var p99 = sorted[sorted.Count * 99 / 100];
            Console.WriteLine($"offered {rate,6:N0} calls a second: answered {answered,8:N0} a second, "
                + $"p50 {sorted[sorted.Count / 2],7:F2} ms, p99 {p99,7:F2} ms, worst {sorted[^1],7:F2} ms");
            Console.WriteLine(usage.Report(sorted.Count, sorted.Count / answered));
            most = Math.Max(most, answered);
            if (answered < 0.95 * rate)
                break;
            if (p99 < AnswerMilliseconds)
                best = answered;
        }

        Console.WriteLine($"The server (embark, validate 50, report 50 deaths, disembark): at most {most:N0} calls a second, "
            + $"{best:N0} with p99 under {AnswerMilliseconds} ms");
        players.ForEach(player => player.Link.Disconnect());
        host.StandardInput.Close();
        host.WaitForExit();
        folder.Delete(recursive: true);
    }

    /// <summary>Serves a save in the folder over loopback, tells its address, and stops when its input ends.</summary>
    public static void Host(string folder)
    {
        using var server = new GameServer(new ServerOptions { DataDirectory = Path.Combine(folder, "server") }).Start();
        var door = WebSocketDoor.Open(server, new IPEndPoint(IPAddress.Loopback, 0)).Result;
        Console.WriteLine(door.Url);
        while (Console.ReadLine() is not null)
            Console.WriteLine(HostUsage.Collections());
        door.DisposeAsync().AsTask().Wait();
    }

    /// <returns>Calls answered a second, and every answer's time in milliseconds, in order.</returns>
    static (double Answered, List<double> Sorted) Measure(List<Player> players, int rate, double seconds)
    {
        players.ForEach(player => player.Milliseconds.Clear());
        var clock = Stopwatch.StartNew();
        var share = players.Count / Drivers;
        var drivers = Enumerable.Range(0, Drivers)
            .Select(driver => Task.Factory.StartNew(
                () => Drive(players.GetRange(driver * share, share), (double)rate / Drivers, seconds),
                TaskCreationOptions.LongRunning))
            .ToArray();
        Task.WaitAll(drivers);
        var sorted = players.SelectMany(player => player.Milliseconds).Order().ToList();
        return (sorted.Count / clock.Elapsed.TotalSeconds, sorted);
    }

    // Each thread keeps to its own players, as the connections' owners would.
    static void Drive(List<Player> players, double rate, double seconds)
    {
        var (clock, sent, total) = (Stopwatch.StartNew(), 0L, (long)(rate * seconds));
        while (sent < total || players.Any(player => player.IsWaiting))
        {
            for (var due = Math.Min((long)(clock.Elapsed.TotalSeconds * rate), total); sent < due; sent++)
                players[(int)(sent % players.Count)].Call();

            foreach (var player in players)
                player.Link.FrameTick();
            Thread.Yield();
        }
    }

    /// <summary>Plays short runs for ever: embark, announce enemies, kill them, disembark.</summary>
    sealed class Player
    {
        readonly Queue<long> sentAt = [];
        readonly int arena, mob;
        int calls;

        public Player(string url)
        {
            var subscribed = false;
            Link = DbConnection.Builder().WithUri(url).WithModuleName(ServerOptions.DefaultModule)
                .OnConnect((link, _, _) => link.SubscriptionBuilder().OnApplied(_ => subscribed = true).SubscribeToReadSet())
                .OnConnectError(error => throw error)
                .Build();
            Link.Reducers.Answered += _ => Milliseconds.Add(Stopwatch.GetElapsedTime(sentAt.Dequeue()).TotalMilliseconds);
            for (; !subscribed; Thread.Sleep(1))
                Link.FrameTick();

            arena = Link.Db.CampaignEntry.Iter().First(row => row is { Index: 0, GameMode: (int)GameMode.Survivor }).Address;
            mob = Link.Db.EnemyDataEntry.Iter().First(row => row is { IsBoss: false, IsElite: false }).Address;
        }

        public DbConnection Link { get; }

        public List<double> Milliseconds { get; } = [];

        public bool IsWaiting => sentAt.Count > 0;

        public void Call()
        {
            var me = Link.Db.Entity.Iter().Single();
            var slots = Enumerable.Range(0, EnemiesPerCall);
            Reducer call = (calls++ % 4) switch
            {
                0 => new Reducer.HandleEmbark([new(me.SourceId, me.InstanceId, 0, arena)]),
                1 => new Reducer.ValidateEnemies([.. slots.Select(slot => new ValidationRequest(mob, slot, arena, 3, 1))]),
                2 => new Reducer.UpdateEnemyHotData(
                    [.. slots.Select(slot => new EnemyHotValueTransit(slot, 0, me.ServerId, 0, arena))]),
                _ => new Reducer.HandleDisembark([new(false, 1, 5)]),
            };
            sentAt.Enqueue(Stopwatch.GetTimestamp());
            Link.Call(call);
        }
    }
}
