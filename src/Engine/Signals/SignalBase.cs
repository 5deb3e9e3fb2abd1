namespace Gloamreach.Engine;

/// <summary>
/// An event that is an object, so that a behaviour can listen for exactly as long as it runs or lives. Handlers are called
/// in the order they joined; one that leaves during a raise is not called, and one that joins waits for the next.
/// </summary>
[Authored]
public abstract class SignalBase
{
    readonly List<Delegate?> handlers = [];
    int raising;
    bool hasGaps;

    public IEnumerable<Delegate> Handlers => handlers.OfType<Delegate>();

    public void Clear()
    {
        for (var i = 0; i < handlers.Count; i++)
            handlers[i] = null;
        hasGaps = true;
    }

    internal void Join(Delegate handler) => handlers.Add(handler);

    internal void Leave(Delegate handler)
    {
        if (handlers.LastIndexOf(handler) is not (>= 0 and var index))
            return;
        if (raising == 0)
        {
            handlers.RemoveAt(index);
            return;
        }

        handlers[index] = null;
        hasGaps = true;
    }

    private protected void Raise<TArguments>(TArguments arguments, Action<Delegate, TArguments> call)
    {
        raising++;
        try
        {
            for (int i = 0, count = handlers.Count; i < count; i++)
                if (handlers[i] is { } handler)
                    call(handler, arguments);
        }
        finally
        {
            if (--raising == 0 && hasGaps)
            {
                hasGaps = false;
                handlers.RemoveAll(static handler => handler is null);
            }
        }
    }
}
