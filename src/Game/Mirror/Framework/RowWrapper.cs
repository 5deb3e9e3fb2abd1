using Gloamreach.Database;

namespace Gloamreach.Game.Mirror;

/// <summary>One server row, always in its latest state.</summary>
/// <typeparam name="T">The row record.</typeparam>
/// <typeparam name="V">The wrapper itself.</typeparam>
public abstract class RowWrapper<T, V> : SpacetimeFragment<T, V, V> where T : class, IRow<T> where V : RowWrapper<T, V>
{
    public override bool isManager => false;

    public ServerRef<T> rawRef { get; private set; } = null!;

    // Made once: a wrapper that its table makes again for a later row keeps its reference and handlers.
    Action<T, T>? updated;
    Action<T>? deleted;

    /// <summary>
    /// The row, until its delete listeners have run. Whoever keeps a wrapper longer checks <see cref="IsLive"/>.
    /// </summary>
    public T Data => rawRef.Row!;

    public bool IsLive => rawRef.Row is not null;

    public override V Bind(T? item, bool temporary) => Bind(item ?? throw new ArgumentNullException(nameof(item)));

    public V Bind(T row)
    {
        ServerId = SpacetimeCallbacks.KeyOf(row);
        if (rawRef is null)
            rawRef = new ServerRef<T>(row, ServerId);
        else
            rawRef.Follow(row, ServerId);
        rawRef.OnUpdated += updated ??= Updated;
        rawRef.OnDeleted += deleted ??= Deleted;
        WhenBound(row);
        PostInitialize();
        return (V)this;
    }

    /// <summary>Makes what the first bind would, so that a wrapper made ahead costs nothing when a row comes.</summary>
    internal V Ready()
    {
        rawRef ??= new ServerRef<T>();
        (updated, deleted) = (updated ?? Updated, deleted ?? Deleted);
        return (V)this;
    }

    void Updated(T previous, T next)
    {
        WhenUpdated(previous, next);
        Announce(SpacetimeEventType.Update, (V)this);
    }

    void Deleted(T row) => Announce(SpacetimeEventType.Delete, (V)this);

    protected virtual void WhenBound(T row) { }

    /// <summary>Runs before any listener hears of the update.</summary>
    protected virtual void WhenUpdated(T previous, T next) { }
}
