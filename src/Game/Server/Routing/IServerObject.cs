namespace Gloamreach.Game.Server;

public enum SpacetimeEventType { Insert, Update, Delete }

/// <summary>Anything that stands for a server row or table, and can be handed its events.</summary>
public interface IServerObject
{
    /// <summary>The row's routing key; 0 for a manager.</summary>
    ulong ServerId { get; }

    bool isManager { get; }

    void Insert<TData>(TData item, ulong itemId) { }

    void Update<TData>(TData oldItem, TData newItem, ulong itemId) { }

    void Delete<TData>(TData item, ulong itemId) { }

    /// <summary>Asks the server to remove the row.</summary>
    void Burn() { }

    /// <summary>Hooks the three handlers of the object that passes this one's announcements on to its listeners.</summary>
    void InitializeListener<T>(Action<T> insert, Action<T> update, Action<T> delete) { }

    void DeinitializeListener<T>(Action<T> insert, Action<T> update, Action<T> delete) { }

    /// <summary>Nothing here binds by id alone: a wrapper is bound with its row.</summary>
    void Bind<T>(ulong serverId, out T? result, bool alternate) => result = default;

    void Bind(ulong serverId, bool temporary) { }
}
