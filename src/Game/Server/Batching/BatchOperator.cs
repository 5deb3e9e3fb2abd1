using System.Runtime.InteropServices;
using Gloamreach.Database;

namespace Gloamreach.Game.Server;

/// <summary>The waiting records of one reducer.</summary>
public interface IBatchOperator
{
    /// <summary>Sends what is due, at most one call; with bypass everything is due. Says whether a call went out.</summary>
    bool Flush(bool bypass);

    void Clear();

    string ReducerName { get; }

    /// <summary>Takes a new send, when it sends lists of this operator's records; otherwise keeps the old one.</summary>
    void UpdateReducerAction(object newAction);

    int QueuedCount { get; }

    /// <summary>Lets the next record go at once, as though nothing had been sent before it.</summary>
    void RestartCooldown();
}

/// <summary>What both kinds of operator share: a queue sent as one list, at most once per cooldown.</summary>
public abstract class BatchOperator<T> : IBatchOperator where T : IBsatn
{
    // The call is encoded before the send returns, so one list serves every batch.
    readonly List<T> batch = [];
    Action<List<T>> reducerAction;
    readonly float cooldown;
    double nextFlushTime, nextChunkTime;

    protected BatchOperator(Action<List<T>> reducerAction, float cooldown, string? reducerName)
    {
        this.reducerAction = reducerAction ?? throw new ArgumentNullException(nameof(reducerAction));
        (this.cooldown, ReducerName) = (cooldown, reducerName ?? typeof(T).Name);
    }

    protected List<T> Queued { get; } = [];

    public string ReducerName { get; }

    public int QueuedCount => Queued.Count;

    /// <summary>The most records in one call; a list operator may have fewer.</summary>
    protected virtual int ChunkSize => int.MaxValue;

    protected virtual float ChunkCooldown => 0;

    /// <summary>Room for what a long cooldown gathers, so that neither list is grown in the middle of a fight.</summary>
    public void Reserve(int capacity)
    {
        Queued.EnsureCapacity(capacity);
        batch.EnsureCapacity(capacity);
    }

    public abstract void Queue(T record);

    public void Clear() => Queued.Clear();

    public void RestartCooldown() => (nextFlushTime, nextChunkTime) = (0, 0);

    public void UpdateReducerAction(object newAction)
    {
        if (newAction is Action<List<T>> action)
        {
            reducerAction = action;
            SpacetimeDebug.Log($"[SpacetimeOps] Updated reducer action for '{ReducerName}'");
        }
        else
            SpacetimeDebug.LogError($"[SpacetimeOps] Failed to update reducer action for '{ReducerName}': type mismatch");
    }

    /// <summary>Whether the queue may go before its cooldown is over.</summary>
    protected virtual bool IsForced => false;

    public bool Flush(bool bypass)
    {
        if (Queued.Count == 0)
            return false;

        var (now, chunk) = (Clock.Now, ChunkSize);
        if (!bypass && (!Clock.HasReached(nextChunkTime) || (!Clock.HasReached(nextFlushTime) && !IsForced)))
            return false;

        batch.Clear();
        batch.AddRange(CollectionsMarshal.AsSpan(Queued)[..Math.Min(chunk, Queued.Count)]);
        nextChunkTime = now + ChunkCooldown;
        try
        {
            reducerAction(batch);
        }
        catch (Exception error)
        {
            batch.Clear();
            var dropped = Queued.RemoveAll(record => !CanEncode(record));
            SpacetimeDebug.LogError(
                $"[SpacetimeOps] Sending '{ReducerName}' failed and {dropped} records were dropped: {error.Message}");
            SpacetimeOps.Failed(ReducerName, error);
            if (dropped > 0)
                return Flush(bypass: true);

            nextFlushTime = now + cooldown;
            return false;
        }

        var sent = batch.Count;
        batch.Clear();
        Queued.RemoveRange(0, sent);
        if (Queued.Count == 0)
            nextFlushTime = now + cooldown;
        else
            SpacetimeDebug.Note(
                $"[SpacetimeOps] Chunked flush: sent {sent} of remaining; " +
                $"{Queued.Count} queued for next chunk in {ChunkCooldown}s");
        SpacetimeOps.Flushed(ReducerName, sent);
        return true;
    }

    static bool CanEncode(T record)
    {
        try
        {
            Bsatn.Encode(record);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}

/// <summary>Sends every record queued, in queue order; with a chunk size, at most that many in one call.</summary>
public sealed class ListBatchOperator<T>(
    Action<List<T>> reducerAction, float cooldown, string? reducerName = null,
    Func<List<T>, bool>? forceFlushPredicate = null, int? chunkSize = null, float chunkCooldown = SpacetimeOps.EnemyChunkCooldown)
    : BatchOperator<T>(reducerAction, cooldown, reducerName) where T : IBsatn
{
    protected override int ChunkSize => chunkSize ?? int.MaxValue;

    protected override float ChunkCooldown => chunkSize is null ? 0 : chunkCooldown;

    protected override bool IsForced => forceFlushPredicate?.Invoke(Queued) == true;

    public override void Queue(T record) => Queued.Add(record);
}

/// <summary>Keeps only the newest record of each key, in the order in which each key came first.</summary>
public sealed class LatestPerKeyBatchOperator<T>(
    Func<T, ulong> keySelector, Action<List<T>> reducerAction, float cooldown, string? reducerName = null)
    : BatchOperator<T>(reducerAction, cooldown, reducerName) where T : IBsatn
{
    public override void Queue(T record)
    {
        var key = keySelector(record);
        for (var i = 0; i < Queued.Count; i++)
        {
            if (keySelector(Queued[i]) == key)
            {
                Queued[i] = record;
                return;
            }
        }

        Queued.Add(record);
    }
}
