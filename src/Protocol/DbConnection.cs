using Gloamreach.Database.Wire;

namespace SpacetimeDB.Types;

/// <summary>The module's procedures: it declares none.</summary>
public sealed class RemoteProcedures;

/// <summary>A connection to the game's module.</summary>
public sealed class DbConnection : Connection<EventContext>
{
    // A change without a call says nothing but the connection, so one context serves them all; a call's context is one too,
    // filled again for each call.
    readonly EventContext uncalled, called;

    readonly ReducerEvent heard = new();

    bool hearing;

    public DbConnection() =>
        (Reducers, uncalled, called) = (new RemoteReducers(this), new EventContext(this, null), new EventContext(this, heard));

    public RemoteTables Db { get; } = new();

    public RemoteReducers Reducers { get; }

    public SetReducerFlags SetReducerFlags { get; } = new();

    public RemoteProcedures Procedures { get; } = new();

    protected override RowCache<EventContext> Cache => Db;

    public static ConnectionBuilder<DbConnection, EventContext> Builder() => new();

    public SubscriptionBuilder SubscriptionBuilder() => new(this, Subscribe);

    protected override EventContext CreateContext(TransactionUpdate? call)
    {
        if (call is null)
            return uncalled;

        // A call heard while another's events are raised has a context of its own.
        var context = hearing ? new EventContext(this, new ReducerEvent()) : called;
        context.Event!.Hear(call);
        hearing = true;
        return context;
    }

    protected override void RaiseReducerEvent(EventContext context)
    {
        try
        {
            Reducers.Raise(context);
        }
        finally
        {
            hearing &= !ReferenceEquals(context, called);
        }
    }
}

/// <summary>One table of <see cref="DbConnection.Db"/>.</summary>
public abstract class TableHandle<TRow> : CachedTable<EventContext, TRow> where TRow : class, IRow<TRow>;

/// <summary>The cached tables, one handle each.</summary>
public sealed partial class RemoteTables : RowCache<EventContext>
{
    public TableHandle<TRow> Of<TRow>() where TRow : class, IRow<TRow> => (TableHandle<TRow>)this[TRow.Table.Name];
}
