using System.Diagnostics.CodeAnalysis;
using Gloamreach.Reuse;

namespace Gloamreach.Database;

/// <summary>
/// Rows, or values in them, that the cache replaced once their listeners had heard of it, for the reader to fill in again
/// as later ones of the same type. Only a table whose listeners read a replaced row while they hear of it, and no longer,
/// gives its rows here. Per thread, as each connection reads and raises its messages on one: a row goes back only to the
/// reader that may fill it next.
/// </summary>
public static class RetiredRows<TRow> where TRow : class
{
    [ThreadStatic]
    static LockedPool<TRow>? pool;

    /// <summary>This thread's: as many as a roll has slots, since more would only hold memory.</summary>
    public static LockedPool<TRow> Pool => pool ??= new(4096, Checked.Poison<TRow>());

    public static void Retire(TRow row) => Pool.Give(row);

    /// <summary>For a row's update: the row it replaced, unless that was read into again.</summary>
    public static void Replaced(TRow before, TRow after)
    {
        if (!ReferenceEquals(before, after))
            Pool.Give(before);
    }

    /// <summary>
    /// Blank rows made ahead, up to that many kept, for a table whose rows come one at a time in play long before any goes.
    /// </summary>
    public static void Stock(int count, Func<TRow> blank) => Pool.Stock(count, blank);

    public static bool TryTake([NotNullWhen(true)] out TRow? row) => Pool.TryTake(out row);
}
