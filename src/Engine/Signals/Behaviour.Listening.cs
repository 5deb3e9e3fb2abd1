namespace Gloamreach.Engine;

public abstract partial class Behaviour
{
    List<(SignalBase Signal, Delegate Handler)>? whileEnabled, whileAlive;

    /// <summary>Joins the signal until this behaviour is next disabled. Call it from <see cref="WhenEnabled"/>.</summary>
    protected void ListenWhileEnabled<T>(SignalOf<T> signal, T handler) where T : Delegate =>
        Listen(whileEnabled ??= [], signal, handler);

    /// <summary>Room for that many signals heard while alive, so that a pooled copy made ahead makes none as it starts.</summary>
    protected void ExpectListening(int signals) => (whileAlive ??= []).EnsureCapacity(signals);

    /// <summary>
    /// Joins the signal until this behaviour is destroyed, hidden or not. Call it once, from <see cref="WhenCreated"/>.
    /// </summary>
    protected void Listen<T>(SignalOf<T> signal, T handler) where T : Delegate => Listen(whileAlive ??= [], signal, handler);

    /// <summary>
    /// Joins the signal until this behaviour is destroyed, and hears it only while it runs. Call it once, from
    /// <see cref="WhenCreated"/>: a pooled object then makes no handler, and searches no list, each time it is reused.
    /// </summary>
    protected void ListenWhileRunning<T>(SignalOf<T> signal, T handler) where T : Delegate =>
        Listen(whileAlive ??= [], signal, handler, this);

    static void Listen(List<(SignalBase, Delegate)> joined, SignalBase signal, Delegate handler, Behaviour? owner = null)
    {
        signal.Join(handler, owner);
        joined.Add((signal, handler));
    }

    static void StopListening(List<(SignalBase Signal, Delegate Handler)>? joined)
    {
        joined?.ForEach(static entry => entry.Signal.Leave(entry.Handler));
        joined?.Clear();
    }
}
