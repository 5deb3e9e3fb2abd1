using Gloamreach.Reuse;

namespace Gloamreach.LocalServer.Storage;

/// <summary>
/// Lists that rows hold, and the items in them, used again once nothing can read them. A list is never changed while a
/// row holds it: a change fills a spare, and the list it replaces is retired only when the write that replaced it is kept
/// for good, then given back once everything said up to then is sent. A write that is rolled back retires nothing, so the
/// row it restores keeps its list, and what was never kept is left to the collector.
/// </summary>
sealed class Spares<T> : IDeferred where T : class
{
    // Enough for the rolls of every call in flight under load, whose enemies come back a group at a time; more would only
    // hold memory.
    public DeferredPool<List<T>> Lists { get; } = new(1024, list => list.Clear());

    public DeferredPool<T> Items { get; } = new(65536, Checked.Poison<T>());

    public List<T> TakeList(int capacity)
    {
        if (Lists.TryTake() is not { } list)
            return new List<T>(capacity);

        list.EnsureCapacity(capacity);
        return list;
    }

    /// <summary>Makes items ahead until that many wait, so that a list growing to that many takes none new.</summary>
    public void Stock(int count, Func<T> make) => Items.Stock(count, make);

    /// <summary>An item that nothing holds, to be filled in again; null when there is none.</summary>
    public T? TakeItem() => Items.TryTake();

    /// <summary>For a list that no row took, so that nothing else has seen it.</summary>
    public void Return(List<T> list) => Lists.Return(list);

    /// <summary>What is retired from now on may be read by the sends counted up to <paramref name="sent"/>, which go in turn.</summary>
    public void ReadUntil(long sent)
    {
        Lists.ReadUntil(sent);
        Items.ReadUntil(sent);
    }

    /// <summary>Takes back what was retired and whose readers are done, oldest first.</summary>
    /// <param name="sent">How many sends are done.</param>
    public void Collect(long sent)
    {
        Lists.Collect(sent);
        Items.Collect(sent);
    }
}
