using System.Buffers;
using System.Collections;
using Gloamreach.Reuse;

namespace Gloamreach.LocalServer.Storage;

/// <summary>One owner's rows of one table, in key order. They may be changed while they are enumerated.</summary>
readonly struct Rows<T>(Table<T> table, Identity owner) : IEnumerable<T> where T : class
{
    public Table<T> Table => table;

    /// <summary>The table's replaced rows, to be filled in again.</summary>
    public DeferredPool<T> Spares => table.Spares;

    public int Count => table.PartitionOf(owner)?.Count ?? 0;

    /// <summary>The row of a table that holds one per owner.</summary>
    public T Only => (T)(table.PartitionOf(owner) ?? throw new InvalidOperationException($"No row of {table.Name}.")).GetValueAtIndex(0);

    public T? Find(long key) => (T?)table.Find(owner, key);

    public T? Find(ulong id) => Find((long)id);

    /// <summary>The row that a client named. Another player's id is as unknown as a made-up one.</summary>
    public T Require(ulong id, string what) => Find(id) ?? throw new Refusal($"You have no such {what}.");

    public T Require(long key, string what) => Find(key) ?? throw new Refusal($"There is no such {what}.");

    /// <summary>The rows of those keys that have one.</summary>
    public IEnumerable<T> FindAll(IEnumerable<int> keys)
    {
        foreach (var key in keys)
        {
            if (Find(key) is { } row)
                yield return row;
        }
    }

    public T Put(T row)
    {
        table.Write(owner, table.KeyOf(row), row);
        return row;
    }

    public void Remove(long key) => table.Write(owner, key, null);

    public void Remove(ulong id) => Remove((long)id);

    public void Remove(T row) => Remove(table.KeyOf(row));

    public void RemoveWhere(Func<T, bool> condition)
    {
        foreach (var row in this.Where(condition))
            Remove(row);
    }

    /// <summary>Ids only grow, so the lowest keys are the oldest rows.</summary>
    public void KeepNewest(int count)
    {
        while (Count > count)
            Remove((T)table.RowsOf(owner)[0]);
    }

    public void Clear() => table.Clear(owner);

    /// <summary>Room for that many rows, made ahead for a table that fills slowly in play.</summary>
    public void Reserve(int count) => table.Reserve(owner, count);

    // Looking is done in place: only a loop that may change the rows needs the copy that enumerating makes.
    public T? FirstOrDefault(Func<T, bool> condition)
    {
        var rows = table.PartitionOf(owner);
        for (var i = 0; i < rows?.Count; i++)
        {
            if (rows.GetValueAtIndex(i) is T row && condition(row))
                return row;
        }

        return null;
    }

    /// <summary>With what the condition needs handed to it, for a look made at every few kills.</summary>
    public T? FirstOrDefault<TState>(TState state, Func<T, TState, bool> condition)
    {
        var rows = table.PartitionOf(owner);
        for (var i = 0; i < rows?.Count; i++)
        {
            if (rows.GetValueAtIndex(i) is T row && condition(row, state))
                return row;
        }

        return null;
    }

    public T First(Func<T, bool> condition) =>
        FirstOrDefault(condition) ?? throw new InvalidOperationException($"No row of {table.Name} is such.");

    public bool Any(Func<T, bool> condition) => FirstOrDefault(condition) is not null;

    /// <summary>Goes through a copy, in a borrowed array that is given back at the end, since rules read rows at every call.</summary>
    public Snapshot GetEnumerator() => new(table.PartitionOf(owner));

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => table.RowsOf(owner).Cast<T>().ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<T>)this).GetEnumerator();

    public struct Snapshot : IDisposable
    {
        readonly object[] rows;
        readonly int count;
        int index;

        internal Snapshot(SortedList<long, object>? source)
        {
            (count, index) = (source?.Count ?? 0, -1);
            rows = count == 0 ? [] : ArrayPool<object>.Shared.Rent(count);
            for (var i = 0; i < count; i++)
                rows[i] = source!.GetValueAtIndex(i);
        }

        public readonly T Current => (T)rows[index];

        public bool MoveNext() => ++index < count;

        public readonly void Dispose()
        {
            if (count == 0)
                return;
            Array.Clear(rows, 0, count);
            ArrayPool<object>.Shared.Return(rows);
        }
    }
}
