using Gloamreach.Database.Wire;

namespace SpacetimeDB.Types;

/// <summary>What every callback is handed: the connection it came from.</summary>
public abstract record DbContext(DbConnection Connection)
{
    public RemoteTables Db => Connection.Db;

    public RemoteReducers Reducers => Connection.Reducers;
}

/// <summary>Handed to row handlers. The event is null unless the server named the call that caused the change.</summary>
public sealed record EventContext(DbConnection Connection, ReducerEvent? Event) : DbContext(Connection);

public sealed record SubscriptionEventContext(DbConnection Connection) : DbContext(Connection);

public sealed record ErrorContext(DbConnection Connection, Exception Error) : DbContext(Connection);

/// <summary>
/// A call that the server reports. The reducer is null when it is one of the server's own. Its arguments are read only
/// when asked for: an answer is mostly about its rows, and the caller knows what it sent.
/// </summary>
/// <remarks>A connection fills its one event again for each call: a handler reads it while it hears of it.</remarks>
public sealed record ReducerEvent
{
    Reducer? reducer;

    public ReducerEvent(
        string reducerName, ReadOnlyMemory<byte> arguments, UpdateStatus status, string error, Identity caller, Timestamp timestamp) =>
        (ReducerName, Arguments, Status, Error, Caller, Timestamp) = (reducerName, arguments, status, error, caller, timestamp);

    internal ReducerEvent()
    {
    }

    public string ReducerName { get; private set; } = "";

    public ReadOnlyMemory<byte> Arguments { get; private set; }

    public UpdateStatus Status { get; private set; }

    public string Error { get; private set; } = "";

    public Identity Caller { get; private set; }

    public Timestamp Timestamp { get; private set; }

    public Reducer? Reducer => reducer ??= SpacetimeDB.Types.Reducer.Decode(ReducerName, Arguments.Span);

    internal void Hear(TransactionUpdate call)
    {
        (ReducerName, Arguments, Status, Error, Caller, Timestamp) =
            (call.ReducerName, call.Arguments, call.Status, call.Error, call.Caller, call.Timestamp);
        reducer = null;
    }
}
