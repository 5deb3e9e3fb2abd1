using System.Diagnostics.CodeAnalysis;
using Gloamreach.Database;
using Gloamreach.Reuse;

namespace Gloamreach.Game.Mirror;

/// <summary>A manager of any table.</summary>
public interface ITableMirror : IDisposable
{
    Type RowType { get; }

    Type WrapperType { get; }

    IEnumerable<IServerObject> Wrappers { get; }

    /// <summary>False for tables that are only heard: the facade neither finds nor names their rows.</summary>
    bool HasResolver { get; }

    /// <summary>Whether the facade names this table's rows by id; the combat logs are named but not found.</summary>
    bool HasServerIds { get; }

    /// <summary>The wrapper with this id; may throw where the manager's own lookup does.</summary>
    IServerObject? Resolve(ulong serverId);

    /// <summary>The id of one of this table's rows or wrappers.</summary>
    ulong IdOf(object row);

    /// <summary>Takes in the rows already cached, and from then on follows the table.</summary>
    void Bind();

    /// <summary>Once every table is bound: makes ahead what the rows still to come will need.</summary>
    void MakeReady();
}

/// <summary>Keeps one wrapper for each row of a table, and passes their changes on to its own listeners.</summary>
public abstract class TableMirror<T, C> : SpacetimeFragment<T, TableMirror<T, C>, C>, ITableMirror
    where T : class, IRow<T> where C : RowWrapper<T, C>, new()
{
    readonly Dictionary<ulong, C> items = [];

    // A fight asks for the player's entity and instance by the same ids at every mob's step: the wrapper last found is
    // kept, and forgotten when it leaves the table.
    C? lastFound;

    // A method passed as a listener is a new delegate each time, and some tables, such as messages, gain and lose rows at
    // every few kills.
    Action<C>? updated, removed;

    // The wrappers of removed rows, for a table that makes them again.
    readonly LockedPool<C> spareWrappers = new(4096);

    public override bool isManager => true;

    Type ITableMirror.RowType => typeof(T);

    Type ITableMirror.WrapperType => typeof(C);

    IEnumerable<IServerObject> ITableMirror.Wrappers => items.Values;

    protected IReadOnlyDictionary<ulong, C> ById => items;

    protected Dictionary<ulong, C>.ValueCollection Held => items.Values;

    /// <summary>Whether the rows found at the start are announced as inserts.</summary>
    protected virtual bool AnnouncesCachedRows => true;

    protected virtual bool AnnouncesUpdates => true;

    /// <summary>
    /// Whether a removed row's wrapper is made again for a later row, for a table whose rows come and go at every few kills
    /// and whose listeners read a wrapper only while they hear of it.
    /// </summary>
    protected virtual bool ReusesWrappers => false;

    /// <summary>
    /// Whether a row inserted under an id already held gets a wrapper of its own, announced again; the old one is dropped
    /// without being disposed. Otherwise such an insert is ignored.
    /// </summary>
    protected virtual bool ReplacesKnownRows => false;

    public C? Find(ulong serverId) => TryGet(serverId, out var item) ? item : null;

    public bool TryGet(ulong serverId, [NotNullWhen(true)] out C? item)
    {
        if (lastFound is { } last && last.ServerId == serverId)
        {
            item = last;
            return true;
        }

        if (!items.TryGetValue(serverId, out item))
            return false;
        lastFound = item;
        return true;
    }

    public virtual bool HasResolver => true;

    public virtual bool HasServerIds => HasResolver;

    IServerObject? ITableMirror.Resolve(ulong serverId) => Resolve(serverId);

    ulong ITableMirror.IdOf(object row) => row is C item ? item.ServerId : SpacetimeCallbacks.KeyOf((T)row);

    protected virtual IServerObject? Resolve(ulong serverId) => Find(serverId);

    public virtual void Bind()
    {
        PostInitialize();
        SpacetimeCallbacks.Join<T>(this, SpacetimeEventType.Insert);
        foreach (var row in SpacetimeQuery.All<T>())
            Add(row, AnnouncesCachedRows);
    }

    public override void HandleInsert(T data) => Add(data, announce: true);

    public override TableMirror<T, C> Bind(T? item, bool temporary)
    {
        Bind();
        return this;
    }

    public override void Dispose()
    {
        foreach (var item in items.Values)
            item.Dispose();
        items.Clear();
        lastFound = null;
        SpacetimeCallbacks.Leave<T>(this, SpacetimeEventType.Insert);
        base.Dispose();
    }

    public virtual void MakeReady() { }

    /// <summary>
    /// For a table that reuses wrappers and fills slowly in play: makes ahead, while nothing is timed, the wrappers and room
    /// for that many more rows, so that its filling costs nothing in a fight.
    /// </summary>
    protected void MakeReady(int more)
    {
        items.EnsureCapacity(items.Count + more);
        spareWrappers.Stock(more, static () => new C().Ready());
        ListenerObject<C>.Stock(more);
        FragmentBroker.Reserve(more);
        SpacetimeCallbacks.Reserve<T>(more);
    }

    protected virtual bool Accepts(T row) => true;

    /// <summary>Runs before listeners hear of the row.</summary>
    protected virtual void WhenAdded(C item) { }

    /// <summary>Runs before listeners hear of the deletion.</summary>
    protected virtual void WhenRemoved(C item) { }

    protected virtual void HandleUpdate(C item)
    {
        if (AnnouncesUpdates)
            Announce(SpacetimeEventType.Update, item);
    }

    protected void Remove(ulong serverId)
    {
        if (Find(serverId) is { } item)
            Remove(item);
    }

    protected void Remove(C item)
    {
        if (!items.Remove(item.ServerId))
            return;
        if (lastFound == item)
            lastFound = null;

        WhenRemoved(item);
        Announce(SpacetimeEventType.Delete, item);
        item.LeaveUpdateListener(updated ??= HandleUpdate);
        item.LeaveDeleteListener(removed ??= Remove);
        item.Dispose();
        if (ReusesWrappers)
            spareWrappers.Give(item);
    }

    /// <returns>The row's wrapper, the one held already unless it is replaced; none for a row not accepted.</returns>
    protected C? Add(T row, bool announce)
    {
        var known = items.TryGetValue(SpacetimeCallbacks.KeyOf(row), out var held);
        if (known && !ReplacesKnownRows)
            return held;
        if (!Accepts(row))
            return null;

        var item = ((ReusesWrappers ? spareWrappers.TryTake() : null) ?? new C()).Bind(row);
        items[item.ServerId] = item;
        if (known && lastFound?.ServerId == item.ServerId)
            lastFound = null;
        item.JoinUpdateListener(updated ??= HandleUpdate);
        item.JoinDeleteListener(removed ??= Remove);
        WhenAdded(item);
        if (announce)
            Announce(SpacetimeEventType.Insert, item);
        return item;
    }
}
