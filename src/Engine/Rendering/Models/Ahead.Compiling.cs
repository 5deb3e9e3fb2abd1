using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gloamreach.Engine;

public static partial class Ahead
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    // How many calls deep the code that is met is followed: ours, and the framework's generics that ours instantiates over
    // value types, which no precompiled image holds.
    const int Reach = 4;

    /// <summary>
    /// Compiles, on other threads, the code of every behaviour in a tree that has not run yet, and of the templates that
    /// they copy, with their lambdas and the copiers of the templates' behaviours, and what that code calls: a page's first
    /// frame would otherwise compile them on the main thread, while the player waits for the page.
    /// </summary>
    /// <param name="also">Other types that its first frames run.</param>
    public static Task Compile(Node? root, params IEnumerable<Type> also) => Compile(root is null ? [] : [root], also);

    /// <summary>The same for several trees, such as a scene's roots.</summary>
    public static Task Compile(IEnumerable<Node> roots, params IEnumerable<Type> also) => Compile(roots, [], also);

    /// <summary>
    /// The same, with content that the trees will copy from but do not hold: templates, and the plain objects that hold
    /// templates, such as an arena's hazards.
    /// </summary>
    public static Task Compile(IEnumerable<Node> roots, IEnumerable<object?> content, params IEnumerable<Type> also)
    {
        var gathering = new Gathering([.. also]);
        foreach (var root in roots)
            gathering.Tree(root, isTemplate: false);
        foreach (var item in content)
            gathering.Content(item);

        var (types, copied) = (gathering.Types, gathering.Copied);
        return Task.Run(() =>
        {
            var threads = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
            Parallel.ForEach(types, threads, Compiling.Type);
            Parallel.ForEach(copied, threads, FieldCopier.CompileAhead);
        });
    }

    sealed class Gathering(HashSet<Type> types)
    {
        readonly HashSet<Node> met = [];
        readonly HashSet<object> held = new(ReferenceEqualityComparer.Instance);

        public HashSet<Type> Types => types;

        public HashSet<Type> Copied { get; } = [];

        public void Tree(Node root, bool isTemplate)
        {
            foreach (var node in root.Subtree())
            {
                if (!met.Add(node))
                    continue;
                foreach (var behaviour in node.Behaviours)
                {
                    if (isTemplate)
                        Copied.Add(behaviour.GetType());

                    // A kind's own code is often mostly its base class's, such as every enemy's.
                    for (var type = behaviour.GetType(); type != typeof(Behaviour); type = type.BaseType!)
                        types.Add(type);
                    foreach (var field in behaviour.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
                    {
                        var value = field.GetValue(behaviour);
                        foreach (var template in value is IEnumerable<Behaviour?> many ? many : [value as Behaviour])
                        {
                            if (template?.Node is { } copiedNode && !met.Contains(copiedNode))
                                Tree(copiedNode, isTemplate: true);
                        }
                    }
                }
            }
        }

        /// <summary>A template, or the templates that a plain object of ours holds in its public fields and lists.</summary>
        public void Content(object? item)
        {
            switch (item)
            {
                case null or string:
                    return;
                case Behaviour behaviour:
                    Tree(behaviour.Node, isTemplate: true);
                    return;
                case Node node:
                    Tree(node, isTemplate: true);
                    return;
                case IEnumerable many:
                    foreach (var each in many)
                        Content(each);
                    return;
            }

            var type = item.GetType();
            if (type.IsValueType || !Compiling.IsOurs(type.Assembly) || !held.Add(item))
                return;
            types.Add(type);
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (!field.FieldType.IsValueType)
                    Content(field.GetValue(item));
            }
        }
    }

    static class Compiling
    {
        static readonly ConcurrentDictionary<Assembly, bool> Ours = [];

        // With the reach that each was followed to, as one met first deep in another's calls is followed again from nearer.
        static readonly ConcurrentDictionary<(nint Method, nint Type), int> met = [];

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

            if (reach == 0)
                return;
            foreach (var callee in Callees.Of(method))
            {
                if (IsCompiledHere(callee))
                    Method(callee, reach - 1);
            }
        }

        static bool IsNearer((nint, nint) key, int reach)
        {
            while (true)
            {
                if (!met.TryGetValue(key, out var before))
                {
                    if (met.TryAdd(key, reach))
                        return true;
                }
                else if (before >= reach)
                    return false;
                else if (met.TryUpdate(key, reach, before))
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
}
