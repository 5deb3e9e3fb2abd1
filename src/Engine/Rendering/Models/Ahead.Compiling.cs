using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gloamreach.Engine;

public static partial class Ahead
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Compiles, on another thread, the code of every behaviour in a tree that has not run yet, and of the templates that
    /// they copy, with their lambdas and the copiers of the templates' behaviours: a page's first frame would otherwise
    /// compile them on the main thread, while the player waits for the page. A routine's steps are still compiled where
    /// they first run.
    /// </summary>
    /// <param name="also">Other types that its first frames run.</param>
    public static Task Compile(Node? root, params IEnumerable<Type> also) => Compile(root is null ? [] : [root], also);

    /// <summary>The same for several trees, such as a scene's roots.</summary>
    public static Task Compile(IEnumerable<Node> roots, params IEnumerable<Type> also)
    {
        HashSet<Node> met = [];
        HashSet<Type> types = [.. also], copied = [];
        foreach (var root in roots)
            Gather(root, met, types, copied, isTemplate: false);
        return Task.Run(() =>
        {
            foreach (var type in types)
                Compile(type);
            foreach (var type in copied)
                FieldCopier.CompileAhead(type);
        });
    }

    static void Gather(Node root, HashSet<Node> met, HashSet<Type> types, HashSet<Type> copied, bool isTemplate)
    {
        foreach (var node in root.Subtree())
        {
            if (!met.Add(node))
                continue;
            foreach (var behaviour in node.Behaviours)
            {
                if (isTemplate)
                    copied.Add(behaviour.GetType());

                // A kind's own code is often mostly its base class's, such as every enemy's.
                for (var type = behaviour.GetType(); type != typeof(Behaviour); type = type.BaseType!)
                    types.Add(type);
                foreach (var field in behaviour.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
                {
                    var value = field.GetValue(behaviour);
                    foreach (var template in value is IEnumerable<Behaviour?> many ? many : [value as Behaviour])
                    {
                        if (template?.Node is { } copiedNode && !met.Contains(copiedNode))
                            Gather(copiedNode, met, types, copied, isTemplate: true);
                    }
                }
            }
        }
    }

    static void Compile(Type type)
    {
        if (type.ContainsGenericParameters)
            return;

        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            Compile(nested);
    }
}
