using System.Reflection;

namespace Gloamreach.Game.App;

/// <summary>
/// The game's own types that a scene's pages call beside their behaviours, such as a store's lines of listings or a board's
/// standings. A page's helpers are kept in its namespace, so they are found by the namespaces of the scene's behaviours.
/// </summary>
static class PageHelpers
{
    static readonly Assembly Game = typeof(PageHelpers).Assembly;

    /// <summary>The namespaces of the game's behaviours in a tree, gathered where the tree is used.</summary>
    public static HashSet<string> Namespaces(Node? root) =>
    [
        .. (root?.Subtree() ?? []).SelectMany(node => node.Behaviours).Select(behaviour => behaviour.GetType())
            .Where(type => type.Assembly == Game).Select(type => type.Namespace).OfType<string>(),
    ];

    /// <summary>The types of those namespaces that are no behaviours, whose code is compiled ahead only when named.</summary>
    public static IEnumerable<Type> In(IReadOnlySet<string> namespaces) => Game.GetTypes().Where(type => !type.IsNested
        && type.Namespace is { } name && namespaces.Contains(name) && !type.IsAssignableTo(typeof(Behaviour)));
}
