namespace Gloamreach.Game.Mirror;

/// <summary>
/// What a table's manager and its row wrappers share. A manager's listeners hear every row, a wrapper's only its own.
/// </summary>
/// <typeparam name="C">The wrapper type that listeners receive.</typeparam>
public abstract class SpacetimeFragment<C> : IServerObject, IDisposable
{
    public ulong ServerId { get; protected set; }

    public abstract bool isManager { get; }

    public void JoinInsertListener(Action<C> listener) => FragmentBroker.Join(this, SpacetimeEventType.Insert, listener);

    public void JoinUpdateListener(Action<C> listener) => FragmentBroker.Join(this, SpacetimeEventType.Update, listener);

    public void JoinDeleteListener(Action<C> listener) => FragmentBroker.Join(this, SpacetimeEventType.Delete, listener);

    public void LeaveInsertListener(Action<C> listener) => FragmentBroker.Leave(this, SpacetimeEventType.Insert, listener);

    public void LeaveUpdateListener(Action<C> listener) => FragmentBroker.Leave(this, SpacetimeEventType.Update, listener);

    public void LeaveDeleteListener(Action<C> listener) => FragmentBroker.Leave(this, SpacetimeEventType.Delete, listener);

    public virtual void Insert<TData>(TData item, ulong itemId) { }

    public virtual void Burn() { }

    public virtual void Dispose() => FragmentBroker.Unregister<C>(this);

    protected void PostInitialize() => FragmentBroker.Register<C>(this);

    protected void Announce(SpacetimeEventType kind, C item) => FragmentBroker.Announce(this, kind, item);
}
