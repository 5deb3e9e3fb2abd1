namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// Lists that rows hold, and the items in them, used again once nothing can read them. A list is never changed while a
/// row holds it: a change fills a spare, and the list it replaces is retired only when the write that replaced it is kept
/// for good, then given back once everything said up to then is sent. A write that is rolled back retires nothing, so the
/// row it restores keeps its list, and what was never kept is left to the collector.
/// </summary>
sealed class Spares<T> where T : class
{
    // Enough for the rolls of every call in flight under load, whose enemies come back a group at a time; more would only
    // hold memory.
    const int MostLists = 1024, MostItems = 65536;

    readonly Stack<List<T>> lists = [];
    readonly Stack<T> items = [];

    // How many lists and items were retired while each send was the latest, oldest first, beside the lists and items
    // themselves. A send beside every item put a young reference into a long-lived array for each enemy of a call, and
    // every collection had to scan them all.
    readonly Queue<(long Sent, int Lists, int Items)> batches = [];
    readonly Queue<List<T>> retiredLists = [];
    readonly Queue<T> retiredItems = [];
    (long Sent, int Lists, int Items) open = (0, 0, 0);

    public List<T> TakeList(int capacity)
    {
        if (!lists.TryPop(out var list))
            return new List<T>(capacity);

        list.EnsureCapacity(capacity);
        return list;
    }

    /// <summary>How many items wait to be filled in again.</summary>
    public int Spare => items.Count;

    /// <summary>An item that nothing holds, to be filled in again; null when there is none.</summary>
    public T? TakeItem() => items.TryPop(out var item) ? item : null;

    /// <summary>For a list that no row took, so that nothing else has seen it.</summary>
    public void Return(List<T> list)
    {
        if (lists.Count >= MostLists)
            return;

        list.Clear();
        lists.Push(list);
    }

    /// <summary>For an item that no row took, so that nothing else has seen it.</summary>
    public void Return(T item)
    {
        if (items.Count < MostItems)
            items.Push(item);
    }

    /// <summary>A list that no row holds any more, though what is being saved or sent may still read it.</summary>
    public void Retire(List<T> list)
    {
        retiredLists.Enqueue(list);
        open.Lists++;
    }

    /// <summary>An item that no row to come will hold, though the rows that held it may still be read.</summary>
    public void Retire(T item)
    {
        retiredItems.Enqueue(item);
        open.Items++;
    }

    /// <summary>What is retired from now on may be read by the sends counted up to <paramref name="sent"/>, which go in turn.</summary>
    public void ReadUntil(long sent)
    {
        if (sent == open.Sent)
            return;

        if (open.Lists + open.Items > 0)
            batches.Enqueue(open);
        open = (sent, 0, 0);
    }

    /// <summary>Takes back what was retired and whose readers are done, oldest first.</summary>
    /// <param name="sent">How many sends are done.</param>
    public void Collect(long sent)
    {
        while (batches.TryPeek(out var oldest) && oldest.Sent <= sent)
            Take(batches.Dequeue());

        if (batches.Count == 0 && open.Sent <= sent)
        {
            Take(open);
            (open.Lists, open.Items) = (0, 0);
        }
    }

    void Take((long Sent, int Lists, int Items) batch)
    {
        for (var i = 0; i < batch.Lists; i++)
            Return(retiredLists.Dequeue());
        for (var i = 0; i < batch.Items; i++)
        {
            var item = retiredItems.Dequeue();
            if (items.Count < MostItems)
                items.Push(item);
        }
    }
}
