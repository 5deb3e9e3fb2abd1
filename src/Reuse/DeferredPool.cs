namespace Gloamreach.Reuse;

/// <summary>
/// A pool for objects handed back while something may still read them, such as a row that a save or a send in flight
/// holds. The owner counts its readers' progress as a number that only grows: what is handed back after
/// <see cref="ReadUntil"/> names a count is taken back by the first <see cref="Collect"/> that reaches it. One thread, the
/// owner's, hands back, marks and collects; taking is safe on any, through the <see cref="LockedPool{T}"/> it fills.
/// </summary>
/// <param name="most">How many wait to be taken, at most.</param>
/// <param name="reset">Run on each one as it becomes free to take.</param>
public sealed class DeferredPool<T>(int most, Action<T>? reset = null) : IGiveBack<T>, IDeferred where T : class
{
    readonly LockedPool<T> free = new(most, reset);

    // How many were handed back while each count was the latest, oldest first, beside the objects themselves: a count beside
    // every object put a young reference into a long-lived array for each, and every collection had to scan them all.
    readonly Queue<(long Until, int Count)> batches = [];
    readonly Queue<T> handed = [];
    (long Until, int Count) open;

    /// <summary>How many wait to be filled in again.</summary>
    public int Spare => free.Count;

    /// <summary>One that nothing reads, to be filled in again; null when there is none.</summary>
    public T? TryTake() => free.TryTake();

    /// <summary>Makes ones ahead until that many are free to take, or the bound, for a time that must not make them.</summary>
    public void Stock(int count, Func<T> make) => free.Stock(count, make);

    /// <summary>For one that nobody else has seen, free to take at once.</summary>
    public void Return(T spare) => free.Give(spare);

    /// <summary>For one that no one new will read, though the readers counted up to the latest mark still may.</summary>
    public void Give(T spare)
    {
        handed.Enqueue(spare);
        open.Count++;
    }

    /// <summary>What is handed back from now on may be read until the readers' count reaches <paramref name="until"/>.</summary>
    public void ReadUntil(long until)
    {
        if (until == open.Until)
            return;

        if (open.Count > 0)
            batches.Enqueue(open);
        open = (until, 0);
    }

    /// <summary>Frees what was handed back and whose readers are done, oldest first.</summary>
    /// <param name="done">How far the readers' count has come.</param>
    public void Collect(long done)
    {
        while (batches.TryPeek(out var oldest) && oldest.Until <= done)
            Free(batches.Dequeue().Count);

        if (batches.Count == 0 && open.Until <= done)
        {
            Free(open.Count);
            open.Count = 0;
        }
    }

    void Free(int count)
    {
        for (var i = 0; i < count; i++)
            free.Give(handed.Dequeue());
    }
}

/// <summary>A pool whose owner names when what it was handed may be used again.</summary>
public interface IDeferred
{
    void ReadUntil(long until);

    void Collect(long done);
}
