using System.Runtime.InteropServices;

namespace Gloamreach.LocalServer.Storage;

/// <summary>An insert (nothing before), a delete (nothing after) or an update of one row.</summary>
/// <remarks>A value, as a call writes a row several times and a group thousands: one object each was garbage.</remarks>
readonly record struct RowChange(Table Table, Identity Owner, long Key, object? Before, object? After);

/// <summary>The writes of the open transaction, in order, so that any tail of them can be undone.</summary>
sealed class Journal
{
    readonly List<RowChange> writes = [];

    /// <summary>Where each row first appears among the writes being netted, kept from one call to the next.</summary>
    readonly Dictionary<(Table, Identity, long), int> first = [];

    /// <summary>
    /// Writes at the front that are saved and kept for good. They are let go in bulk, as removing them one group at a time
    /// would move every later write each time, and under load thousands wait to be saved.
    /// </summary>
    int kept;

    public int Mark => writes.Count - kept;

    // What a transaction that changed nothing hands back, as a day kept up at every call mostly does. Only ever read.
    static readonly List<RowChange> None = [];

    public void Record(RowChange write) => writes.Add(write);

    public void RollBackTo(int mark)
    {
        for (var i = writes.Count - 1; i >= kept + mark; i--)
            writes[i].Table.Restore(writes[i].Owner, writes[i].Key, writes[i].Before);

        writes.RemoveRange(kept + mark, writes.Count - kept - mark);
    }

    /// <summary>The net change of each row written since the mark, in the order in which the rows were first touched.</summary>
    /// <param name="into">An empty list to fill, instead of a new one.</param>
    public List<RowChange> NetChanges(int since = 0, List<RowChange>? into = null)
    {
        since += kept;

        // Most transactions write nothing, or one row.
        if (writes.Count - since <= 1 && into is null)
            return writes.Count == since || Equals(writes[since].Before, writes[since].After) ? None : [writes[since]];

        var net = into ?? new List<RowChange>(writes.Count - since);
        first.Clear();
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

        first.Clear();
        net.RemoveAll(change => Equals(change.Before, change.After));
        return net;
    }

    public void Forget()
    {
        Superseded(kept, writes.Count - kept);
        writes.Clear();
        kept = 0;
    }

    /// <summary>Keeps the oldest writes for good: they are saved. Marks taken before this no longer hold.</summary>
    public void ForgetFirst(int count)
    {
        Superseded(kept, count);

        // Let go of the rows at once; the slots go once they are half of the list.
        CollectionsMarshal.AsSpan(writes).Slice(kept, count).Clear();
        kept += count;
        if (kept > writes.Count / 2)
        {
            writes.RemoveRange(0, kept);
            kept = 0;
        }
    }

    void Superseded(int from, int count)
    {
        for (var i = from; i < from + count; i++)
        {
            if (writes[i].Before is { } before)
                writes[i].Table.Superseded(before, writes[i].After);
        }
    }
}
