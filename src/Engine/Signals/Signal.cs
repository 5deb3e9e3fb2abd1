/*
 * Puts typed signals of up to four arguments over the untyped handler list of SignalBase; joining
 * by THandler is what lets each Invoke cast the stored delegates back.
 */
namespace Gloamreach.Engine;

/// <summary>A signal whose handlers are of that type; they join with <c>+=</c> and leave with <c>-=</c>.</summary>
public abstract class SignalOf<THandler> : SignalBase where THandler : Delegate
{
    /// <summary>
    /// Joins with no owner, so the handler is called whether or not a behaviour is running.
    /// </summary>
    public void operator +=(THandler handler) => Join(handler);

    /// <summary>
    /// Takes out only the latest equal handler: one joined twice is still called once.
    /// </summary>
    public void operator -=(THandler handler) => Leave(handler);
}

public sealed class Signal : SignalOf<Action>
{
    /// <summary>
    /// The 0 only fills the argument that Raise requires.
    /// </summary>
    public void Invoke() => Raise(0, static (handler, _) => ((Action)handler)());
}

public sealed class Signal<T> : SignalOf<Action<T>>
{
    public void Invoke(T value) => Raise(value, static (handler, value) => ((Action<T>)handler)(value));
}

public sealed class Signal<T1, T2> : SignalOf<Action<T1, T2>>
{
    /// <summary>
    /// Raise carries a single value, so the arguments travel as a tuple and the static lambda needs
    /// no closure.
    /// </summary>
    public void Invoke(T1 first, T2 second) =>
        Raise((first, second), static (handler, all) => ((Action<T1, T2>)handler)(all.first, all.second));
}

public sealed class Signal<T1, T2, T3> : SignalOf<Action<T1, T2, T3>>
{
    public void Invoke(T1 a, T2 b, T3 c) =>
        Raise((a, b, c), static (handler, all) => ((Action<T1, T2, T3>)handler)(all.a, all.b, all.c));
}

public sealed class Signal<T1, T2, T3, T4> : SignalOf<Action<T1, T2, T3, T4>>
{
    public void Invoke(T1 a, T2 b, T3 c, T4 d) =>
        Raise((a, b, c, d), static (handler, all) => ((Action<T1, T2, T3, T4>)handler)(all.a, all.b, all.c, all.d));
}
