using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.Database;

/// <summary>
/// Rows, or values in them, that the cache replaced once their listeners had heard of it, for the reader to fill in again
/// as later ones of the same type. Only a table whose listeners read a replaced row while they hear of it, and no longer,
/// gives its rows here. Per thread, as each connection reads and raises its messages on one.
/// </summary>
public static class RetiredRows<TRow> where TRow : class
{
    // As many as a roll has slots; more would only hold memory.
    const int MostKept = 4096;

    [ThreadStatic]
    static Stack<TRow>? kept;

    public static void Retire(TRow row)
    {
        kept ??= [];
        if (kept.Count < MostKept)
            kept.Push(row);
    }

    /// <summary>For a row's update: the row it replaced, unless that was read into again.</summary>
    public static void Replaced(TRow before, TRow after)
    {
        if (!ReferenceEquals(before, after))
            Retire(before);
    }

    /// <summary>
    /// Blank rows, up to that many kept, made ahead on the thread that reads them, for a table whose rows come one at a time
    /// in play long before any goes.
    /// </summary>
    public static void Stock(int count, Func<TRow> blank)
    {
        kept ??= [];
        while (kept.Count < Math.Min(count, MostKept))
            kept.Push(blank());
    }

    public static bool TryTake([NotNullWhen(true)] out TRow? row)
    {
        row = null;
        return kept is not null && kept.TryPop(out row);
    }
}
