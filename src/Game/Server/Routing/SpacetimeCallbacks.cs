using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Server;

/// <summary>Routes row events: an insert to the table's manager, an update or a delete to the reference of that row.</summary>
public static class SpacetimeCallbacks
{
    // By row type, then by key: a row's reference hears its updates and its deletion; a table's manager, its inserts.
    static readonly Dictionary<Type, Dictionary<ulong, IServerObject>> InsertListeners = [], UpdateListeners = [],
        DeleteListeners = [];
    static readonly Dictionary<Type, IServerObject> ManagerMap = [];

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
        foreach (var registry in (ReadOnlySpan<Dictionary<Type, Dictionary<ulong, IServerObject>>>)
                 [InsertListeners, UpdateListeners, DeleteListeners])
            registry.Clear();
        ManagerMap.Clear();
    }

    /// <summary>Room for the references of that many more rows, each of which hears its updates and its deletion.</summary>
    public static void Reserve<T>(int rows)
    {
        foreach (var registry in
                 (ReadOnlySpan<Dictionary<Type, Dictionary<ulong, IServerObject>>>)[UpdateListeners, DeleteListeners])
        {
            var receivers = GetListenersForTypeAndEvent(registry, typeof(T));
            receivers.EnsureCapacity(receivers.Count + rows);
        }
    }

    /// <summary>The receivers of one row type in a registry, made when the type has none yet.</summary>
    public static Dictionary<ulong, IServerObject> GetListenersForTypeAndEvent(
        Dictionary<Type, Dictionary<ulong, IServerObject>> targetDictionary, Type dataType)
    {
        if (!targetDictionary.TryGetValue(dataType, out var receivers))
            targetDictionary[dataType] = receivers = [];
        return receivers;
    }

    /// <summary>A later receiver replaces an earlier one; a table has one manager, whatever the kind.</summary>
    public static void Join<T>(IServerObject receiver, SpacetimeEventType kind)
    {
        if (receiver.isManager)
            ManagerMap[typeof(T)] = receiver;
        else
            GetListenersForTypeAndEvent(Registry(kind), typeof(T))[receiver.ServerId] = receiver;
    }

    public static void Leave<T>(IServerObject receiver, SpacetimeEventType kind)
    {
        if (receiver.isManager)
        {
            if (ManagerMap.GetValueOrDefault(typeof(T)) == receiver)
                ManagerMap.Remove(typeof(T));
        }
        else if (Registry(kind).GetValueOrDefault(typeof(T)) is { } receivers
                 && receivers.GetValueOrDefault(receiver.ServerId) == receiver)
            receivers.Remove(receiver.ServerId);
    }

    public static void DispatchInsert<T>(ulong id, T row)
    {
        Find<T>(InsertListeners, id)?.Insert(row, id);
        ManagerMap.GetValueOrDefault(typeof(T))?.Insert(row, id);
    }

    public static void DispatchUpdate<T>(ulong id, T previous, T next) =>
        Find<T>(UpdateListeners, id)?.Update(previous, next, id);

    public static void DispatchDelete<T>(ulong id, T row) => Find<T>(DeleteListeners, id)?.Delete(row, id);

    /// <summary>The routing key of a row whose primary key is a server id.</summary>
    public static ulong KeyOf<T>(T row) where T : class, IRow<T> => ((TableSchema<T, ulong>)T.Table).KeyOf(row);

    static IServerObject? Find<T>(Dictionary<Type, Dictionary<ulong, IServerObject>> registry, ulong id) =>
        registry.GetValueOrDefault(typeof(T))?.GetValueOrDefault(id);

    static Dictionary<Type, Dictionary<ulong, IServerObject>> Registry(SpacetimeEventType kind) => kind switch
    {
        SpacetimeEventType.Delete => DeleteListeners,
        SpacetimeEventType.Update => UpdateListeners,
        SpacetimeEventType.Insert => InsertListeners,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown SpacetimeEventType."),
    };

    static TableRoute<T> Route<T>() where T : class, IRow<T> => Route<T>(KeyOf);

    static TableRoute<T> Route<T>(Func<T, ulong> keyOf) where T : class, IRow<T> => new(
        row => DispatchInsert(keyOf(row), row),
        (previous, next) => DispatchUpdate(keyOf(next), previous, next),
        row => DispatchDelete(keyOf(row), row));
}
