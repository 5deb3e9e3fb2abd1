using Gloamreach.Reuse;

namespace Gloamreach.LocalServer.Storage;

/// <summary>Which connections may see a table's rows.</summary>
enum Audience
{
    Everyone,
    Owner,
    Nobody,
}

/// <summary>
/// Rows indexed by owner and then by key. Because every look-up starts from an owner, one player's work never touches
/// another's rows, and its cost does not depend on how many accounts there are. A row is not changed while the table holds
/// it; a table that reuses its rows fills a replaced one in again once nothing can read it.
/// </summary>
abstract class Table(uint id, string name, Audience audience, Journal journal, OwnerIndex owners)
{
    /// <summary>The owner of rows that belong to no player.</summary>
    public static readonly Identity Shared = default;

    readonly Dictionary<Identity, Partition> partitions = [];

    // A call reads the same owner's rows again and again, so the last partition found is kept beside the dictionary.
    Partition? last;

    // The last partition emptied, for the next owner to gain a row: a run's loot writes a message at every few kills, and
    // its client burns it soon after.
    Partition? emptied;

    /// <summary>With a grouping, each owner's keys by the group of their rows, in key order.</summary>
    Func<object, int>? groupOf;
    readonly Dictionary<(Identity, int), List<long>> groups = [];

    public uint Id => id;

    public string Name => name;

    public Audience Audience => audience;

    /// <summary>Rows are seeded at every start, so the save must remember deletions as well as changes.</summary>
    public bool IsSeeded { get; protected set; }

    public Identity[] Owners => [.. partitions.Keys];

    public abstract void Write(object row, BsatnWriter writer);

    public byte[] Encode(object row)
    {
        var writer = new BsatnWriter();
        Write(row, writer);
        return writer.Finish();
    }

    public abstract object Decode(byte[] data);

    public object? Find(Identity owner, long key) => PartitionOf(owner)?.GetValueOrDefault(key);

    public IList<object> RowsOf(Identity owner) => PartitionOf(owner)?.Values ?? [];

    /// <summary>An owner's rows by key, for loops that read them by index rather than through an interface at every step.</summary>
    public SortedList<long, object>? PartitionOf(Identity owner)
    {
        if (last is { } kept && kept.Owner == owner)
            return kept;

        if (owners.Find(owner, id) is not { } found)
            return null;
        last = found;
        return found;
    }

    public IList<object> VisibleTo(Identity player) => audience switch
    {
        Audience.Everyone => RowsOf(Shared),
        Audience.Owner => RowsOf(player),
        _ => [],
    };

    /// <summary>Inserts, updates or (with no row) deletes, as part of the open transaction.</summary>
    public void Write(Identity owner, long key, object? row)
    {
        var before = Find(owner, key);
        if (Equals(before, row))
            return;

        journal.Record(new RowChange(this, owner, key, before, row));
        Restore(owner, key, row);
    }

    public void Clear(Identity owner)
    {
        foreach (var key in PartitionOf(owner)?.Keys.Reverse().ToArray() ?? [])
            Write(owner, key, null);
    }

    /// <summary>Every row of an owner, as inserts.</summary>
    public IEnumerable<RowChange> Snapshot(Identity owner) =>
        PartitionOf(owner)?.Select(row => new RowChange(this, owner, row.Key, null, row.Value)).ToList() ?? [];

    /// <summary>Drops an owner's rows from memory alone, for an account that was never saved.</summary>
    public void Forget(Identity owner)
    {
        if (groupOf is not null && partitions.GetValueOrDefault(owner) is { } rows)
        {
            for (var i = 0; i < rows.Count; i++)
                groups.Remove((owner, groupOf(rows.GetValueAtIndex(i))));
        }

        Drop(owner);
    }

    void Drop(Identity owner)
    {
        partitions.Remove(owner);
        owners.Set(owner, id, null);
        if (last?.Owner == owner)
            last = null;
    }

    /// <summary>
    /// Keeps each owner's keys grouped by a value of their rows, so that a rule which wants one group of many rows need not
    /// read them all.
    /// </summary>
    protected void GroupBy(Func<object, int> group) => groupOf = group;

    /// <summary>The keys of an owner's rows in a group, in key order. Only for a table with a grouping; changed by writes.</summary>
    public IReadOnlyList<long> KeysIn(Identity owner, int group) => groups.GetValueOrDefault((owner, group)) ?? [];

    /// <summary>Grows with every change to the rows, rolled back or not, so that what is worked out from them can be kept.</summary>
    public long Changes { get; private set; }

    /// <summary>A write that replaced <paramref name="before"/> is kept for good: nothing can restore it.</summary>
    public virtual void Superseded(object before, object? after)
    {
    }

    // The pools that replaced rows, and what only they held, go back to: none for a table whose rows are written once.
    IDeferred[] pools = [];

    /// <summary>What is retired from now on may be read by the sends counted up to <paramref name="sent"/>.</summary>
    public void ReadSparesUntil(long sent)
    {
        foreach (var pool in pools)
            pool.ReadUntil(sent);
    }

    /// <summary>Takes back what was retired and whose readers are done.</summary>
    /// <param name="sent">How many sends are done.</param>
    public void CollectSpares(long sent)
    {
        foreach (var pool in pools)
            pool.Collect(sent);
    }

    protected void ReuseThrough(IDeferred[] all) => pools = all;

    /// <summary>Room for that many of an owner's rows, in their partition or in the one that their first row will take.</summary>
    public void Reserve(Identity owner, int count)
    {
        var rows = PartitionOf(owner) as Partition ?? (emptied ??= new(Shared));
        if (rows.Capacity < count)
            rows.Capacity = count;
    }

    /// <summary>Sets a row behind the journal's back: for loading and for rolling back.</summary>
    public void Restore(Identity owner, long key, object? row)
    {
        Changes++;
        if (PartitionOf(owner) is not Partition rows)
        {
            rows = emptied?.For(owner) ?? new(owner);
            (partitions[owner], last, emptied) = (rows, rows, null);
            owners.Set(owner, id, rows);
        }

        if (groupOf is not null)
            Regroup(owner, key, rows.GetValueOrDefault(key), row);

        if (row is not null)
            rows[key] = row;
        else
            rows.Remove(key);

        if (rows.Count == 0)
        {
            Drop(owner);
            emptied = rows;
        }
    }

    void Regroup(Identity owner, long key, object? before, object? after)
    {
        var (from, to) = (before is null ? (int?)null : groupOf!(before), after is null ? (int?)null : groupOf!(after));
        if (from == to)
            return;

        if (from is { } left && groups.GetValueOrDefault((owner, left)) is { } keys)
        {
            keys.Remove(key);
            if (keys.Count == 0)
                groups.Remove((owner, left));
        }

        if (to is { } joined)
        {
            if (!groups.TryGetValue((owner, joined), out var keys2))
                groups[(owner, joined)] = keys2 = [];
            var at = keys2.BinarySearch(key);
            if (at < 0)
                keys2.Insert(~at, key);
        }
    }
}

/// <summary>One owner's rows of a table, by key, knowing whose they are.</summary>
sealed class Partition(Identity owner) : SortedList<long, object>
{
    public Identity Owner { get; private set; } = owner;

    /// <summary>This partition, emptied and dropped, for another owner.</summary>
    public Partition For(Identity owner)
    {
        Owner = owner;
        return this;
    }
}

/// <summary>A table that knows its row type, that type's key and its encoding.</summary>
sealed class Table<T>(
    uint id, string name, Audience audience, Journal journal, OwnerIndex owners, Func<T, long> keyOf, RowCodec<T> codec)
    : Table(id, name, audience, journal, owners) where T : class
{
    // Rows written again as often as a fight reports, up to as many as a roll's values.
    const int MostSpares = 65536;

    DeferredPool<T>? spares;
    Action<T, T?, IGiveBack<T>>? retire;

    public long KeyOf(T row) => keyOf(row);

    public Rows<T> Of(Identity owner) => new(this, owner);

    /// <summary>Rows that kept writes replaced, to be filled in again; only for a table made <see cref="Reused()"/>.</summary>
    public DeferredPool<T> Spares => spares ?? throw new InvalidOperationException($"{Name} does not reuse its rows.");

    /// <summary>Each row that a kept write replaced goes to <see cref="Spares"/>, emptied in checked mode.</summary>
    public Table<T> Reused() => Reused(static (before, after, rows) =>
    {
        if (!ReferenceEquals(before, after))
            rows.Give(before);
    });

    /// <summary>
    /// Each row that a kept write replaced goes through <paramref name="retiring"/>, which gives it to the rows' pool and
    /// what only it held to <paramref name="parts"/>; those are told with the rows' pool how far the sends have come.
    /// </summary>
    public Table<T> Reused(Action<T, T?, IGiveBack<T>> retiring, params IDeferred[] parts)
    {
        (spares, retire) = (new(MostSpares, Checked.Poison<T>()), retiring);
        ReuseThrough([spares, .. parts]);
        return this;
    }

    public override void Superseded(object before, object? after) => retire?.Invoke((T)before, (T?)after, spares!);

    public Table<T> GroupedBy(Func<T, int> group)
    {
        GroupBy(row => group((T)row));
        return this;
    }

    public override void Write(object row, BsatnWriter writer) => codec.Write((T)row, writer);

    public override object Decode(byte[] data) => codec.Decode(data);

    public void Seed(IEnumerable<T> rows)
    {
        IsSeeded = true;
        foreach (var row in rows)
            Restore(Shared, keyOf(row), row);
    }
}
