using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gloamreach.Engine;

public static partial class Ahead
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Compiles, on another thread, the code of every behaviour in a tree that has not run yet, with its lambdas: a page's
    /// first frame would otherwise compile it on the main thread, while the player waits for the page.
    /// </summary>
    public static void Compile(Node? root)
    {
        var types = (root?.Subtree() ?? []).SelectMany(node => node.Behaviours).Select(behaviour => behaviour.GetType())
            .Distinct().ToList();
        Task.Run(() => types.ForEach(Compile)).Forget();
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
