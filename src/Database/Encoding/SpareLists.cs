namespace Gloamreach.Database;

/// <summary>
/// Lists given back once nothing reads them, for the reader to fill again: a row's once the cache has replaced it and raised
/// its events, and a call's arguments once it has run. Shared by all threads, since the server reads a call on the thread
/// that received it and gives its lists back on its own.
/// </summary>
public static class SpareLists<T>
{
    // A few calls' worth in flight at once; more would only hold memory.
    const int MostKept = 256;

    static readonly Stack<List<T>> free = [];
    static readonly Lock gate = new();

    public static List<T> Take(int capacity)
    {
        List<T>? list;
        lock (gate)
            free.TryPop(out list);

        if (list is null)
            return new List<T>(capacity);

        list.EnsureCapacity(capacity);
        return list;
    }

    /// <summary>Only for a list that nothing will read again.</summary>
    public static void Give(List<T> list)
    {
        list.Clear();
        lock (gate)
        {
            if (free.Count < MostKept)
                free.Push(list);
        }
    }
}
