/*
 * Holds one connection to the server and times each call from sending to answer. The constructor
 * returns only once the subscription is applied, as calls read their arguments from the subscribed
 * rows. After that the owner sends with Call and must keep ticking the link, which is when answers
 * are handled and their times recorded.
 */
using System.Diagnostics;
using Gloamreach.Database;
using Gloamreach.Database.Wire;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Playtest.Bench;

/// <summary>Plays short runs for ever: embark, announce enemies, kill them, disembark.</summary>
sealed class ServerPlayer
{
    const int EnemiesPerCall = 50;

    readonly Queue<long> sentAt = [];
    readonly int arena, mob;
    /// <summary>
    /// Not reset between rounds, so a new round goes on from where the last left the cycle.
    /// </summary>
    int calls;

    public ServerPlayer(string url)
    {
        var subscribed = false;
        Link = DbConnection.Builder().WithUri(url).WithModuleName(ServerOptions.DefaultModule)
            .OnConnect((link, _, _) => link.SubscriptionBuilder().OnApplied(_ => subscribed = true).SubscribeToReadSet())
            .OnConnectError(error => throw error)
            .Build();
        Link.Reducers.Answered += context =>
        {
            // Pairs each answer with the oldest unanswered call, which relies on answers coming in
            // the order of the calls. Failed ones are timed too.
            Milliseconds.Add(Stopwatch.GetElapsedTime(sentAt.Dequeue()).TotalMilliseconds);
            Failed += context.Event!.Status == UpdateStatus.Committed ? 0 : 1;
        };
        // Ticking runs the callbacks, so without it the flag would never be set.
        for (; !subscribed; Thread.Sleep(1))
            Link.FrameTick();

        arena = Link.Db.CampaignEntry.Iter().First(row => row is { Index: 0, GameMode: (int)GameMode.Survivor }).Address;
        mob = Link.Db.EnemyDataEntry.Iter().First(row => row is { IsBoss: false, IsElite: false }).Address;
    }

    public DbConnection Link { get; }

    public List<double> Milliseconds { get; } = [];

    public int Failed { get; set; }

    public bool IsWaiting => sentAt.Count > 0;

    public void Call()
    {
        var me = Link.Db.Entity.Iter().Single();
        var slots = Enumerable.Range(0, EnemiesPerCall);
        // Calls 0 to 3 make one run, and call 4 embarks again.
        Reducer call = (calls++ % 4) switch
        {
            0 => new Reducer.HandleEmbark([new(me.SourceId, me.InstanceId, 0, arena)]),
            1 => new Reducer.ValidateEnemies([.. slots.Select(slot => new ValidationRequest(mob, slot, arena, 3, 1))]),
            2 => new Reducer.UpdateEnemyHotData(
                [.. slots.Select(slot => new EnemyHotValueTransit(slot, 0, me.ServerId, 0, arena))]),
            _ => new Reducer.HandleDisembark([new(false, 1, 5)]),
        };
        // Queued before sending, so the time includes the sending itself.
        sentAt.Enqueue(Stopwatch.GetTimestamp());
        Link.Call(call);
    }
}
