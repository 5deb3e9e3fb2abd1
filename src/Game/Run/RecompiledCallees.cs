using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gloamreach.Game.Run;

/// <summary>
/// Framework code that the precompiled images inline, so that it has no code of its own, but that a hot method calls once
/// it is compiled again, optimised, part way through a fight; its first call would then compile it on the main thread.
/// </summary>
static class RecompiledCallees
{
    const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance;

    [Warm(Occasions.Fight, AnyThread = true)]
    static void Prepare()
    {
        // The numbers of a call to the server, as they are written.
        Prepare(typeof(MemoryMarshal).GetMethod(nameof(MemoryMarshal.Write))?.MakeGenericMethod(typeof(int)));
        Prepare(typeof(MemoryMarshal).GetMethods().FirstOrDefault(method => method.Name == nameof(MemoryMarshal.GetReference)
            && method.GetParameters()[0].ParameterType.GetGenericTypeDefinition() == typeof(Span<>))?.MakeGenericMethod(typeof(byte)));

        // A number rounded as it is written as text, by a helper of the rounding's own, whose name the compiler makes.
        foreach (var method in typeof(float).Assembly.GetType("System.Number")?.GetMethods(Hidden) ?? [])
        {
            if (method.Name.Contains("ShouldRoundUp", StringComparison.Ordinal))
                Prepare(method);
        }

        // A query's current pair of objects: one code serves every pair of reference types.
        Prepare(typeof(Enumerable).GetNestedType("Iterator`1", Hidden)?.MakeGenericType(typeof((object, object)))
            .GetProperty("Current", Hidden)?.GetMethod);
    }

    // A name of the framework's own may change with its version; one that no longer exists leaves nothing to prepare.
    static void Prepare(MethodInfo? method)
    {
        if (method is null)
            return;
        RuntimeTypeHandle[] instantiation = [.. method.DeclaringType!.GetGenericArguments().Select(type => type.TypeHandle),
            .. method.GetGenericArguments().Select(type => type.TypeHandle)];
        method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation.Length == 0 ? null : instantiation);
    }
}
