using Gloamreach.Database.Wire;

namespace SpacetimeDB.Types;

/// <summary>A connection to the game's module.</summary>
public sealed class DbConnection : Connection<EventContext>
{
    // A change without a call says nothing but the connection, so one context serves them all.
    readonly EventContext uncalled;

    public DbConnection() => (Reducers, uncalled) = (new RemoteReducers(this), new EventContext(this, null));

    public RemoteTables Db { get; } = new();

    public RemoteReducers Reducers { get; }

    public SetReducerFlags SetReducerFlags { get; } = new();

    protected override RowCache<EventContext> Cache => Db;

    public static ConnectionBuilder<DbConnection, EventContext> Builder() => new();

    public SubscriptionBuilder SubscriptionBuilder() => new(this, Subscribe);

    protected override EventContext CreateContext(TransactionUpdate? call) => call is null
        ? uncalled
        : new(this, new ReducerEvent(call.ReducerName, call.Arguments, call.Status, call.Error, call.Caller, call.Timestamp));

    protected override void RaiseReducerEvent(EventContext context) => Reducers.Raise(context);
}

/// <summary>One table of <see cref="DbConnection.Db"/>.</summary>
public abstract class TableHandle<TRow> : CachedTable<EventContext, TRow> where TRow : class, IRow<TRow>;

/// <summary>The cached tables, one handle each.</summary>
public sealed partial class RemoteTables : RowCache<EventContext>
{
    public TableHandle<TRow> Of<TRow>() where TRow : class, IRow<TRow> => (TableHandle<TRow>)this[TRow.Table.Name];
}
