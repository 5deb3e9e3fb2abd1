using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Server;

/// <summary>Stands between the game's commands and the reducers: one operator per record type, flushed once a frame.</summary>
public static partial class SpacetimeOps
{
    static readonly OrderedDictionary<Type, IBatchOperator> Operators = [];
    static bool drainOwed, rebinding;

    /// <summary>Gets the operator's name and the number of records sent.</summary>
    public static event Action<string, int>? OnBatchFlushed;

    public static event Action<string, Exception>? OnBatchFlushFailed;

    public static void Initialize()
    {
        SpacetimeDebug.Log("[SpacetimeOps] Initializing Spacetime Ops");
        ClearAll();
        Operators.Clear();
        RegisterAll();
        SpacetimeDebug.Log("[SpacetimeOps] Initialization complete");
    }

    /// <summary>A renewed connection: the operators keep what waits, and send it through the reducers bound again.</summary>
    public static void Reconnect()
    {
        SpacetimeDebug.Log("[SpacetimeOps] Reconnecting - updating reducer references while preserving batch state");
        rebinding = true;
        try
        {
            RegisterAll();
        }
        finally
        {
            rebinding = false;
        }

        SpacetimeDebug.Log("[SpacetimeOps] Reconnection complete - all reducer references updated");
    }

    /// <summary>Every record is sent, in order; with a chunk size, only that many in one call.</summary>
    public static void RegisterReducer<T>(
        Action<List<T>> reducerAction, float cooldown, string? reducerName = null,
        Func<List<T>, bool>? forceFlushPredicate = null, int? chunkSize = null, float chunkCooldown = EnemyChunkCooldown)
        where T : IBsatn
    {
        if (rebinding)
            UpdateReducer<T>(reducerAction);
        else
            Register(new ListBatchOperator<T>(reducerAction, cooldown, reducerName, forceFlushPredicate, chunkSize, chunkCooldown));
    }

    /// <summary>Of the records that share a key, only the newest is sent.</summary>
    public static void RegisterLatestPerKeyReducer<T>(
        Func<T, ulong> keySelector, Action<List<T>> reducerAction, float cooldown, string? reducerName = null)
        where T : IBsatn
    {
        if (rebinding)
            UpdateReducer<T>(reducerAction);
        else
            Register(new LatestPerKeyBatchOperator<T>(keySelector, reducerAction, cooldown, reducerName));
    }

    public static void UpdateReducer<T>(object newReducerAction) =>
        Operators.GetValueOrDefault(typeof(T))?.UpdateReducerAction(newReducerAction);

    /// <summary>Room for that many records of one type, for a cooldown that gathers many in a fight.</summary>
    public static void Reserve<T>(int capacity) where T : IBsatn =>
        (Operators.GetValueOrDefault(typeof(T)) as BatchOperator<T>)?.Reserve(capacity);

    /// <summary>Never sends, and never minds the connection: what is queued offline goes out on the next one.</summary>
    public static void Queue<T>(T item) where T : IBsatn
    {
        if (!Operators.TryGetValue(typeof(T), out var batch))
            throw new InvalidOperationException(
                $"[SpacetimeOps] No reducer registered for type {typeof(T).Name}. Call RegisterReducer<{typeof(T).Name}> first.");
        ((BatchOperator<T>)batch).Queue(item);
    }

    /// <summary>Sends one call's worth of one record type now, if there is a connection.</summary>
    public static void Flush<T>()
    {
        if (SpacetimeService.IsConnected())
            Operators.GetValueOrDefault(typeof(T))?.Flush(bypass: true);
    }

    public static void FlushAll(bool bypass)
    {
        if (!SpacetimeService.IsConnected())
            return;

        if (drainOwed)
            Drain();
        for (var i = 0; i < Operators.Count; i++)
            Operators.GetAt(i).Value.Flush(bypass);
    }

    /// <summary>Sends everything that waits, however many calls it takes; offline, as soon as the link is back.</summary>
    public static void Drain()
    {
        drainOwed = !SpacetimeService.IsConnected();
        if (drainOwed)
            return;

        // The end of a run goes last: the server takes no report of a run that is over.
        foreach (var (_, batch) in Operators.OrderBy(entry => entry.Key == typeof(DisembarkData)))
        {
            while (batch.Flush(bypass: true))
                continue;
        }
    }

    /// <summary>
    /// Each record type's next call goes at once, so that when a run's reports first go out follows from the run alone and
    /// not from how long ago the last run sent its own.
    /// </summary>
    public static void RestartCooldowns()
    {
        foreach (var batch in Operators.Values)
            batch.RestartCooldown();
    }

    public static void ClearAll()
    {
        foreach (var batch in Operators.Values)
            batch.Clear();
    }

    public static void Purge()
    {
        Operators.Clear();
        (drainOwed, OnBatchFlushed, OnBatchFlushFailed) = (false, null, null);
    }

    internal static void Flushed(string name, int count) => OnBatchFlushed?.Invoke(name, count);

    internal static void Failed(string name, Exception error) => OnBatchFlushFailed?.Invoke(name, error);

    static void Register<T>(BatchOperator<T> batch) where T : IBsatn
    {
        if (!Operators.TryAdd(typeof(T), batch))
            throw new ArgumentException($"[SpacetimeOps] Reducer for type {typeof(T).Name} is already registered.");
    }
}
