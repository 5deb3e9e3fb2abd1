namespace Gloamreach.Engine;

public sealed partial class Node
{
    readonly List<Node> children = [];

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    public ReadOnlyList<Node> Children => new(children);

    /// <summary>Room for that many children, for a node that gains them in the middle of a fight.</summary>
    public void ExpectChildren(int count) => children.EnsureCapacity(count);

    /// <summary>Rises whenever this node's children are added, removed, reordered or switched on or off.</summary>
    public int ChildrenVersion { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.ChildrenVersion += 1;
        }
    }

    List<Node>? Siblings => Parent?.children ?? (IsLive ? Scenes.RootList : null);

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Adds a child in its local pose and returns the child.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    public Node AddChild(string name) => AddChild(new Node(name));

    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this) || (IsLive && !parent.IsLive)))
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{parent.Path}'.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Unlink();
        Parent = parent;
        Siblings?.Add(this);
        Parent?.ChildrenVersion += 1;
        PoseChanged();
        if (keepWorldPose)
        {
            (Position, Rotation) = (position, rotation);
            LocalScale = parent is null ? scale : scale.DividedBy(parent.Scale);
        }

        SkipBlending();
        if (parent is { IsLive: true } && !IsLive)
            MarkLive();
        SyncActivation();
    }

    /// <summary>Whether this is the given node or lies beneath it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    void Unlink()
    {
        Siblings?.Remove(this);
        Parent?.ChildrenVersion += 1;
    }
}
