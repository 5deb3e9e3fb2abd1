using Gloamreach.Reuse;

namespace Gloamreach.Database;

/// <summary>A look-up that a cached table keeps in step with its rows.</summary>
public abstract class RowIndex<TRow>
{
    internal abstract void Add(TRow row);

    internal abstract void Remove(TRow row);

    /// <summary>Room for that many rows under any one key.</summary>
    internal abstract void Reserve(int rows);
}

/// <summary>Finds the one row with a key.</summary>
public sealed class UniqueIndex<TKey, TRow>(Func<TRow, TKey> keyOf) : RowIndex<TRow> where TKey : notnull where TRow : class
{
    readonly Dictionary<TKey, TRow> rows = [];

    public TRow? Find(TKey key) => rows.GetValueOrDefault(key);

    internal override void Add(TRow row) => rows[keyOf(row)] = row;

    internal override void Remove(TRow row)
    {
        if (ReferenceEquals(Find(keyOf(row)), row))
            rows.Remove(keyOf(row));
    }

    internal override void Reserve(int count) => rows.EnsureCapacity(count);
}

/// <summary>Filters the rows with a key. Only whole keys are ever asked for, so a hash table does the tree's work.</summary>
public sealed class BTreeIndex<TKey, TRow>(Func<TRow, TKey> keyOf) : RowIndex<TRow> where TKey : notnull where TRow : class
{
    readonly Dictionary<TKey, HashSet<TRow>> groups = [];

    // An update takes a row out and puts it back, which empties a group of one; the set is kept for the next group.
    readonly LockedPool<HashSet<TRow>> spares = new(256);

    public IEnumerable<TRow> Filter(TKey key) => groups.TryGetValue(key, out var group) ? group : Array.Empty<TRow>();

    internal override void Add(TRow row)
    {
        if (!groups.TryGetValue(keyOf(row), out var group))
            groups[keyOf(row)] = group = spares.TryTake() ?? new(ReferenceEqualityComparer.Instance);
        group.Add(row);
    }

    internal override void Remove(TRow row)
    {
        if (groups.TryGetValue(keyOf(row), out var group) && group.Remove(row) && group.Count == 0)
        {
            // Cleared, though empty, so that what it holds next is gone through in the order in which it was added.
            group.Clear();
            groups.Remove(keyOf(row));
            spares.Give(group);
        }
    }

    internal override void Reserve(int rows)
    {
        foreach (var group in groups.Values)
            group.EnsureCapacity(rows);
        if (groups.Count == 0)
            spares.Stock(1, () => new(rows, ReferenceEqualityComparer.Instance));
    }
}
