using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Server;

/// <summary>Follows one table from connection to connection.</summary>
public interface ITableRoute
{
    /// <summary>Moves to these tables, reporting how they differ from the last ones as ordinary row events.</summary>
    void Follow(RemoteTables tables);

    void Unhook();
}

/// <inheritdoc/>
public sealed class TableRoute<T>(Action<T> inserted, Action<T, T> updated, Action<T> deleted)
    : ITableRoute where T : class, IRow<T>
{
    TableHandle<T>? table;

    public void Follow(RemoteTables tables)
    {
        var before = table;
        Unhook();
        var now = table = tables.Of<T>();
        now.OnInsert += HandleInsert;
        now.OnUpdate += HandleUpdate;
        now.OnDelete += HandleDelete;
        if (before is null)
            return;

        // The old cache stopped changing when its link dropped, so it is exactly what the listeners last heard.
        foreach (var row in before.Iter().Where(row => now.Current(row) is null))
            Guard.Raise(deleted, row);
        foreach (var row in now.Iter())
        {
            if (before.Current(row) is not { } old)
                Guard.Raise(inserted, row);
            else if (!old.Equals(row))
                Guard.Raise(next => updated(old, next), row);
        }
    }

    public void Unhook()
    {
        table?.OnInsert -= HandleInsert;
        table?.OnUpdate -= HandleUpdate;
        table?.OnDelete -= HandleDelete;
        table = null;
    }

    void HandleInsert(EventContext context, T row) => inserted(row);

    void HandleUpdate(EventContext context, T previous, T next) => updated(previous, next);

    void HandleDelete(EventContext context, T row) => deleted(row);
}
