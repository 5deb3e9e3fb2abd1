using System.Collections;
using System.Reflection;

namespace Gloamreach.Engine;

/// <summary>
/// The code that trees and content will run: every behaviour's kind with its base classes, and the kinds that their
/// templates hold, whose copiers are made too. A template is a node or a behaviour held in a field, or in a list, a map
/// or a plain object of ours.
/// </summary>
sealed class Gathering(IReadOnlySet<Assembly> ours)
{
    readonly HashSet<Node> met = [];
    readonly HashSet<object> held = new(ReferenceEqualityComparer.Instance);

    public HashSet<Type> Types { get; } = [];

    public HashSet<Type> Copied { get; } = [];

    /// <summary>The kinds of behaviour met in trees, rather than in templates.</summary>
    public HashSet<Type> Kinds { get; } = [];

    public void Tree(Node root, bool isTemplate)
    {
        foreach (var node in root.Subtree())
        {
            // A part of a tree that one of its behaviours holds in a field is met first as a template.
            if (!isTemplate)
                Kinds.UnionWith(node.Behaviours.Select(behaviour => behaviour.GetType()));
            if (!met.Add(node))
                continue;
            foreach (var behaviour in node.Behaviours)
            {
                if (isTemplate)
                    Copied.Add(behaviour.GetType());

                // A kind's own code is often mostly its base class's, such as every enemy's.
                for (var type = behaviour.GetType(); type != typeof(Behaviour); type = type.BaseType!)
                    Types.Add(type);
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
        if (type.IsValueType || !ours.Contains(type.Assembly) || !held.Add(item))
            return;
        Types.Add(type);
        Fields(item);
    }

    static bool IsOfValues(Type list) => list.GetInterfaces().Any(face => face.IsConstructedGenericType
        && face.GetGenericTypeDefinition() == typeof(IEnumerable<>) && face.GenericTypeArguments[0].IsValueType);

    void Fields(object holder)
    {
        foreach (var field in holder.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!field.FieldType.IsValueType)
                Content(field.GetValue(holder));
        }
    }
}
