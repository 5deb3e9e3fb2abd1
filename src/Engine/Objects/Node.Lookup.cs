/*
 * Finds behaviours by type and nodes by name, walking down depth first: a node before its
 * children, and one child's whole subtree before the next child. Where inactive nodes are left
 * out, the test is each child's own Active switch, not ActiveInTree, and the node asked is not
 * tested, so a search also works beneath a switched-off parent. Single look-ups stop at the first
 * match, while the list forms pass one list down the recursion.
 */
using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.Engine;

// Look-ups take a class or an interface, include the node itself and go in tree order.
public sealed partial class Node
{
    public T? Get<T>() where T : class
    {
        foreach (var behaviour in behaviours)
            if (behaviour is T found)
                return found;
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? found) where T : class => (found = Get<T>()) is not null;

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Behaviour, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => [.. behaviours.OfType<T>()];

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        GetAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to the caller's list.</summary>
    public void GetAllInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var behaviour in behaviours)
            if (behaviour is T match)
                found.Add(match);
        foreach (var child in children)
            if (includeInactive || child.Active)
                child.GetAllInChildren(found, includeInactive);
    }

    /// <summary>
    /// The nearest match wins, and Active is not tested, so a switched-off ancestor is found too.
    /// </summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first descendant of that name, active or not. "Arm/Hand" finds a Hand beneath an Arm.</summary>
    public Node? Find(ReadOnlySpan<char> name)
    {
        // "Arm/Hand" has its slash at 3 and splits into "Arm" and "Hand". Only the first Arm found
        // is searched, so the result is null if it holds no Hand, even when a later Arm does.
        if (name.IndexOf('/') is >= 0 and var slash)
            return Find(name[..slash])?.Find(name[(slash + 1)..]);

        // This node's own name is not tested. A child's name is compared before those of its
        // descendants, and case matters.
        foreach (var child in children)
            if ((name.SequenceEqual(child.Name) ? child : child.Find(name)) is { } found)
                return found;
        return null;
    }

    /// <summary>This node and all beneath it.</summary>
    public List<Node> Subtree(bool includeInactive = true)
    {
        List<Node> nodes = [];
        Collect(nodes, includeInactive);
        return nodes;
    }

    void Collect(List<Node> nodes, bool includeInactive)
    {
        // A node goes in before its children, so DestroyNow finishes its behaviours before those
        // of the nodes beneath it.
        nodes.Add(this);
        foreach (var child in children)
            if (includeInactive || child.Active)
                child.Collect(nodes, includeInactive);
    }
}
