namespace Gloamreach.Game.Server;

/// <summary>The latest copy of one row. It releases itself when the row is deleted.</summary>
public sealed class ServerRef<T> : IServerObject, IDisposable where T : class
{
    public ServerRef(T row, ulong serverId, bool listenToUpdate = true) => Follow(row, serverId, listenToUpdate);

    /// <summary>One that follows nothing yet, for a holder made ready before its first row.</summary>
    internal ServerRef() { }

    /// <summary>Follows another row, once the one before was deleted, for a holder that is made again for a later row.</summary>
    internal void Follow(T row, ulong serverId, bool listenToUpdate = true)
    {
        (Row, ServerId) = (row, serverId);
        if (listenToUpdate)
            SpacetimeCallbacks.Join<T>(this, SpacetimeEventType.Update);
        SpacetimeCallbacks.Join<T>(this, SpacetimeEventType.Delete);
    }

    /// <summary>Gets the previous row, then the next, which <see cref="Row"/> already holds.</summary>
    public event Action<T, T>? OnUpdated;

    /// <summary>Raised while <see cref="Row"/> still holds the last copy.</summary>
    public event Action<T>? OnDeleted;

    public ulong ServerId { get; private set; }

    public bool isManager => false;

    public T? Row { get; private set; }

    public static implicit operator T?(ServerRef<T>? reference) => reference?.Row;

    public void Update<TData>(TData oldItem, TData newItem, ulong itemId)
    {
        if (oldItem is not T previous || newItem is not T next || itemId != ServerId)
            return;

        Row = next;
        OnUpdated?.Invoke(previous, next);
    }

    public void Delete<TData>(TData item, ulong itemId)
    {
        if (item is not T row || itemId != ServerId)
            return;

        OnDeleted?.Invoke(row);
        Dispose();
    }

    public void Dispose()
    {
        SpacetimeCallbacks.Leave<T>(this, SpacetimeEventType.Update);
        SpacetimeCallbacks.Leave<T>(this, SpacetimeEventType.Delete);
        (OnUpdated, OnDeleted, Row) = (null, null, null);
    }
}
