namespace Gloamreach.Engine;

public abstract partial class Behaviour
{
    List<(SignalBase Signal, Delegate Handler)>? whileEnabled, whileAlive;

    /// <summary>Joins the signal until this behaviour is next disabled. Call it from <see cref="WhenEnabled"/>.</summary>
    protected void ListenWhileEnabled<T>(SignalOf<T> signal, T handler) where T : Delegate =>
        Listen(whileEnabled ??= [], signal, handler);

    /// <summary>
    /// Joins the signal until this behaviour is destroyed, hidden or not. Call it once, from <see cref="WhenCreated"/>.
    /// </summary>
    protected void Listen<T>(SignalOf<T> signal, T handler) where T : Delegate => Listen(whileAlive ??= [], signal, handler);

    static void Listen(List<(SignalBase, Delegate)> joined, SignalBase signal, Delegate handler)
    {
        signal.Join(handler);
        joined.Add((signal, handler));
    }

    static void StopListening(List<(SignalBase Signal, Delegate Handler)>? joined)
    {
        joined?.ForEach(static entry => entry.Signal.Leave(entry.Handler));
        joined?.Clear();
    }
}
