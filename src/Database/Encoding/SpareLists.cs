namespace Gloamreach.Database;

/// <summary>
/// Objects given back once nothing reads them, for the reader to fill again: a row's lists once the cache has replaced it
/// and raised its events, and a call's arguments once it has run. Shared by all threads, since the server reads a call on
/// the thread that received it and gives its arguments back on its own.
/// </summary>
public static class SpareObjects<T> where T : class
{
    // A few calls' worth in flight at once; more would only hold memory.
    const int MostKept = 256;

    static readonly Stack<T> free = [];
    static readonly Lock gate = new();

    /// <summary>One that nothing reads any more, to be filled in again; null when there is none.</summary>
    public static T? TryTake()
    {
        lock (gate)
            return free.TryPop(out var spare) ? spare : null;
    }

    public static bool TryTake([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? spare) => (spare = TryTake()) is not null;

    /// <summary>Only for one that nothing will read again.</summary>
    public static void Give(T spare)
    {
        lock (gate)
        {
            if (free.Count < MostKept)
                free.Push(spare);
        }
    }
}

/// <summary>The lists that rows and calls are read into, through <see cref="SpareObjects{T}"/>.</summary>
public static class SpareLists<T>
{
    public static List<T> Take(int capacity)
    {
        if (SpareObjects<List<T>>.TryTake() is not { } list)
            return new List<T>(capacity);

        list.EnsureCapacity(capacity);
        return list;
    }

    /// <summary>Only for a list that nothing will read again.</summary>
    public static void Give(List<T> list)
    {
        list.Clear();
        SpareObjects<List<T>>.Give(list);
    }
}
