using System.Reflection;

namespace Gloamreach.Game.App;

/// <summary>
/// The code that a scene's pages call beside their behaviours, which compiling the behaviours ahead does not reach: the
/// game's types kept in the pages' namespaces, such as a store's lines of listings or a board's standings, and the generic
/// types made for the values that their fields hold, such as a dictionary by category, each made where it is first used.
/// </summary>
static class PageHelpers
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Assembly Game = typeof(PageHelpers).Assembly;

    /// <summary>The game's kinds of behaviour in a tree, gathered on the thread that uses the tree.</summary>
    public static HashSet<Type> Behaviours(Node? root) =>
        [.. (root?.Subtree() ?? []).SelectMany(node => node.Behaviours).Select(behaviour => behaviour.GetType())
            .Where(type => type.Assembly == Game)];

    /// <summary>What those behaviours call beside their own code. May run on any thread.</summary>
    public static HashSet<Type> Beside(IReadOnlySet<Type> behaviours)
    {
        var namespaces = behaviours.Select(type => type.Namespace).ToHashSet();
        var helpers = Game.GetTypes().Where(type => !type.IsNested && namespaces.Contains(type.Namespace)
            && !type.IsAssignableTo(typeof(Behaviour))).ToList();
        var fields = behaviours.Concat(helpers).SelectMany(type => type.GetFields(Declared));
        return [.. helpers, .. fields.SelectMany(field => Made(field.FieldType))];
    }

    // A delegate's code is the runtime's own, and cannot be compiled ahead.
    static IEnumerable<Type> Made(Type type) => type.IsConstructedGenericType && !type.ContainsGenericParameters
        ? type.GetGenericArguments().SelectMany(Made).Prepend(type).Where(made => !made.IsAssignableTo(typeof(Delegate)))
        : [];
}
