namespace Gloamreach.Engine;

public sealed partial class Node
{
    /// <summary>The node's own switch. Behaviours are created, enabled or disabled inside the setter.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.ChildrenVersion += 1;
            SyncActivation();
        }
    } = true;

    /// <summary>Live, and active along with all its ancestors.</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>Part of the running world: neither a template nor destroyed.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsPersistent { get; private set; }

    /// <summary>Moves the node to the top of the tree, where it outlives scene changes.</summary>
    public void Persist()
    {
        SetParent(null);
        IsPersistent = true;
    }

    /// <summary>Destroys the node and all beneath it at the end of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0)
    {
        if (IsLive)
            Graveyard.Add(this, delay);
    }

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    /// <summary>Makes detached nodes top-level objects. All their creations run before any of them is enabled.</summary>
    internal static void EnterWorld(params ReadOnlySpan<Node> roots)
    {
        using var _ = Scratch<Node>.Rent(out var woken);
        foreach (var root in roots)
        {
            Scenes.RootList.Add(root);
            root.MarkLive();
            root.Propagate(woken);
        }

        Notify(woken);
    }

    internal void DestroyNow()
    {
        if (!IsLive)
            return;
        Active = false;
        using var _ = Scratch<Node>.Rent(out var doomed);
        Collect(doomed, includeInactive: true);
        foreach (var node in doomed)
            for (var i = 0; i < node.behaviours.Count; i++)
                node.behaviours[i].Finish();

        Unlink();
        Parent = null;
        MarkDestroyed();
    }

    void MarkLive()
    {
        IsLive = true;
        foreach (var child in children)
            child.MarkLive();
    }

    void MarkDestroyed()
    {
        (IsLive, IsDestroyed) = (false, true);
        foreach (var child in children)
            child.MarkDestroyed();
    }

    void SyncActivation()
    {
        if (!IsLive)
            return;
        using var _ = Scratch<Node>.Rent(out var changed);
        Propagate(changed);
        Notify(changed);
    }

    // Flags first and callbacks after, so that every callback sees the whole subtree in its new state.
    void Propagate(List<Node> changed)
    {
        var active = Active && (Parent?.ActiveInTree ?? true);
        if (active == ActiveInTree)
            return;

        ActiveInTree = active;
        SkipBlending();
        if (behaviours.Count > 0)
            changed.Add(this);
        if (!active)
            foreach (var behaviour in behaviours)
                behaviour.StopAllRoutines();
        foreach (var child in children)
            child.Propagate(changed);
    }

    static void Notify(List<Node> changed)
    {
        foreach (var node in changed)
            if (node.ActiveInTree)
                for (var i = 0; i < node.behaviours.Count; i++)
                    node.behaviours[i].Create();

        foreach (var node in changed)
            for (var i = 0; i < node.behaviours.Count; i++)
                node.behaviours[i].SyncRunning();
    }
}
