namespace Gloamreach.Engine;

/// <summary>
/// A scene object: a place in the tree, a pose, and the behaviours it carries. A new node is detached and gets no
/// callbacks, which is all that a template is; copying it, or giving it a live parent, brings it to life.
/// </summary>
public sealed partial class Node(string name = "")
{
    readonly List<Behaviour> behaviours = [];

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31.</summary>
    public int Layer
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            KindChanged();
        }
    }

    public ReadOnlyList<Behaviour> Behaviours => new(behaviours);

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    public T Add<T>(T behaviour) where T : Behaviour
    {
        behaviour.AttachTo(this);
        behaviours.Add(behaviour);
        KindChanged();
        if (ActiveInTree)
        {
            behaviour.Create();
            behaviour.SyncRunning();
        }

        return behaviour;
    }

    /// <summary>Adds behaviours and returns the node, for authoring.</summary>
    public Node With(params ReadOnlySpan<Behaviour> added)
    {
        foreach (var behaviour in added)
            Add(behaviour);
        return this;
    }

    public Node With<T>(T behaviour, out T added) where T : Behaviour
    {
        added = Add(behaviour);
        return this;
    }

    /// <summary>Adds children, in their local poses, and returns the node, for authoring.</summary>
    public Node Holding(params ReadOnlySpan<Node> added)
    {
        foreach (var child in added)
            AddChild(child);
        return this;
    }

    public override string ToString() => Path;

    internal void Forget(Behaviour behaviour)
    {
        behaviours.Remove(behaviour);
        KindChanged();
    }

    // What its colliders are to the physics step depends on the node's layer and on its listeners.
    void KindChanged()
    {
        foreach (var behaviour in behaviours)
            (behaviour as Collider)?.KindChanged();
    }
}
