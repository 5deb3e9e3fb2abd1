using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.Reuse;

/// <summary>
/// Objects that nothing reads any more, kept up to a bound for the next taker to fill again. Safe on any thread: each take
/// and give holds the pool's own lock, which costs next to nothing while one thread uses it.
/// </summary>
/// <param name="most">More would only hold memory: what is given beyond it is left to the collector.</param>
/// <param name="reset">Run on each one given back, such as emptying a list, before another can take it.</param>
/// <param name="room">Room made up front, for a pool that fills in play, where a growing stack would be garbage.</param>
public sealed class LockedPool<T>(int most, Action<T>? reset = null, int room = 0) : IGiveBack<T> where T : class
{
    readonly Stack<T> free = new(room);
    readonly Lock gate = new();

    public int Count
    {
        get
        {
            lock (gate)
                return free.Count;
        }
    }

    /// <summary>One to fill in again; null when there is none.</summary>
    public T? TryTake()
    {
        lock (gate)
            return free.TryPop(out var spare) ? spare : null;
    }

    public bool TryTake([NotNullWhen(true)] out T? spare) => (spare = TryTake()) is not null;

    /// <summary>Only for one that nothing will read again.</summary>
    public void Give(T spare)
    {
        reset?.Invoke(spare);
        lock (gate)
        {
            if (free.Count < most)
                free.Push(spare);
        }
    }

    /// <summary>Makes ones ahead until that many wait, or the bound, for a time that must not make them.</summary>
    public void Stock(int count, Func<T> make)
    {
        lock (gate)
        {
            while (free.Count < Math.Min(count, most))
                free.Push(make());
        }
    }

    /// <summary>Everything waiting, for a store that starts over.</summary>
    public void Clear()
    {
        lock (gate)
            free.Clear();
    }
}

/// <summary>Where an object goes once its holder is done with it.</summary>
public interface IGiveBack<in T>
{
    void Give(T spare);
}
