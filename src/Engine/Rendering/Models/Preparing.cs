using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gloamreach.Engine;

/// <summary>
/// Compiles methods ahead, and what they call as far as <see cref="Reach"/>: ours, and the framework's generics that ours
/// instantiates over value types, which no precompiled image holds. Each is compiled once in the process.
/// </summary>
static class Preparing
{
    const int Reach = 4;

    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Assembly, bool> Ours = [];

    // With the reach that each was followed to, as one met first deep in another's calls is followed again from nearer.
    static readonly ConcurrentDictionary<(nint Method, nint Type), int> Met = [];

    public static void Type(Type type)
    {
        if (type.ContainsGenericParameters)
            return;

        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                Method(method, Reach);
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            Type(nested);
    }

    static void Method(MethodBase method, int reach)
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

        MadeByReflection(method);
        if (reach == 0)
            return;
        foreach (var callee in Callees.Of(method))
        {
            if (IsCompiledHere(callee))
                Method(callee, reach - 1);
        }
    }

    // A value type's default comparer is made by reflection at its first use, so no reading of calls finds its code.
    static void MadeByReflection(MethodBase method)
    {
        if (method is MethodInfo { Name: "get_Default", DeclaringType: { IsConstructedGenericType: true } type } getter
            && type.GetGenericTypeDefinition() is var open && (open == typeof(EqualityComparer<>) || open == typeof(Comparer<>))
            && getter.Invoke(null, null) is { } comparer)
            Type(comparer.GetType());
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
    static bool IsCompiledHere(MethodBase method) =>
        method is { IsAbstract: false, ContainsGenericParameters: false }
        && (IsOurs(method.Module.Assembly) || OverValues(method));

    public static bool IsOurs(Assembly assembly) => Ours.GetOrAdd(assembly,
        static assembly => assembly.GetName().Name?.StartsWith("Gloamreach.", StringComparison.Ordinal) == true);

    static bool OverValues(MethodBase method) =>
        (method.IsGenericMethod && method.GetGenericArguments().Any(argument => argument.IsValueType))
        || (method.DeclaringType is { IsConstructedGenericType: true } type
            && type.GetGenericArguments().Any(argument => argument.IsValueType));
}
