using System.Diagnostics;
using System.Net;
using Gloamreach.Database;
using Gloamreach.Database.Wire;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Benchmarks;

/// <summary>
/// How long the server takes to answer 200 players over loopback, each making one call a second, with a save on disk:
/// first with only their accounts in it, then with thousands more.
/// </summary>
static class ServerBenchmark
{
    const int Players = 200, Seconds = 20, IdleAccounts = 5000, EnemiesPerCall = 50;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("gloamreach-");
        using (var server = new GameServer(new ServerOptions { DataDirectory = folder.FullName }).Start())
        {
            var door = WebSocketDoor.Open(server, new IPEndPoint(IPAddress.Loopback, 0)).Result;
            var players = Enumerable.Range(0, Players).Select(_ => new Player(door.Url)).ToList();
            Measure(players, seconds: 5);
            Report(server, Measure(players, Seconds));

            // Each enters the game once, since an account that never calls is not kept.
            var enter = new CallReducer(nameof(Reducer.EnterGame), Bsatn.Encode(new Reducer.EnterGame())).Encode();
            for (var i = 0; i < IdleAccounts; i++)
            {
                var link = server.Connect(new ConnectRequest("", ServerOptions.DefaultModule, null));
                SpinWait.SpinUntil(() => link.TryReceive(out _));
                link.Send(enter);
                SpinWait.SpinUntil(() => link.TryReceive(out _));
                link.Close();
            }

            // As before the first measurement: so many new accounts leave a backlog of saving, which is not a call's cost.
            Measure(players, seconds: 5);
            Report(server, Measure(players, Seconds));
            door.DisposeAsync().AsTask().Wait();
        }

        folder.Delete(recursive: true);
    }

    static List<double> Measure(List<Player> players, int seconds)
    {
        players.ForEach(player => player.Milliseconds.Clear());
        var (clock, sent) = (Stopwatch.StartNew(), 0);
        while (sent < seconds * Players || players.Any(player => player.IsWaiting))
        {
            while (sent < Math.Min(clock.Elapsed.TotalSeconds, seconds) * Players)
                players[sent++ % Players].Call();

            players.ForEach(player => player.Link.FrameTick());
            Thread.Yield();
        }

        return [.. players.SelectMany(player => player.Milliseconds).Order()];
    }

    static void Report(GameServer server, List<double> sorted) => Console.WriteLine(
        $"{server.Players.Count} accounts, {sorted.Count} calls: "
        + $"p50 {sorted[sorted.Count / 2]:F2} ms, p99 {sorted[sorted.Count * 99 / 100]:F2} ms, worst {sorted[^1]:F2} ms");

    /// <summary>Plays short runs for ever: embark, announce enemies, kill them, disembark.</summary>
    sealed class Player
    {
        readonly Queue<long> sentAt = [];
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
        }

        public DbConnection Link { get; }

        public List<double> Milliseconds { get; } = [];

        public bool IsWaiting => sentAt.Count > 0;

        public void Call()
        {
            var me = Link.Db.Entity.Iter().Single();
            var arena = Link.Db.CampaignEntry.Iter().First(row => row is { Index: 0, GameMode: (int)GameMode.Survivor }).Address;
            var mob = Link.Db.EnemyDataEntry.Iter().First(row => row is { IsBoss: false, IsElite: false }).Address;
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
