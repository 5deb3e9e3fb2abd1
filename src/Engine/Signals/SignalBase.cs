namespace Gloamreach.Engine;

/// <summary>
/// An event that is an object, so that a behaviour can listen for exactly as long as it runs or lives. Handlers are called
/// in the order they joined; one that leaves during a raise is not called, and one that joins waits for the next.
/// </summary>
[Authored]
public abstract class SignalBase
{
    readonly List<(Delegate? Handler, Behaviour? Owner)> handlers = [];
    int raising;
    bool hasGaps;

    public IEnumerable<Delegate> Handlers => handlers.Select(entry => entry.Handler).OfType<Delegate>();

    public void Clear()
    {
        for (var i = 0; i < handlers.Count; i++)
            handlers[i] = default;
        hasGaps = true;
    }

    /// <summary>With an owner, the handler is passed over while the owner is not running.</summary>
    internal void Join(Delegate handler, Behaviour? owner = null) => handlers.Add((handler, owner));

    internal void Leave(Delegate handler)
    {
        var index = handlers.Count - 1;
        while (index >= 0 && !Equals(handlers[index].Handler, handler))
            index--;
        if (index < 0)
            return;
        if (raising == 0)
        {
            handlers.RemoveAt(index);
            return;
        }

        handlers[index] = default;
        hasGaps = true;
    }

    private protected void Raise<TArguments>(TArguments arguments, Action<Delegate, TArguments> call)
    {
        raising++;
        try
        {
            for (int i = 0, count = handlers.Count; i < count; i++)
                if (handlers[i] is ({ } handler, var owner) && owner is null or { IsRunning: true })
                    call(handler, arguments);
        }
        finally
        {
            if (--raising == 0 && hasGaps)
            {
                hasGaps = false;
                handlers.RemoveAll(static entry => entry.Handler is null);
            }
        }
    }
}
