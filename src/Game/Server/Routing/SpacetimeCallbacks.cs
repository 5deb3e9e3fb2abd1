using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Server;

/// <summary>Routes row events: an insert to the table's manager, an update or a delete to the reference of that row.</summary>
public static class SpacetimeCallbacks
{
    static readonly Dictionary<(Type Row, SpacetimeEventType Kind, ulong Key), IServerObject> Receivers = [];

    // After a reconnection the tables catch up in this order, so a row comes after those that its listeners read.
    static readonly ITableRoute[] Routes =
    [
        Route<Account>(row => row.AccountId), Route<BootstrapperConfigData>(row => row.ServerId),
        Route<GlobalParametersData>(row => row.ServerId),
        Route<Item>(), Route<Stat>(), Route<Effector>(), Route<Champion>(), Route<Talent>(), Route<Card>(), Route<Progress>(),
        Route<Entity>(), Route<EStat>(), Route<Position>(), Route<Rotation>(), Route<Scale>(), Route<Enemy>(), Route<Instance>(),
        Route<Hurt>(), Route<Heal>(), Route<Attack>(), Route<AnimationShare>(), Route<Attachment>(), Route<Mail>(),
        Route<MarketListing>(), Route<Purchase>(), Route<BattlepassClaim>(), Route<Battlepass>(), Route<Quest>(),
        Route<ClientMessage>(),
    ];

    /// <summary>Hooks a connection's tables in place of the last one's, and routes what changed between the two.</summary>
    public static void RegisterSpacetimeDBEventHandlers(RemoteTables tables)
    {
        SpacetimeDebug.Log("Registering SpacetimeDB Event Handlers...");
        foreach (var route in Routes)
            route.Follow(tables);
    }

    public static void UnregisterSpacetimeDBEventHandlers()
    {
        SpacetimeDebug.Log("Unregistering SpacetimeDB Event Handlers...");
        foreach (var route in Routes)
            route.Unhook();
        Receivers.Clear();
    }

    /// <summary>Room for the references of that many more rows, each of which hears its updates and its deletion.</summary>
    public static void Reserve(int rows) => Receivers.EnsureCapacity(Receivers.Count + 2 * rows);

    /// <summary>A later receiver replaces an earlier one.</summary>
    public static void Join<T>(IServerObject receiver, SpacetimeEventType kind) =>
        Receivers[Slot<T>(kind, receiver.ServerId)] = receiver;

    public static void Leave<T>(IServerObject receiver, SpacetimeEventType kind)
    {
        if (Find<T>(kind, receiver.ServerId) == receiver)
            Receivers.Remove(Slot<T>(kind, receiver.ServerId));
    }

    public static void DispatchInsert<T>(ulong id, T row) => Find<T>(SpacetimeEventType.Insert, id)?.Insert(row, id);

    public static void DispatchUpdate<T>(ulong id, T previous, T next) =>
        Find<T>(SpacetimeEventType.Update, id)?.Update(previous, next, id);

    public static void DispatchDelete<T>(ulong id, T row) => Find<T>(SpacetimeEventType.Delete, id)?.Delete(row, id);

    /// <summary>The routing key of a row whose primary key is a server id.</summary>
    public static ulong KeyOf<T>(T row) where T : class, IRow<T> => ((TableSchema<T, ulong>)T.Table).KeyOf(row);

    static IServerObject? Find<T>(SpacetimeEventType kind, ulong id) => Receivers.GetValueOrDefault(Slot<T>(kind, id));

    // All of a table's inserts have one receiver.
    static (Type, SpacetimeEventType, ulong) Slot<T>(SpacetimeEventType kind, ulong id) =>
        (typeof(T), kind, kind == SpacetimeEventType.Insert ? 0 : id);

    static TableRoute<T> Route<T>() where T : class, IRow<T> => Route<T>(KeyOf);

    static TableRoute<T> Route<T>(Func<T, ulong> keyOf) where T : class, IRow<T> => new(
        row => DispatchInsert(keyOf(row), row),
        (previous, next) => DispatchUpdate(keyOf(next), previous, next),
        row => DispatchDelete(keyOf(row), row));
}
