using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gloamreach.Engine;

/// <summary>
/// Compiles methods ahead, and what they call as far as <see cref="Reach"/>: those of our assemblies, and the framework's
/// generics that ours instantiate over value types, which no precompiled image holds. Each is compiled once in the process.
/// </summary>
static class Preparing
{
    const int Reach = 4;

    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    // With the reach that each was followed to, as one met first deep in another's calls is followed again from nearer.
    static readonly ConcurrentDictionary<(nint Method, nint Type), int> Met = [];

    public static void Type(Type type, IReadOnlySet<Assembly> ours)
    {
        if (type.ContainsGenericParameters)
            return;

        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                Method(method, Reach, ours);
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            Type(nested, ours);
    }

    static void Method(MethodBase method, int reach, IReadOnlySet<Assembly> ours)
    {
        if (!IsNearer((method.MethodHandle.Value, method.DeclaringType?.TypeHandle.Value ?? 0), reach))
            return;
        try
        {
            // Asked for its entry first, or a method that implements an interface, such as a routine's step, is
            // passed over and compiled at its first call after all.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, Instantiation(method));
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException
            or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
            return;
        }

        MadeByReflection(method, ours);
        if (reach == 0)
            return;
        foreach (var callee in Callees.Of(method))
        {
            if (IsCompiledHere(callee, ours))
                Method(callee, reach - 1, ours);
        }
    }

    // A value type's default comparer is made by reflection at its first use, so no reading of calls finds its code.
    static void MadeByReflection(MethodBase method, IReadOnlySet<Assembly> ours)
    {
        if (method is MethodInfo { Name: "get_Default", DeclaringType: { IsConstructedGenericType: true } type } getter
            && type.GetGenericTypeDefinition() is var open && (open == typeof(EqualityComparer<>) || open == typeof(Comparer<>))
            && getter.Invoke(null, null) is { } comparer)
            Type(comparer.GetType(), ours);
    }

    static bool IsNearer((nint, nint) key, int reach)
    {
        while (true)
        {
            if (!Met.TryGetValue(key, out var before))
            {
                if (Met.TryAdd(key, reach))
                    return true;
            }
            else if (before >= reach)
                return false;
            else if (Met.TryUpdate(key, reach, before))
                return true;
        }
    }

    static RuntimeTypeHandle[]? Instantiation(MethodBase method)
    {
        Type[] arguments = [.. method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [],
            .. method.IsGenericMethod ? method.GetGenericArguments() : []];
        return arguments.Length == 0 ? null : [.. arguments.Select(argument => argument.TypeHandle)];
    }

    // The framework's own code comes precompiled, but for instantiations over value types that it could not foresee.
    static bool IsCompiledHere(MethodBase method, IReadOnlySet<Assembly> ours) =>
        method is { IsAbstract: false, ContainsGenericParameters: false }
        && (ours.Contains(method.Module.Assembly) || OverValues(method));

    static bool OverValues(MethodBase method) =>
        (method.IsGenericMethod && method.GetGenericArguments().Any(argument => argument.IsValueType))
        || (method.DeclaringType is { IsConstructedGenericType: true } type
            && type.GetGenericArguments().Any(argument => argument.IsValueType));
}
