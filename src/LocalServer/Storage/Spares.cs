namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// Lists that rows hold, used again once nothing can read them. A list is never changed while a row holds it: a change
/// fills a spare, and the list it replaces is retired only when the write that replaced it is kept for good, then given
/// back once everything said up to then is sent. A write that is rolled back retires nothing, so the row it restores
/// keeps its list, and what was never kept is left to the collector.
/// </summary>
sealed class Spares<T>
{
    // A few rolls in flight at once; more spares than this would only hold memory.
    const int MostKept = 64;

    readonly Stack<List<T>> free = [];
    readonly Queue<(Task Sent, List<T> List)> retired = [];
    Task sending = Task.CompletedTask;

    public List<T> Take(int capacity)
    {
        if (!free.TryPop(out var list))
            return new List<T>(capacity);

        list.EnsureCapacity(capacity);
        return list;
    }

    /// <summary>For a list that no row took, so that nothing else has seen it.</summary>
    public void Return(List<T> list)
    {
        if (free.Count >= MostKept)
            return;

        list.Clear();
        free.Push(list);
    }

    /// <summary>A list that no row holds any more, though what is being saved or sent may still read it.</summary>
    public void Retire(List<T> list) => retired.Enqueue((sending, list));

    /// <summary>Lists retired from now on may be read by what is sent until <paramref name="sent"/> completes.</summary>
    public void ReadUntil(Task sent) => sending = sent;

    /// <summary>Takes back the retired lists whose readers are done, oldest first.</summary>
    public void Collect()
    {
        while (retired.TryPeek(out var oldest) && oldest.Sent.IsCompleted)
            Return(retired.Dequeue().List);
    }
}
