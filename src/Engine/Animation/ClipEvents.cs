using System.Linq.Expressions;
using System.Reflection;

namespace Gloamreach.Engine;

/// <summary>Delivers a clip's event to each behaviour of a node that has a parameterless method of that name.</summary>
static class ClipEvents
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<(Type Type, string Name), Action<Behaviour>?> Handlers = [];

    public static void Raise(Node node, string name)
    {
        var heard = false;
        for (var i = 0; i < node.Behaviours.Count; i++)
        {
            var behaviour = node.Behaviours[i];
            var key = (behaviour.GetType(), name);
            if (!Handlers.TryGetValue(key, out var handler))
                Handlers[key] = handler = Compile(key);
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

    static Action<Behaviour>? Compile((Type Type, string Name) key)
    {
        for (var type = key.Type; type != typeof(Behaviour); type = type.BaseType!)
        {
            if (type.GetMethod(key.Name, Declared, Type.EmptyTypes) is not { } method)
                continue;

            var target = Expression.Parameter(typeof(Behaviour));
            return Expression.Lambda<Action<Behaviour>>(Expression.Call(Expression.Convert(target, type), method), target)
                .Compile();
        }

        return null;
    }
}
