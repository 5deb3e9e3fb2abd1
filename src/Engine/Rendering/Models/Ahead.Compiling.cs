using System.Collections;
using System.Reflection;

namespace Gloamreach.Engine;

public static partial class Ahead
{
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
            // Half the cores, so that the main thread's loading frames and the drawing threads keep theirs.
            var threads = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
            Parallel.ForEach(types, threads, Preparing.Type);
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
                    Fields(behaviour);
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
                    Content(behaviour.Node);
                    return;

                // What is in a scene is no template, and is gathered with its scene's roots.
                case Node { IsLive: true }:
                    return;
                case Node node:
                    Tree(node, isTemplate: true);
                    return;
                case IDictionary map:
                    Content(map.Values);
                    return;
                case IEnumerable many:
                    if (!IsOfValues(many.GetType()))
                    {
                        foreach (var each in many)
                            Content(each);
                    }

                    return;
            }

            var type = item.GetType();
            if (type.IsValueType || !Preparing.IsOurs(type.Assembly) || !held.Add(item))
                return;
            types.Add(type);
            Fields(item);
        }

        static bool IsOfValues(Type list) => list.GetInterfaces().Any(face => face.IsConstructedGenericType
            && face.GetGenericTypeDefinition() == typeof(IEnumerable<>) && face.GenericTypeArguments[0].IsValueType);

        // A node or a behaviour in a field is one that this copies from, as is one in a list or an object of ours.
        void Fields(object holder)
        {
            foreach (var field in holder.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (!field.FieldType.IsValueType)
                    Content(field.GetValue(holder));
            }
        }
    }
}
