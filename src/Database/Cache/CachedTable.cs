using Gloamreach.Database.Wire;
using Gloamreach.Reuse;

namespace Gloamreach.Database;

/// <summary>The client's copy of one table.</summary>
public abstract class CachedTable<TContext>
{
    public abstract TableSchema Schema { get; }

    public abstract int Count { get; }

    /// <summary>Decodes rows into changes, touching nothing.</summary>
    internal abstract void Decode(RowChanges rows, List<RowChange<TContext>> changes);

    internal abstract void EndMessage();
}

/// <summary>One row of a message, on its way through the cache.</summary>
abstract class RowChange<TContext>
{
    public abstract void ApplyDelete();

    public abstract void ApplyInsert();

    public abstract void Raise(TContext context);

    /// <summary>Forgets its rows and waits in its table for a row of a later message.</summary>
    public abstract void Recycle();
}

public abstract class CachedTable<TContext, TRow> : CachedTable<TContext> where TRow : class, IRow<TRow>
{
    readonly HashSet<TRow> rows = new(TRow.Table);
    readonly Dictionary<TRow, Change> deletedByThisMessage = new(TRow.Table);
    readonly List<RowIndex<TRow>> indexes = [];

    // As many as the largest message had rows of this table, up to a roll's slots.
    readonly LockedPool<Change> spareChanges = new(4096);

    public event Action<TContext, TRow>? OnInsert;

    /// <summary>Gets the old row, then the new.</summary>
    public event Action<TContext, TRow, TRow>? OnUpdate;

    public event Action<TContext, TRow>? OnDelete;

    public override TableSchema Schema => TRow.Table;

    public override int Count => rows.Count;

    public IEnumerable<TRow> Iter() => rows;

    /// <summary>The cached row that has the same primary key as this one.</summary>
    public TRow? Current(TRow row) => rows.TryGetValue(row, out var current) ? current : null;

    /// <summary>The row with this primary key, which must be of the key's type.</summary>
    public TRow? Find<TKey>(TKey key) where TKey : notnull => ((UniqueIndex<TKey, TRow>)indexes[0]).Find(key);

    /// <summary>Room for that many rows, made while nothing is being timed, for a table that fills slowly in play.</summary>
    public void Reserve(int count)
    {
        rows.EnsureCapacity(count);
        foreach (var index in indexes)
            index.Reserve(count);
    }

    /// <summary>The first index kept is the primary key's.</summary>
    protected TIndex Keep<TIndex>(TIndex index) where TIndex : RowIndex<TRow>
    {
        indexes.Add(index);
        return index;
    }

    internal override void Decode(RowChanges list, List<RowChange<TContext>> changes)
    {
        Decode(list.Deletes, changes, deleting: true);
        Decode(list.Inserts, changes, deleting: false);
    }

    // A row sent is mostly the cached one again, or that one changed a little: read against it, the same parts are kept
    // instead of copied, so a large row that changes often costs only its changes.
    void Decode(RowList list, List<RowChange<TContext>> changes, bool deleting)
    {
        var reader = new BsatnReader(list.Bytes.Span);
        while (!reader.AtEnd)
        {
            var row = TRow.Read(ref reader, TRow.Table.FindKeyOf(reader, indexes[0]));
            var change = spareChanges.TryTake() ?? new Change(this);
            changes.Add(deleting ? change.Of(deleted: row, after: null) : change.Of(deleted: null, after: row));
        }
    }

    internal override void EndMessage() => deletedByThisMessage.Clear();

    TRow? Remove(TRow key)
    {
        if (Current(key) is not { } row)
            return null;

        rows.Remove(row);
        foreach (var index in indexes)
            index.Remove(row);
        return row;
    }

    void Add(TRow row)
    {
        rows.Add(row);
        foreach (var index in indexes)
            index.Add(row);
    }

    sealed class Change(CachedTable<TContext, TRow> table) : RowChange<TContext>
    {
        TRow? before, after;

        public Change Of(TRow? deleted, TRow? after)
        {
            (before, this.after) = (deleted, after);
            return this;
        }

        public override void Recycle()
        {
            (before, after) = (null, null);
            table.spareChanges.Give(this);
        }

        public override void ApplyDelete()
        {
            before = before is null ? null : table.Remove(before);
            if (before is not null)
                table.deletedByThisMessage[before] = this;
        }

        public override void ApplyInsert()
        {
            if (after is null)
                return;

            if (table.deletedByThisMessage.Remove(after, out var delete))
                (before, delete.before) = (delete.before, null);
            else
                before = table.Remove(after);
            table.Add(after);
        }

        public override void Raise(TContext context)
        {
            if (before is not null && after is not null)
            {
                table.OnUpdate?.Invoke(context, before, after);
                TRow.Superseded(before, after);
            }
            else if (after is not null)
                table.OnInsert?.Invoke(context, after);
            else if (before is not null)
            {
                table.OnDelete?.Invoke(context, before);
                TRow.Deleted(before);
            }
        }
    }
}
