namespace Gloamreach.Database;

/// <summary>
/// Lists that a row type gives back once the cache has replaced the row that held them and raised its events, for the
/// reader to fill again. Per thread, as a connection decodes on the thread that ticks it.
/// </summary>
public static class SpareLists<T>
{
    // A row gives one back for each that it takes, so a few cover every table that gives.
    const int MostKept = 16;

    [ThreadStatic]
    static Stack<List<T>>? free;

    public static List<T> Take(int capacity)
    {
        if (free is null || !free.TryPop(out var list))
            return new List<T>(capacity);

        list.EnsureCapacity(capacity);
        return list;
    }

    /// <summary>Only for a list that nothing will read again.</summary>
    public static void Give(List<T> list)
    {
        free ??= [];
        if (free.Count >= MostKept)
            return;

        list.Clear();
        free.Push(list);
    }
}
