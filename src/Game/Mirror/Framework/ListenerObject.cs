using Gloamreach.Reuse;

namespace Gloamreach.Game.Mirror;

/// <summary>A listener object of any item type.</summary>
interface IListenerObject
{
    void FlushAllQueues();
}

/// <summary>The listeners of one manager or one row. Until the mirror is initialised it holds announcements back.</summary>
sealed class ListenerObject<T> : IListenerObject
{
    // Each row's wrapper has one while it lives, and rows such as messages come and go at every few kills; only the broker
    // holds them, so one that it dropped is used again.
    static readonly LockedPool<ListenerObject<T>> spare = new(256, static listeners =>
    {
        foreach (var queue in listeners.held)
            queue?.Clear();
    });

    // Both by event type.
    readonly Action<T>?[] listeners = new Action<T>?[3];
    readonly Queue<T>?[] held = new Queue<T>?[3];

    // Made once, so that the sender is handed the same three each time and can take exactly these back.
    readonly Action<T> insert, update, delete;

    IServerObject? sender;

    ListenerObject() =>
        (insert, update, delete) = (item => ProcessOrQueue(SpacetimeEventType.Insert, item),
            item => ProcessOrQueue(SpacetimeEventType.Update, item), item => ProcessOrQueue(SpacetimeEventType.Delete, item));

    /// <summary>The object whose announcements this one passes on. A new one takes over the listeners.</summary>
    public IServerObject? Sender
    {
        get => sender;
        set
        {
            if (value == sender)
                return;
            sender?.DeinitializeListener(insert, update, delete);
            sender = value;
            sender?.InitializeListener(insert, update, delete);
        }
    }

    /// <summary>Spares made ahead, up to that many, for rows still to come.</summary>
    public static void Stock(int count)
    {
        spare.Stock(count, static () => new());
    }

    public static ListenerObject<T> Take() => spare.TryTake() ?? new();

    /// <summary>For one that the broker dropped, empty: what it held back goes with it.</summary>
    public void GiveBack() => spare.Give(this);

    public bool IsEmpty => Sender is null && listeners is [null, null, null];

    /// <summary>Joining again moves a listener to the end; it is never held twice.</summary>
    public void Join(SpacetimeEventType kind, Action<T> listener) =>
        listeners[(int)kind] = listeners[(int)kind] - listener + listener;

    public void Leave(SpacetimeEventType kind, Action<T> listener) => listeners[(int)kind] -= listener;

    void ProcessOrQueue(SpacetimeEventType kind, T item)
    {
        if (!SpacetimeMirror.Initialized())
        {
            (held[(int)kind] ??= []).Enqueue(item);
            return;
        }

        FlushQueue((int)kind);
        listeners[(int)kind]?.Invoke(item);
    }

    public void FlushAllQueues()
    {
        for (var kind = 0; kind < held.Length; kind++)
            FlushQueue(kind);
    }

    // A listener's error goes to whoever announced; what is still held goes out before the next announcement of its kind.
    void FlushQueue(int kind)
    {
        var audience = listeners[kind];
        while (held[kind] is { } queue && queue.TryDequeue(out var item))
            audience?.Invoke(item);
    }
}
