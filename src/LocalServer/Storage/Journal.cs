namespace Gloamreach.LocalServer.Storage;

/// <summary>An insert (nothing before), a delete (nothing after) or an update of one row.</summary>
sealed record RowChange(Table Table, Identity Owner, long Key, object? Before, object? After);

/// <summary>The writes of the open transaction, in order, so that any tail of them can be undone.</summary>
sealed class Journal
{
    readonly List<RowChange> writes = [];

    public int Mark => writes.Count;

    public void Record(RowChange write) => writes.Add(write);

    public void RollBackTo(int mark)
    {
        for (var i = writes.Count - 1; i >= mark; i--)
            writes[i].Table.Restore(writes[i].Owner, writes[i].Key, writes[i].Before);

        writes.RemoveRange(mark, writes.Count - mark);
    }

    /// <summary>The net change of each row, in the order in which the rows were first touched.</summary>
    public List<RowChange> NetChanges() =>
    [
        .. writes
            .GroupBy(write => (write.Table, write.Owner, write.Key))
            .Select(row => row.First() with { After = row.Last().After })
            .Where(change => !Equals(change.Before, change.After)),
    ];

    public void Forget() => writes.Clear();
}
