namespace Gloamreach.Game.Mirror;

/// <summary>The listeners of one echo. Each is held once, and hears only the type that it asked for.</summary>
public sealed class SpacetimeEchoHub
{
    readonly HashSet<Delegate> listeners = [];

    public void Subscribe<T>(Action<T> listener) => listeners.Add(listener);

    public void Unsubscribe<T>(Action<T> listener) => listeners.Remove(listener);

    public void Dispatch<T>(T echo)
    {
        foreach (var listener in listeners.OfType<Action<T>>().ToList())
            listener(echo);
    }

    public void Clear() => listeners.Clear();
}
