using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Gloamreach.Database;
using Gloamreach.Database.Wire;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Link;

/// <summary>
/// Stands between the client and the real server and, while <see cref="Active"/>, rewrites the tables of its snapshots
/// and light updates: as a hosted server might order them, or as a faulty one might lose them. It can also speak for a
/// hosted server, with rows that ours never writes.
/// </summary>
sealed class RewritingServer(Func<TableUpdate, TableUpdate?> rewrite) : IConnector
{
    readonly IConnector server = ServerTarget.Current.Connector;
    readonly ConcurrentQueue<byte[]> injected = new();

    public bool Active { get; set; } = true;

    /// <summary>What the client sent, each with whether the server had greeted it yet: a call by its name, or "subscribe".</summary>
    public ConcurrentQueue<(string Frame, bool Greeted)> Sent { get; } = new();

    /// <summary>The queries of the last subscription that the client asked for.</summary>
    public IReadOnlyList<string> Subscribed { get; private set; } = [];

    /// <summary>Puts itself in the server's place for every connection attempt from now on.</summary>
    public static RewritingServer Install(Func<TableUpdate, TableUpdate?>? rewrite = null)
    {
        var proxy = new RewritingServer(rewrite ?? (update => update));
        ServerTarget.Current.Connector = proxy;
        return proxy;
    }

    public static RewritingServer Hiding(string table) => Install(update => update.TableName == table ? null : update);

    /// <summary>Sends a table's inserts in the given order.</summary>
    public static RewritingServer Ordering<T, TKey>(Func<T, TKey> key) where T : class, IRow<T> => Install(update =>
        update.TableName != T.Table.Name ? update : TableUpdate.Of(
            update.TableId, update.TableName, [.. update.Changes.SelectMany(change => change.Deletes.Decode<T>())],
            [.. update.Changes.SelectMany(change => change.Inserts.Decode<T>()).OrderBy(key)]));

    public ITransport Connect(ConnectRequest request) => new Link(server.Connect(request), this);

    /// <summary>Inserts rows after whatever the server has sent, on the present connection.</summary>
    public void Insert<T>(params T[] rows) where T : class, IRow<T> =>
        injected.Enqueue(new TransactionUpdateLight(0, [TableUpdate.Of(0, T.Table.Name, [], rows)]).Encode());

    ServerFrame Rewrite(ServerFrame message) => message switch
    {
        SubscribeMultiApplied snapshot => snapshot with { Tables = Rewrite(snapshot.Tables) },
        TransactionUpdateLight light => light with { Tables = Rewrite(light.Tables) },
        _ => message,
    };

    List<TableUpdate> Rewrite(IReadOnlyList<TableUpdate> tables) => [.. tables.Select(rewrite).OfType<TableUpdate>()];

    sealed class Link(ITransport inner, RewritingServer proxy) : ITransport
    {
        public bool IsClosed => inner.IsClosed;

        public Exception? Error => inner.Error;

        bool greeted;

        public void Send(byte[] frame)
        {
            var sent = ClientFrame.Decode(frame);
            if (sent is SubscribeMulti subscription)
                proxy.Subscribed = subscription.Queries;
            proxy.Sent.Enqueue((sent is CallReducer call ? call.Name : "subscribe", greeted));
            inner.Send(frame);
        }

        public bool TryReceive([NotNullWhen(true)] out byte[]? frame)
        {
            if (!inner.TryReceive(out frame))
                return proxy.injected.TryDequeue(out frame);
            greeted = true;
            if (proxy.Active)
                frame = proxy.Rewrite(ServerFrame.Decode(frame)).Encode();
            return true;
        }

        public void Close(Exception? error = null) => inner.Close(error);
    }
}
