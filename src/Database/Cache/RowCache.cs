using Gloamreach.Database.Wire;

namespace Gloamreach.Database;

/// <summary>Every cached table of one connection.</summary>
public abstract class RowCache<TContext>
{
    readonly Dictionary<string, CachedTable<TContext>> tables = [];

    public IEnumerable<CachedTable<TContext>> All => tables.Values;

    protected CachedTable<TContext> this[string name] => tables[name];

    protected TTable Keep<TTable>(TTable table) where TTable : CachedTable<TContext>
    {
        tables.Add(table.Schema.Name, table);
        return table;
    }

    /// <summary>Applies a whole message or, if a row is malformed, none of it. The caller raises the changes.</summary>
    internal List<RowChange<TContext>> Apply(IReadOnlyList<TableUpdate> updates)
    {
        var changes = new List<RowChange<TContext>>();
        foreach (var update in updates)
        {
            if (!tables.TryGetValue(update.TableName, out var table))
                throw new ProtocolException($"Rows of an unknown table, \"{update.TableName}\".");
            foreach (var rows in update.Changes)
                table.Decode(rows, changes);
        }

        foreach (var change in changes)
            change.ApplyDelete();
        foreach (var change in changes)
            change.ApplyInsert();
        foreach (var update in updates)
            tables[update.TableName].EndMessage();
        return changes;
    }
}
