using Gloamreach.Database;

namespace Gloamreach.Game.Mirror;

/// <summary>One server row, always in its latest state.</summary>
/// <typeparam name="T">The row record.</typeparam>
/// <typeparam name="V">The wrapper itself.</typeparam>
public abstract class RowWrapper<T, V> : SpacetimeFragment<V> where T : class, IRow<T> where V : RowWrapper<T, V>
{
    public override bool isManager => false;

    public ServerRef<T> rawRef { get; private set; } = null!;

    /// <summary>
    /// The row, until its delete listeners have run. Whoever keeps a wrapper longer checks <see cref="IsLive"/>.
    /// </summary>
    public T Data => rawRef.Row!;

    public bool IsLive => rawRef.Row is not null;

    public V Bind(T row)
    {
        ServerId = SpacetimeCallbacks.KeyOf(row);
        rawRef = new ServerRef<T>(row, ServerId);
        rawRef.OnUpdated += (previous, next) =>
        {
            WhenUpdated(previous, next);
            Announce(SpacetimeEventType.Update, (V)this);
        };
        rawRef.OnDeleted += _ => Announce(SpacetimeEventType.Delete, (V)this);
        WhenBound(row);
        PostInitialize();
        return (V)this;
    }

    protected virtual void WhenBound(T row) { }

    /// <summary>Runs before any listener hears of the update.</summary>
    protected virtual void WhenUpdated(T previous, T next) { }
}
