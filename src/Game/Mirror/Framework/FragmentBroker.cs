namespace Gloamreach.Game.Mirror;

/// <summary>
/// Holds the listeners of every manager and row. They belong to the key and not to the wrapper,
/// so they go on hearing a row whose wrapper is made anew.
/// </summary>
static class FragmentBroker
{
    // A manager's key has no id.
    static readonly Dictionary<(Type Item, ulong? ServerId), IListenerObject> Objects = [];

    public static void Register<T>(IServerObject sender)
    {
        if (Find<T>(sender) is not { } listeners)
            Objects.Add(KeyOf<T>(sender), listeners = ListenerObject<T>.Take());
        listeners.Sender = sender;
    }

    public static void Unregister<T>(IServerObject sender)
    {
        if (Find<T>(sender) is not { } listeners || listeners.Sender != sender)
            return;

        listeners.Sender = null;
        DropIfEmpty<T>(sender);
    }

    /// <summary>Ignored for an object that is not registered.</summary>
    public static void Join<T>(IServerObject sender, SpacetimeEventType kind, Action<T> listener) =>
        Find<T>(sender)?.Join(kind, listener);

    public static void Leave<T>(IServerObject sender, SpacetimeEventType kind, Action<T> listener)
    {
        Find<T>(sender)?.Leave(kind, listener);
        DropIfEmpty<T>(sender);
    }

    /// <summary>Managers first.</summary>
    public static void FlushAllQueues()
    {
        foreach (var (_, listeners) in Objects.OrderBy(entry => entry.Key.ServerId is not null).ToList())
            listeners.FlushAllQueues();
    }

    public static void Purge() => Objects.Clear();

    /// <summary>Room for the listeners of that many more rows.</summary>
    public static void Reserve(int more) => Objects.EnsureCapacity(Objects.Count + more);

    static (Type, ulong?) KeyOf<T>(IServerObject sender) => (typeof(T), sender.isManager ? null : sender.ServerId);

    static ListenerObject<T>? Find<T>(IServerObject sender) => (ListenerObject<T>?)Objects.GetValueOrDefault(KeyOf<T>(sender));

    static void DropIfEmpty<T>(IServerObject sender)
    {
        if (Find<T>(sender) is { IsEmpty: true } listeners && Objects.Remove(KeyOf<T>(sender)))
            listeners.GiveBack();
    }
}
