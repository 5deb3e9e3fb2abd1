using System.Reflection;

namespace Gloamreach.Engine;

/// <summary>Delivers a clip's event to each behaviour of a node that has a parameterless method of that name.</summary>
sealed class ClipEvents
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<string, ClipEvents> Named = [];

    static readonly MethodInfo BindOpen = typeof(ClipEvents).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    readonly string name;

    // By type alone: a cue holds its event, so a frame's events are told apart without hashing their names.
    readonly Dictionary<Type, Action<Behaviour>?> handlers = [];

    ClipEvents(string name) => this.name = name;

    /// <summary>One for each name, so that each handler is compiled once.</summary>
    public static ClipEvents Of(string name)
    {
        if (!Named.TryGetValue(name, out var events))
            Named[name] = events = new ClipEvents(name);
        return events;
    }

    public void Raise(Node node)
    {
        var heard = false;
        for (var i = 0; i < node.Behaviours.Count; i++)
        {
            var behaviour = node.Behaviours[i];
            var type = behaviour.GetType();
            if (!handlers.TryGetValue(type, out var handler))
                handlers[type] = handler = Compile(type);
            if (handler is null)
                continue;

            heard = true;
            try
            {
                handler(behaviour);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{behaviour}, in the animation event {name}");
            }
        }

        if (!heard)
            Log.Error($"{node.Path}: no behaviour answers the animation event {name}.");
    }

    Action<Behaviour>? Compile(Type behaviourType)
    {
        for (var type = behaviourType; type != typeof(Behaviour); type = type.BaseType!)
        {
            if (type.GetMethod(name, Declared, Type.EmptyTypes) is not { } method)
                continue;

            // A delegate that takes its target, with code shared by every kind: an expression compiled for each kind would
            // be compiled on the main thread at the kind's first event, in the fight.
            if (method.ReturnType == typeof(void))
                return BindOpen.MakeGenericMethod(type).CreateDelegate<Func<MethodInfo, Action<Behaviour>>>()(method);
            return behaviour => method.Invoke(behaviour, null);
        }

        return null;
    }

    static Action<Behaviour> Bind<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return behaviour => call((T)behaviour);
    }
}
