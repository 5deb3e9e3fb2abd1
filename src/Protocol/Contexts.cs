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
public sealed record ReducerEvent(
    string ReducerName, ReadOnlyMemory<byte> Arguments, UpdateStatus Status, string Error, Identity Caller, Timestamp Timestamp)
{
    public Reducer? Reducer => field ??= SpacetimeDB.Types.Reducer.Decode(ReducerName, Arguments.Span);
}
