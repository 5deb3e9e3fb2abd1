using Gloamreach.Database.Wire;

namespace Gloamreach.Database;

/// <summary>Every cached table of one connection.</summary>
public abstract class RowCache<TContext>
{
    readonly Dictionary<string, CachedTable<TContext>> tables = [];

    // Lent to one message at a time; a message heard while another's events are raised gets a list of its own.
    List<RowChange<TContext>>? spare = [];

    public IEnumerable<CachedTable<TContext>> All => tables.Values;

    protected CachedTable<TContext> this[string name] => tables[name];

    protected TTable Keep<TTable>(TTable table) where TTable : CachedTable<TContext>
    {
        tables.Add(table.Schema.Name, table);
        return table;
    }

    /// <summary>
    /// Applies a whole message or, if a row is malformed, none of it. The caller raises the changes, then gives them back
    /// with <see cref="Release"/>.
    /// </summary>
    internal List<RowChange<TContext>> Apply(IReadOnlyList<TableUpdate> updates)
    {
        var changes = spare ?? [];
        spare = null;

        // By index: a list seen through its interface would hand out a new enumerator each time.
        for (var i = 0; i < updates.Count; i++)
        {
            var update = updates[i];
            if (!tables.TryGetValue(update.TableName, out var table))
                throw new ProtocolException($"Rows of an unknown table, \"{update.TableName}\".");
            for (var j = 0; j < update.Changes.Count; j++)
                table.Decode(update.Changes[j], changes);
        }

        foreach (var change in changes)
            change.ApplyDelete();
        foreach (var change in changes)
            change.ApplyInsert();
        for (var i = 0; i < updates.Count; i++)
            tables[updates[i].TableName].EndMessage();
        return changes;
    }

    /// <summary>Takes back a message's changes once all their events are raised, to be used for the next message.</summary>
    internal void Release(List<RowChange<TContext>> changes)
    {
        foreach (var change in changes)
            change.Recycle();
        changes.Clear();
        spare = changes;
    }
}
