using System.Runtime.InteropServices;
using Gloamreach.Database;

namespace Gloamreach.Game.Server;

/// <summary>The waiting records of one reducer.</summary>
public interface IBatchOperator
{
    string ReducerName { get; }

    int QueuedCount { get; }

    /// <summary>Sends what is due, at most one call; with bypass everything is due. Says whether a call went out.</summary>
    bool Flush(bool bypass);

    void Clear();

    /// <summary>Lets the next record go at once, as though nothing had been sent before it.</summary>
    void RestartCooldown();
}

/// <summary>Sends its records as one list, at most once per cooldown.</summary>
public sealed class BatchOperator<T>(Action<List<T>> send, float cooldown) : IBatchOperator where T : IBsatn
{
    readonly List<T> queue = [], batch = [];
    double nextFlushTime, nextChunkTime;

    /// <summary>With a key, a record takes the place of the waiting one that has the same key.</summary>
    public Func<T, ulong>? Key { get; init; }

    /// <summary>The most records in one call, asked at each flush. A full chunk does not wait for the cooldown.</summary>
    public Func<int> ChunkSize { get; init; } = static () => int.MaxValue;

    public float ChunkCooldown { get; init; }

    /// <summary>
    /// Room for what a long cooldown gathers, so that neither its queue nor the batch that takes it all at the cooldown's end
    /// is grown in the middle of a fight.
    /// </summary>
    public int Capacity { init => queue.Capacity = batch.Capacity = value; }

    public string ReducerName => typeof(T).Name;

    public int QueuedCount => queue.Count;

    public void Queue(T record)
    {
        for (var i = 0; Key is not null && i < queue.Count; i++)
        {
            if (Key(queue[i]) == Key(record))
            {
                queue[i] = record;
                return;
            }
        }

        queue.Add(record);
    }

    public void Clear() => queue.Clear();

    public void RestartCooldown() => (nextFlushTime, nextChunkTime) = (0, 0);

    public bool Flush(bool bypass)
    {
        if (queue.Count == 0)
            return false;

        var (now, chunk) = (Clock.Now, ChunkSize());
        if (!bypass && (!Clock.HasReached(nextChunkTime) || (!Clock.HasReached(nextFlushTime) && queue.Count < chunk)))
            return false;

        // The call is encoded before send returns, so one list serves every batch.
        batch.Clear();
        batch.AddRange(CollectionsMarshal.AsSpan(queue)[..Math.Min(chunk, queue.Count)]);
        nextChunkTime = now + ChunkCooldown;
        try
        {
            send(batch);
        }
        catch (Exception error)
        {
            batch.Clear();
            var dropped = queue.RemoveAll(record => !CanEncode(record));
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
        queue.RemoveRange(0, sent);
        if (queue.Count == 0)
            nextFlushTime = now + cooldown;
        else
            SpacetimeDebug.Note(
                $"[SpacetimeOps] Chunked flush: sent {sent} of remaining; {queue.Count} queued for next chunk in {ChunkCooldown}s");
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
