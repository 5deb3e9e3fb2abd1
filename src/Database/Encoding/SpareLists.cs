using System.Diagnostics.CodeAnalysis;
using Gloamreach.Reuse;

namespace Gloamreach.Database;

/// <summary>
/// A call's arguments, given back once it has run, for the reader to fill again. Shared by all threads, since the server
/// reads a call on the thread that received it and gives its arguments back on its own.
/// </summary>
public static class SpareObjects<T> where T : class
{
    /// <summary>A few calls' worth in flight at once; more would only hold memory.</summary>
    public static LockedPool<T> Pool { get; } = new(256, Checked.Poison<T>());

    public static T? TryTake() => Pool.TryTake();

    public static bool TryTake([NotNullWhen(true)] out T? spare) => Pool.TryTake(out spare);

    /// <summary>Only for one that nothing will read again.</summary>
    public static void Give(T spare) => Pool.Give(spare);
}

/// <summary>The lists that rows and calls are read into: a row's once the cache has replaced it, a call's once it has run.</summary>
public static class SpareLists<T>
{
    public static LockedPool<List<T>> Pool { get; } = new(256, list => list.Clear());

    public static List<T> Take(int capacity)
    {
        if (Pool.TryTake() is not { } list)
            return new List<T>(capacity);

        list.EnsureCapacity(capacity);
        return list;
    }

    /// <summary>Only for a list that nothing will read again.</summary>
    public static void Give(List<T> list) => Pool.Give(list);
}
