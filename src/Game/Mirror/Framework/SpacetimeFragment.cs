namespace Gloamreach.Game.Mirror;

/// <summary>
/// What a table's manager and its row wrappers share. A manager's listeners hear every row, a wrapper's only its own.
/// </summary>
/// <typeparam name="C">The wrapper type that listeners receive.</typeparam>
public abstract class SpacetimeFragment<C> : IServerObject, IDisposable
{
    // Hooked by the listener object that stands for this fragment, and by nothing else.
    Action<C>? insertOverrideDispatcher, updateOverrideDispather, deleteOverrideDispatcher;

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

    public void InitializeListener<R>(Action<R> insert, Action<R> update, Action<R> delete)
    {
        var (onInsert, onUpdate, onDelete) = Channels(insert, update, delete);
        insertOverrideDispatcher += onInsert;
        updateOverrideDispather += onUpdate;
        deleteOverrideDispatcher += onDelete;
    }

    public void DeinitializeListener<R>(Action<R> insert, Action<R> update, Action<R> delete)
    {
        var (onInsert, onUpdate, onDelete) = Channels(insert, update, delete);
        insertOverrideDispatcher -= onInsert;
        updateOverrideDispather -= onUpdate;
        deleteOverrideDispatcher -= onDelete;
    }

    public virtual void Dispose() => FragmentBroker.Unregister<C>(this);

    protected void PostInitialize() => FragmentBroker.Register<C>(this);

    protected void Announce(SpacetimeEventType kind, C item) => (kind switch
    {
        SpacetimeEventType.Insert => insertOverrideDispatcher,
        SpacetimeEventType.Update => updateOverrideDispather,
        _ => deleteOverrideDispatcher,
    })?.Invoke(item);

    static (Action<C>, Action<C>, Action<C>) Channels<R>(Action<R> insert, Action<R> update, Action<R> delete) =>
        (insert, update, delete) is (Action<C> onInsert, Action<C> onUpdate, Action<C> onDelete)
            ? (onInsert, onUpdate, onDelete)
            : throw new InvalidOperationException(
                $"Listener type mismatch. Expected {typeof(C).FullName}, got {typeof(R).FullName}");
}

/// <summary>The same, for a fragment that mirrors rows of <typeparamref name="T"/>.</summary>
/// <typeparam name="T">The row record.</typeparam>
/// <typeparam name="V">The fragment itself.</typeparam>
/// <typeparam name="C">The wrapper type that listeners receive: <typeparamref name="V"/> for a row's own wrapper.</typeparam>
public abstract class SpacetimeFragment<T, V, C> : SpacetimeFragment<C> where T : class
{
    /// <summary>Only a row of the fragment's own table is taken in.</summary>
    public override void Insert<TData>(TData item, ulong itemId)
    {
        if (item is T row)
            HandleInsert(row);
    }

    /// <summary>A manager's answer to an inserted row; the base keeps nothing.</summary>
    public virtual void HandleInsert(T data) { }

    /// <param name="item">The row, or none for a manager.</param>
    /// <param name="temporary">Consulted by no fragment.</param>
    public abstract V Bind(T? item, bool temporary);
}
