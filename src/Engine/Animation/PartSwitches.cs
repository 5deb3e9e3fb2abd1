namespace Gloamreach.Engine;

/// <summary>The parts of one object that its clips have switched on or off, and how each was before.</summary>
sealed class PartSwitches(Node root)
{
    readonly Dictionary<string, (Node Node, bool WasActive)[]> touched = [];

    // Looked up ahead; how each was before is taken when it is first switched, as something else may switch it meanwhile.
    readonly Dictionary<string, (Node Node, bool WasActive)[]> prepared = [];
    readonly List<string> held = [];

    public void Set(string part, bool on)
    {
        if (!touched.TryGetValue(part, out var nodes))
        {
            if (prepared.Remove(part, out nodes))
            {
                foreach (ref var each in nodes.AsSpan())
                    each.WasActive = each.Node.Active;
            }
            else if ((nodes = Found(part)).Length == 0)
            {
                Log.Error($"A clip switches \"{part}\", but {root.Path} has no such part.");
            }

            touched[part] = nodes;
        }

        held.Remove(part);
        foreach (var (node, _) in nodes)
            node.Active = on;
    }

    /// <summary>Looks parts up ahead of their first switch; one that is missing is looked for again, and reported, then.</summary>
    public void Prepare(string[] parts)
    {
        touched.EnsureCapacity(parts.Length);
        held.Capacity = parts.Length;
        foreach (var part in parts)
        {
            if (!touched.ContainsKey(part) && Found(part) is { Length: > 0 } nodes)
                prepared[part] = nodes;
        }
    }

    // Every pooled enemy looks its parts up as it is made, so this is done without queries.
    (Node Node, bool WasActive)[] Found(string part)
    {
        if (part.Length == 0)
            return [(root, root.Active)];

        var found = new List<(Node, bool)>();
        Gather(root, part, found);
        return [.. found];
    }

    static void Gather(Node node, string part, List<(Node, bool)> found)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == part)
                found.Add((child, child.Active));
            Gather(child, part, found);
        }
    }

    /// <summary>Switches a part on until the state is left, at the latest.</summary>
    public void Hold(string part)
    {
        Set(part, on: true);
        held.Add(part);
    }

    public void ReleaseHeld()
    {
        while (held.Count > 0)
            Set(held[^1], on: false);
    }

    public void Restore()
    {
        held.Clear();
        foreach (var (part, nodes) in touched)
        {
            // An object that switched itself off has just been switched on by its owner, whose word stands.
            if (part.Length == 0)
                continue;

            foreach (var (node, wasActive) in nodes)
                node.Active = wasActive;
        }
    }
}
