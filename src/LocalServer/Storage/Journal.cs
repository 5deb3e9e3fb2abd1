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

    /// <summary>The net change of each row written since the mark, in the order in which the rows were first touched.</summary>
    public List<RowChange> NetChanges(int since = 0)
    {
        // Most transactions write nothing, or one row.
        if (writes.Count - since <= 1)
            return writes.Count == since || Equals(writes[since].Before, writes[since].After) ? [] : [writes[since]];

        var net = new List<RowChange>(writes.Count - since);
        var first = new Dictionary<(Table, Identity, long), int>(writes.Count - since);
        for (var i = since; i < writes.Count; i++)
        {
            var write = writes[i];
            if (first.TryGetValue((write.Table, write.Owner, write.Key), out var at))
                net[at] = net[at] with { After = write.After };
            else
            {
                first.Add((write.Table, write.Owner, write.Key), net.Count);
                net.Add(write);
            }
        }

        net.RemoveAll(change => Equals(change.Before, change.After));
        return net;
    }

    public void Forget() => writes.Clear();

    /// <summary>Keeps the oldest writes for good: they are saved. Marks taken before this no longer hold.</summary>
    public void ForgetFirst(int count) => writes.RemoveRange(0, count);
}
